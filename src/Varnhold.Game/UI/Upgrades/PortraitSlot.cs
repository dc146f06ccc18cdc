using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

/// <summary>Holds one pooled portrait under a parent. Of overlapping requests, only the latest is shown.</summary>
internal sealed class PortraitSlot(SceneObject parent)
{
    private int latestRequest;

    /// <summary>Gives up the portrait that is shown, and any that is still on its way.</summary>
    public void Clear()
    {
        latestRequest++;
        for (int i = parent.Children.Count - 1; i >= 0; i--)
            ObjectPoolManager.Me.ReturnToPool(parent.Children[i]);
    }

    /// <returns>Whether the portrait arrived and is shown.</returns>
    public async Task<bool> Show(string? address, UnitFaction side = UnitFaction.Player)
    {
        Clear();
        int request = latestRequest;
        var portrait = address is null ? null : await ObjectPoolManager.Me.GetFromPool(address);
        if (portrait is null)
        {
            Log.Error($"Failed to load {address} prefab");
            return false;
        }

        if (request != latestRequest)
        {
            ObjectPoolManager.Me.ReturnToPool(portrait);
            return false;
        }

        portrait.GetComponent<Livery>()?.Wear(side);
        portrait.SetParent(parent);
        (portrait.LocalPosition, portrait.LocalScale, portrait.Rotation) = (Vector3.Zero, Vector3.One, 0);
        return true;
    }
}

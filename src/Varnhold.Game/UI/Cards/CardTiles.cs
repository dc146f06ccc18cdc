using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>Makes card tiles from their templates, for the collection and for the popup of new cards.</summary>
internal static class CardTiles
{
    /// <summary>A copy of the card's template under a parent, or null when there is none to be had.</summary>
    public static async Task<SceneObject?> Create(CardData card, SceneObject parent)
    {
        var tile = string.IsNullOrEmpty(card.PrefabPath) ? null : await CopyTemplate(card.PrefabPath, parent);
        if (tile is null)
            Log.Error($"Failed to create card item for card: {card.Id}. No prefab available.");
        return tile;
    }

    public static void SetupCardItem(SceneObject tile, CardData card, PlayerCardData entry)
    {
        if (tile.GetComponent<UICardItem>() is null)
            Log.Warning("UICardItem component not found on card prefab. Adding it dynamically.");
        tile.GetOrAddComponent<UICardItem>().Initialize(card, entry);
    }

    private static async Task<SceneObject?> CopyTemplate(string address, SceneObject parent)
    {
        SceneObject? copy = null;
        try
        {
            if (await ObjectPoolManager.Me.GetFromPool(address) is { } original)
            {
                copy = original.Copy(parent);
                ObjectPoolManager.Me.ReturnToPool(original);
            }
            else
            {
                Log.Error($"Failed to load card prefab at path: {address}");
            }
        }
        catch (Exception failure)
        {
            Log.Error($"Error loading card prefab: {failure.Message}");
        }

        return copy;
    }
}

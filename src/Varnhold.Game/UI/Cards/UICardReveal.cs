/*
 * Works out each child tile's scale and tilt afresh in every LateUpdate from the time since it was
 * enabled, so the tiles need no state of their own. Unscaled time keeps the deal running while the
 * game's time is stopped.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.UI;

/// <summary>Deals the tiles below it out one after another whenever it is shown. A lone tile is shown larger.</summary>
public sealed class UICardReveal : Component
{
    private const float SecondsApart = 0.07f;
    private const float SecondsEach = 0.35f;
    private const float StartTilt = 14;

    private float elapsed;

    public required float SingleScale { get; init; }

    public required float BundleScale { get; init; }

    protected override void OnEnable() => elapsed = 0;

    protected override void LateUpdate()
    {
        elapsed += Time.UnscaledDelta;
        var tiles = SceneObject.Children;
        SceneObject.LocalScale = new Vector3(tiles.Count > 1 ? BundleScale : SingleScale);
        for (int i = 0; i < tiles.Count; i++)
        {
            // Tile 2 waits until 0.14 s and is done at 0.49 s. The clamp holds it at nothing
            // before and at full size after.
            float size = Easing.EaseOutBack(Math.Clamp((elapsed - (i * SecondsApart)) / SecondsEach, 0, 1));
            tiles[i].LocalScale = new Vector3(size);
            tiles[i].Rotation = StartTilt * (1 - size);
        }
    }
}

using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>The pieces from which everything on the battlefield is put together.</summary>
internal static class Field
{
    // Short of white, so that a figure that is hit keeps its outline and its side in a crowd.
    private const float FlashStrength = 0.55f;

    // The cloth, then the rune-lit metal and its glow, which cover too much of the last rank to be the same on both sides.
    private static readonly Palette EnemyColors = new(
        ("#3d8be0", "#e0523d"), ("#2b66b3", "#ad3630"), ("#7fbaf5", "#f7937a"),
        ("#4a54a8", "#94384f"), ("#363c80", "#6b2840"), ("#7dffd9", "#ffc48a"));

    public static Palette? PaletteOf(UnitFaction side) => side == UnitFaction.Enemy ? EnemyColors : null;

    public static Sprite Effect(string id) => Art.World($"effects#{id}");

    public static SceneObject Node(string name, Vector2 at = default) => new(name) { LocalPosition = new Vector3(at, 0) };

    public static SceneObject Picture(string name, Sprite sprite, string layer, out SpriteRenderer view, Vector2 at = default) =>
        Node(name, at).With(new SpriteRenderer { Sprite = sprite, SortingLayer = layer }.As(out view));

    /// <summary>A shadow of a width in world units.</summary>
    public static SceneObject Shadow(float width, Vector2 at = default)
    {
        var shadow = Picture("Shadow", Effect("shadow"), SortingLayers.Shadow, out _, at);
        // A long shadow is no deeper than the figure that casts it.
        shadow.LocalScale = new Vector3(width, MathF.Sqrt(width), 1);
        return shadow;
    }

    /// <summary>Makes parts that follow a livery. Both sides' sprites are asked for now, so no battle waits for one.</summary>
    public static Func<Vector2, SceneObject> Part(string address, Livery livery, string layer = SortingLayers.Unit)
    {
        var (player, enemy) = (Art.World(address), Art.World(address, EnemyColors));
        return at =>
        {
            var part = Picture(address, player, layer, out var renderer, at);
            renderer.FlashStrength = FlashStrength;
            livery.Add(side => renderer.Sprite = side == UnitFaction.Enemy ? enemy : player);
            return part;
        };
    }
}

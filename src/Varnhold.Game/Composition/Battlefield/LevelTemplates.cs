/*
 * Turns a level's art into a scene object. Find looks the level up, and Build runs when the
 * template is used. Build takes each layer from the level or else from its world, then splits
 * them: the backdrop layers go into LevelScenery as looks, while ground and props become sprites
 * in the level itself. The motes' particle system is both a child of the level and known to
 * LevelScenery.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Composition;

/// <summary>A level: its ground, its props and its motes, the places of its holds, and its dress for the backdrop.</summary>
internal static class LevelTemplates
{
    /// <summary>
    /// From the middle of the lane to each hold, so the two anchors stand 10.4 world units apart.
    /// </summary>
    private const float HoldDistance = 5.2f;
    private const float GradientResolution = 0.25f;
    private const float LongestMoteLife = 8;
    private const float LongestMoteFlight = 10;

    private static readonly Rect MoteArea = new(-7.5f, -1, 15, 10);
    private static readonly Curve MoteOpacity = new(new(0, 0), new(0.15f, 1), new(0.85f, 1), new(1, 0));

    public static Template? Find(WorldArt world, string number) =>
        world.Levels.TryGetValue(number, out var level) ? new(() => Build(world, level).Named($"{world.Name} {number}")) : null;

    private static SceneObject Build(WorldArt world, SceneryArt level)
    {
        EffectTemplates.Prepare();
        // The level's own light alone counts here; the world's scenery is not asked for one. Sky
        // and heavens are left white below, so the light does not tint them.
        var light = level.Light ?? Color.White;
        var motes = new ParticleSystem
        {
            SortingLayer = SortingLayers.Ground,
            Emitters = (level.Motes ?? world.Scenery.Motes) is { } art ? [Motes(world, art)] : [],
        };
        LayerLook[] looks =
        [
            new(BackdropLayer.Sky, Layer(static each => each.Sky, GradientResolution), Color.White),
            new(BackdropLayer.Heavens, Layer(static each => each.Heavens), Color.White),
            new(BackdropLayer.Clouds, Layer(static each => each.Clouds), light),
            new(BackdropLayer.Far, Layer(static each => each.Far), light),
            new(BackdropLayer.Middle, Layer(static each => each.Middle), light),
            new(BackdropLayer.Mist, Layer(static each => each.Mist), light),
            new(BackdropLayer.Near, Layer(static each => each.Near), light),
            new(BackdropLayer.Water, Layer(static each => each.Water, GradientResolution), light),
            new(BackdropLayer.Ripples, Layer(static each => each.Ripples), light),
        ];
        return new SceneObject("Level")
        {
            Children =
            {
                Land("Ground", Layer(static each => each.Ground), light),
                Land("Props", Layer(static each => each.Props), light),
                Field.Node("Motes").With(motes),
                Field.Node(UnitManager.PlayerAnchorName, new Vector2(-HoldDistance, 0)),
                Field.Node(UnitManager.EnemyAnchorName, new Vector2(HoldDistance, 0)),
            },
            Components = { new LevelScenery(looks, motes) },
        };

        // The level's picture wins over the world's, and null comes back when neither names one,
        // which leaves that look or sprite without a picture.
        Sprite? Layer(Func<SceneryArt, string?> pick, float resolution = 1) =>
            (pick(level) ?? pick(world.Scenery)) is { } picture
                ? Art.World(world.Address(picture), resolution: resolution)
                : null;
    }

    private static SceneObject Land(string name, Sprite? sprite, Color light) =>
        Field.Node(name).With(new SpriteRenderer { Sprite = sprite, Color = light, SortingLayer = SortingLayers.Ground });

    private static ParticleEmitter Motes(WorldArt world, MotesArt art)
    {
        // The velocity is in world units with y upwards, as the point reader has already turned
        // it, so the angle needs no flip.
        float heading = float.RadiansToDegrees(MathF.Atan2(art.Velocity.Y, art.Velocity.X));
        float speed = art.Velocity.Length();
        // Slow motes are held to 8 seconds, faster ones to a flight of 10 units: speed 1 gives 8
        // seconds, speed 2 gives 5. At speed 0 the float division yields infinity and the cap of 8
        // holds.
        float lifetime = Math.Min(LongestMoteLife, LongestMoteFlight / speed);
        return new ParticleEmitter(Art.World(world.Address(art.Art)))
        {
            // With velocity (2, 0) and a lifetime of 5, the area below moves 5 units to the left,
            // and single motes live from 3.5 to 6.5 seconds.
            Count = art.Count,
            Loops = true,
            Lifetime = new(lifetime * 0.7f, lifetime * 1.3f),
            // They are born upwind, to be over the lane in the middle of their lives.
            Area = MoteArea.Offset(-art.Velocity * lifetime / 2),
            Direction = new(heading - 12, heading + 12),
            Speed = new(speed * 0.7f, speed * 1.3f),
            Size = new(0.7f, 1.1f),
            Spin = new(-art.Spin, art.Spin),
            AlphaOverLife = MoteOpacity,
        };
    }
}

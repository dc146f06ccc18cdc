/*
 * Sets the tiled width of a sprite from the clock on each update, using a renderer passed in or
 * else found on the same object. Without a tiled sprite it logs an error and disables itself.
 */
namespace Varnhold.Game.Gameplay;

/// <summary>Makes a tiled sprite breathe, by swinging its drawn width on a sine.</summary>
public sealed class TiledSpriteWidthModulator(SpriteRenderer? spriteRenderer = null) : Component
{
    public float baseWidth { get; init; } = 5;

    public float widthVariation { get; init; } = 1;

    /// <summary>In radians a second.</summary>
    public float oscillationSpeed { get; init; } = 0.5f;

    public float phaseOffset { get; init; }

    protected override void OnCreate()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer?.TiledWidth is not null)
            return;

        Log.Error($"'{SceneObject.Name}' cannot sway: no {(spriteRenderer is null ? "sprite renderer" : "tiled sprite")}.");
        Enabled = false;
    }

    /// <summary>
    /// With the defaults the width swings between 4 and 6, once in about 12.6 seconds (2π / 0.5).
    /// </summary>
    protected override void Update() =>
        spriteRenderer?.TiledWidth = baseWidth + ((float)Math.Sin((Time.Now * oscillationSpeed) + phaseOffset) * widthVariation);
}

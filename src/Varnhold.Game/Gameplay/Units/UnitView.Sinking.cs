/*
 * Plays the fall of a base. AnimateUnitDeathWithMask notes the start time and clips the sprites,
 * and UpdateView then calls UpdateSinking with the elapsed time for as long as spriteMoveSetTime
 * is set. UpdateSinking works out the pose afresh from that time each frame and clears the field
 * at the end. The clip and the ruin outlast it, until Reset calls ResetSinking.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

// A fallen base shakes and sinks behind the ground line in puffs of dust, and leaves a ruin.
public sealed partial class UnitView
{
    private const string DustVfx = "Vfx/Base_Dust";
    private const float DustChance = 0.2f;
    private const double DustInterval = 0.2;
    private const float DustSpread = 0.4f;
    private const float LowestDust = 0.5f;
    private const float HighestDust = 0.7f;
    private const float RuinShowsFrom = 0.4f;
    private const double ShadowLinger = 0.05;

    private double? spriteMoveSetTime;
    /// <summary>
    /// Negative infinity lets the first puff pass the interval test.
    /// </summary>
    private double lastDustEmittedTime = Never;

    public float TotalSpriteMoveTime { get; init; } = 1;

    public EasingType SpriteMoveEasingType { get; init; } = EasingType.Sine;

    public Vector3 deathSpritePosition { get; init; } = new(0, -4.5f, 0);

    public float jitterAmplitude { get; init; } = 0.1f;

    /// <summary>In radians a second.</summary>
    public float jitterFrequency { get; init; } = 30;

    /// <summary>The height, from the base's own position, below which nothing of it shows while it sinks.</summary>
    public float GroundLine { get; init; }

    /// <summary>Heaps up while the base sinks, and stays.</summary>
    public SceneObject? Ruin { get; init; }

    public void AnimateUnitDeathWithMask()
    {
        ViewSpritesParentGo.LocalPosition = Vector3.Zero;
        spriteMoveSetTime = Time.Now;
        ClipSpritesBelow(SceneObject.Position.Y + GroundLine);
    }

    private void ResetSinking()
    {
        ShadowGo?.Active = true;
        Ruin?.Active = false;
        spriteMoveSetTime = null;
        ViewSpritesParentGo.LocalPosition = Vector3.Zero;
        ClipSpritesBelow(null);
    }

    private void UpdateSinking(double elapsed)
    {
        // With the default values and an eased value of 0.5 at 0.5 seconds, the sprites stand 2.25
        // lower, the shake is 0.5 * 0.1 * sin(15), about 0.033, and the ruin shows at half height.
        // The shake fades out as sunk nears 1.
        float sunk = Easing.EaseInOut(Progress(elapsed, TotalSpriteMoveTime), SpriteMoveEasingType);
        float shake = (1 - sunk) * jitterAmplitude * (float)Math.Sin(elapsed * jitterFrequency);
        ViewSpritesParentGo.LocalPosition = (sunk * deathSpritePosition) + new Vector3(shake, 0, 0);
        Ruin?.Active = sunk > RuinShowsFrom;
        Ruin?.LocalScale = new Vector3(1, sunk, 1);

        // Tested after the pose is set, so even a late frame leaves the base fully sunk, as
        // Progress stops at 1. By default this is reached after 1.05 seconds.
        if (elapsed > TotalSpriteMoveTime + ShadowLinger)
        {
            ShadowGo?.Active = false;
            spriteMoveSetTime = null;
        }
        else if (Rng.Cosmetic.NextSingle() < DustChance && Time.Now - lastDustEmittedTime > DustInterval)
        {
            // A puff needs both a lucky draw, about one frame in five, and more than 0.2 seconds
            // since the last one.
            EmitDust();
        }
    }

    private void EmitDust()
    {
        var offset = new Vector3(Rng.CosmeticRange(-DustSpread, DustSpread), Rng.CosmeticRange(LowestDust, HighestDust), 0);
        Utils.PlayVfx(DustVfx, SceneObject.Position + offset);
        lastDustEmittedTime = Time.Now;
    }

    private void ClipSpritesBelow(float? height)
    {
        foreach (var sprite in spriteRenderers)
            sprite.ClipBelow = height;
    }
}

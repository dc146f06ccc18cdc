using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>Animates a unit's sprites: a squash when it appears or is hit, a flash, and a bob while it walks.</summary>
public sealed partial class UnitView : Component
{
    private const double Never = double.NegativeInfinity;

    // A pulse or a flash is applied this much longer than it lasts, so that even a slow frame shows its end.
    private const double SettleTime = 0.1;
    private const float FrequencySpread = 0.5f;

    private SpriteRenderer[] spriteRenderers = [];
    private Unit? myUnit;
    private Vector2 targetSpriteScale = Vector2.One;
    private double spriteScaleSetTime = Never;
    private double spriteFlashSetTime = Never;
    private float ownWalkingFrequency;

    /// <summary>The parent of all the unit's sprites, which is what gets scaled and moved.</summary>
    public required SceneObject ViewSpritesParentGo { get; init; }

    public SceneObject? ShadowGo { get; init; }

    public float TotalSpriteScaleTime { get; init; } = 0.1f;

    public bool UseCurveForEasing { get; private set; } = true;

    public Curve SpriteScaleCurve { get; init; } = Curve.EaseInOut;

    public EasingType SpriteScaleEasingType { get; init; } = EasingType.Sine;

    public Vector2 spawnSpriteScale { get; init; } = new(1.2f, 0.8f);

    public Vector2 damageSpriteScale { get; init; } = new(1.1f, 0.9f);

    public float WalkingScale { get; init; } = 0.015f;

    /// <summary>In radians a second. Each life varies it a little, so that a group does not bob in step.</summary>
    public float WalkingFrequency { get; init; } = 10;

    public bool IsWalking { get; set; }

    public float TotalSpriteFlashTime { get; init; } = 0.4f;

    public EasingType SpriteFlashEasingType { get; init; } = EasingType.Sine;

    /// <summary>Collects the sprites that flash and sink.</summary>
    public void Configure() => spriteRenderers = [.. ViewSpritesParentGo.GetComponentsInChildren<SpriteRenderer>()];

    public void Initialize(Unit unit)
    {
        myUnit = unit;
        ownWalkingFrequency = WalkingFrequency + Rng.CosmeticRange(-FrequencySpread, FrequencySpread);
        if (unit.IsBase)
            return;

        SetSpriteScale(spawnSpriteScale, useCurveForEasing: true);
        Flash();
    }

    public void Reset()
    {
        spriteFlashSetTime = spriteScaleSetTime = Never;
        targetSpriteScale = Vector2.One;
        SetFlashAmount(0);
        SetScale(Vector2.One);
        ResetSinking();
    }

    public void UpdateView()
    {
        double sincePulse = Time.Now - spriteScaleSetTime;
        if (sincePulse <= TotalSpriteScaleTime + SettleTime)
            UpdatePulse(sincePulse);
        else if (myUnit is { IsBase: false })
            UpdateBob();

        double sinceFlash = Time.Now - spriteFlashSetTime;
        if (sinceFlash <= TotalSpriteFlashTime + SettleTime)
            UpdateFlash(sinceFlash);

        if (spriteMoveSetTime is { } sinkingStart)
            UpdateSinking(Time.Now - sinkingStart);
    }

    public void FlashSpriteAndSetDamageScale()
    {
        Flash();
        SetSpriteScale(damageSpriteScale, useCurveForEasing: true);
    }

    /// <summary>Starts a pulse from this scale back to the normal one.</summary>
    public void SetSpriteScale(Vector2 spriteScale, bool useCurveForEasing)
    {
        UseCurveForEasing = useCurveForEasing;
        targetSpriteScale = spriteScale;
        spriteScaleSetTime = Time.Now;
        SetScale(spriteScale);
    }

    private static float Progress(double elapsed, float duration) => (float)Math.Min(elapsed / duration, 1);

    private void UpdatePulse(double elapsed)
    {
        float progress = Progress(elapsed, TotalSpriteScaleTime);
        float eased = UseCurveForEasing
            ? SpriteScaleCurve.Evaluate(progress)
            : Easing.EaseInOut(progress, SpriteScaleEasingType);
        SetScale(Vector2.Lerp(targetSpriteScale, Vector2.One, eased));
    }

    private void UpdateFlash(double elapsed) =>
        SetFlashAmount(1 - Math.Clamp(Easing.EaseInOut(Progress(elapsed, TotalSpriteFlashTime), SpriteFlashEasingType), 0, 1));

    private void UpdateBob()
    {
        float stretch = IsWalking ? WalkingScale * (float)Math.Sin(Time.Now * ownWalkingFrequency) : 0;
        SetScale(new Vector2(1, 1 + stretch));
    }

    private void Flash()
    {
        spriteFlashSetTime = Time.Now;
        SetFlashAmount(1);
    }

    private void SetScale(Vector2 scale) => ViewSpritesParentGo.LocalScale = new Vector3(scale, 1);

    private void SetFlashAmount(float amount)
    {
        foreach (var sprite in spriteRenderers)
            sprite.FlashAmount = amount;
    }
}

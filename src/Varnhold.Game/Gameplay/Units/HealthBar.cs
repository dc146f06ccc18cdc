/*
 * Turns the health it is told of into two image fills and an optional label. Initialize comes
 * first, as it sets the maximum that the fills are measured against. UpdateHealth then moves the
 * health fill at once and, after a loss, leaves the damage fill at the old level for LateUpdate to
 * draw down. Showing the bar takes an active battle: a base asks for it from the start, a unit
 * once it is wounded.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>The bar over a unit or a base. What a hit took away lingers behind the fill for a moment.</summary>
public sealed class HealthBar : Component
{
    private double maxHealth;
    private double currentHealth;
    private bool isAnimating;
    private double animationStartTime;
    private float startFill = 1;
    private float targetFill = 1;

    public required Image healthFillImage { get; init; }

    public required Image damageFillImage { get; init; }

    public Label? healthText { get; init; }

    public float damageAnimationDuration { get; init; } = 0.2f;

    public Curve damageFillCurve { get; init; } = Curve.EaseInOut;

    public bool IsVisible => SceneObject.Active;

    public void Initialize(double maxHealth, bool isBase)
    {
        this.maxHealth = currentHealth = maxHealth;
        isAnimating = false;
        UpdateFillAmounts(1, 1);
        UpdateHealthText();
        Show(isBase);
    }

    public void UpdateHealth(double newHealth)
    {
        double previousHealth = currentHealth;
        currentHealth = newHealth;
        // A hidden bar appears at the first wound that is not fatal; at zero or at full health it
        // stays as it is.
        if (!IsVisible && newHealth > 0 && newHealth < maxHealth)
            Show(true);

        // Only a loss is animated. From 100 to 60 of 100, the health fill drops to 0.6 now while
        // the damage fill starts at 1; a gain sets both at once.
        isAnimating = newHealth < previousHealth;
        animationStartTime = Time.Now;
        (startFill, targetFill) = (FillOf(previousHealth), FillOf(newHealth));
        UpdateFillAmounts(targetFill, isAnimating ? startFill : targetFill);
        UpdateHealthText();
    }

    /// <summary>No bar is shown outside a battle.</summary>
    public void Show(bool show) => SceneObject.Active = show && GameStateManager.Me.IsBattleActive;

    /// <summary>Cancels the mirroring of the unit that the bar sits under.</summary>
    public void AdjustFacing(int facing)
    {
        var scale = SceneObject.LocalScale;
        SceneObject.LocalScale = scale with { X = Math.Abs(scale.X) * facing };
    }

    public void UpdateFillAmounts(float healthPercent, float damagePercent)
    {
        healthFillImage.FillAmount = healthPercent;
        damageFillImage.FillAmount = damagePercent;
    }

    public void UpdateHealthText() => healthText?.Text = Utils.FormatNumber(Math.Round(currentHealth));

    protected override void OnCreate() => Show(false);

    protected override void LateUpdate()
    {
        if (!isAnimating)
            return;

        // After 0.05 of 0.2 seconds this is 0.25. A duration of zero gives infinity or NaN,
        // neither of which is below 1, so the fill goes straight to its target.
        float progress = (float)((Time.Now - animationStartTime) / damageAnimationDuration);
        isAnimating = progress < 1;
        damageFillImage.FillAmount =
            isAnimating ? float.Lerp(startFill, targetFill, Math.Clamp(damageFillCurve.Evaluate(progress), 0, 1)) : targetFill;
    }

    // Compared first, because both may be infinite.
    private float FillOf(double health) => health >= maxHealth ? 1 : (float)(health / maxHealth);
}

namespace Varnhold.Game.Gameplay;

/// <summary>Swings all the limbs of a figure, and has a walking unit rock and bounce in time with its steps.</summary>
public sealed class Gait(Limb[] limbs) : Component
{
    private const float SecondsToSettle = 0.15f;
    private const float LongestHeadStart = 10;
    private const float GlidingRate = 1.2f;

    private readonly float stepRate =
        limbs.Where(static limb => !limb.IsIdle).Select(static limb => limb.Rate).FirstOrDefault(GlidingRate);

    private UnitView? view;
    private double clock;

    // From 0 while it stands to 1 while it walks.
    private float stride;

    /// <summary>Degrees either way.</summary>
    public float Rock { get; init; }

    /// <summary>In world units.</summary>
    public float Bounce { get; init; }

    protected override void OnCreate() => view = GetComponent<UnitView>();

    // A head start of its own keeps a group from marching in step.
    protected override void OnEnable() => clock = Rng.CosmeticRange(0, LongestHeadStart);

    protected override void Update()
    {
        clock += Time.Delta;
        bool isWalking = view is { IsWalking: true };
        bool steps = isWalking || stride > 0;
        if (steps)
        {
            stride = Math.Clamp(stride + ((isWalking ? Time.Delta : -Time.Delta) / SecondsToSettle), 0, 1);
            Sway(Wave(stepRate, 0) * stride);
        }

        foreach (ref readonly var limb in limbs.AsSpan())
        {
            if (limb.IsIdle || steps)
                limb.Part.Rotation = limb.Swing * Wave(limb.Rate, limb.Phase) * (limb.IsIdle ? 1 : stride);
        }
    }

    private void Sway(float step)
    {
        view?.ViewSpritesParentGo.Rotation = Rock * step;
        view?.ViewSpritesParentGo.LocalPosition = new Vector3(0, Bounce * step * step, 0);
    }

    /// <summary>Two parabolas that pass for a sine, at a fraction of its cost.</summary>
    private float Wave(float rate, float phase)
    {
        double swings = (clock * rate) + phase;
        float x = (float)(swings - Math.Floor(swings)) - 0.5f;
        return 16 * x * (Math.Abs(x) - 0.5f);
    }
}

/*
 * Runs a coin through timed stages, from Initialize to the credit in Arrive. Throw starts the
 * tween of the fall while Lifecycle waits for just as long, then starts the bounce, the rest and
 * the flight in turn, so waits and tweens must share the same constants. At normal speed that is
 * 0.5 + 0.1 + 0.1 + 0.2 + 1, or about 1.9 seconds. The coin is pooled, so OnEnable and Initialize
 * put back what the last flight changed.
 */
using QuorvexTweening;
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>A dropped coin: it is thrown onto the lane, bounces, rests, and flies to the counter, where it is credited.</summary>
public sealed class CoinBehavior : Component
{
    private const float GROUND_Y = -0.5f;
    private const float TIME_TO_FALL_TO_GROUND = 0.5f;
    private const float GroundDepth = 0.1f;
    private const float ThrowReach = 2;
    private const float ThrowHeight = 2;
    private const float FarthestLanding = 9;
    private const float LowestBounce = 0.125f;
    private const float HighestBounce = 0.25f;
    private const float HalfBounceTime = 0.1f;
    private const float RestTime = 0.2f;
    private const float FlightTime = 1;

    private Vector3 targetPosition;

    public required SceneObject CoinShadow { get; init; }

    public required SpriteRenderer ViewSpriteRenderer { get; init; }

    public string DefaultSortingLayer { get; init; } = SortingLayers.Unit;

    public string TopSortingLayer { get; init; } = SortingLayers.Vfx;

    public void Initialize(Vector3 spawnPosition, Vector3 uiTargetPosition, double coinValue)
    {
        CoinShadow.Active = false;
        SceneObject.Position = spawnPosition;
        targetPosition = uiTargetPosition;
        Throw(spawnPosition);
        StartRoutine(Lifecycle(coinValue));
    }

    protected override void OnEnable()
    {
        CoinShadow.Active = false;
        ViewSpriteRenderer.SortingLayer = DefaultSortingLayer;
    }

    private static void Play(QuorvexTween.TweenInstance? tween, QuorvexEaseType ease) =>
        tween?.SetEase(ease).SetIgnoreTimeScale(true).Start();

    private void Throw(Vector3 from)
    {
        // Near the edge the throw is cut short: from x = 8.5 a reach of 2 would give 10.5, which
        // becomes 9.
        float x = Math.Clamp(from.X + Rng.CosmeticRange(-ThrowReach, ThrowReach), -FarthestLanding, FarthestLanding);
        var landing = new Vector3(x, GROUND_Y + Rng.CosmeticRange(0, GroundDepth), from.Z);
        // The control point of a quadratic curve. Halfway through, the coin is midway between this
        // point and the straight line, so a ThrowHeight of 2 lifts the path by 1.
        var control = ((from + landing) / 2) + new Vector3(0, ThrowHeight, 0);
        Play(QuorvexTween.Value(0, 1, TIME_TO_FALL_TO_GROUND, PlaceOnArc, SceneObject), QuorvexEaseType.Linear);

        void PlaceOnArc(float t) =>
            SceneObject.Position = Vector3.Lerp(Vector3.Lerp(from, control, t), Vector3.Lerp(control, landing, t), t);
    }

    private IEnumerator<Wait> Lifecycle(double coinValue)
    {
        yield return Wait.Seconds(TIME_TO_FALL_TO_GROUND);

        CoinShadow.Active = true;
        // Read back from the coin, because the landing height varies by up to GroundDepth and the
        // bounce must end where it began.
        float ground = SceneObject.Position.Y;
        float peak = ground + Rng.CosmeticRange(LowestBounce, HighestBounce);
        Play(QuorvexTween.MoveY(SceneObject, peak, HalfBounceTime), QuorvexEaseType.EaseOutQuad);
        yield return Wait.Seconds(HalfBounceTime);

        CoinShadow.Active = false;
        Play(QuorvexTween.MoveY(SceneObject, ground, HalfBounceTime), QuorvexEaseType.EaseInQuad);
        yield return Wait.Seconds(HalfBounceTime);

        CoinShadow.Active = true;
        yield return Wait.Seconds(RestTime);

        CoinShadow.Active = false;
        ViewSpriteRenderer.SortingLayer = TopSortingLayer;
        var flight = QuorvexTween.Move(SceneObject, targetPosition, FlightTime);
        Play(flight?.SetOnComplete(() => Arrive(coinValue)), QuorvexEaseType.EaseInSine);
    }

    private void Arrive(double coinValue)
    {
        GameManager.Me.AddBattleCoins(coinValue);
        // The coin leaves the active list before it returns to the pool, or CollectActiveCoins
        // could count it a second time once it is in use again.
        GameManager.Me.RemoveActiveCoin(SceneObject);
        ObjectPoolManager.Me.ReturnToPool(SceneObject);
    }
}

using System.Diagnostics.CodeAnalysis;

namespace QuorvexTweening;

/// <summary>
/// Makes tweens: chain the setters on one, then call <see cref="TweenInstance.Start"/>. Tweens are pooled, so a handle must
/// not be used once its tween has ended or been cancelled.
/// </summary>
public static partial class QuorvexTween
{
    private static readonly Dictionary<int, TweenInstance> _activeTweens = [];
    private static readonly Stack<ValueTween> _valueTweenPool = [];
    private static readonly Stack<PositionTween> _positionTweenPool = [];
    private static readonly Stack<ScaleTween> _scaleTweenPool = [];
    private static readonly Stack<AlphaCanvasTween> _alphaCanvasTweenPool = [];
    private static int _nextTweenId;

    static QuorvexTween() => Stage.TornDown += static () =>
    {
        _activeTweens.Clear();
        _valueTweenPool.Clear();
        _positionTweenPool.Clear();
        _scaleTweenPool.Clear();
        _alphaCanvasTweenPool.Clear();
        _nextTweenId = 0;
    };

    /// <summary>Hands each new value to the action. With a target, it ends when that is deactivated.</summary>
    public static TweenInstance Value(
        float from, float to, float duration, Action<float>? updateAction, SceneObject? targetGo = null) =>
        GetPooledValueTween().Initialize(targetGo, from, to, duration, updateAction, _nextTweenId++);

    [return: NotNullIfNotNull(nameof(transform))]
    public static TweenInstance? Move(SceneObject? transform, Vector3 to, float duration, bool isLocal = false) =>
        transform is null
            ? Refuse("QuorvexTween.Move: Target Transform cannot be null.")
            : GetPooledPositionTween().Initialize(transform, to, duration, isLocal, _nextTweenId++);

    /// <summary>Moves an object up or down, and leaves its other axes to whoever else moves it.</summary>
    [return: NotNullIfNotNull(nameof(transform))]
    public static TweenInstance? MoveY(SceneObject? transform, float to, float duration, bool isLocal = false) =>
        transform is null
            ? Refuse("QuorvexTween.MoveY: Target Transform cannot be null.")
            : GetPooledPositionTween().Initialize(transform, new(0, to, 0), duration, isLocal, _nextTweenId++).OnlyVertically();

    [return: NotNullIfNotNull(nameof(transform))]
    public static TweenInstance? Scale(SceneObject? transform, Vector3 to, float duration) =>
        transform is null
            ? Refuse("QuorvexTween.Scale: Target Transform cannot be null.")
            : GetPooledScaleTween().Initialize(transform, to, duration, _nextTweenId++);

    [return: NotNullIfNotNull(nameof(canvasGroup))]
    public static TweenInstance? AlphaCanvas(CanvasGroup? canvasGroup, float to, float duration) =>
        canvasGroup is null
            ? Refuse("QuorvexTween.AlphaCanvas: Target CanvasGroup cannot be null.")
            : GetPooledAlphaCanvasTween().Initialize(canvasGroup, to, duration, _nextTweenId++);

    /// <summary>Cancels the running tweens of an object, without their completion callbacks.</summary>
    public static void Cancel(SceneObject? target) => Cancel(target, includeDescendants: false);

    /// <summary>Cancels the running tweens of an object and of all below it, without their completion callbacks.</summary>
    public static void CancelWithin(SceneObject? root) => Cancel(root, includeDescendants: true);

    /// <summary>Stops a tween and pools it. One that never started is only pooled when the flag is set.</summary>
    public static void ReleaseTween(TweenInstance? tween, bool invokeOnCompleteFromExternalCancel)
    {
        if (tween is not null && (tween.IsRunning || invokeOnCompleteFromExternalCancel))
            tween.Release(invokeOnComplete: tween.IsRunning && invokeOnCompleteFromExternalCancel);
    }

    private static void Cancel(SceneObject? target, bool includeDescendants)
    {
        if (target is null)
            return;

        // Few tweens run at a time, so climbing from each is cheaper than descending through the target's tree.
        foreach (var tween in _activeTweens.Values)
        {
            var owner = tween.TargetGameObject;
            while (includeDescendants && owner is not null && owner != target)
                owner = owner.Parent;
            if (owner == target)
                tween.Cancel();
        }
    }

    private static TweenInstance? Refuse(string error)
    {
        Log.Error(error);
        return null;
    }

    private static ValueTween GetPooledValueTween() => _valueTweenPool.TryPop(out var tween) ? tween : new();

    private static PositionTween GetPooledPositionTween() => _positionTweenPool.TryPop(out var tween) ? tween : new();

    private static ScaleTween GetPooledScaleTween() => _scaleTweenPool.TryPop(out var tween) ? tween : new();

    private static AlphaCanvasTween GetPooledAlphaCanvasTween() => _alphaCanvasTweenPool.TryPop(out var tween) ? tween : new();
}

using static QuorvexTweening.QuorvexTween;

namespace QuorvexTweening;

/// <summary>Steps every running tween once a frame.</summary>
public sealed class QuorvexTweenRunner : Component
{
    private readonly List<Run> _runningTweens = [];
    private readonly List<Run> _tweensToAdd = [];
    private readonly HashSet<Run> _tweensToRemove = [];
    private readonly Predicate<Run> _isToBeRemoved;

    public QuorvexTweenRunner() => _isToBeRemoved = _tweensToRemove.Contains;

    /// <summary>The live runner, which is made when there is none.</summary>
    public static QuorvexTweenRunner Instance => InstanceOrNull ?? AddToScene();

    internal static QuorvexTweenRunner? InstanceOrNull => SingleInstance<QuorvexTweenRunner>.Current;

    public void AddTween(TweenInstance? tween)
    {
        if (tween is null)
            return;

        var run = new Run(tween, tween.Id);
        if (!_runningTweens.Contains(run) && !_tweensToAdd.Contains(run))
            _tweensToAdd.Add(run);
    }

    public void RemoveTween(TweenInstance? tween)
    {
        if (tween is not null)
            _tweensToRemove.Add(new Run(tween, tween.Id));
    }

    protected override void OnCreate() => SingleInstance<QuorvexTweenRunner>.Claim(this, duplicateWarning: null);

    protected override void Update()
    {
        _runningTweens.AddRange(_tweensToAdd);
        _tweensToAdd.Clear();

        for (int i = _runningTweens.Count - 1; i >= 0 && !IsDestroyed; i--)
        {
            var run = _runningTweens[i];
            if (!run.Step())
                _tweensToRemove.Add(run);
        }

        if (_tweensToRemove.Count == 0)
            return;

        _runningTweens.RemoveAll(_isToBeRemoved);
        _tweensToRemove.Clear();
    }

    protected override void OnDestroy()
    {
        _runningTweens.Clear();
        _tweensToAdd.Clear();
        _tweensToRemove.Clear();
    }

    private static QuorvexTweenRunner AddToScene()
    {
        Stage.Current.Add(new SceneObject("QuorvexTweenRunner").With(new QuorvexTweenRunner().As(out var runner)));
        return runner;
    }

    /// <summary>
    /// One use of a pooled tween object. A completion callback often gets the very object that has just ended; the id keeps
    /// the new run from being refused as a duplicate, or dropped along with the old one.
    /// </summary>
    private readonly record struct Run(TweenInstance Tween, int Id)
    {
        public bool Step() => Tween.Id == Id && Tween.UpdateTweenLogic(Tween.GetDeltaTime());
    }
}

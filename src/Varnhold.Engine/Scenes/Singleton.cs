namespace Varnhold.Engine.Scenes;

/// <summary>What happens when a second instance of a <see cref="Singleton{T}"/> is created.</summary>
public enum DuplicateRule
{
    WarnAndDestroy,
    DestroySilently,
    LastWins,
}

/// <summary>A component with a single live instance, reached through <see cref="Me"/>.</summary>
public abstract class Singleton<T>(DuplicateRule rule = DuplicateRule.WarnAndDestroy) : Component where T : Singleton<T>
{
    private bool wasChosen;

    public static T Me => SingleInstance<T>.Required;

    /// <summary>The instance, for callers that can do without one.</summary>
    public static T? MeOrNull => SingleInstance<T>.Current;

    /// <summary>The creation hook of the instance that became <see cref="Me"/>.</summary>
    protected virtual void OnInstanceCreated() { }

    /// <summary>The teardown hook of the instance that was <see cref="Me"/>.</summary>
    protected virtual void OnInstanceDestroyed() { }

    protected sealed override void OnCreate()
    {
        if (rule == DuplicateRule.LastWins)
            SingleInstance<T>.Current = null;

        string? warning = rule == DuplicateRule.WarnAndDestroy
            ? $"{typeof(T).Name}: Duplicate instance detected. Destroying new one."
            : null;
        wasChosen = SingleInstance<T>.Claim((T)this, warning);
        if (wasChosen)
            OnInstanceCreated();
    }

    protected sealed override void OnDestroy()
    {
        if (wasChosen)
            OnInstanceDestroyed();
    }
}

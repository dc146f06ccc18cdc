namespace Varnhold.Engine.Scenes;

/// <summary>A behaviour on a scene object. The engine calls the hooks that it overrides.</summary>
public abstract class Component
{
    private SceneObject? owner;
    private List<Routine>? routines;
    private bool isCreated;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>A disabled component gets no updates. Its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncLiveState();
        }
    } = true;

    /// <summary>Whether it is enabled and its object is active in the scene.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Within a frame, types with a lower order are updated first. It is the same for all instances of a type.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HasStarted { get; private set; }

    internal int UpdateSlot { get; set; } = UpdateGroup.NoSlot;

    public T? GetComponent<T>() where T : Component => SceneObject.GetComponent<T>();

    public T RequireComponent<T>() where T : Component => SceneObject.RequireComponent<T>();

    /// <summary>Starts a routine and runs its first step at once. On an inactive object nothing is run.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !SceneObject.IsActiveInScene)
        {
            Log.Error($"A routine of {GetType().Name} cannot start: '{SceneObject.Name}' is inactive.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        Stage.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Calls the action after a delay on the scaled clock.</summary>
    public Routine CallAfter(double seconds, Action action)
    {
        return StartRoutine(Delayed());

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines()
    {
        for (int i = 0; i < routines?.Count; i++)
            routines[i].Stop();
    }

    /// <summary>Takes this component off its object, for good.</summary>
    public void Remove()
    {
        SceneObject.Components.Remove(this);
        Destroy();
    }

    /// <summary>Runs once, when the object enters the scene, active or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void Update() { }

    /// <summary>Runs after all of the frame's updates and routines.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    internal void Create()
    {
        if (isCreated || IsDestroyed)
            return;

        isCreated = true;
        OnCreate();
    }

    internal void Start()
    {
        HasStarted = true;
        OnStart();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    /// <summary>Calls the enable or the disable hook when one is due, whatever earlier hooks have changed.</summary>
    internal void SyncLiveState()
    {
        bool live = isCreated && !IsDestroyed && Enabled && SceneObject.IsActiveInScene;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
        {
            Stage.Current.Updates.Add(this);
            OnEnable();
        }
        else
        {
            Stage.Current.Updates.Remove(this);
            OnDisable();
        }
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopAllRoutines();
        SyncLiveState();
        if (isCreated)
            OnDestroy();
    }
}

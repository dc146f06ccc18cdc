namespace Varnhold.Engine.Scenes;

public partial class SceneObject
{
    // Hooks are called from this list, not while walking the tree, because they may rearrange the tree.
    // A nested call uses the part of it above its caller's.
    private static readonly List<Component> Touched = [];

    /// <summary>The object's own switch. Changing it runs the enable or disable hooks at once.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            parent?.OnChildrenChanged();
            Refresh([this]);
        }
    } = true;

    /// <summary>Whether it is in the scene and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Removes the object and all below it, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        IsActiveInScene = false;
        DestroyChildren();
        foreach (var component in Components.ToArray())
            component.Destroy();
        IsInScene = false;
        LeaveParent();
    }

    public void DestroyChildren()
    {
        var children = Children.ToArray();
        for (int i = children.Length - 1; i >= 0; i--)
            children[i].Destroy();
    }

    private static void Refresh(ReadOnlySpan<SceneObject> objects)
    {
        int first = Touched.Count;
        foreach (var each in objects)
            each.InheritState();

        int end = Touched.Count;
        try
        {
            for (int i = first; i < end; i++)
                Touched[i].Create();
            for (int i = first; i < end; i++)
                Touched[i].SyncLiveState();
        }
        finally
        {
            Touched.RemoveRange(first, end - first);
        }
    }

    private void InheritState()
    {
        if (parent is not { IsInScene: true } || IsDestroyed)
            return;

        bool active = Active && parent.IsActiveInScene;
        if (IsInScene && active == IsActiveInScene)
            return;

        IsInScene = true;
        IsActiveInScene = active;
        foreach (var component in Components.AsSpan())
        {
            if (!active)
                component.StopAllRoutines();
            Touched.Add(component);
        }

        foreach (var child in Children.AsSpan())
            child.InheritState();
    }
}

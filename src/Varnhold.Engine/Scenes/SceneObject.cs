namespace Varnhold.Engine.Scenes;

/// <summary>
/// A node of the scene: a name, a place, components and children. It is built outside the scene, where no hook runs, and
/// comes to life when it is added to the stage or put under an object that is on it.
/// </summary>
public partial class SceneObject
{
    private SceneObject? parent;
    private bool isRoot;

    public SceneObject(string name)
    {
        Name = name;
        Children = new ChildList(this);
        Components = new ComponentList(this);
    }

    public string Name { get; set; }

    /// <summary>Null at the top of the scene.</summary>
    public SceneObject? Parent { get; private set; }

    public OwnedList<SceneObject> Children { get; }

    public OwnedList<Component> Components { get; }

    /// <summary>The template that this object was made from, if any.</summary>
    public Template? Template { get; internal set; }

    public T? GetComponent<T>() where T : Component
    {
        foreach (var component in Components.AsSpan())
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T RequireComponent<T>() where T : Component =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        Components.Append(component);
        if (IsInScene)
        {
            component.Create();
            component.SyncLiveState();
        }

        return component;
    }

    /// <summary>This object and all below it, depth first, inactive ones included.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() =>
        Children.SelectMany(static child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>The components of a type on this object and all below it, inactive ones included.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : Component =>
        SelfAndDescendants().SelectMany(static each => each.Components.OfType<T>());

    /// <summary>Makes this the last child of another object, or with null a top object. Local values are kept.</summary>
    public void SetParent(SceneObject? newParent) => (newParent ?? Stage.Current.Root).Adopt([this]);

    /// <summary>Moves this object in front of its siblings.</summary>
    public void SetAsLastSibling() => parent?.Adopt([this]);

    /// <summary>Makes a fresh object of this one's template under a parent.</summary>
    public SceneObject Copy(SceneObject? copyParent) =>
        (Template ?? throw new InvalidOperationException($"'{Name}' was not made from a template.")).Instantiate(copyParent);

    public override string ToString() => Name;

    internal static SceneObject CreateRoot() => new("Scene") { isRoot = true, IsInScene = true, IsActiveInScene = true };

    internal void Adopt(ReadOnlySpan<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
        {
            ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
            child.LeaveParent();
            child.parent = this;
            child.Parent = isRoot ? null : this;
            Children.Append(child);
        }

        OnChildrenChanged();
        Refresh(newChildren);
    }

    /// <summary>A child was added, removed, shown or hidden.</summary>
    private protected virtual void OnChildrenChanged() { }

    private void LeaveParent()
    {
        parent?.Children.Remove(this);
        parent?.OnChildrenChanged();
        parent = Parent = null;
    }

    private sealed class ChildList(SceneObject owner) : OwnedList<SceneObject>
    {
        public override void Add(SceneObject item) => item.SetParent(owner);
    }

    private sealed class ComponentList(SceneObject owner) : OwnedList<Component>
    {
        public override void Add(Component item) => owner.AddComponent(item);
    }
}

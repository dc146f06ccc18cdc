using System.Diagnostics.CodeAnalysis;

namespace Varnhold.Game.Foundation;

public static partial class Utils
{
    /// <summary>The first direct child with the name.</summary>
    public static SceneObject? FindTransformSingleDepth(this SceneObject? parent, string name)
    {
        if (parent is null)
            return null;

        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    /// <inheritdoc cref="FindTransformSingleDepth"/>
    public static SceneObject? FindGameObjectSingleDepth(this SceneObject? parent, string name) =>
        FindTransformSingleDepth(parent, name);

    /// <inheritdoc cref="FindTransformSingleDepth"/>
    public static SceneObject? FindSingleDepth(this SceneObject? parent, string name) => FindTransformSingleDepth(parent, name);

    /// <summary>The first object with the name, depth first, beginning with the parent itself.</summary>
    public static SceneObject? FindTransform(this SceneObject? parent, string name) =>
        parent?.SelfAndDescendants().FirstOrDefault(each => each.Name == name);

    /// <inheritdoc cref="FindTransform"/>
    public static SceneObject? FindRecursive(this SceneObject? parent, string name) => FindTransform(parent, name);

    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent(new T());

    /// <summary>Looks for a component beside another one, then on the parent of its object.</summary>
    public static bool HasComponent<T>(this Component collider, [NotNullWhen(true)] out T? t) where T : Component
    {
        t = collider.GetComponent<T>() ?? collider.SceneObject.Parent?.GetComponent<T>();
        return t is not null;
    }

    public static bool IsSamePos(this SceneObject thisGo, SceneObject go) => thisGo.Position.IsSameAs(go.Position);

    public static void SetPosition(this SceneObject go, Vector3 pos) => go.Position = pos;

    public static void SetPositionX(this SceneObject go, SceneObject posGo) =>
        go.Position = go.Position.ReplaceX(posGo.Position.X);
}

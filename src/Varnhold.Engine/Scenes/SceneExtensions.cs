using System.Diagnostics.CodeAnalysis;

namespace Varnhold.Engine.Scenes;

public static class SceneExtensions
{
    /// <summary>Whether there is an object and it has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <summary>Whether there is a component and it has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>Gives a node a name in the middle of a nested initialiser.</summary>
    public static T As<T>(this T node, out T captured) where T : class => captured = node;

    /// <summary>Adds a component to an object in the middle of a nested initialiser.</summary>
    public static T With<T>(this T sceneObject, Component component) where T : SceneObject
    {
        sceneObject.AddComponent(component);
        return sceneObject;
    }

    /// <summary>Adds children to an object that a factory made.</summary>
    public static T Containing<T>(this T sceneObject, params IEnumerable<SceneObject> children) where T : SceneObject
    {
        sceneObject.Children.Add(children);
        return sceneObject;
    }

    /// <summary>Names an object that a factory made.</summary>
    public static T Named<T>(this T sceneObject, string name) where T : SceneObject
    {
        sceneObject.Name = name;
        return sceneObject;
    }

    /// <summary>Has an object that a factory made start inactive.</summary>
    public static T Hidden<T>(this T sceneObject) where T : SceneObject
    {
        sceneObject.Active = false;
        return sceneObject;
    }
}

namespace Varnhold.Engine.Assets;

/// <summary>A recipe for a tree of scene objects.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>Builds the tree and puts it under a parent, or at the top of the scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var instance = build();
        instance.Template = this;
        instance.SetParent(parent);
        return instance;
    }
}

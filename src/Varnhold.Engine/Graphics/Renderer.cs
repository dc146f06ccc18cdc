namespace Varnhold.Engine.Graphics;

/// <summary>
/// Draws its object in the world; an object has at most one. Renderers are sorted by layer, then by order, then by the height
/// of their top object (lower is in front), and within one top object as they stand in its tree.
/// </summary>
public abstract class Renderer : Component, IWorldDrawable
{
    public required string SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    void IWorldDrawable.Draw(DrawList list, in Matrix3x2 toScreen) => Draw(list, toScreen);

    private protected abstract void Draw(DrawList list, in Matrix3x2 toScreen);

    protected override void OnEnable() => SceneObject.Drawable = this;

    protected override void OnDisable() => SceneObject.Drawable = null;
}

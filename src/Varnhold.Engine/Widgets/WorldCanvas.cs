namespace Varnhold.Engine.Widgets;

/// <summary>The top of a tree of widgets that stands in the world, such as a health bar. It takes no input.</summary>
public sealed class WorldCanvas : Widget, IWorldDrawable
{
    /// <summary>The canvas units to a world unit in a window of the reference shape.</summary>
    public const float UnitsPerWorldUnit = 40;

    public WorldCanvas(string name)
        : base(name)
    {
        LocalScale = new Vector3(1 / UnitsPerWorldUnit);
        Drawable = this;
    }

    public required string SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    void IWorldDrawable.Draw(DrawList list, in Matrix3x2 toScreen) => DrawTree(list, toScreen, opacity: 1);
}

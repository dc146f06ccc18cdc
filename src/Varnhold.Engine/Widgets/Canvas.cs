namespace Varnhold.Engine.Widgets;

/// <summary>The top of a tree of widgets that is laid over the whole view. It stands at the top of the scene.</summary>
public sealed class Canvas(string name) : Widget(name)
{
    public override Vector2 Size => Screen.Size / Screen.CanvasScale;

    internal override Matrix3x2 ToParent =>
        new(Screen.CanvasScale, 0, 0, Screen.CanvasScale, Screen.Width / 2f, Screen.Height / 2f);
}

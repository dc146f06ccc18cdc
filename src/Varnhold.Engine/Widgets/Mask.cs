namespace Varnhold.Engine.Widgets;

/// <summary>Cuts the drawing and the hits of its children to its rectangle.</summary>
public class Mask(string name) : Widget(name)
{
    public bool Enabled { get; set; } = true;

    private protected override bool ClipsChildren => Enabled;
}

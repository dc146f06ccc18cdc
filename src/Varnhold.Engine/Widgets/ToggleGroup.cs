namespace Varnhold.Engine.Widgets;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup
{
    internal Toggle? Selected { get; set; }
}

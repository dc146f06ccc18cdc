namespace Varnhold.Engine.Widgets;

/// <summary>Where a widget whose pivot is its middle stands within its parent.</summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 SizeDelta);

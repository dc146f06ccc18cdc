namespace Varnhold.Engine.Input;

/// <summary>A finger counts as the left button.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

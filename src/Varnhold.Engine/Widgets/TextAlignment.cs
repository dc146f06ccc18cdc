/*
 * Decides where PlaceLetters starts each line within the room's width.
 */
namespace Varnhold.Engine.Widgets;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

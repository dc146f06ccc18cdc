/*
 * Names the sorting layers as constants and lists them in drawing order; a new layer needs both a
 * constant and its place in BackToFront.
 */
namespace Varnhold.Game.Gameplay;

/// <summary>The battlefield's drawing layers.</summary>
public static class SortingLayers
{
    public const string Backdrop = "Backdrop";
    public const string Ground = "Ground";
    public const string Shadow = "Shadow";
    public const string Unit = "Unit";
    public const string Bars = "Bars";
    public const string Vfx = "Vfx";

    public static IReadOnlyList<string> BackToFront { get; } = [Backdrop, Ground, Shadow, Unit, Bars, Vfx];
}

using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>The pieces from which every screen is put together.</summary>
internal static partial class Ui
{
    /// <summary>An invisible rectangle that holds other widgets.</summary>
    public static Widget Box(string name, Placement at) => new(name) { Placement = at };

    public static Label Text(string text, TextStyle style, Placement at, TextAlignment alignment = TextAlignment.Center) =>
        new(text, style) { Placement = at, Alignment = alignment };

    public static Label Paragraph(string text, TextStyle style, Placement at) =>
        new(text, style) { Placement = at, Wraps = true };

    /// <summary>An icon as large as its placement, which is square.</summary>
    public static Image Icon(string id, Placement at) => new(id) { Sprite = Theme.Icon(id, at.SizeDelta.X), Placement = at };

    /// <summary>An illustration in its own proportions, whose longer side is that of its placement.</summary>
    public static Image Picture(string id, Placement at)
    {
        var sprite = Theme.Picture(id, Math.Max(at.SizeDelta.X, at.SizeDelta.Y));
        return new Image(id) { Sprite = sprite, Placement = at with { SizeDelta = sprite.Bounds.Size } };
    }

    /// <summary>An outlined card, cream unless told otherwise.</summary>
    public static Image Panel(string name, Placement at, Color? color = null) =>
        new(name) { Sprite = Theme.Panel, Color = color ?? Theme.Cream, Placement = at };

    /// <summary>A flat inset on a panel.</summary>
    public static Image Plate(Color color, Placement at) => new("Plate") { Sprite = Theme.Plate, Color = color, Placement = at };

    /// <summary>A dark pill with an icon over its left end and a figure at its right.</summary>
    public static Image Counter(string icon, Placement at, out Label figure) => new($"{icon} counter")
    {
        Sprite = Theme.Pill,
        Color = Theme.Shade,
        Placement = at,
        Children =
        {
            Icon(icon, At.Left(-8, 0, 40, 40)),
            Text("0", Theme.Action, At.Fill(34, 0, 10, 0), TextAlignment.Right).As(out figure),
        },
    };

    /// <summary>A bar that only shows its value. Its <see cref="Slider.Fill"/> carries the colour.</summary>
    public static Slider ProgressBar(string name, Color color, Placement at) => new(name)
    {
        Sprite = Theme.BarTrack,
        Placement = at,
        CatchesPointer = false,
        Children = { new Image("Fill") { Sprite = Theme.BarFill, Color = color, Placement = At.Fill(3) }.As(out var fill) },
        Fill = fill,
    };

    /// <summary>A slowly turning sunburst.</summary>
    public static Image Rays(Color color, Placement at) =>
        new("Rays") { Sprite = Theme.Picture("rays", 500), Color = color, Placement = at, Components = { new UISpin(-9) } };

    /// <summary>The backdrop of a tab that hides the battlefield.</summary>
    public static Image Veil(string name) => new(name) { Color = Theme.Night.WithAlpha(0.96f), Placement = At.Fill() };

    /// <summary>Gives a widget a pop that plays only when it is asked for.</summary>
    public static UITransformScaleAnimateCoroutine AddBump(this Widget widget) =>
        widget.AddComponent(new UITransformScaleAnimateCoroutine { AnimateOnEnable = false });

    /// <summary>A star that twinkles, at a pace in radians a second.</summary>
    public static Image Sparkle(Placement at, float pace) =>
        Icon("star", at).With(new UIPingPongScale { timeMult = pace, startVal = 0.6f, endVal = 1 });

    /// <summary>Dims the whole screen and keeps the pointer from what lies behind.</summary>
    public static Image Blocker() => new("Blocker") { Color = Theme.Scrim, Placement = At.Fill(), CatchesPointer = true };
}

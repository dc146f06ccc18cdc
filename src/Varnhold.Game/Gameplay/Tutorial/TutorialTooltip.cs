namespace Varnhold.Game.Gameplay;

/// <summary>
/// Stands the bubble next to the arrow that it moves with, where it hides no control, text or icon but the target's own: over
/// the arrow, beside it, under the target, or a little higher than over the arrow. It keeps within the screen. Where none of
/// these is clear, only the arrow is shown, for a bubble that stood further off would seem to mean something else.
/// </summary>
public sealed class TutorialTooltip : Component
{
    private const float EdgeGap = 10;

    /// <summary>The least room between the bubble and whatever it keeps clear of.</summary>
    private const float Gap = 6;

    /// <summary>How far the arrow's pulse reaches beyond its resting size.</summary>
    private const float ArrowSwell = 1.2f;

    /// <summary>How much higher than over the arrow the bubble may stand, in bubble heights.</summary>
    private const float MostRise = 2;

    private Widget? placedFor;
    private double placedAt;
    private float restingY;

    public required Widget Bubble { get; init; }

    /// <summary>A child of the same group, pulsing from its tip.</summary>
    public required Widget Arrow { get; init; }

    // After the manager, which moves the group.
    protected override int UpdateOrder => 1;

    protected override void OnCreate() => restingY = Bubble.AnchoredPosition.Y;

    protected override void OnDisable() => placedFor = null;

    protected override void LateUpdate()
    {
        var target = TutorialManager.MeOrNull?.Target;
        if (target is null || (target == placedFor && Time.Now - placedAt <= TutorialManager.CACHE_REFRESH_INTERVAL))
            return;

        placedFor = target;
        placedAt = Time.Now;
        var spot = ClearSpot((Widget)SceneObject, target);
        Bubble.Active = spot.HasValue;
        if (spot is { } center)
            Bubble.AnchoredPosition = SceneObject.ToLocal(center);
    }

    private static Vector2 Clamped(Vector2 center, float width, Rect screen)
    {
        float reach = Math.Max(0, ((screen.Width - width) / 2) - EdgeGap);
        return center with { X = Math.Clamp(center.X, screen.Center.X - reach, screen.Center.X + reach) };
    }

    private static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), center + (size / 2));

    private static bool IsOnScreen(Rect rect, Rect screen) =>
        rect.Min.X >= screen.Min.X + EdgeGap && rect.Max.X <= screen.Max.X - EdgeGap
        && rect.Min.Y >= screen.Min.Y + EdgeGap && rect.Max.Y <= screen.Max.Y - EdgeGap;

    /// <summary>The first shown control, text or icon of the tree that meets the rectangle, outside two subtrees.</summary>
    private static Widget? FirstMet(Widget node, Rect rect, SceneObject layer, SceneObject target)
    {
        if (node == layer || node == target || !node.IsShown)
            return null;

        if ((node is Control or Label { Text.Length: > 0 } || IsIcon(node)) && !node.ScreenRect.Intersect(rect).IsEmpty)
            return node;

        foreach (var child in node.Children.AsSpan())
        {
            if (child is Widget widget && FirstMet(widget, rect, layer, target) is { } met)
                return met;
        }

        return null;
    }

    /// <summary>A picture drawn whole, as icons are, where panels and bars stretch theirs.</summary>
    private static bool IsIcon(Widget node) => node is Image { Enabled: true, Sprite.Slice: var slice } && slice == default;

    /// <summary>The bubble's middle on the screen, or none when no place near the arrow is clear.</summary>
    private Vector2? ClearSpot(Widget group, Widget target)
    {
        var layer = (Widget)group.Parent!;
        var root = layer.Closest<Canvas>() ?? layer;
        var screen = layer.ScreenRect;
        var toScreen = group.ToWorld;
        float scale = toScreen.M11;
        var size = Bubble.Size * scale;
        float gap = Gap * scale;

        var tip = Vector2.Transform(Arrow.AnchoredPosition, toScreen);
        var swollen = Arrow.Size * scale * ArrowSwell;
        var reach = new Rect(tip - new Vector2(swollen.X / 2, 0), tip + new Vector2(swollen.X / 2, swollen.Y));
        var sideways = new Vector2(((reach.Width + size.X) / 2) + gap, 0) * (tip.X <= screen.Center.X ? 1 : -1);
        var beside = new Vector2(tip.X, reach.Center.Y);

        // Under a button that stands on a panel, the bubble keeps clear of the panel's edge as well.
        var aim = target.ScreenRect;
        float floor = target.Parent is Image { IsShown: true } panel ? Math.Min(aim.Min.Y, panel.ScreenRect.Min.Y) : aim.Min.Y;

        var over = Clamped(Vector2.Transform(new Vector2(0, restingY), toScreen), size.X, screen);
        var under = Clamped(new Vector2(aim.Center.X, floor - gap - (size.Y / 2)), size.X, screen);
        return IsClear(over) ? over
            : IsClear(beside + sideways) ? beside + sideways
            : IsClear(beside - sideways) ? beside - sideways
            : IsClear(under) ? under
            : Risen(over);

        bool IsClear(Vector2 center) => IsOnScreen(Around(center, size), screen) && Met(center) is null;

        Widget? Met(Vector2 center) => FirstMet(root, Around(center, size + new Vector2(2 * gap)), layer, target);

        // Lifts the bubble over each thing in its way in turn.
        Vector2? Risen(Vector2 center)
        {
            float highest = center.Y + (MostRise * size.Y);
            while (center.Y <= highest && IsOnScreen(Around(center, size), screen))
            {
                if (Met(center) is not { } obstacle)
                    return center;

                center.Y = obstacle.ScreenRect.Max.Y + gap + 1 + (size.Y / 2);
            }

            return null;
        }
    }
}

namespace Varnhold.Engine.Widgets;

/// <summary>A window onto a taller widget, moved by dragging, flicking and the wheel.</summary>
public sealed class ScrollView : Mask
{
    private const float UnitsPerNotch = 90;
    private const float Friction = 6;
    private const float BarWidth = 4;
    private const float ShortestBar = 24;

    private float offset;
    private float offsetLastFrame;
    private float velocity;
    private bool isDragged;

    /// <param name="name">The view's name.</param>
    /// <param name="content">Hung from the view's top edge, at the view's width.</param>
    public ScrollView(string name, Widget content)
        : base(name)
    {
        Content = content;
        CatchesPointer = true;
        content.Placement = new Placement(Vector2.UnitY, Vector2.One, Vector2.Zero, new Vector2(0, content.SizeDelta.Y));
        content.Pivot = new Vector2(0.5f, 1);
        Children.Add(content);
        Components.Add(new Glide(this));
    }

    public Widget Content { get; }

    /// <summary>The bar at the right edge that shows there is more.</summary>
    public Color BarColor { get; set; } = Color.White.WithAlpha(0.3f);

    /// <summary>How far the content is scrolled from its top, kept within its length.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0, MaxOffset);
            Content.AnchoredPosition = new Vector2(0, offset);
        }
    }

    public float MaxOffset => Math.Max(0, Content.ContentHeight - Height);

    internal void Drag(float pixelsUp)
    {
        isDragged = true;
        Offset += pixelsUp / Screen.CanvasScale;
    }

    internal void EndDrag() => isDragged = false;

    // The glide that this starts covers exactly that many notches.
    internal void Turn(float notches) => velocity -= notches * UnitsPerNotch * Friction;

    private protected override void DrawSelf(DrawList list, in Matrix3x2 toScreen, float opacity)
    {
        if (MaxOffset <= 0)
            return;

        var view = Rect;
        float length = Math.Max(ShortestBar, view.Height * view.Height / Content.ContentHeight);
        float top = view.Max.Y - ((view.Height - length) * offset / MaxOffset);
        var bar = new Rect(view.Max.X - BarWidth, top - length, BarWidth, length);
        list.Add(null, toScreen, bar, Rect.Unit, BarColor.Faded(opacity));
    }

    private void Step(float seconds)
    {
        if (isDragged && seconds > 0)
        {
            velocity = float.Lerp(velocity, (offset - offsetLastFrame) / seconds, 0.5f);
        }
        else
        {
            float remaining = velocity * MathF.Exp(-Friction * seconds);
            Offset += (velocity - remaining) / Friction;
            velocity = offset > 0 && offset < MaxOffset ? remaining : 0;
        }

        offsetLastFrame = offset;
    }

    private sealed class Glide(ScrollView view) : Component
    {
        protected override void LateUpdate() => view.Step(Time.UnscaledDelta);

        protected override void OnDisable() => view.velocity = 0;
    }
}

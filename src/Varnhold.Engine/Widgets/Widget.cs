namespace Varnhold.Engine.Widgets;

/// <summary>A rectangle of the interface, anchored within its parent's. Later siblings are drawn over earlier ones.</summary>
public class Widget(string name) : SceneObject(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The lower left of the anchor, as a share of the parent.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point about which it scales and turns, as a share of itself.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>Its size beyond that of its anchor: simply its size, unless it stretches.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 AnchoredPosition
    {
        get => LocalPosition.AsVector2();
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>Anchor, position and size in one; see <see cref="At"/>.</summary>
    public Placement Placement
    {
        get => new(AnchorMin, AnchorMax, AnchoredPosition, SizeDelta);
        set => (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta) = value;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta += new Vector2(value - Width, 0);
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta += new Vector2(0, value - Height);
    }

    public virtual Vector2 Size =>
        AnchorMin != AnchorMax && Parent is Widget parent ? (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta : SizeDelta;

    /// <summary>Its rectangle in its own coordinates.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        }
    }

    /// <summary>Its rectangle in the view's pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(ToWorld);

    /// <summary>Whether the pointer stops here. What it does then goes to the nearest control at or above this widget.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Whether it is active and no canvas group has faded it out completely.</summary>
    public bool IsShown => IsActiveInScene && Opacity > 0 && Parent is not Widget { IsShown: false };

    /// <summary>The height that a scroll view has to cover to show all of it.</summary>
    public virtual float ContentHeight => Height;

    private protected virtual float Opacity => 1;

    private protected virtual bool ClipsChildren => false;

    private protected virtual bool AdmitsPointer => true;

    private protected override Vector2 Origin =>
        Parent is Widget parent ? parent.Rect.PointAt(AnchorMin + ((AnchorMax - AnchorMin) * Pivot)) : Vector2.Zero;

    /// <summary>The nearest widget of a type at or above this one.</summary>
    public T? Closest<T>() where T : Widget => this as T ?? (Parent as Widget)?.Closest<T>();

    internal void DrawTree(DrawList list, in Matrix3x2 toScreen, float opacity)
    {
        opacity *= Opacity;
        if (opacity <= 0)
            return;

        DrawSelf(list, toScreen, opacity);
        var outerClip = list.Clip;
        if (ClipsChildren)
            list.Clip = outerClip.Intersect(Rect.Transformed(toScreen));

        foreach (var child in Children.AsSpan())
        {
            if (child.Active && child is Widget widget)
                widget.DrawTree(list, widget.ToParent * toScreen, opacity);
        }

        list.Clip = outerClip;
    }

    /// <summary>The frontmost widget of this tree that catches the pointer at a point of the parent.</summary>
    internal Widget? HitTest(Vector2 pointInParent)
    {
        if (!Active || !AdmitsPointer || !Matrix3x2.Invert(ToParent, out var fromParent))
            return null;

        var point = Vector2.Transform(pointInParent, fromParent);
        bool isInside = Rect.Contains(point);
        if (ClipsChildren && !isInside)
            return null;

        for (int i = Children.Count - 1; i >= 0; i--)
        {
            if ((Children[i] as Widget)?.HitTest(point) is { } hit)
                return hit;
        }

        return CatchesPointer && isInside ? this : null;
    }

    private protected virtual void DrawSelf(DrawList list, in Matrix3x2 toScreen, float opacity) { }
}

namespace Varnhold.Engine.Widgets;

/// <summary>An image that answers the pointer. The four pointer events are raised also while it is not interactable.</summary>
public abstract class Control : Image
{
    private const float HoverHighlight = 0.1f;

    private protected Control(string name)
        : base(name) => CatchesPointer = true;

    public event Action? PointerDown;

    public event Action? PointerUp;

    /// <summary>The pointer that pressed it has left it, or has been taken over by a scroll view.</summary>
    public event Action? PointerExit;

    /// <summary>The pointer went down and up on it.</summary>
    public event Action? PointerClick;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it and every canvas group above it are interactable.</summary>
    public bool IsOperable => Interactable && Closest<CanvasGroup>() is not { AllowsInteraction: false };

    private protected override float Highlight => Stage.Current.Router.Hovered == this && IsOperable ? HoverHighlight : 0;

    internal void Press() => PointerDown?.Invoke();

    internal void Release() => PointerUp?.Invoke();

    internal void Exit() => PointerExit?.Invoke();

    internal void CompleteClick()
    {
        bool acts = IsOperable;
        PointerClick?.Invoke();
        if (acts)
            Act();
    }

    /// <summary>The pointer that pressed it is at this pixel.</summary>
    internal virtual void Track(Vector2 pixel) { }

    private protected virtual void Act() { }
}

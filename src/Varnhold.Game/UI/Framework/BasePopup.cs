namespace Varnhold.Game.UI;

/// <summary>A popup that <see cref="UIManager"/> keeps on its stack and fades. It sits on a canvas group.</summary>
public abstract class BasePopup : Component
{
    public CanvasGroup CanvasGroup => (CanvasGroup)SceneObject;

    public Button? closeButton { get; init; }

    /// <summary>Closes the top of the stack, which need not be this popup.</summary>
    public virtual void Close() => UIManager.Me.CloseCurrentPopup();

    protected virtual void Initialize() { }

    protected virtual void Cleanup() { }

    protected override void OnCreate() => closeButton?.Clicked += Close;

    protected override void OnEnable()
    {
        Initialize();
        UIManager.SetCanvasGroupState(CanvasGroup, active: true);
    }

    protected override void OnDisable()
    {
        Cleanup();
        UIManager.SetCanvasGroupState(CanvasGroup, active: false);
    }

    protected override void OnDestroy() => closeButton?.Clicked -= Close;
}

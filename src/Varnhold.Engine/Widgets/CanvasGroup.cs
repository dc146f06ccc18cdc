namespace Varnhold.Engine.Widgets;

/// <summary>Three independent switches over a whole tree of widgets, which fills its parent unless placed otherwise.</summary>
public sealed class CanvasGroup : Widget
{
    public CanvasGroup(string name)
        : base(name) => Placement = At.Fill();

    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls below still catch the pointer but do not act.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything below.</summary>
    public bool BlocksInput { get; set; } = true;

    internal bool AllowsInteraction =>
        Interactable && (Parent as Widget)?.Closest<CanvasGroup>() is not { AllowsInteraction: false };

    private protected override float Opacity => Math.Min(Alpha, 1);

    private protected override bool AdmitsPointer => BlocksInput;
}

namespace Varnhold.Game.UI;

/// <summary>Puts a popup's looks away while a later one is open, so that a chain of popups shows one at a time.</summary>
public sealed class HiddenUnderPopup : Component
{
    /// <summary>A dialog outside the popups' layer, which counts as a later popup while it is active.</summary>
    public SceneObject? Dialog { get; init; }

    /// <summary>The looks come back only at the end of a frame, and until then no tap may fall through to the menu.</summary>
    protected override void OnCreate() => ((Widget)SceneObject).CatchesPointer = true;

    protected override void LateUpdate()
    {
        bool isCovered = Dialog is { Active: true } || IsCovered();
        foreach (var part in SceneObject.Children.AsSpan())
            part.Active = !isCovered;
    }

    private bool IsCovered()
    {
        var siblings = SceneObject.Parent is { } parent ? parent.Children.AsSpan() : [];
        for (int i = siblings.Length - 1; i >= 0 && siblings[i] != SceneObject; i--)
        {
            if (siblings[i].Active && siblings[i].GetComponent<UIPopupBase>() is not null)
                return true;
        }

        return false;
    }
}

using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>What a player makes of a widget by looking at it.</summary>
internal static class Looks
{
    /// <summary>The first label on it, such as the figure of a counter.</summary>
    public static Label Figure(this Widget widget) => widget.SelfAndDescendants().OfType<Label>().First();

    /// <summary>The label on it that reads as a number, such as a button's price. Null when there is none.</summary>
    public static Label? Price(this Widget widget) =>
        widget.SelfAndDescendants().OfType<Label>().FirstOrDefault(static label => ShownAmount.Parse(label.Text) is not null);

    /// <summary>What its labels say, for naming it.</summary>
    public static string Caption(this Widget widget) =>
        string.Join(" ", widget.SelfAndDescendants().OfType<Label>().Where(static label => label.IsShown).Select(static label => label.Text));

    /// <summary>A button in its own colours, on a screen that takes taps. A dimmed one is left alone.</summary>
    public static bool LooksEnabled(this Button button) =>
        button.IsShown
        && (button.GetComponent<UICustomButton>() is { } look ? look.buttonImage.Color == look.NormalColor : button.Interactable)
        && TakesTaps(button);

    private static bool TakesTaps(SceneObject node) =>
        node is not CanvasGroup { Interactable: false } && (node.Parent is not { } parent || TakesTaps(parent));
}

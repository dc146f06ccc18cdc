using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>Toggles that carry a <see cref="UIToggleButton"/>, each named after its caption: "Cards tab".</summary>
internal static class TabLayout
{
    public const float BarHeight = 84;

    /// <summary>A tab of the bar on the screen's lower edge, from which it grows. The bar sets its width and place.</summary>
    public static Toggle BarTab(string caption, string icon)
    {
        var tab = new Toggle($"{caption} tab")
        {
            Sprite = Theme.Tab,
            AnchorMin = new Vector2(0.5f, 0),
            AnchorMax = new Vector2(0.5f, 0),
            Pivot = new Vector2(0.5f, 0),
            Height = BarHeight,
        };
        return Finish(
            tab,
            Icon(icon, At.Top(0, 11, 46, 46)),
            Icon("lock", At.Center(0, -2, 40, 40)),
            Text(caption, Theme.Caption, At.BottomBand(3, 26, 9)),
            Icon("alert", At.TopRight(6, -6, 24, 24)));
    }

    /// <summary>A tab that looks like a button with a caption, for switching within a screen.</summary>
    public static Toggle SubTab(string caption, Placement at) => Finish(
        new Toggle($"{caption} tab") { Sprite = Theme.Button, Placement = at },
        Text(caption, Theme.Action, At.Fill(12, 0, 12, 6)),
        Icon("lock", At.Center(0, 3, 32, 32)),
        caption: null,
        Icon("alert", At.TopRight(-4, -8, 24, 24)));

    private static Toggle Finish(Toggle tab, Widget face, Widget padlock, Widget? caption, Widget dot)
    {
        tab.Color = Theme.Purple;
        dot.AddComponent(new UIPingPongScale { timeMult = 5, startVal = 0.9f, endVal = 1.1f });
        tab.Containing(face, padlock.Hidden(), dot.Hidden());
        caption?.SetParent(tab);
        var behaviour = tab.AddComponent(new UIToggleButton
        {
            DefaultColor = Theme.Purple,
            ActiveColor = Theme.Gold,
            ButtonScaleAnimator = face.AddBump(),
            ImageScaleAnimator = padlock.AddBump(),
            ImageContainer = face,
            LockImageContainer = padlock,
            TextGo = caption,
            RedCircleImage = dot,
        });
        tab.PointerClick += behaviour.OnPointerClickEvent;
        return tab;
    }
}

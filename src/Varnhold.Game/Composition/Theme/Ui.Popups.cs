using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

/// <summary>The nodes of a popup that its builder goes on to use.</summary>
/// <param name="Root">Covers the screen and starts hidden. The popup's behaviour goes on it.</param>
/// <param name="Blocker">Dims what lies behind.</param>
/// <param name="Panel">The card in the middle, which pops when it is shown.</param>
/// <param name="Title">The label on the ribbon over the panel's top edge.</param>
/// <param name="Close">The cross at the panel's corner.</param>
internal sealed record PopupFrame(Widget Root, Image Blocker, Image Panel, Label Title, Button Close)
{
    /// <summary>Gives the popup its behaviour, and its cross something to do; without that there is no cross.</summary>
    public T Drive<T>(T behaviour, Func<T, Action>? close) where T : Component
    {
        Root.AddComponent(behaviour);
        if (close is null)
            Close.Active = false;
        else
            Close.Clicked += close(behaviour);
        return behaviour;
    }
}

internal static partial class Ui
{
    /// <summary>A blocker and a titled panel. The ribbon covers the panel's top 30 units, so contents start at about 46.</summary>
    public static PopupFrame Popup(string name, string title, float width, float height, params IEnumerable<SceneObject> contents)
    {
        var root = Box(name, At.Fill()).Hidden().Containing(
            Blocker().As(out var blocker),
            Panel("Panel", At.Center(0, 0, width, height)).With(new UITransformScaleAnimateCoroutine()).Containing(contents).Containing(
                Ribbon(title, Theme.Blue, Math.Min(width - 84, 340), out var heading),
                IconButton("Close", "close", Theme.Red, At.TopRight(-12, -18, 48, 50)).As(out var close)).As(out var panel));
        return new PopupFrame(root, blocker, panel, heading, close);
    }

    /// <summary>A title over the top edge of the panel that it is put into.</summary>
    public static Image Ribbon(string title, Color color, float width, out Label heading) => new("Ribbon")
    {
        Sprite = Theme.Ribbon,
        Color = color,
        Placement = At.Top(0, -32, width, 64),
        Children = { Text(title, Theme.Title, At.Fill(38, 0, 38, 13)).As(out heading) },
    };
}

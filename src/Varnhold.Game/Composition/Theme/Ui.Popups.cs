using Varnhold.Game.Foundation;

namespace Varnhold.Game.Composition;

internal static partial class Ui
{
    /// <summary>A blocker and a titled panel. The ribbon covers its top 30 units, so contents start at about 46.</summary>
    public static PopupFrame Popup(
        string name, string title, float width, float height, params IEnumerable<SceneObject> contents)
    {
        var panel = Panel("Panel", At.Center(0, 0, width, height)).With(new UITransformScaleAnimateCoroutine());
        var root = Box(name, At.Fill()).Hidden().Containing(
            Blocker().As(out var blocker),
            panel.Containing(contents).Containing(
                Ribbon(title, Theme.Blue, Math.Min(width - 84, 340), out var heading),
                IconButton("Close", "close", Theme.Red, At.TopRight(-12, -18, 48, 50)).As(out var close)));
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

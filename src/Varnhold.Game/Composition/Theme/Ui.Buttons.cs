using Varnhold.Game.UI;

namespace Varnhold.Game.Composition;

internal static partial class Ui
{
    /// <summary>The height of the lip under a button's face.</summary>
    private const float ButtonLip = 6;

    /// <summary>A button whose contents are laid out on its face and sink with it.</summary>
    public static Button Button(string name, Color color, Placement at, params IEnumerable<SceneObject> contents) => new(name)
    {
        Sprite = Theme.Button,
        Color = color,
        Placement = at,
        Children = { Box("Contents", At.Fill(0, 0, 0, ButtonLip)).Containing(contents) },
        Components =
        {
            new UICustomButton
            {
                NormalColor = color,
                DisabledColor = Theme.Disabled,
                normalSprite = Theme.Button,
                pressedSprite = Theme.PressedButton,
            },
        },
    };

    public static Button TextButton(string text, Color color, Placement at) => TextButton(text, color, at, out _);

    /// <summary>A button with a caption, after which it is named.</summary>
    public static Button TextButton(string text, Color color, Placement at, out Label caption) =>
        Button(text, color, at, Text(text, Theme.Action, At.Fill(12, 0, 12, 0)).As(out caption));

    /// <summary>A square button with nothing but an icon.</summary>
    public static Button IconButton(string name, string icon, Color color, Placement at)
    {
        float size = MathF.Round(at.SizeDelta.X * 0.58f);
        return Button(name, color, at, Icon(icon, At.Center(0, 0, size, size)));
    }

    /// <summary>A button with an icon at its left and a caption, such as a price, beside it.</summary>
    public static Button IconTextButton(string name, string icon, string text, Color color, Placement at, out Label caption) =>
        Button(
            name, color, at,
            Icon(icon, At.Left(12, 0, 32, 32)),
            Text(text, Theme.Action, At.Fill(46, 0, 12, 0)).As(out caption));

    /// <summary>The custom button that <see cref="Button"/> put on a button.</summary>
    public static UICustomButton Custom(this Button button) => button.RequireComponent<UICustomButton>();

    public static Button OnClick(this Button button, Action handler)
    {
        button.Clicked += handler;
        return button;
    }
}

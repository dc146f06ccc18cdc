/*
 * Lays out the debug panel: a title, two scroll views that share one plate, and buttons to close,
 * to switch views and to clear the console. The behaviour is created once its widgets exist, and
 * only then are the groups of buttons made, because Groups takes it as an argument. Append stacks
 * the groups downwards, using the list's height as a running position.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Composition;

/// <summary>The debug panel: a title that reports, the list of buttons or the console.</summary>
internal static partial class DebugPanelLayout
{
    private const float HeadingHeight = 36;
    /// <summary>
    /// The gap is taken out of HeadingHeight, not added to it: of the 36, 8 are space above and 28
    /// hold the heading.
    /// </summary>
    private const float GroupGap = 8;
    /// <summary>
    /// The panel's 508 less 2 × 14 around the plate and 2 × 6 around the scroll view leaves 468, so
    /// a row of 452 fits.
    /// </summary>
    private const float RowWidth = 452;
    private const float CellGap = 6;

    public static Widget Build()
    {
        var root = Ui.Box("DebugPanel", At.Fill()).Containing(
            Ui.Blocker(),
            Ui.Panel("Panel", At.Column(508, 24, 20)).With(new UITransformScaleAnimateCoroutine().As(out var pop)).Containing(
                Ui.Icon("bug", At.TopLeft(18, 20, 44, 44)),
                Ui.Paragraph("", Theme.Value, At.TopBand(12, 60, 74)).As(out var title),
                Ui.IconButton("Close", "close", Theme.Red, At.TopRight(16, 17, 48, 50)).As(out var close),
                Ui.Plate(Theme.Night, At.Fill(14, 80, 14, 88)).Containing(
                    new ScrollView("Buttons", new Widget("List").As(out var list)) { Placement = At.Fill(6) }.As(out var buttons),
                    new ScrollView("Console", ConsoleLabel().As(out var lines)) { Placement = At.Fill(10) }.As(out var console)),
                Ui.TextButton("Buttons / Console", Theme.Blue, At.BottomLeft(14, 20, 290, 58)).Named("Toggle").As(out var toggle),
                Ui.TextButton("Clear", Theme.Orange, At.BottomRight(14, 20, 180, 58)).As(out var clear)).As(out var container));

        var panel = new UIPopupGlobalDebugButtons
        {
            PopupContainerGo = container,
            TitleText = title,
            ConsoleText = lines,
            ButtonsScrollViewGo = buttons,
            ConsoleScrollViewGo = console,
            PopupScaleAnimator = pop,
        };
        close.OnClick(panel.ButtonCloseClicked);
        toggle.OnClick(panel.ButtonToggleConsoleClicked);
        clear.OnClick(panel.ButtonClearConsoleClicked);
        // Each call starts where the last one ended, so the groups appear in the order that Groups
        // gives.
        foreach (var group in Groups(panel))
            Append(list, group);
        return root.With(panel);
    }

    private static Label ConsoleLabel() =>
        new("", Theme.Fine) { Color = Theme.Cream, Alignment = TextAlignment.Left, Wraps = true, Flows = true };

    private static void Append(Widget list, Group group)
    {
        // Multiples of four fill rows of four: 8 buttons make two full rows. Any other count gets
        // three columns, so 6 make two full rows and 5 leave a last row of two.
        int columns = group.Buttons.Length % 4 == 0 ? 4 : 3;
        // One gap is added before dividing because a row has one gap fewer than it has cells. With
        // four columns a cell is 458 / 4 - 6 = 108.5 wide, and 4 × 108.5 + 3 × 6 = 452.
        var cell = new Vector2(((RowWidth + CellGap) / columns) - CellGap, 48);
        var grid = new Grid(group.Title, columns, cell, new Vector2(CellGap))
        {
            Placement = At.TopBand(list.Height + HeadingHeight, 0),
            Pivot = new Vector2(0.5f, 1),
        };
        // The buttons go in before grid.Height is read below.
        grid.Containing(group.Buttons.Select(static button => ListButton(button.Caption).OnClick(button.Handler)));

        list.Containing(
            Ui.Box("Heading", At.Top(0, list.Height + GroupGap, RowWidth, HeadingHeight - GroupGap)).Containing(
                Ui.Icon(group.Icon, At.Left(0, 0, 26, 26)),
                Ui.Text(group.Title, Theme.Caption, At.Fill(34, 0, 0, 0), TextAlignment.Left)),
            grid);
        // Both placements above read the old height, so it may grow only after them. With a grid
        // 102 high, the next group starts 138 further down.
        list.Height += HeadingHeight + grid.Height;
    }

    /// <summary>
    /// The placement is left at its default because the grid arranges its cells.
    /// </summary>
    private static Button ListButton(string caption) =>
        Ui.Button(caption, Theme.Purple, default, Ui.Text(caption, Theme.Caption, At.Fill(8, 0, 8, 0)));
}

/*
 * Builds the hidden tutorial layer and the TutorialManager that drives it. The out variables
 * collect each widget while the tree is being built, and the manager then receives those same
 * widgets and joins the layer as a child.
 */
using Varnhold.Game.Gameplay;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The tutorial's layer: an arrow under a tooltip. Nothing on it catches the pointer.</summary>
internal static class TutorialLayout
{
    public static Widget Build()
    {
        var layer = Box("Tutorial", At.Fill()).Containing(
            new Image("Scrim") { Color = Theme.Scrim, Placement = At.Fill() }.Hidden().As(out var scrim),
            Panel("Text panel", At.Center(0, 0, 420, 140)).Hidden().As(out var textPanel),
            new CanvasGroup("Tutorial pointer") { Placement = At.Center(0, 0, 0, 0) }.Hidden().As(out var group)
                .Containing(
                    Panel("Tooltip", At.Center(0, 62, 300, 48), Theme.Sky).As(out var bubble).Containing(
                        Text("", Theme.Strong, At.Fill(14, 0, 14, 5)).As(out var tooltip)),
                    Icon("pointer", At.Center(0, -8, 46, 46)).Hidden().As(out var arrow)));
        // It pulses from its tip, which stays on the target.
        arrow.Pivot = new Vector2(0.5f, 0);
        // The arrow is hidden inside a group that is itself hidden, so showing the group alone
        // brings up just the bubble.
        group.With(new TutorialTooltip { Bubble = bubble, Arrow = arrow });

        // One arrow widget fills both tutorialArrow and arrowImage, so a change through either
        // field shows in the other.
        return layer.Containing(MainScene.Manager(new TutorialManager
        {
            TutorialScrim = scrim,
            tutorialCanvas = layer,
            tutorialArrow = arrow,
            TutorialUIContainer = group,
            TutorialTextContainer = textPanel,
            tooltipText = tooltip,
            arrowImage = arrow,
        }));
    }
}

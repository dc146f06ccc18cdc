using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>
/// The notice that the progress is not being saved, over the top of every screen but below the popups' titles, and then its
/// badge between the counters and the buttons of the top bar. Both let every tap through to what lies behind them.
/// </summary>
internal static class SaveNoticeLayout
{
    public static Widget Build() => Box(nameof(UISaveNotice), At.Fill())
        .Containing(
            new Image("Notice") { Sprite = Theme.Pill, Color = Theme.Ink, Placement = At.TopBand(66, 74, 14) }
                .Hidden()
                .As(out var notice)
                .With(new UITransformScaleAnimateCoroutine())
                .Containing(
                    Icon("warning", At.Left(14, 0, 48, 48)),
                    Text("Progress not saved", Theme.Caption, At.Fill(76, 9, 20, 34), TextAlignment.Left),
                    Text("The game keeps trying. Is the disk full, or read-only?", Theme.Tiny, At.Fill(76, 36, 20, 11),
                        TextAlignment.Left)),
            new Image("Unsaved") { Sprite = Theme.Pill, Color = Theme.Ink, Placement = At.Top(74, 16, 52, 46) }
                .Hidden()
                .As(out var badge)
                .With(new UITransformScaleAnimateCoroutine())
                .Containing(Icon("warning", At.Center(0, 1, 34, 34))))
        .With(new UISaveNotice { Notice = notice, Badge = badge });
}

using Varnhold.Game.Foundation;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The notice that the progress is not being saved. It lets every tap through to what lies behind it.</summary>
internal static class SaveNoticeLayout
{
    public static Widget Build() => Box(nameof(UISaveNotice), At.Fill())
        .Containing(
            new Image("Notice") { Sprite = Theme.Pill, Color = Theme.Shade, Placement = At.Top(0, 168, 460, 72) }
                .Hidden()
                .As(out var notice)
                .With(new UITransformScaleAnimateCoroutine())
                .Containing(
                    Icon("warning", At.Left(14, 0, 48, 48)),
                    Text("Progress not saved", Theme.Caption, At.Fill(76, 10, 20, 36), TextAlignment.Left),
                    Text("The game keeps trying. Is the disk full, or read-only?", Theme.Tiny, At.Fill(76, 38, 20, 12), TextAlignment.Left)))
        .With(new UISaveNotice { Notice = notice });
}

using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The four screens, and over them the layer that holds every screen's popups.</summary>
internal static class ScreensLayout
{
    public static Widget Build(Widget ratingPanel)
    {
        var popups = Box("Popups", At.Fill());
        return Box(nameof(UIManager), At.Fill())
            .With(new UIManager { popupContainer = popups })
            .Containing(MainMenuLayout.Build(popups), HudLayout.Build(popups), GameOverLayout.Build(popups, ratingPanel))
            .Containing(TopBar(), popups);
    }

    /// <summary>A screen's object, under the name by which the manager looks for it.</summary>
    public static CanvasGroup NewScreen(UIScreenType type, params IEnumerable<SceneObject> contents) =>
        new CanvasGroup(type.ToString()).Hidden().Containing(contents);

    private static CanvasGroup TopBar() =>
        NewScreen(
            UIScreenType.TopBar,
            Counter("coin", At.TopLeft(24, 17, 128, 34), out var coins),
            Counter("gem", At.TopLeft(174, 17, 118, 34), out var gems))
        .With(new UITopBar
        {
            TotalCoinsText = coins,
            TotalGemsText = gems,
            CoinScaleAnimator = coins.AddBump(),
            GemScaleAnimator = gems.AddBump(),
        });
}

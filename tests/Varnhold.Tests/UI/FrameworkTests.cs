/*
 * Checks the shared parts of the user interface in a headless game: fades of bars and popups, the
 * cover between screens, shortened totals and held buttons. The fade tests start one fade, run the
 * game for a fraction of its length, start the opposite one and then run long enough for both. A
 * step that the overtaken fade still carried out would thus show in the final state. Two of them
 * set Time.Scale to 0, so their fades must advance without game time.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Tests.UI;

public sealed class FrameworkTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOvertakenFadeLeavesNoTraceEvenInAPause(bool animate)
    {
        using var game = HeadlessGame.Start();
        game.ReachMenu();
        Time.Scale = 0;

        UIManager.Me.HideTopBar(animate: false);
        UIManager.Me.ShowTopBar(animate: true);
        UIManager.Me.ShowScreen(UIScreenType.MainMenu, animate: true);
        // After 0.1 seconds the bar is still fading in when it is hidden again, with a fade or at
        // once. If the first fade went on, it would bring Alpha back up.
        game.Run(0.1);
        UIManager.Me.HideTopBar(animate);
        game.Run(0.5);

        Assert.True(UITopBar.Me.CanvasGroup is { Alpha: 0, Interactable: false, BlocksInput: false });
        Assert.True(UIMainMenu.Me.CanvasGroup is { Alpha: 1, Interactable: true, BlocksInput: true });
    }

    [Fact]
    public void AStackedPopupThatIsReopenedWhileItFadesStaysOpen()
    {
        using var game = HeadlessGame.Start();
        var popup = new StackedPopup();
        UIManager.Me.popupContainer.Children.Add(new CanvasGroup("Stacked").With(popup));
        game.ReachMenu();
        Assert.False(game.Shows("Stacked"));

        UIManager.Me.ShowPopup<StackedPopup>();
        popup.Close();
        game.Run(0.1);
        // The close is still fading, and its end would switch the popup off; reopening has to
        // cancel that. The last close is left alone and does switch it off.
        UIManager.Me.ShowPopup<StackedPopup>();
        game.Run(0.5);
        Assert.True(game.Shows("Stacked"));

        popup.Close();
        game.Run(0.5);
        Assert.False(popup.SceneObject.Active);
    }

    [Fact]
    public void TheCoverBlocksTapsOnlyWhileItIsUpAndCompletesEachFadeOnce()
    {
        using var game = HeadlessGame.Start();
        game.ReachMenu();
        var fader = ScreenFader.Me;
        var calls = new List<string>();
        fader.OnFadeInComplete += () => calls.Add("covered");
        Time.Scale = 0;

        fader.FadeIn(() => calls.Add("done"));
        game.Run(0.25);
        Assert.False(game.CanReach(game.Find("Battle!")));

        fader.FadeOutIfFaderVisible();
        game.Run(0.25);
        // The cover is already gone, so there is nothing to fade and the callback must run
        // straight away. The list below also proves that the event comes before the callback of
        // FadeIn, and that neither runs twice.
        fader.FadeOutIfFaderVisible(() => calls.Add("at once"));
        Assert.True(game.CanReach(game.Find("Battle!")));
        Assert.Equal(["covered", "done", "at once"], calls);
    }

    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10_000, "10k")]
    public void TheTopBarShortensTotalsFromTenThousand(double coins, string shown)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.coins = 0));
        game.ReachMenu();
        DataManager.Me.AddCoins(coins);
        Assert.Equal(shown, UITopBar.Me.TotalCoinsText.Text);
    }

    [Fact]
    public void AHeldButtonRepeatsOnlyWhileItIsInteractable()
    {
        using var game = HeadlessGame.Start();
        game.ReachMenu();
        var button = game.Find<Button>("Base");
        var custom = button.RequireComponent<UICustomButton>();
        custom.canPressAndHold = true;
        int clicks = 0;
        // Clicks 1 and 2 leave the button interactable and click 3 turns it off, while the hold
        // goes on for the rest of the 3 seconds.
        button.Clicked += () => custom.SetInteractable(++clicks < 3);

        game.Hold(button, seconds: 3);

        Assert.Equal(3, clicks);
    }

    private sealed class StackedPopup : BasePopup;
}

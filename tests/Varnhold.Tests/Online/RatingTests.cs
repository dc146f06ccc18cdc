/*
 * Checks when the game asks for a rating and what it does with the answers, both from the player
 * and from the store. The first tests win a battle, with and without a store page configured, and
 * look at the popups, the opened links and the preferences. The last one puts in a store whose
 * reply the test sends from another thread, and follows it through the console.
 */
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Tests.Online;

public sealed class RatingTests
{
    private const string Title = "Enjoying the game?";
    private const string StorePage = "https://store.example/varnhold";

    [Theory]
    [InlineData("Rate Now", 1, 0)]
    [InlineData("Maybe Later", 0, 0)]
    [InlineData("No Thanks", 0, 1)]
    public void TheFirstWinAsksOnce(string answer, int pagesOpened, int declined)
    {
        using var game = HeadlessGame.Start(
            Journeys.Veteran() with { Settings = static settings => settings with { StorePageUrl = StorePage } });
        game.ReachBattle();
        game.EndBattle(UnitFaction.Enemy);

        game.Run(4);
        // The question comes first and holds back the victory popup, so Collect can be reached
        // only after an answer.
        Assert.False(game.Shows("Victory!"));
        game.Open(answer, "Collect");
        // Reports a first win once more. Whatever the answer was, the question must not return.
        NativeRatingManager.Me.OnFirstBattleWon();
        game.Run(3);

        Assert.False(game.Shows(Title));
        Assert.Equal(Enumerable.Repeat(StorePage, pagesOpened), game.OpenedLinks);
        Assert.Equal(declined, Preferences.Current.GetInt("RatingDeclined"));
    }

    [Fact]
    public void WithoutAStorePageTheFirstWinAsksNothing()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachBattle();
        game.EndBattle(UnitFaction.Enemy);

        game.Run(4);
        Assert.True(game.Shows("Victory!"));
        Assert.False(game.Shows(Title));
        game.Open("Collect");

        // Nothing was shown, so nothing may be recorded as shown.
        Assert.Equal(0, Preferences.Current.GetInt("RatingDialogShown"));
        Assert.Empty(game.OpenedLinks);
    }

    [Theory]
    [InlineData(true, true, "flow launched successfully.")]
    [InlineData(true, false, "flow launch failed.")]
    [InlineData(false, false, "ReviewInfo request failed.")]
    public void TheStoresAnswersReachTheGameOnTheMainThread(bool grants, bool launches, string line)
    {
        var store = new FakeStore(launches);
        using var game = HeadlessGame.Start(new() { Online = all => all with { CreateReviewManager = () => store } });
        game.ReachMenu();
        NativeRatingManager.Me.DebugShowRatingDialog();

        var platform = new Thread(() => store.Answer(grants)) { IsBackground = true };
        platform.Start();
        // The join ends only if the answer is passed on without waiting for the game, which is not
        // stepping meanwhile. The listener's line must then be missing until Step runs it on the
        // main thread.
        Assert.True(platform.Join(TimeSpan.FromSeconds(10)), "The store's answer is still being handled on its thread.");
        Assert.DoesNotContain("Listener", UIPopupGlobalDebugButtons.Me.ConsoleContent);
        game.Step();

        Assert.Contains(line, UIPopupGlobalDebugButtons.Me.ConsoleContent);
        // The game's own question appears whenever the store's flow does not launch, whether the
        // request or the launch failed.
        Assert.Equal(!launches, game.Shows(Title));
    }

    private sealed class FakeStore(bool launches) : IReviewManager
    {
        /// <summary>
        /// Continuations may run on the thread that completes this task, so the game's handling can
        /// begin on the store's thread, which is the case under test.
        /// </summary>
        private readonly TaskCompletionSource<object> request = new();

        public Task<object> RequestReviewFlow() => request.Task;

        /// <summary>
        /// Throws from the call itself and does not return a failed task, so the caller has to
        /// handle an immediate exception.
        /// </summary>
        public Task LaunchReviewFlow(object reviewInfo) => launches ? Task.CompletedTask : throw new InvalidOperationException();

        public void Answer(bool grants)
        {
            if (grants)
                request.SetResult("ticket");
            else
                request.SetCanceled();
        }
    }
}

/*
 * Plays rewarded advertisements in a headless game and checks what is paid, when, and how they
 * leave the time scale. Most tests start from a veteran's record in world 2, reach a battle, open
 * an offer and either close the advertisement early or let it run to its end. The last test
 * replaces the mediation with one that fails each initialisation and records its calls in order.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Tests.Online;

public sealed class AdvertisementTests
{
    private static HeadlessOptions Veteran => Journeys.Veteran(static record => record.currentWorld = 2);

    [Fact]
    public void FoodIsPaidOnlyForWatchingToTheEndWhileTheBattleStandsStill()
    {
        using var game = HeadlessGame.Start(Veteran);
        game.ReachBattle();
        game.AwaitAdvertisement();
        game.Open("Food for an ad");
        float food = ResourceManager.Me.FoodAmount;

        game.Run(2);
        Assert.False(game.CanReach(game.Find("Pause")));
        game.Tap("Advertisement/Close");
        // Closing early pays nothing. The tolerance leaves room for the little food that may come
        // in while the battle runs.
        Assert.Equal(food, ResourceManager.Me.FoodAmount, tolerance: 0.05);
        Assert.Equal(1, Time.Scale);

        game.AwaitAdvertisement();
        game.Tap("Food for an ad");
        // Food is read again because the battle has moved on since the first reading, and only the
        // reward should make up the difference.
        food = ResourceManager.Me.FoodAmount;
        game.RunUntil(static () => !AdInterlude.Me.IsShowing);
        Assert.Equal(food + ResourceManager.Me.GetWatchAdFoodReward(), ResourceManager.Me.FoodAmount, tolerance: 0.05);
        Assert.Equal(1, Time.Scale);
        Assert.False(game.Shows("Food for an ad"));
    }

    [Fact]
    public void CoinsDoubleOnceEvenStraightAfterASkippedAdvertisement()
    {
        using var game = HeadlessGame.Start(Veteran);
        game.ReachBattle();
        GameManager.Me.AddBattleCoins(40);
        game.EndBattle(UnitFaction.Player);
        game.Run(1);
        double banked = DataManager.Me.GetCoins();
        var button = game.Find<Button>("Double coins");

        // The skipped advertisement must leave the button usable, since the second attempt follows
        // at once with no wait for another one to load.
        game.Open("Double coins", "Advertisement/Close");
        Assert.True(button.IsOperable);

        game.Tap(button);
        game.PressBack();
        game.Run(AdInterlude.Seconds);
        Assert.False(button.IsOperable);
        game.Tap("Collect");
        // The 40 battle coins are paid twice over, 40 x 2 = 80, on top of the balance read before
        // collecting.
        Assert.Equal(banked + 80, DataManager.Me.GetCoins());
    }

    [Fact]
    public void ARefusalLeavesTheDoublingButtonUsable()
    {
        using var game = HeadlessGame.Start(
            Veteran with { Settings = static settings => settings with { RewardedAdUnitIdAndroid = "" } });
        game.ReachBattle();
        game.EndBattle(UnitFaction.Player);

        game.Open("Double coins");

        Assert.False(AdInterlude.Me.IsShowing);
        Assert.True(game.Find<Button>("Double coins").IsOperable);
    }

    [Fact]
    public void AnAdvertisementOverThePausePopupLeavesItsPauseAlone()
    {
        using var game = HeadlessGame.Start(Veteran);
        game.ReachBattle();
        game.AwaitAdvertisement();
        game.Open("Pause");

        // Asked for directly, because the pause popup is already open. The scale must still be 0
        // after the advertisement ends, and only Resume brings it back to 1.
        IronSourceManager.Me.ShowRewardedAd();
        game.PressBack();
        game.Run(AdInterlude.Seconds + 1);
        Assert.Equal(0, Time.Scale);

        game.Tap("Resume");
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(13, true)]
    [InlineData(14, false)]
    public void AChildsMetadataComesBeforeAnInitialisationThatIsRetried(int age, bool isChild)
    {
        var mediation = new FailingMediation();
        using var game = HeadlessGame.Start(new()
        {
            Preferences = new() { [C.PLAYER_PREFS_SELECTED_AGE] = age },
            Online = all => all with { Ads = mediation },
        });

        game.Run(12);

        string[] metadata =
        [
            "is_deviceid_optout=true", "is_child_directed=true", "interlude_coppa=true", "AdMob_TFCD=true", "AdMob_TFUA=true",
            "AdMob_MaxContentRating=MAX_AD_CONTENT_RATING_G", "AppLovin_AgeRestrictedUser=true",
        ];
        // Each attempt fails, so twelve seconds hold three of them. A child's metadata is expected
        // once, ahead of the first attempt: seven entries, then three inits. At 14 the list holds
        // the inits alone.
        Assert.Equal([.. isChild ? metadata : [], "init", "init", "init"], mediation.Calls);
    }

    private sealed class FailingMediation : IAdMediation
    {
        /// <summary>
        /// Success is never raised here, so the handlers need not be kept.
        /// </summary>
        public event Action? InitSucceeded { add { } remove { } }

        public event Action<string>? InitFailed;

        public List<string> Calls { get; } = [];

        public string AdvertiserId => "";

        public bool PausesGame { get; set; }

        public void Initialize(string appKey)
        {
            Calls.Add("init");
            // Raised before Initialize returns, so the caller must cope with a failure that
            // arrives inside its own call.
            InitFailed?.Invoke("offline");
        }

        public void SetMetaData(string key, string value) => Calls.Add($"{key}={value}");

        public void OnApplicationPause(bool isPaused) { }

        public IRewardedAd CreateRewardedAd(string adUnitId) => throw new NotSupportedException();
    }
}

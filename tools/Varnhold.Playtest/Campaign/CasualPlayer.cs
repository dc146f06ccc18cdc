using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>
/// Plays without tactics and by taps alone: sends the units in turn, shops after each battle and evolves as soon as it can.
/// It goes by what the screen shows, and fails as soon as the screen and the game part ways.
/// </summary>
internal sealed partial class CasualPlayer(HeadlessGame game, bool unlocksUnits, Purchases purchases, SaveLedger saves)
{
    private const double ReactionSeconds = 0.2;

    /// <summary>A lone shooter can hold off a trickle of fighters for longer than anybody would watch.</summary>
    private const double PatienceSeconds = 300;

    /// <summary>A battle's coins are counted in fractions, and the purse they go to in whole coins.</summary>
    private const double BankRounding = 0.5;

    /// <summary>The base health that the upgrades screen showed last, which the hold has to bring to the next battle.</summary>
    private string? holdHealth;

    /// <summary>This world's battles so far.</summary>
    private readonly List<Battle> battles = [];

    /// <summary>Where the player is, for naming it in a failure.</summary>
    private string place = "At the start";

    private static DataManager Data => DataManager.Me;

    private static double Minutes => Time.UnscaledNow / 60;

    public WorldReport PlayWorld(double mostMinutes)
    {
        try
        {
            Await(IsInMenu, "waiting for the menu to open");
            int world = Data.GetCurrentWorld();
            while (Data.GetCurrentWorld() == world && Minutes < mostMinutes)
            {
                battles.Add(Fight());
                Require(saves.Fault());
                Shop();
                Require(saves.Fault());
            }

            return new WorldReport(world, battles, Minutes, IsFinished: Data.GetCurrentWorld() > world);
        }
        catch (PlaytestException stuck)
        {
            throw new PlaytestException($"{place}, {stuck.Message}");
        }
    }

    private Battle Fight()
    {
        var battle = new Battle(
            Data.GetCurrentWorld(), Data.GetCurrentLevel(), Data.GetPlayerUnitLevel(),
            Data.GetFoodGenerationRate(), Data.GetBaseHp());
        string battleName = $"battle {battle.Place} at rank {battle.Rank}";
        place = $"In {battleName}";
        var coins = new CoinLedger();
        var food = new FoodLedger(FoodLedger.StartingUnitOf(battle.World, battle.Rank));
        void Observe()
        {
            coins.Observe();
            food.Observe();
        }

        game.Stepped += Observe;
        try
        {
            Press("Battle!", "the battle", static () => UIGameHUD.Me is { IsVisible: true, CanvasGroup.Interactable: true }, 0);
            string? brought = HoldWatch.BarOf(UnitFaction.Player)?.healthText?.Text;
            Require(holdHealth is null || brought == holdHealth
                ? null
                : $"our hold has '{brought}' health, but the upgrades screen showed '{holdHealth}'.");
            double start = Time.Now;
            SendUnits(until: start + PatienceSeconds, food);
            battle = battle with
            {
                Seconds = Time.Now - start,
                IsWon = GameManager.Me.HasPlayerWon,
                EnemyHoldLeft = HoldWatch.BarOf(UnitFaction.Enemy)?.healthFillImage.FillAmount ?? 1,
            };
            Require(IsBattleOver() ? food.EndFault() : food.Fault());

            double purse = Data.GetCoins();
            LeaveBattle(coins);
            place = $"After {battleName}";
            Require(coins.BankFault(Data.GetCoins() - purse));
            return battle with { Coins = Data.GetCoins() - purse };
        }
        finally
        {
            game.Stepped -= Observe;
        }
    }

    private void LeaveBattle(CoinLedger coins)
    {
        popupCoins = null;
        if (GameStateManager.Me.IsBattleActive)
        {
            Press("Pause", "the pause popup", () => game.Shows("Pause popup"));
            coins.Close();
            Press("Quit", "the menu", IsInMenu);
            return;
        }

        Await(static () => UIGameOver.Me is { IsVisible: true, CanvasGroup.Interactable: true }, "waiting for the game-over popup to open");
        game.Run(1);
        if (game.Shows("Later"))
            Press("Later", "the rating dialog to close", () => !game.Shows("Later"));

        var popup = UIGameOver.Me.PopupGameOver;
        if (IsSaving)
            TakeDoubling(popup, coins);
        else
            DeclineDoubling(popup);
        string shown = popupCoins = popup.CoinAmountText.Text;
        double purse = Data.GetCoins();
        coins.Close();
        Press("Collect", "the menu", IsInMenu);
        Require(ShownAmount.Parse(shown) is { } gathered && gathered.Widened(BankRounding).Holds(Data.GetCoins() - purse)
            ? null
            : $"it showed {shown} coins gathered, but {Data.GetCoins() - purse:0.##} were banked.");
    }

    /// <summary>
    /// Asks for the advertisement that doubles the coins and closes it unwatched, as a player who thinks better of it does:
    /// the button has to answer, and the coins and the button are left as they were.
    /// </summary>
    private void DeclineDoubling(UIPopupGameOver popup)
    {
        var doubling = popup.CollectDoubleButton.button;
        if (!doubling.IsShown || !doubling.LooksEnabled())
            return;

        string coins = popup.CoinAmountText.Text;
        Press("Double coins", "the advertisement", static () => AdInterlude.Me.IsShowing);
        Press(
            "Advertisement/Close", "the game-over popup with 'Double coins' enabled",
            () => !AdInterlude.Me.IsShowing && doubling.LooksEnabled());
        Require(popup.CoinAmountText.Text == coins
            ? null
            : $"an advertisement closed unwatched turned the {coins} coins gathered into {popup.CoinAmountText.Text}.");
    }

    private void SendUnits(double until, FoodLedger ledger)
    {
        var hud = UIGameHUD.Me;
        var food = Wallet.Food;
        Offer[] spawns = [.. new[] { hud.SpawnUnitCButton, hud.SpawnUnitAButton, hud.SpawnUnitBButton }
            .Where(static spawn => spawn.SpawnButton.IsShown)
            .Select(spawn => new Offer(spawn.SpawnButton.Name, spawn.SpawnButton, food))];
        var watch = new HoldWatch();

        // The battle goes by a clock that may stand still or crawl, which must not keep the player for ever.
        double lastChance = Time.UnscaledNow + PatienceSeconds + HoldWatch.LongestUnharmedSeconds;
        var (battleTime, movedAt) = (Time.Now, Time.UnscaledNow);
        for (int sent = 0; GameStateManager.Me.IsBattleActive && Time.Now < until;)
        {
            if (Time.Now > battleTime)
                (battleTime, movedAt) = (Time.Now, Time.UnscaledNow);
            if (Time.UnscaledNow > movedAt + LongestWaitSeconds)
                throw Stuck($"in a battle whose clock has stood still for {Time.UnscaledNow - movedAt:F0} s");
            if (Time.UnscaledNow > lastChance)
                throw Stuck($"in a battle that is still on after {PatienceSeconds + HoldWatch.LongestUnharmedSeconds:F0} s");
            Require(watch.Fault() ?? food.Fault() ?? ledger.Fault() ?? FirstFault(spawns) ?? GoalFault(hud.DailyGoalDisplay));

            var next = spawns[sent % spawns.Length];
            if (IsSaving && TakeFoodForAd(hud, ledger))
            {
                continue;
            }
            else if (IsGoalMet(hud.DailyGoalDisplay))
            {
                ClaimGoal(hud.DailyGoalDisplay);
            }
            else if (next.Button.LooksEnabled())
            {
                Buy(next, "a unit on the lane", HasSentUnitSince(Time.Now), ReactionSeconds, IsBattleOver);
                sent++;
            }
            else
            {
                game.Run(ReactionSeconds);
            }
        }
    }

    private static bool IsBattleOver() => !GameStateManager.Me.IsBattleActive;

    private static Func<bool> HasSentUnitSince(double moment) => () =>
        UnitManager.Me.PlayerUnits.Any(unit => !unit.IsBase && unit.spawnedTime >= moment);

    private static bool IsInMenu() => UIMainMenu.Me is { IsVisible: true, CanvasGroup.Interactable: true };
}

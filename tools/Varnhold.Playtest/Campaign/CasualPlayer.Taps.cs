using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

// Every tap expects something to follow, and every wait ends.
internal sealed partial class CasualPlayer
{
    /// <summary>Longer than any screen of the game takes to answer, and well within a minute.</summary>
    private const double LongestWaitSeconds = 20;

    private const double SettleSeconds = 1;

    private Widget? popups;

    /// <summary>Taps a control and lets what it opens settle, and fails when what it was for does not follow.</summary>
    private void Press(string control, string result, Func<bool> hasResult, double settleSeconds = SettleSeconds)
    {
        string where = ScreenName();
        game.Tap(control);
        game.Run(settleSeconds);
        Await(hasResult, () => $"on the {where}, '{control}' ({Quoted(LabelOf(control))}) took the tap but {result} did not follow");
    }

    /// <summary>
    /// Taps an offer that looks enabled, and fails unless it took the price that it showed and what it buys followed.
    /// Every purchase is paid for on the tap. Nothing is expected once what the purchase was for is moot.
    /// </summary>
    private void Buy(Offer offer, string result, Func<bool> hasResult, double settleSeconds, Func<bool>? isMoot = null)
    {
        string where = ScreenName();
        Require(offer.Fault() ?? offer.Wallet.Fault());
        string price = offer.Price.Text;
        string purse = offer.Wallet.Counter.Text;
        double held = offer.Wallet.Held();
        game.Tap(offer.Button);
        double taken = held - offer.Wallet.Held();
        game.Run(settleSeconds);
        if (isMoot?.Invoke() == true)
            return;
        Await(
            hasResult,
            () => $"on the {where}, '{offer.Name}' looked enabled at the price {price} with {purse} {offer.Wallet.Amounts}, "
            + $"but {result} did not follow the tap");
        Require(offer.PaymentFault(price, taken));
        purchases.Note(offer.Name, place);
    }

    /// <summary>Steps until the condition holds, and fails naming what was awaited after a while of game time.</summary>
    private void Await(Func<bool> condition, string what) => Await(condition, () => what);

    private void Await(Func<bool> condition, Func<string> what)
    {
        for (double end = Time.UnscaledNow + LongestWaitSeconds; !condition(); game.Step())
        {
            if (Time.UnscaledNow > end)
                throw Stuck($"{what()} within {LongestWaitSeconds} s");
        }
    }

    private static bool IsGoalMet(UIDailyGoalDisplay goal) =>
        goal.goalPanel is Widget { IsShown: true } && goal.goalPanelImage.Color == goal.goalPanelCompletedColor;

    /// <summary>Null unless the goal is met and its panel does not show it.</summary>
    private static string? GoalFault(UIDailyGoalDisplay goal) =>
        goal.goalPanel is Widget { IsShown: true } && !IsGoalMet(goal) && DailyGoalManager.Me.GetCurrentGoal() is { completed: true }
            ? $"'{goal.dailyGoalText.Text}' is met, but its panel does not show it."
            : null;

    /// <summary>A met goal pays the gems on its panel.</summary>
    private void ClaimGoal(UIDailyGoalDisplay goal)
    {
        var gems = DataManager.Me.GetGems();
        var (number, reward) = (goal.dailyGoalText.Text, goal.rewardAmountText.Text);
        game.Tap(goal.goalPanelImage);
        game.Run(ReactionSeconds);
        Await(
            () => goal.goalPanel is Widget { IsShown: false } || goal.dailyGoalText.Text != number,
            $"on the battle HUD, the met '{number}' was tapped but the next goal did not follow");
        double paid = DataManager.Me.GetGems() - gems;
        Require(ShownAmount.Parse(reward) is { } shown && shown.Holds(paid)
            ? null
            : $"'{number}' showed a reward of {reward} gems, but paid {paid:0.##}.");
    }

    private void Require(string? fault)
    {
        if (fault is not null)
            throw new PlaytestException($"on the {ScreenName()}, {fault}");
    }

    private PlaytestException Stuck(string what) => new($"stuck {what}. Shown: {string.Join(" | ", game.ShownTexts)}");

    /// <summary>The popup on top, or else the screen under it.</summary>
    private string ScreenName()
    {
        popups ??= game.Find("Popups");
        if (popups.Children.OfType<Widget>().LastOrDefault(static popup => popup.IsShown) is { } popup)
            return popup.Name;

        if (!IsInMenu())
            return UIGameHUD.Me is { IsVisible: true, CanvasGroup.Interactable: true } ? "battle HUD" : "screen";

        var menu = UIMainMenu.Me;
        UIMainScreenBase[] tabs = [menu.UpgradeScreen, menu.CardsScreen, menu.SettingsScreen, menu.BattleScreen];
        string? tab = tabs.FirstOrDefault(static tab => tab.SceneObject is Widget { IsShown: true })?.SceneObject.Name;
        return tab is null ? "menu" : IsShown(menu.UpgradeScreen.EvolutionSubScreen) ? $"evolution sub-screen of the {tab}" : tab;
    }

    private static bool IsShown(Component screen) => screen.SceneObject is Widget { IsShown: true };

    private string LabelOf(string control) => game.FindAll<Widget>(control).FirstOrDefault()?.Caption() ?? "";

    private static string Quoted(string label) => label.Length == 0 ? "no label" : $"reading '{label}'";
}

/*
 * Everything shown here comes from the battle state in GameManager: Show reads the outcome and the
 * coins afresh, and no copy of either is kept. The double button asks for a rewarded ad, and the
 * ad's callback either adds the coins a second time or gives the button back. Hide is also the way
 * out, since it has GameManager collect the coins and end the battle.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Game.UI;

/// <summary>Names a battle's outcome and offers to double its coins. Closing it banks them and leaves the battle.</summary>
public sealed class UIPopupGameOver : UIPopupBase
{
    private const float ShortPanelHeight = 184;
    private const float TallPanelHeight = 277;

    public required Label CoinAmountText { get; init; }

    public required Label HeadingText { get; init; }

    public required UICustomButton CollectDoubleButton { get; init; }

    public required Label CollectDoubleButtonText { get; init; }

    public required UITransformScaleAnimateCoroutine PopupContainerAnimator { get; init; }

    public required Widget ContainerTransform { get; init; }

    public required SceneObject VictoryDecoration { get; init; }

    public required SceneObject DefeatDecoration { get; init; }

    public void Show()
    {
        SceneObject.Active = true;
        ShowCoins();
        bool won = GameManager.Me.HasPlayerWon;
        HeadingText.Text = won ? "Victory!" : "Game Over";
        VictoryDecoration.Active = won;
        DefeatDecoration.Active = !won;

        bool first = GameManager.Me.IsFirstWorldFirstBattle();
        CollectDoubleButton.SceneObject.Active = !first;
        // The height follows the double button: 184 when it is hidden after the very first battle,
        // 277 when the panel must hold it.
        ContainerTransform.Height = first ? ShortPanelHeight : TallPanelHeight;
        // A successful doubling leaves the button disabled, so each showing has to enable it
        // again.
        AllowDoubling(true);
    }

    public override void Hide()
    {
        base.Hide();
        GameManager.Me.CollectBattleCoinsAndExitBattle();
    }

    public void CollectDoubleClicked()
    {
        // Before asking, because a refusal may come at once and has to leave the button usable.
        AllowDoubling(false);
        AdsManager.Me.ShowRewardedAd(OnRewardedAdFinished);
    }

    protected override void OnEnable() => PopupContainerAnimator.AnimateScale();

    private void OnRewardedAdFinished(bool reward)
    {
        if (!reward)
        {
            Log.Error("OnRewardedAdFinished: No reward.");
            AllowDoubling(true);
            return;
        }

        // Adds the present total onto itself, so 120 coins become 240. The button stays disabled
        // on this path, which limits a showing to one doubling.
        GameManager.Me.AddBattleCoins(GameManager.Me.GetBattleCoins());
        ShowCoins();
    }

    private void ShowCoins() => CoinAmountText.Text = Utils.FormatNumber(GameManager.Me.GetBattleCoins());

    private void AllowDoubling(bool allow) =>
        UIManager.SetCustomButtonInteractable(CollectDoubleButton, CollectDoubleButtonText, allow);
}

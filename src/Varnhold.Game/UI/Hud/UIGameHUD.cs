/*
 * Prepares three spawn slots from the player's current line-up and shows the figures of the battle
 * as they are handed in. Initialize sets up the slots, the ad button and the goal panel, and the
 * start and end of a battle turn the bottom controls on and off. Spawn clicks go on to
 * UnitManager. A press on the ad button goes to AdsManager, whose callback adds the food and
 * starts the cooldown.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Game.UI;

/// <summary>The screen of a running battle: food, spawn buttons, the coin tally, the daily goal and the pause button.</summary>
public sealed class UIGameHUD : UIScreenBase<UIGameHUD>
{
    private const float HighestFoodFigure = 99;
    private const double WatchAdCooldown = 60;

    /// <summary>From this much food a second the bar would only flicker, so it stays full.</summary>
    private const float FullBarFoodRate = 1.75f;

    /// <summary>
    /// A point on the Time.Now clock. Zero means that the button may be shown straight away.
    /// </summary>
    private double nextWatchAdButtonShowTime;
    /// <summary>
    /// The figure last written. It is -1 when none has been, which no clamped amount can equal, so
    /// the next update is sure to write the label.
    /// </summary>
    private int _lastDisplayedFoodValue = -1;

    public required SceneObject BottomContainer { get; init; }

    public required Label BattleCoinsText { get; init; }

    public required Label FoodValueText { get; init; }

    public required Slider ProgressBarSlider { get; init; }

    public required UITransformScaleAnimateCoroutine CoinContainerAnimator { get; init; }

    public required Widget CoinCollectPoint { get; init; }

    public required UIUnitDetailsComponent SpawnUnitAImageComponent { get; init; }

    public required UIUnitDetailsComponent SpawnUnitBImageComponent { get; init; }

    public required UIUnitDetailsComponent SpawnUnitCImageComponent { get; init; }

    public required UISpawnUnitButton SpawnUnitAButton { get; init; }

    public required UISpawnUnitButton SpawnUnitBButton { get; init; }

    public required UISpawnUnitButton SpawnUnitCButton { get; init; }

    public required SceneObject WatchAdButtonGameObject { get; init; }

    public required Label WatchAdButtonFoodCostText { get; init; }

    public required UIDailyGoalDisplay DailyGoalDisplay { get; init; }

    public required UIPopupPause PausePopup { get; init; }

    public required SceneObject PauseButtonGameObject { get; init; }

    public Widget SpawnUnitAButtonTransform => SpawnUnitAButton.SpawnButton;

    public bool CanShowWatchAdButton => Time.Now >= nextWatchAdButtonShowTime;

    /// <summary>Worked out each time, because the window may have been resized.</summary>
    public Vector3 CoinCollectWorldPosition => Camera.Main?.ScreenToWorld(CoinCollectPoint.Position.AsVector2()) ?? Vector3.Zero;

    /// <summary>
    /// Read at each use, so a click spawns from the line-up of that moment. The slots are drawn
    /// from it in Initialize, which has to run again when it changes.
    /// </summary>
    private static LevelData LineUp => LevelManager.Me.CurrentPlayerUnitLevel;

    public void Initialize()
    {
        _lastDisplayedFoodValue = -1;
        PrepareSlot(SpawnUnitAImageComponent, SpawnUnitAButton, LineUp.UnitA, unitNumber: 1);
        PrepareSlot(SpawnUnitBImageComponent, SpawnUnitBButton, LineUp.UnitB, unitNumber: 2);
        PrepareSlot(SpawnUnitCImageComponent, SpawnUnitCButton, LineUp.UnitC, unitNumber: 3);
        // The cooldown is checked here and not in each frame: prepared 40 seconds after a reward,
        // the screen has no ad button; after 60 seconds it has one.
        WatchAdButtonGameObject.Active = CanShowWatchAdButton;
        WatchAdButtonFoodCostText.Text = $"{ResourceManager.Me.GetWatchAdFoodReward()}";
        DailyGoalDisplay.Initialize();
    }

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        // A pause popup left open earlier must not come back with the screen.
        PausePopup.Hide();
        PauseButtonGameObject.Active = true;
    }

    public void OnBattleStarted() => BottomContainer.Active = true;

    public void OnBattleEnded()
    {
        BottomContainer.Active = false;
        PauseButtonGameObject.Active = false;
        PausePopup.Hide();
    }

    public void UpdateFoodText(float foodAmount)
    {
        // The cast drops the fraction, so 7.9 shows as 7, and the clamp turns 120 into 99 and
        // anything negative into 0.
        int figure = (int)Math.Clamp(foodAmount, 0, HighestFoodFigure);
        if (figure != _lastDisplayedFoodValue)
        {
            _lastDisplayedFoodValue = figure;
            FoodValueText.Text = $"{figure}";
        }

        bool staysFull = DataManager.Me.GetFoodGenerationRate() >= FullBarFoodRate;
        // The bar shows the way to the next whole food: 7.25 fills a quarter of it. It uses the
        // amount before clamping, so it keeps moving above 99.
        ProgressBarSlider.Value = staysFull ? 1 : foodAmount - MathF.Floor(foodAmount);
        SpawnUnitAButton.UpdateFoodCostText();
        SpawnUnitBButton.UpdateFoodCostText();
        SpawnUnitCButton.UpdateFoodCostText();
    }

    public void UpdateBattleCoinsText(bool animate)
    {
        if (animate)
            CoinContainerAnimator.AnimateScale();
        BattleCoinsText.Text = Utils.FormatNumber(GameManager.Me.GetBattleCoins());
    }

    /// <summary>Where coins fly to, in the plane of the battle.</summary>
    public Vector3 GetCoinCollectPosition() => CoinCollectWorldPosition with { Z = 0 };

    public void DebugResetWatchAdButtonTimer()
    {
        // Clearing the time alone would not bring the button back before the next Initialize, so
        // it is also activated here.
        nextWatchAdButtonShowTime = 0;
        WatchAdButtonGameObject.Active = true;
    }

    public void OnSpawnUnitAClicked()
    {
        UnitManager.Me.SpawnPlayerUnit(LineUp.UnitA);
        // Of the three slots, only this one reports its click to the tutorial, and it does so
        // after the spawn call.
        TutorialManager.Me.OnUnitAButtonClicked();
    }

    public void OnSpawnUnitBClicked() => UnitManager.Me.SpawnPlayerUnit(LineUp.UnitB);

    public void OnSpawnUnitCClicked() => UnitManager.Me.SpawnPlayerUnit(LineUp.UnitC);

    public void OnPauseButtonClicked()
    {
        // After quitting, the button is still there while the menu loads.
        if (GameStateManager.Me.IsBattleActive)
            PausePopup.Show();
    }

    public void OnWatchAdToGetFoodClicked() => AdsManager.Me.ShowRewardedAd(OnRewardedAdFinished);

    private static void PrepareSlot(UIUnitDetailsComponent picture, UISpawnUnitButton button, string? unitId, int unitNumber)
    {
        picture.Initialize(unitId, unitNumber, showUnlockUI: true, isPlayer: true, maskEnabled: true);
        button.Initialize(unitId);
        // The first slot is there from the start, while the second and third wait until their unit
        // number is unlocked. A hidden slot has still been initialized.
        button.SceneObject.Active = unitNumber == 1 || DataManager.Me.HasUnlockedUnit(unitNumber);
    }

    private void OnRewardedAdFinished(bool reward)
    {
        // Without a reward neither the food nor the cooldown changes, and the button stays for
        // another try.
        if (!reward)
        {
            Log.Error("OnRewardedAdFinished: No reward.");
            return;
        }

        ResourceManager.Me.AddFood(ResourceManager.Me.GetWatchAdFoodReward());
        // Counted from the reward and not from the press, so the time spent on the ad does not
        // shorten the wait.
        nextWatchAdButtonShowTime = Time.Now + WatchAdCooldown;
        WatchAdButtonGameObject.Active = false;
    }
}

/*
 * Builds the battle screen through ScreensLayout.NewScreen, which hides it and names it, then
 * attaches UIGameHUD with the widgets caught while the tree was made. Slot and DailyGoal return
 * parts that go into this tree, while PausePopup adds its frame to the shared popups layer.
 * Handlers are wired at the end, when the behaviours they belong to exist.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;
using static Varnhold.Game.Composition.Ui;

namespace Varnhold.Game.Composition;

/// <summary>The battle's screen: goal, coins and pause at the top, food and spawn buttons on a tray at the bottom.</summary>
internal static class HudLayout
{
    /// <summary>
    /// The slots are measured from the tray's lower edge and the food row from its upper one, so a
    /// smaller value pushes them together. The slots reach 14 + 144 = 158 up and the ad button
    /// comes down to 290 - 78 = 212, which leaves 54 between.
    /// </summary>
    private const float TrayHeight = 290;
    /// <summary>
    /// The distance between the slots' centres. A slot is 162 wide, so 11 is left between
    /// neighbours, and the row spans 2 * 173 + 162 = 508.
    /// </summary>
    private const float SlotPitch = 173;

    public static CanvasGroup Build(Widget popups)
    {
        // The collect point has no size and draws nothing. It lies inside the counter, so it moves
        // along with it.
        var root = ScreensLayout.NewScreen(
            UIScreenType.GameHUD,
            DailyGoal().As(out var goal).SceneObject,
            IconButton("Pause", "pause", Theme.Blue, At.TopRight(16, 12, 56, 58)).As(out var pause),
            Counter("coin", At.TopRight(16, 86, 128, 34), out var coins).Named("Battle coins").Containing(
                Box("Collect point", At.Left(12, 0, 0, 0)).As(out var collectPoint)),
            new Image("Tray") { Sprite = Theme.Tab, Color = Theme.Tray, Placement = At.BottomBand(0, TrayHeight, -4) }
                .As(out var tray)
                .Containing(
                    ProgressBar("Food bar", Theme.Orange, At.Top(-52, 32, 346, 36)).As(out var foodBar).Containing(
                        Icon("food", At.Left(-30, 3, 58, 58)),
                        Text("0", Theme.Title, At.Fill()).Named("Food").As(out var food)),
                    Button(
                        "Food for an ad", Theme.Green, At.Top(192, 22, 124, 56),
                        Icon("watch", At.Left(9, 0, 32, 32)),
                        Icon("food", At.Left(48, 0, 28, 28)),
                        Text("", Theme.Action, At.Fill(76, 0, 10, 0)).As(out var adFood)).As(out var watchAd),
                    Slot("A", -SlotPitch, out var pictureA, out var spawnA),
                    Slot("B", 0, out var pictureB, out var spawnB),
                    Slot("C", SlotPitch, out var pictureC, out var spawnC)));

        // Setting PausePopup also builds that popup and adds it to the layer, so this initializer
        // does more than assign.
        var hud = root.AddComponent(new UIGameHUD
        {
            BottomContainer = tray,
            BattleCoinsText = coins,
            CoinContainerAnimator = coins.AddBump(),
            CoinCollectPoint = collectPoint,
            FoodValueText = food,
            ProgressBarSlider = foodBar,
            SpawnUnitAImageComponent = pictureA,
            SpawnUnitBImageComponent = pictureB,
            SpawnUnitCImageComponent = pictureC,
            SpawnUnitAButton = spawnA,
            SpawnUnitBButton = spawnB,
            SpawnUnitCButton = spawnC,
            WatchAdButtonGameObject = watchAd,
            WatchAdButtonFoodCostText = adFood,
            DailyGoalDisplay = goal,
            PausePopup = PausePopup(popups),
            PauseButtonGameObject = pause,
        });
        pause.OnClick(hud.OnPauseButtonClicked);
        watchAd.OnClick(hud.OnWatchAdToGetFoodClicked);
        spawnA.SpawnButton.OnClick(hud.OnSpawnUnitAClicked);
        spawnB.SpawnButton.OnClick(hud.OnSpawnUnitBClicked);
        spawnC.SpawnButton.OnClick(hud.OnSpawnUnitCClicked);
        return root;
    }

    /// <summary>A spawn button in its socket, whose padlock shows for as long as the unit is not bought.</summary>
    private static Widget Slot(string letter, float x, out UIUnitDetailsComponent picture, out UISpawnUnitButton spawn)
    {
        // The picture leaves 38 free at the bottom for the cost, which takes up 3 + 32 = 35 of it.
        var button = Button(
            $"Spawn {letter}", Theme.Blue, At.Fill(),
            UnitPanels.HudPicture(At.Fill(10, 10, 10, 38)).As(out picture).SceneObject,
            Box("Cost", At.Bottom(0, 3, 70, 32)).As(out var price).Containing(
                Icon("food", At.Left(4, 0, 28, 28)),
                Text("", Theme.Action, At.Fill(38, 0, -10, 0), TextAlignment.Left).As(out var cost)));
        // Set here so that the three spawn buttons behave alike. The pause and ad buttons are not
        // given it.
        button.Custom().canPressAndHold = true;
        spawn = button.AddComponent(
            new UISpawnUnitButton { FoodCostText = cost, ScaleAnimator = price.AddBump(), SpawnButtonCustom = button.Custom() });

        // The padlock lies in the plate, which comes before the button in the slot. The button
        // fills the slot and covers it, so hiding the button is enough to reveal the padlock, and
        // a change in their order would put it on top.
        var padlock = Icon("lock", At.Center(0, 0, 44, 44));
        padlock.Color = Theme.Disabled.WithAlpha(0.45f);
        return Box($"Slot {letter}", At.Bottom(x, 14, 162, 144))
            .Containing(Plate(Theme.Ink.WithAlpha(0.4f), At.Fill(6)).Containing(padlock), button);
    }

    private static UIDailyGoalDisplay DailyGoal()
    {
        // The texts keep 54 free at the left, past the icon's end at 10 + 38 = 48, and 52 at the
        // right, past the reward's at 9 + 40 = 49.
        var panel = new Button("Daily goal") { Sprite = Theme.Panel, Placement = At.TopLeft(14, 66, 278, 74) }.Containing(
            Icon("goal", At.Left(10, 3, 38, 38)),
            Text("", Theme.Note, At.Fill(54, 10, 52, 44), TextAlignment.Left).As(out var number),
            Text("", Theme.Strong, At.Fill(54, 29, 52, 17), TextAlignment.Left).As(out var description),
            Icon("gem", At.TopRight(14, 9, 30, 30)),
            Text("", Theme.Caption, At.TopRight(9, 38, 40, 24)).As(out var reward));

        // A goal is worded in the very frame that shows it.
        number.Prepare("Daily Goal");
        // These goals exist only for their wording, with zeros for both numbers. A new GoalType is
        // picked up by itself, but its GetDescription then runs while the screen is being built,
        // where an exception would stop the build.
        foreach (var type in Enum.GetValues<GoalType>())
            description.Prepare(new DailyGoal(type, 0, 0).GetDescription());

        // The behaviour sits on a box around the panel and not on the panel, so hiding the panel
        // does not hide the object that carries the behaviour. The one button is passed both as
        // the panel and as its image.
        var display = Box("Goal display", At.Fill()).Containing(panel).AddComponent(new UIDailyGoalDisplay
        {
            goalText = description,
            dailyGoalText = number,
            rewardAmountText = reward,
            goalPanel = panel,
            goalPanelImage = panel,
            goalPanelColor = Theme.Cream,
            goalPanelCompletedColor = Theme.Lime,
            panelAnimator = panel.AddBump(),
        });
        panel.OnClick(display.OnGoalPanelClicked);
        return display;
    }

    private static UIPopupPause PausePopup(Widget popups)
    {
        var frame = Popup(
            "Pause popup", "Paused", 400, 300,
            IconTextButton("Resume", "play", "Resume", Theme.Green, At.Top(0, 58, 260, 76), out _).As(out var resume),
            IconTextButton("Quit", "logout", "Quit battle", Theme.Red, At.Top(0, 150, 260, 68), out _).As(out var quit),
            Text("You keep the coins gathered so far.", Theme.Muted, At.BottomBand(34, 28, 24)));
        popups.Children.Add(frame.Root);

        // The function has to take the popup from its parameter, as the variable outside is not
        // assigned until Drive returns. Resume then gets the same Hide.
        var popup = frame.Drive(new UIPopupPause(), static popup => popup.Hide);
        resume.OnClick(popup.Hide);
        quit.OnClick(popup.OnQuitButtonClicked);
        return popup;
    }
}

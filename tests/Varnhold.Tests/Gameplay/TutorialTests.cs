/*
 * Leads a new player through the tutorial and checks that its pointer and caption appear when they
 * should, aim at the right control and cover nothing else. Follow waits for a caption, checks the
 * arrow and taps the control, which moves the tutorial on. Look only inspects, and collects faults
 * with the help of Covered, IsIcon and Lineage. Other tests enter midway with a prepared record.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests;

public sealed class TutorialTests
{
    private const string Pointer = "Tutorial pointer";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewPlayerIsLedFromTheFirstSpawnToTenCards(bool closesAfterEachStep)
    {
        Action<HeadlessGame>[] steps = [FightTheFirstBattle, UpgradeFood, BuyCards, BeLeftAlone];
        using var folder = new TemporaryFolder();
        // The four steps run either in one game or in one game each. In the second case the folder
        // is all that links them, so progress has to come back from the save.
        foreach (var sitting in steps.Chunk(closesAfterEachStep ? 1 : steps.Length))
        {
            using var game = HeadlessGame.Start(new() { Folder = folder.Path });
            foreach (var step in sitting)
            {
                game.ReachMenu();
                step(game);
            }

            Assert.Empty(game.Errors);
            Assert.All(game.Warnings, static warning => Assert.StartsWith("Goal type does not match", warning));
        }

        static void FightTheFirstBattle(HeadlessGame game)
        {
            // Tabs stay locked until the tutorial gets to them, and the lock is checked before the
            // step that opens each.
            Assert.False(game.Find<Toggle>("Upgrades tab").Interactable);
            game.ReachBattle();
            Follow(game, "Tap here to spawn Unit A", "Spawn A");
            Assert.False(game.Shows(Pointer));
            // The first battle is lost on purpose: the tutorial goes on without a win.
            game.EndBattle(UnitFaction.Player);
            game.Tap("Collect");
        }

        static void UpgradeFood(HeadlessGame game)
        {
            Assert.False(game.Find<Toggle>("Cards tab").Interactable);
            Follow(game, "Tap here for upgrades", "Upgrades tab");
            // The other upgrade is hidden until food has been bought, so the player cannot spend
            // the coins meant for it.
            Assert.False(game.Shows("Base health row"));
            Follow(game, "Upgrade food production rate", "Upgrade food");
            Assert.True(game.Shows("Base health row"));
            game.Tap("Battle tab");
        }

        static void BuyCards(HeadlessGame game)
        {
            Follow(game, "Tap here for cards", "Cards tab");
            Follow(game, "Buy 10x cards", "Buy 10 cards");
            Assert.True(game.Shows("New Cards"));
        }

        static void BeLeftAlone(HeadlessGame game)
        {
            Assert.False(game.Shows(Pointer));
            Assert.True(TutorialManager.Me.HasCompletedTutorial());
            Assert.Equal(10, CardManager.Me.GetTotalCardsBought());
        }
    }

    [Fact]
    public void APennilessPlayerIsGivenWhatEachStepCosts()
    {
        using var game = HeadlessGame.Start(Journeys.Pupil(TutorialStep.FirstBattleOverReadyForFoodUpgrade));

        // The detour through another sub-tab enters the upgrades a second time. A gift handed out
        // on every visit would raise the final sums.
        game.TapThrough("Upgrades tab", "Evolution sub-tab", "Upgrades sub-tab", "Upgrade food");
        game.TapThrough("Battle tab", "Cards tab", "Buy 10 cards");

        Assert.Equal((92, 50), (DataManager.Me.GetCoins(), DataManager.Me.GetGems()));
    }

    [Fact]
    public void TheArrowIsNotShownOverThePausePopupTheGameOverPopupOrTheMenu()
    {
        using var game = HeadlessGame.Start();
        game.ReachBattle();
        game.RunUntil(() => game.Shows(Pointer), timeout: 20);

        game.Tap("Pause");
        Assert.False(game.Shows(Pointer));
        game.PressBack();
        // The pointer must come back when the popup closes: hiding it does not end the step.
        game.RunUntil(() => game.Shows(Pointer));

        // The spawn was never tapped, so the step is still open and the next battle has to show it
        // again.
        game.EndBattle(UnitFaction.Player);
        Assert.False(game.Shows(Pointer));
        game.Tap("Collect");
        game.ReachMenu();
        Assert.False(game.Shows(Pointer));

        game.ReachBattle();
        Follow(game, "Tap here to spawn Unit A", "Spawn A");
    }

    [Fact]
    public void TheArrowDoesNotPointAtAButtonOfAnotherTab()
    {
        using var game = HeadlessGame.Start(Journeys.Pupil(TutorialStep.FoodUpgradedReadyForCards));

        // The step aims at a button on the cards tab; after leaving that tab the pointer would
        // hang over something unrelated.
        game.TapThrough("Cards tab", "Upgrades tab");
        Assert.False(game.Shows(Pointer));

        game.Tap("Cards tab");
        Follow(game, "Buy 10x cards", "Buy 10 cards");
    }

    [Fact]
    public void APlayerWhoHasWonABattleIsNotTaught()
    {
        // The stored stage is in the middle of the tutorial, but the won battle outweighs it, and
        // the cards tab is open without any lesson.
        using var game = HeadlessGame.Start(
            Journeys.Veteran(static record => (record.tutorialStage, record.maxLevelWon, record.maxLevelReached) = (2, 1, 2)));

        game.TapThrough("Cards tab");

        Assert.True(game.Shows("Cards screen"));
        Assert.False(game.Shows(Pointer));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1260)]
    [InlineData(720, 960)]
    public void ACaptionHidesNothingButWhatItPointsAt(int width, int height)
    {
        using var game = HeadlessGame.Start(new() { Size = (width, height) });
        // Faults are gathered over the whole walk and reported together, so one failing run shows
        // every bad placement.
        var faults = new List<string>();

        game.ReachBattle();
        Look("Spawn A");
        game.Tap("Spawn A");
        game.EndBattle(UnitFaction.Player);
        game.Tap("Collect");
        game.ReachMenu();
        Look("Upgrades tab");
        game.TapThrough("Upgrades tab");
        Look("Upgrade food");
        game.TapThrough("Upgrade food", "Battle tab");
        Look("Cards tab");
        // The arrow stays on the cards tab on the way back to the upgrades.
        game.TapThrough("Upgrades tab");
        Look("Cards tab");
        game.TapThrough("Evolution sub-tab");
        Look("Cards tab");
        game.TapThrough("Cards tab");
        Look("Buy 10 cards");

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        void Look(string target)
        {
            game.RunUntil(() => game.Shows(Pointer), timeout: 20);
            // Half a second lets the caption come to rest before it is measured.
            game.Run(0.5);
            var caption = game.Find("Tooltip");
            Assert.True(caption.IsShown, $"No caption by {target}");
            if (caption.IsShown)
            {
                var bubble = caption.ScreenRect;
                // The intersection with the screen equals the bubble only if the bubble lies
                // wholly inside.
                if (bubble.Intersect(new Rect(Vector2.Zero, Screen.Size)) != bubble)
                    faults.Add($"By {target} the caption leaves the screen: {bubble}");

                Covered(target, "caption", bubble);
            }

            // The arrow swells and shrinks as it pulses: follow it through a whole beat.
            var arrow = game.Find($"{Pointer}/pointer");
            // The area grows by each frame's rectangle, so it ends as the smallest one that holds
            // the arrow at every size during five seconds.
            var swept = arrow.ScreenRect;
            for (int frame = 0; frame < 5 * HeadlessGame.FramesPerSecond; frame++)
            {
                game.Step();
                swept = swept.Union(arrow.ScreenRect);
            }

            Covered(target, "arrow", swept);
        }

        void Covered(string target, string what, Rect area)
        {
            var aim = game.Find(target);
            var layer = game.Find("Tutorial");
            // Counts as hidden any shown control, label with text or icon that overlaps the area.
            // The target and the tutorial layer are left out together with everything inside them,
            // which is why the whole line of parents is searched. The reversed line gives a path
            // from the root for the message.
            faults.AddRange(
                from widget in game.Objects.OfType<Widget>()
                where widget is Control or Label { Text.Length: > 0 } || IsIcon(widget)
                where widget.IsShown && widget.Closest<Canvas>() is not null
                let lineage = Lineage(widget).ToList()
                where !lineage.Contains(aim) && !lineage.Contains(layer)
                where !widget.ScreenRect.Intersect(area).IsEmpty
                select $"By {target} the {what} {area} meets {string.Join('/', lineage.Select(static node => node.Name).Reverse())}");
        }
    }

    /// <summary>Waits for a tooltip, checks that it is on screen and its arrow over the control, and taps that.</summary>
    private static void Follow(HeadlessGame game, string tooltip, string control)
    {
        game.RunUntil(() => game.Shows(tooltip), timeout: 20);
        game.Run(0.5);
        var target = game.Find(control).ScreenRect;
        var bubble = game.Find("Tooltip").ScreenRect;
        // Just the horizontal aim is checked, with the arrow's centre between the target's edges.
        Assert.InRange(game.Find($"{Pointer}/pointer").ScreenRect.Center.X, target.Min.X, target.Max.X);
        Assert.True(bubble.Min.X >= 0 && bubble.Max.X <= Screen.Width);
        game.Tap(control);
    }

    /// <summary>A picture drawn whole, as icons are, where panels and bars stretch theirs.</summary>
    private static bool IsIcon(Widget widget) => widget is Image { Enabled: true, Sprite.Slice: var slice } && slice == default;

    /// <summary>
    /// Starts with the node itself and climbs to the root, so a search in it also finds the node.
    /// </summary>
    private static IEnumerable<SceneObject> Lineage(SceneObject node)
    {
        for (var each = node; each is not null; each = each.Parent)
            yield return each;
    }
}

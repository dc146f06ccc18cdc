/*
 * Drives the debug panel in a headless game and checks that its reports agree with what happened.
 * Tests reach the panel with ReachDebugPanel and press buttons with TapDebug, by group and
 * caption. A report goes to ConsoleContent at once, while ConsoleText, the laid-out text, is
 * filled when the console is visible; TitleText carries the latest report.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Tests.UI;

public sealed class DebugPanelTests
{
    private static UIPopupGlobalDebugButtons Panel => UIPopupGlobalDebugButtons.Me;

    [Fact]
    public void EveryButtonCanBeTappedAndReports()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachDebugPanel();
        // The count takes in the whole panel, while the loop below presses just the buttons of its
        // list. Adding or removing a button means changing this number.
        Assert.Equal(76, game.Find("DebugPanel").SelfAndDescendants().OfType<Button>().Count());

        foreach (var button in game.Find("DebugPanel/List").SelfAndDescendants().OfType<Button>())
        {
            // Cleared before the tap, so that anything in the console afterwards came from this
            // button.
            Panel.ButtonClearConsoleClicked();
            game.TapDebug(button.Parent!.Name, button.Name);
            Assert.True(Panel.ConsoleContent.Length > 0, $"{button.Parent.Name}/{button.Name} said nothing.");
            // A button may bring up an ad, which has to be gone before the next tap.
            game.RunUntil(static () => !AdInterlude.Me.IsShowing);
        }
    }

    [Fact]
    public void TheConsoleKeepsItsLinesButIsLaidOutOnlyWhileItIsVisible()
    {
        using var game = HeadlessGame.Start();
        game.ReachDebugPanel();
        game.TapDebug("Coins", "+100");
        // The report has been made, but the hidden text stays empty until the toggle shows it
        // together with the earlier lines.
        Assert.Empty(Panel.ConsoleText.Text);

        game.Tap("DebugPanel/Toggle");
        Assert.StartsWith("PlayFabEditorLoginProvider", Panel.ConsoleText.Text);
        Assert.Contains("Added 100 coins\n", Panel.ConsoleText.Text);

        game.Tap("Clear");
        Assert.Equal(("", "Debug"), (Panel.ConsoleText.Text, Panel.TitleText.Text));
    }

    /// <summary>
    /// In the last three rows the game refuses the change, so the report must name the level that
    /// still holds, 1, and not claim the one asked for.
    /// </summary>
    [Theory]
    [InlineData("Max level", "+1", "Max level increased to 2")]
    [InlineData("Max level", "-1", "Max level decreased to 1")]
    [InlineData("Player level", "Set to 2", "Player level stays at 1: 2 was refused")]
    [InlineData("Current level", "+1", "Current level stays at 1: 2 was refused")]
    [InlineData("Progress", "Evolve", "Player level stays at 1: evolving was refused")]
    public void ALevelButtonReportsWhatReallyHappened(string group, string caption, string report)
    {
        using var game = HeadlessGame.Start();
        game.ReachDebugPanel();

        game.TapDebug(group, caption);

        Assert.Equal(report, Panel.TitleText.Text);
    }

    [Theory]
    [InlineData("Load", true)]
    [InlineData("Reset save", false)]
    public void CardsAndGoalsWriteIntoARecordThatReplacedTheirs(string caption, bool keepsCards)
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachDebugPanel();
        game.TapDebug("Cards", "Get all");
        game.Run(3);

        game.TapDebug("Save data", caption);

        var record = DataManager.Me.GetLocalGameData();
        Assert.Equal(keepsCards, CardManager.Me.GetPlayerCards().Count > 0);
        // Load and Reset save both put another record in place. A manager that held on to the
        // cards or goals of the old one would go on changing data that is no longer saved.
        Assert.Equal(record.playerCards, CardManager.Me.GetPlayerCards());
        Assert.Contains(DailyGoalManager.Me.GetCurrentGoal(), record.dailyGoalsData!.goals);
    }
}

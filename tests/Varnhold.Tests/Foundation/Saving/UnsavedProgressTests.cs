/*
 * Plays the full game on a file store that can refuse writes, and checks what the player is told
 * and what is caught up later. The first test follows the notice from a failed save in battle
 * through recovery to the message returned at closing. The second checks that an id created while
 * the disk was full reaches the preferences file after progress can be saved again.
 */
using Varnhold.Game;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests;

public sealed class UnsavedProgressTests
{
    /// <summary>
    /// The full notice is shown first and gives way to the short badge, which stays while saving
    /// fails.
    /// </summary>
    private const string Notice = "Progress not saved";
    private const string Badge = "Unsaved";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingSaveIsShownWhileTheBattleGoesOnAndTheCloseTellsOfIt(bool failsAtClose)
    {
        UnreliableFiles? files = null;
        using var game = HeadlessGame.Start(Journeys.Veteran() with { FileStore = store => files = new UnreliableFiles(store) });
        game.ReachBattle();
        var disk = Assert.IsType<UnreliableFiles>(files);

        disk.FailsWrites = true;
        DataManager.Me.AddCoins(1);
        game.Run(1);
        Assert.True(game.Shows(Notice));
        Assert.Equal((GameState.Battle, false), (GameStateManager.Me.CurrentState, GameManager.Me.IsPaused));
        var spawn = game.Find<Button>("Spawn A");
        // The button may not be usable yet, so the battle is given up to 20 seconds to make it so;
        // that also shows that play continues.
        game.RunUntil(() => spawn.IsOperable, timeout: 20);
        game.Tap(spawn);
        game.Run(0.5);
        // The player's base is in the same list and has to be filtered out before counting the
        // spawned unit.
        Assert.Single(UnitManager.Me.PlayerUnits, static unit => !unit.IsBase);
        game.Run(UISaveNotice.SpellOutSeconds);
        Assert.Equal((false, true), (game.Shows(Notice), game.Shows(Badge)));

        disk.FailsWrites = false;
        DataManager.Me.AddCoins(1);
        game.Run(0.1);
        Assert.Equal((false, false), (game.Shows(Notice), game.Shows(Badge)));

        disk.FailsWrites = failsAtClose;
        // This change waits for a delayed save, so closing has to write it. Close returns the
        // failure's message, or null when the write succeeds.
        DataManager.Me.SetSfxOn(false);
        Assert.Equal(failsAtClose ? "No space left on device." : null, VarnholdGame.Close(game.Stage));
    }

    [Fact]
    public void TheCloudIdThatAFullDiskRefusedAtTheFirstStartIsWrittenOnceItTakesTheProgress()
    {
        UnreliableFiles? files = null;
        using var game = HeadlessGame.Start(new()
        {
            FileStore = store => files = new UnreliableFiles(store) { FailsWrites = true },
        });
        game.ReachMenu();
        var disk = Assert.IsType<UnreliableFiles>(files);
        string id = Preferences.Current.GetString(C.PLAYFAB_EDITOR_ID);
        // Reads the real file past the wrapper, so it shows what is on disk and not what the game
        // holds in memory.
        string Stored() => File.ReadAllText(game.PathOf(Preferences.FileName));
        Assert.DoesNotContain(id, Stored(), StringComparison.Ordinal);

        disk.FailsWrites = false;
        DataManager.Me.SetSfxOn(false);
        // Slightly more than the two-second delay of a save. The test never saves the preferences
        // itself; the successful save of progress has to bring that about.
        game.Run(2.1);

        Assert.StartsWith("EDITOR_", id, StringComparison.Ordinal);
        Assert.Contains(id, Stored(), StringComparison.Ordinal);
    }
}

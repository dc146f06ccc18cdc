using Varnhold.Game;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests;

public sealed class UnsavedProgressTests
{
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
        game.RunUntil(() => spawn.IsOperable, timeout: 20);
        game.Tap(spawn);
        game.Run(0.5);
        Assert.Single(UnitManager.Me.PlayerUnits, static unit => !unit.IsBase);
        game.Run(UISaveNotice.SpellOutSeconds);
        Assert.Equal((false, true), (game.Shows(Notice), game.Shows(Badge)));

        disk.FailsWrites = false;
        DataManager.Me.AddCoins(1);
        game.Run(0.1);
        Assert.Equal((false, false), (game.Shows(Notice), game.Shows(Badge)));

        disk.FailsWrites = failsAtClose;
        DataManager.Me.SetSfxOn(false);
        Assert.Equal(failsAtClose ? "No space left on device." : null, VarnholdGame.Close(game.Stage));
    }
}

/*
 * Stages battles for pictures, each in a game of its own. Fight plays a battle for a while by
 * tapping the spawn buttons in turn, and the shot then kills a base, pauses or makes saving fail.
 * Finish skips the fighting and ends the battle at once for the two result screens.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>A battle from its first unit to its end.</summary>
internal sealed class BattleShots : IShotList
{
    /// <summary>
    /// Fight cycles through these, so A comes up every second turn, and B and C every fourth.
    /// </summary>
    private static readonly string[] SpawnButtons = ["Spawn C", "Spawn A", "Spawn B", "Spawn A"];

    private static HeadlessOptions WellFed => Journeys.Veteran(static record =>
    {
        (record.currentLevel, record.currentLevelMax, record.maxLevelReached, record.maxLevelWon) = (4, 4, 4, 3);
        (record.playerUnitLevel, record.foodRate, record.baseHp) = (4, 1.7f, 900);
    });

    public IEnumerable<Shot> Shots =>
    [
        new("battle-early", static game =>
        {
            game.ReachBattle();
            // Food has to build up before the first unit can be sent, so the tap waits until the
            // button can be used.
            game.RunUntil(() => game.Find<Button>("Spawn A").IsOperable, timeout: 20);
            game.Tap("Spawn A");
            game.Run(7);
        }),
        new("battle-crowded", Journeys.ReachCrowdedBattle) { Options = WellFed },
        new("battle-falling-base", static game =>
        {
            Fight(game, seconds: 25);
            UnitManager.DebugKillBase(UnitFaction.Enemy);
            // Kept short to catch the base while it is still falling.
            game.Run(0.4);
        })
        {
            Options = WellFed,
        },
        new("battle-pause", static game =>
        {
            Fight(game, seconds: 15);
            game.Tap("Pause");
            game.Run(1);
        })
        {
            Options = WellFed,
        },
        new("battle-unsaved", static game =>
        {
            // Writes start to fail only after the fight, so that the game loads and plays
            // normally. The cast in the next step needs the FileStore option below, and the added
            // coin gives the game a change to save.
            Fight(game, seconds: 10);
            ((UnreliableFiles)Host.Current.Files).FailsWrites = true;
            DataManager.Me.AddCoins(1);
            game.Run(1.5);
        })
        {
            Options = WellFed with { FileStore = static files => new UnreliableFiles(files) },
        },
        new("battle-victory", static game => Finish(game, UnitFaction.Enemy, coins: 1284)) { Options = WellFed },
        new("battle-defeat", static game => Finish(game, UnitFaction.Player, coins: 18)),
    ];

    private static void Fight(HeadlessGame game, double seconds)
    {
        game.ReachBattle();
        // The end is in game time and is tested only between taps, so a wait for a button can
        // overrun it. With 25 seconds, the shot goes on after at least 28.2, counting the run that
        // follows the loop.
        double end = Time.Now + seconds;
        for (int turn = 0; Time.Now < end; turn++)
        {
            var button = game.Find<Button>(SpawnButtons[turn % SpawnButtons.Length]);
            game.RunUntil(() => button.IsOperable);
            game.Tap(button);
        }

        game.Run(3.2);
    }

    private static void Finish(HeadlessGame game, UnitFaction loser, double coins)
    {
        game.ReachBattle();
        // The coins have to be in the battle's total before it ends, since the result is drawn
        // from the battle that EndBattle closes.
        GameManager.Me.AddBattleCoins(coins);
        game.EndBattle(loser);
        game.Run(1);
    }
}

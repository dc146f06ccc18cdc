/*
 * Checks the timing of enemy waves when the tables name waves or wavelets that do not exist: these
 * are reported and skipped, and cost no time.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using static Varnhold.Tests.BattleScene;

namespace Varnhold.Tests;

public sealed class EnemyWaveTests
{
    [Fact]
    public void Waves_keep_their_delays_and_go_on_past_what_the_tables_lack()
    {
        using var game = HeadlessGame.Start(Breakable(out var assets));
        // The tables are replaced before the menu is reached, while they are still to be loaded.
        assets.Texts[GameDataManager.WAVES_DATA_ADDRESSABLE] = "Id,WaveDelay,WaveletIds\nmossgrove_1_push,5,lost|two";
        assets.Texts[GameDataManager.WAVELETS_DATA_ADDRESSABLE] = "Id,WaveletDelay,Enemies\ntwo,2,1:0.5|3:1";
        game.ReachMenu();
        GameStateManager.Me.ChangeState(GameState.Battle);
        double start = Time.Now;
        var (enemies, level) = (UnitManager.Me.EnemyUnits, LevelManager.Me.CurrentLevel);

        // Delays add up: wave 5 + wavelet 2 + enemy 0.5 = 7.5 for unit A, and one more second for
        // unit C. The newest enemy is the last in the list.
        foreach (var (unitId, due) in new[] { (level.UnitA, 7.5), (level.UnitC, 8.5) })
        {
            game.RunUntil(() => enemies[^1].UnitData.Id == unitId);
            Assert.Equal(due, Time.Now - start, tolerance: 0.05);
        }

        Assert.Contains("No wave found with id 'mossgrove_1_probe' in level mossgrove_1", game.Errors);
        Assert.Contains("No enemies found for wavelet lost", game.Errors);
    }
}

using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Playtest;

/// <summary>
/// A coin ledger for each battle of a game that is played at random: what the purse gains as the battle is left may be no
/// more than what fell, doubled when an advertisement was shown over the battle's end.
/// </summary>
internal sealed class CoinWatch
{
    /// <summary>A purse this full shows no coins that are added to it.</summary>
    private const double Uncountable = 1e28;

    private CoinLedger? battle;
    private GameState lastState;
    private double purse;
    private string? fault;

    public void Follow(HeadlessGame game) => game.Stepped += Observe;

    /// <summary>Null while no battle banked more than fell.</summary>
    public string? Fault() => fault;

    private void Observe()
    {
        if (GameStateManager.MeOrNull is not { } states || DataManager.MeOrNull is not { } data)
            return;

        var state = states.CurrentState;
        double coins = data.GetLocalGameData().coins;
        if (state == GameState.Battle && lastState != GameState.Battle && battle is null)
            battle = new CoinLedger { MayLoseCoins = true };

        if (battle is not null)
        {
            battle.Observe();
            if (state == GameState.BattleOver && AdInterlude.MeOrNull is { IsShowing: true })
                battle.MayBeDoubled();
            if (state is not (GameState.Battle or GameState.BattleOver))
            {
                // Leaving the battle banks its coins, unless the game starts again.
                if (lastState is GameState.Battle or GameState.BattleOver && state != GameState.Init && purse < Uncountable)
                    fault ??= battle.BankFault(coins - purse, give: Math.BitIncrement(purse) - purse);
                battle = null;
            }
        }

        (lastState, purse) = (state, coins);
    }
}

using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>A food ledger for each battle of a game that is played at random, begun as the battle begins.</summary>
internal sealed class FoodWatch
{
    private FoodLedger? battle;
    private string? fault;

    public void Follow(HeadlessGame game) => game.Stepped += Observe;

    /// <summary>Food that the player is about to be given outside the game's rules, which pays for no unit.</summary>
    public void Grant(double food) => battle?.Grant(food);

    /// <summary>Null while every unit of ours in every battle so far was paid for.</summary>
    public string? Fault() => fault;

    private void Observe()
    {
        if (GameStateManager.MeOrNull is not { IsBattleActive: true })
        {
            battle = null;
            return;
        }

        var data = DataManager.Me;
        battle ??= new FoodLedger(FoodLedger.StartingUnitOf(data.GetCurrentWorld(), data.GetPlayerUnitLevel()))
        {
            SeesAdvertisedFood = true,
        };
        battle.Observe();
        fault ??= battle.Fault();
    }
}

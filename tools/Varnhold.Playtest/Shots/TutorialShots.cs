/*
 * Pictures the tutorial's pointer at each step. The first shot plays a new game until the pointer
 * appears, while At starts from a record that already stands at a given step and taps its way to
 * the screen.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>Each place at which the tutorial points.</summary>
internal sealed class TutorialShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("tutorial-1-spawn", static game =>
        {
            game.ReachBattle();
            // The pointer comes up some time into the battle, so the shot waits for it and does
            // not count on a fixed delay.
            game.RunUntil(() => game.Shows("Tutorial pointer"), timeout: 20);
            game.Run(1);
        }),
        At("tutorial-2-upgrades", TutorialStep.FirstBattleOverReadyForFoodUpgrade, "Battle tab"),
        At("tutorial-3-food", TutorialStep.FirstBattleOverReadyForFoodUpgrade, "Upgrades tab"),
        At("tutorial-4-cards", TutorialStep.FoodUpgradedReadyForCards, "Battle tab"),
        At("tutorial-4-cards-over-upgrades", TutorialStep.FoodUpgradedReadyForCards, "Upgrades tab"),
        At("tutorial-4-cards-over-evolution", TutorialStep.FoodUpgradedReadyForCards, "Upgrades tab", "Evolution sub-tab"),
        At("tutorial-5-buy", TutorialStep.FoodUpgradedReadyForCards, "Cards tab"),
    ];

    private static Shot At(string name, TutorialStep step, params string[] controls) =>
        new(name, game => game.TapThrough(controls)) { Options = Journeys.Pupil(step) };
}

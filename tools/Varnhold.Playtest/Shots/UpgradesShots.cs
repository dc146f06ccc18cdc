/*
 * Opens the upgrades tab or its evolution sub-tab on records made to bring out one state each.
 * Nothing is played: the differences between the shots lie in the record that Journeys.Veteran is
 * given to change.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>The upgrades tab with its popup, and the evolution screen in each of its states.</summary>
internal sealed class UpgradesShots : IShotList
{
    /// <summary>
    /// Meant to fill the labels with as many characters as an amount can take, to show whether the
    /// layout holds.
    /// </summary>
    private const double LongestNumber = 999.9e90;

    /// <summary>
    /// Few coins and a third unit that is not yet bought, so the tab shows a purchase still to be
    /// made.
    /// </summary>
    private static HeadlessOptions Beginner =>
        Journeys.Veteran(static record => (record.coins, record.hasBoughtUnit3) = (284, false));

    public IEnumerable<Shot> Shots =>
    [
        new("upgrades", static game => game.TapThrough("Upgrades tab")) { Options = Beginner },
        new("upgrades-longest", static game => game.TapThrough("Upgrades tab"))
        {
            Options = Journeys.Veteran(static record =>
            {
                // One assignment gives the coins and both costs the same amount, so each upgrade
                // costs just what the player holds.
                record.coins = record.foodGenerationUpgradeCost = record.baseHpUpgradeCost = LongestNumber;
                (record.foodRate, record.baseHp, record.currentWorld, record.hasBoughtUnit3) = (99.98f, 9999, 7, false);
                (record.playerUnitLevel, record.maxLevelReached, record.maxLevelWon) = (5, 5, 4);
                record.playerCards = CardsShots.Collection(level: C.MAX_CARD_LEVEL);
            }),
        },
        new("upgrades-unit-stats", static game => game.TapThrough("Upgrades tab", "Unit B/Info")) { Options = Beginner },
        Evolution("evolution-locked", world: 1, rank: 1, battlesWon: 0, coins: 284),
        Evolution("evolution-for-coins", world: 2, rank: 5, battlesWon: 4, coins: 2e7),
        Evolution("evolution-earned", world: 3, rank: 3, battlesWon: 3, coins: 0),
        Evolution("evolution-next-world", world: 1, rank: 6, battlesWon: 6, coins: 0),
    ];

    /// <summary>
    /// The level reached is one past the last win, but stops at the world's last level. With 4
    /// battles won it is 5 if the world has that many; winning the last level adds nothing.
    /// </summary>
    private static Shot Evolution(string name, int world, int rank, int battlesWon, double coins) =>
        new(name, static game => game.TapThrough("Upgrades tab", "Evolution sub-tab"))
        {
            Options = Journeys.Veteran(record =>
            {
                (record.currentWorld, record.playerUnitLevel, record.coins) = (world, rank, coins);
                (record.maxLevelWon, record.maxLevelReached) = (battlesWon, Math.Min(battlesWon + 1, C.MAX_LEVEL_PER_WORLD));
            }),
        };
}

/*
 * Holds the odds of a card draw, one row for each summoning level. At finds the row, Of reads one
 * chance from it, and Pick turns a roll into a rarity. Pick stacks the chances from the rarest up:
 * at level 20 a roll below 5 is Legendary, below 20 Epic, below 50 Rare, and the rest Common.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>The chance of each rarity in a draw, in percent.</summary>
internal readonly record struct RarityChances(float Common, float Rare, float Epic, float Legendary)
{
    /// <summary>
    /// Each row must add up to 100. Pick never reads Common but gives it whatever the others leave,
    /// so with another sum Of would report a chance that the draw does not keep.
    /// </summary>
    private static readonly RarityChances[] BySummoningLevel =
    [
        new(100, 0, 0, 0),
        new(99, 1, 0, 0),
        new(97.5f, 2.5f, 0, 0),
        new(96, 4, 0, 0),
        new(93.9f, 6, 0.1f, 0),
        new(91.8f, 8, 0.2f, 0),
        new(89.7f, 10, 0.3f, 0),
        new(84.4f, 15, 0.5f, 0.1f),
        new(78.9f, 20, 0.95f, 0.15f),
        new(73.4f, 25, 1.4f, 0.2f),
        new(69.52f, 26, 4.12f, 0.36f),
        new(65.64f, 27, 6.84f, 0.52f),
        new(61.76f, 28, 9.56f, 0.68f),
        new(57.88f, 29, 12.28f, 0.84f),
        new(54, 30, 15, 1),
        new(53.2f, 30, 15, 1.8f),
        new(52.4f, 30, 15, 2.6f),
        new(51.6f, 30, 15, 3.4f),
        new(50.8f, 30, 15, 4.2f),
        new(50, 30, 15, 5),
    ];

    /// <summary>
    /// A level out of range takes the nearest row, so 0 reads as level 1. The table needs at least
    /// C.MAX_SUMMONING_LEVEL rows.
    /// </summary>
    public static RarityChances At(int summoningLevel) =>
        BySummoningLevel[Math.Clamp(summoningLevel, 1, C.MAX_SUMMONING_LEVEL) - 1];

    public float Of(CardRarity rarity) => rarity switch
    {
        CardRarity.Common => Common,
        CardRarity.Rare => Rare,
        CardRarity.Epic => Epic,
        CardRarity.Legendary => Legendary,
        _ => 0,
    };

    /// <summary>The rarity that a roll from 0 to 100 gives. The lowest rolls give the rarest.</summary>
    public CardRarity Pick(float roll) =>
        roll < Legendary ? CardRarity.Legendary
        : roll < Legendary + Epic ? CardRarity.Epic
        : roll < Legendary + Epic + Rare ? CardRarity.Rare
        : CardRarity.Common;
}

using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>Records that a player could have, from the tutorial to the last world.</summary>
internal static class RandomRecords
{
    /// <summary>From here on the enemy's strength is infinite.</summary>
    private const int FirstEndlessWorld = 464;

    private static readonly string[] CardIds =
    [
        .. (ContentFolder.Shipped.ReadText("GameData/cards.csv") ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Skip(1).Where(static row => row[0] != '#').Select(static row => row.Split(',')[0]),
    ];

    public static GameData NextRecord(this Random random)
    {
        int reached = random.OneIn(4) ? C.MAX_LEVEL_PER_WORLD : random.Between(1, C.MAX_LEVEL_PER_WORLD);
        int open = random.Between(1, reached);
        int cardShare = random.Pick(1, 3, 20);
        return new GameData
        {
            currentWorld = random.Pick(
                1, random.Between(1, C.MAX_WORLDS), random.Between(1, C.MAX_WORLDS), random.Between(1, RecordRules.LastWorld),
                FirstEndlessWorld + random.Between(-2, 1), RecordRules.LastWorld),
            maxLevelReached = reached,
            maxLevelWon = reached == C.MAX_LEVEL_PER_WORLD && random.OneIn(2) ? reached : reached - 1,
            playerUnitLevel = random.Between(1, reached),
            currentLevelMax = open,
            currentLevel = random.Between(1, open),
            coins = random.NextFortune(),
            gems = random.NextFortune(),
            foodRate = random.Pick(C.START_FOOD_RATE, 1, 5, DataManager.MaxFoodRate),
            baseHp = random.Pick(C.START_BASE_HP, 200, DataManager.MaxBaseHp),
            hasBoughtUnit2 = random.OneIn(2),
            hasBoughtUnit3 = random.OneIn(2),
            summoningLevel = random.Between(1, C.MAX_SUMMONING_LEVEL),
            playerCards = [.. CardIds.Where(_ => random.OneIn(cardShare)).Select(random.NextCard)],
            tutorialStage = random.OneIn(5) ? random.Next((int)TutorialStep.Completed) : (int)TutorialStep.Completed,
            timePlayed = random.Next(1_000_000),
        };
    }

    private static double NextFortune(this Random random) => random.Pick(0, 150, 5e3, 1e6, 1e12, 1e100, double.MaxValue);

    private static PlayerCardData NextCard(this Random random, string id) => new(id)
    {
        Level = random.Pick(1, random.Between(1, C.MAX_CARD_LEVEL), C.MAX_CARD_LEVEL),
        NumBought = random.Pick(0, 5, 500),
    };
}

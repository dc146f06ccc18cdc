/*
 * Draws a whole game record from a Random and writes it as JSON text. NextRecord fills a GameData
 * whose related fields agree with each other, RecordFields turns it into JSON fields, and the
 * daily goals are then put in as JSON before RecordFile writes the text. Every choice comes from
 * the one Random passed along, so adding, removing or moving a draw changes the records that a
 * given seed leads to.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>Records that a player could have, from the tutorial to the last world.</summary>
internal static class RandomRecords
{
    /// <summary>From here on the enemy's strength is infinite.</summary>
    private const int FirstEndlessWorld = 464;

    /// <summary>
    /// Takes the first column of each row after the heading, leaving out rows that begin with '#'.
    /// Empty lines are dropped first, or row[0] would throw on them. When the text is null the list
    /// is empty, and the records then hold no cards.
    /// </summary>
    private static readonly string[] CardIds =
    [
        .. (ContentFolder.Shipped.ReadText("GameData/cards.csv") ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Skip(1).Where(static row => row[0] != '#').Select(static row => row.Split(',')[0]),
    ];

    /// <summary>A record as the file or the cloud holds it, with goals of this day or of one long past.</summary>
    public static string NextRecordText(this Random random, DateTimeOffset today)
    {
        var fields = RecordFields.ValuesOf(random.NextRecord());
        // The goals replace whatever value the new record gave this key, and otherwise that value
        // stays. The day is either today or up to 400 days back, so both current and outdated
        // goals turn up.
        if (!random.OneIn(3))
            fields[nameof(GameData.dailyGoalsData)] = random.NextDay(random.OneIn(2) ? today : today.AddDays(-random.Between(1, 400)));
        return RecordFile.Write(fields);
    }

    private static GameData NextRecord(this Random random)
    {
        // The level fields are drawn from the top down, each bounded by the one before:
        // currentLevel by open, and open by reached. That keeps the order which RecordRules.Check
        // requires.
        int reached = random.OneIn(4) ? C.MAX_LEVEL_PER_WORLD : random.Between(1, C.MAX_LEVEL_PER_WORLD);
        int open = random.Between(1, reached);
        // Drawn once for the whole record, not once per card, so it sets how full the collection
        // is: at 1 it aims at every card, at 20 at about one in twenty.
        int cardShare = random.Pick(1, 3, 20);
        // Every copy bought is counted, so the total is what the cards hold and have spent on their levels.
        List<PlayerCardData> cards = [.. CardIds.Where(_ => random.OneIn(cardShare)).Select(random.NextCard)];
        // A card counts itself, its spare copies and the copies its level used up: with NumBought
        // 5 it adds 6 plus CopiesSpent of its level. The summoning level and the progress within
        // it both follow from this sum, so the three must change together.
        int bought = cards.Sum(static card => 1 + card.NumBought + Summoning.CopiesSpent(card.Level));
        int summoning = Summoning.LevelAt(bought);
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
            summoningLevel = summoning,
            playerCards = cards,
            tutorialStage = random.OneIn(5) ? random.Next((int)TutorialStep.Completed) : (int)TutorialStep.Completed,
            timePlayed = random.Next(1_000_000),
            version = random.Pick(0, 1, random.Next(100_000)),
            foodGenerationUpgradeCost = random.NextFortune(),
            baseHpUpgradeCost = random.NextFortune(),
            totalCardsBought = bought,
            cardsInCurrentLevel = bought - Summoning.Start(summoning),
            parallaxQuality = (ParallaxQuality)random.Next(4),
            sfxOn = !random.OneIn(4),
            hapticsEnabled = !random.OneIn(4),
            ambientSfxOn = !random.OneIn(4),
        };
    }

    /// <summary>Goals that the game could have set, some reached and some rewarded.</summary>
    private static JsonObject NextDay(this Random random, DateTimeOffset day)
    {
        int done = random.Between(0, C.MAX_GOALS);
        var goals = new JsonArray();
        for (int number = 1; number <= C.MAX_GOALS; number++)
        {
            int target = random.Pick(5, 20, 300);
            // Goals up to number done stand exactly at their target and the later ones below it.
            // With done at 2, goals 1 and 2 are full, and only those two can be marked as
            // rewarded.
            int current = number <= done ? target : random.Between(0, target - 1);
            goals.Add(new JsonObject
            {
                ["type"] = random.Next(Enum.GetValues<GoalType>().Length),
                ["goalNumber"] = number,
                ["target"] = target,
                ["current"] = current,
                ["rewarded"] = number <= done && random.OneIn(2),
            });
        }

        // The index counts from 0, so it is capped at the last goal: once all are done, done
        // itself would point past the end of the list.
        return new JsonObject
        {
            ["goals"] = goals,
            ["currentGoalIndex"] = Math.Min(done, C.MAX_GOALS - 1),
            ["completedGoalsToday"] = done,
            ["lastResetDate"] = day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// The largest value is the greatest finite double, which the record's rules still accept as
    /// money; infinity would not pass.
    /// </summary>
    private static double NextFortune(this Random random) => random.Pick(0, 150, 5e3, 1e6, 1e12, 1e100, double.MaxValue);

    private static PlayerCardData NextCard(this Random random, string id) => new(id)
    {
        Level = random.Pick(1, random.Between(1, C.MAX_CARD_LEVEL), C.MAX_CARD_LEVEL),
        NumBought = random.Pick(0, 5, 500),
    };
}

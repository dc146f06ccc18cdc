/*
 * Gives access to the card and goal fields of the live record. Setters store what they get
 * unchecked and schedule a save, while the getters of the list and the goals hand out the record's
 * own objects. A change made through those schedules nothing by itself, so call the matching
 * setter afterwards to get it written.
 */
namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    public int GetSummoningLevel() => gameData.summoningLevel;

    public void SetSummoningLevel(int level)
    {
        gameData.summoningLevel = level;
        ScheduleSave();
    }

    public int GetTotalCardsBought() => gameData.totalCardsBought;

    public void SetTotalCardsBought(int count)
    {
        gameData.totalCardsBought = count;
        ScheduleSave();
    }

    public int GetCardsInCurrentLevel() => gameData.cardsInCurrentLevel;

    public void SetCardsInCurrentLevel(int count)
    {
        gameData.cardsInCurrentLevel = count;
        ScheduleSave();
    }

    /// <summary>The record's own list, so a change to it is a change to the record.</summary>
    public List<PlayerCardData> GetPlayerCards() => gameData.playerCards;

    public void SetPlayerCards(List<PlayerCardData> cards)
    {
        // Keeps this very list, so the caller's later edits reach the record too.
        gameData.playerCards = cards;
        ScheduleSave();
    }

    /// <summary>The record's own goals, made on first demand.</summary>
    public DailyGoalsData GetDailyGoalsData() => gameData.dailyGoalsData ??= new DailyGoalsData();

    public void SetDailyGoalsData(DailyGoalsData data)
    {
        gameData.dailyGoalsData = data;
        ScheduleSave();
    }
}

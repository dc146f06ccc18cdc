namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    private const double PlayTimeTolerance = 60;
    private const float FoodRateTolerance = 1e-6f;

    /// <summary>Counts the cloud records applied in this run, so that a screen can tell that what it shows is stale.</summary>
    public int CloudSyncVersion { get; private set; }

    public string GetSaveDataJson() => SaveFormat.ToJson(gameData);

    /// <summary>The live record itself.</summary>
    public GameData GetLocalGameData() => gameData;

    public GameData? GetGameDataFromJson(string? jsonData) =>
        ParseOrLog(jsonData, "Failed to get game data from JSON: ", out _);

    /// <summary>Makes a cloud copy the live record and saves it. False, with nothing changed, when the text holds none.</summary>
    public bool SetSaveDataJson(string? jsonData)
    {
        if (ParseOrLog(jsonData, "Failed to set game data from JSON: ", out string? goalsFailure) is not { } record)
            return false;

        if (goalsFailure is not null)
            Log.Warning($"The cloud's daily goals could not be read, and start afresh: {goalsFailure}");

        gameData = record;
        CloudSyncVersion++;
        SaveData();
        RecordReplaced?.Invoke();
        return true;
    }

    /// <summary>1 when the first record shows more progress, -1 when the second does, 0 when they are level.</summary>
    public int CompareProgress(GameData data1, GameData data2)
    {
        ReadOnlySpan<int> byWeight =
        [
            Compare(data1.currentWorld, data2.currentWorld),
            Compare(data1.maxLevelWon, data2.maxLevelWon),
            Compare(data1.playerUnitLevel, data2.playerUnitLevel),
            Compare(data1.summoningLevel, data2.summoningLevel),
            Compare(data1.totalCardsBought, data2.totalCardsBought),
            data1.hasBoughtUnit2.CompareTo(data2.hasBoughtUnit2),
            data1.hasBoughtUnit3.CompareTo(data2.hasBoughtUnit3),
            AreSameRate(data1.foodRate, data2.foodRate) ? 0 : Compare(data1.foodRate, data2.foodRate),
            Compare(data1.playerCards.Count, data2.playerCards.Count),
            Compare(data1.version, data2.version),
            Compare(data1.gems, data2.gems),
            Math.Abs(data1.timePlayed - data2.timePlayed) <= PlayTimeTolerance ? 0 : Compare(data1.timePlayed, data2.timePlayed),
            Compare(data1.coins, data2.coins),
        ];
        int deciding = byWeight.IndexOfAnyExcept(0);
        return deciding < 0 ? 0 : byWeight[deciding];
    }

    private static int Compare<T>(T first, T second) where T : INumber<T> => first == second ? 0 : first > second ? 1 : -1;

    private static bool AreSameRate(float a, float b) =>
        Math.Abs(a - b) < Math.Max(FoodRateTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    private static GameData? ParseOrLog(string? json, string errorPrefix, out string? goalsFailure)
    {
        try
        {
            return SaveFormat.FromCloudJson(json, out goalsFailure);
        }
        catch (Exception failure)
        {
            Log.Error(errorPrefix + failure.Message);
            goalsFailure = null;
            return null;
        }
    }
}

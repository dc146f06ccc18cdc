/*
 * Lets debug tools inspect, replace and reset the save. The static methods work on the file alone,
 * so they need no live DataManager, and they log a failure to read or write it. The instance
 * methods change the live record and mostly write it at once with SaveData, which writes nothing
 * until Initialize has run.
 */
namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    private const string EmptyJson = "{}";

    /// <summary>The file's text as it is stored, or nothing when it cannot be read.</summary>
    public static string DebugGetRawSaveData()
    {
        try
        {
            return SaveFileExists ? ReadSaveFile() : "";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to load game data: {failure.Message}");
            return "";
        }
    }

    /// <summary>The JSON in the file, whatever the live record holds.</summary>
    public static string DebugGetSaveDataStatic()
    {
        if (!SaveFileExists)
            return SaveFormat.ToJson(new GameData());

        try
        {
            string json = ReadSavedJson();
            // The text is parsed only to test it; what comes back is the decoded text itself, not
            // a record turned into JSON again.
            return SaveFormat.FromJson(json) is null ? EmptyJson : json;
        }
        catch (Exception failure)
        {
            Log.Error($"Failed to load game data: {failure.Message}");
            return EmptyJson;
        }
    }

    /// <summary>Writes a record to the file and leaves the live one alone.</summary>
    public static bool DebugSetSaveDataStatic(string? jsonData)
    {
        try
        {
            // Going through a record first keeps text that holds none from replacing the file.
            if (SaveFormat.FromJson(jsonData) is not { } record)
                return false;

            Files.Write(C.SAVE_DATA_FILE_NAME, SaveFormat.Encode(SaveFormat.ToJson(record)));
            Log.Info($"Game data saved to: {SavePath}");
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"Failed to save game data: {failure.Message}");
            return false;
        }
    }

    public static bool DebugResetSaveDataStatic()
    {
        if (!SaveFileExists)
            return false;

        try
        {
            Files.Delete(C.SAVE_DATA_FILE_NAME);
            Log.Info($"Game data deleted from: {SavePath}");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Failed to delete game data: {failure.Message}");
            return false;
        }
    }

    public void DebugResetSaveData()
    {
        // LoadData finds no file now and starts a new record. When nothing was deleted, the live
        // record stays as it is.
        if (DebugResetSaveDataStatic())
            LoadData();
    }

    public void DebugSaveData() => SaveData();

    public void DebugForceEvolvePlayerUnits()
    {
        // EvolvePlayerUnits cannot raise the rank above the max level reached, so that limit goes
        // up first: at rank 3 with 3 reached, it becomes 4.
        if (!HasWonCurrentLevel())
            SetMaxLevelReached(gameData.playerUnitLevel + 1);
        EvolvePlayerUnits();
    }

    public void DebugResetCoins()
    {
        ResetCoins();
        SaveData();
    }

    public void DebugResetGems()
    {
        SetGems(0);
        SaveData();
    }

    public void DebugResetCards()
    {
        // A new list, so one handed out earlier by GetPlayerCards no longer belongs to the record.
        gameData.playerCards = [];
        gameData.cardsInCurrentLevel = gameData.totalCardsBought = 0;
        gameData.summoningLevel = 1;
        SaveData();
    }
}

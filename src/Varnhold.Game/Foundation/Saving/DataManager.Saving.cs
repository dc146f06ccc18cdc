using Varnhold.Game.Online;

namespace Varnhold.Game.Foundation;

public sealed partial class DataManager
{
    /// <summary>Long enough to gather all the changes of one action into one write.</summary>
    private const double SaveDelay = 2;

    /// <summary>On the scaled clock; 0 while no save is scheduled.</summary>
    private double nextGameSaveTime;

    private bool hasUnsavedChanges;
    private bool isFileUnreadable;

    public static string SavePath => Files.PathOf(C.SAVE_DATA_FILE_NAME);

    /// <summary>Why the last write failed, as long as no later one has succeeded: until then some progress is not on disk.</summary>
    public string? SaveFailure { get; private set; }

    private static IFileStore Files => Host.Current.Files;

    private static bool SaveFileExists => Files.Exists(C.SAVE_DATA_FILE_NAME);

    /// <summary>Replaces the live record with the file's, or with a new one when the file has none to give.</summary>
    public void LoadData()
    {
        ResetScheduleSaveDataTime();
        hasUnsavedChanges = isFileUnreadable = false;
        SaveFailure = null;
        gameData = ReadSavedRecord() ?? new GameData();
        RecordReplaced?.Invoke();
    }

    /// <summary>Notes a change too frequent to be worth a save of its own. It is written with the next, or on closing.</summary>
    internal void MarkChanged() => hasUnsavedChanges = isInitialized;

    internal void ResetScheduleSaveDataTime() => nextGameSaveTime = 0;

    private static string ReadSavedJson() => SaveFormat.Decode(ReadSaveFile());

    private static string ReadSaveFile() => Files.Read(C.SAVE_DATA_FILE_NAME, C.MAX_SAVE_FILE_BYTES);

    private GameData? ReadSavedRecord()
    {
        if (!SaveFileExists)
        {
            Log.Info("No save file found, created new game data");
            return null;
        }

        try
        {
            return SaveFormat.FromJson(ReadSavedJson());
        }
        catch (Exception failure)
        {
            isFileUnreadable = true;
            Log.Error($"Failed to load game data: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// A save that is scheduled keeps its time, even once it is due: this frame's late update writes it, and this change with
    /// it. Moving it would let a change in every frame put it off for as long as they went on.
    /// </summary>
    private void ScheduleSave()
    {
        MarkChanged();
        if (nextGameSaveTime <= 0)
            nextGameSaveTime = Time.Now + SaveDelay;
    }

    /// <summary>Writes what is not on disk yet: the record's changes, and the preferences that a write failed to store.</summary>
    private void SavePendingChanges()
    {
        if (hasUnsavedChanges)
            SaveData();
        else
            Preferences.Current.SavePending();
    }

    private void SaveData()
    {
        ResetScheduleSaveDataTime();
        if (!isInitialized)
            return;

        hasUnsavedChanges = true;
        gameData.version++;
        string json = SaveFormat.ToJson(gameData);
        try
        {
            // A file that could not be read may still be rescued, so nothing is ever written over it.
            Files.WriteKeepingAside(C.SAVE_DATA_FILE_NAME, SaveFormat.Encode(json), keepsFile: isFileUnreadable);
            hasUnsavedChanges = isFileUnreadable = false;
            SaveFailure = null;
            PlayFabManager.MeOrNull?.SaveUserData(json);
        }
        catch (Exception failure)
        {
            // Only the file's failure matters to the player: the cloud's copy is a spare one.
            if (hasUnsavedChanges)
                SaveFailure = failure.Message;
            Log.Error($"Failed to save game data: {failure.Message}");
        }

        // A write of the preferences that failed, at the first start on a full disk say, is tried again once the disk takes
        // the record.
        if (!hasUnsavedChanges)
            Preferences.Current.SavePending();
    }
}

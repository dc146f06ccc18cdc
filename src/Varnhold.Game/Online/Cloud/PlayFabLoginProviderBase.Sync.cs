using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Online;

public abstract partial class PlayFabLoginProviderBase
{
    private const double SAVE_COOLDOWN = 60;

    /// <summary>The earliest time of the next upload, on the scaled clock.</summary>
    private double nextSaveTime;

    /// <summary>The synchronisation of a login that was answered during a battle.</summary>
    private Action? deferredSync;

    public void SetNextSaveTime() => nextSaveTime = Time.Now + SAVE_COOLDOWN;

    public void ResetNextSaveTime() => nextSaveTime = 0;

    public void DebugResetNextSaveTime() => ResetNextSaveTime();

    /// <summary>Carries out the synchronisation that a battle held up, if there is one.</summary>
    public void ResumeDeferredSync()
    {
        var sync = deferredSync;
        deferredSync = null;
        sync?.Invoke();
    }

    /// <summary>Uploads the record. One that cannot go now is not queued: a later save takes its place.</summary>
    public void SaveUserData(string? jsonData)
    {
        if (string.IsNullOrWhiteSpace(jsonData))
        {
            Utils.ConsoleLog("SaveUserData: Cannot save to PlayFab - No data to save");
            return;
        }

        if ((AccountObstacle() ?? (deferredSync is null ? null : "Not compared with the cloud yet")) is { } obstacle)
        {
            Utils.ConsoleLog($"SaveUserData: Cannot save to PlayFab - {obstacle}");
            return;
        }

        if (Time.Now < nextSaveTime)
        {
            float left = (float)(nextSaveTime - Time.Now);
            Utils.ConsoleLog($"SaveUserData: PlayFab save skipped: Cooldown active. Next save available in {left} seconds");
            return;
        }

        Utils.ConsoleLog($"SaveUserData: Syncing local data to cloud: {jsonData}");
        var data = new Dictionary<string, string> { [C.PLAYFAB_SAVE_DATA_KEY] = jsonData };
        var progress = DataManager.Me;
        Backend.UpdateUserData(data, (_, stored) => JudgeCloudCopy(progress, jsonData, stored), OnDataSaved, OnDataSaveFailure);
        SetNextSaveTime();
    }

    private static string? CloudCopyIn(LoginResult result) => result.UserData?.GetValueOrDefault(C.PLAYFAB_SAVE_DATA_KEY);

    private static bool HasUserData(LoginResult result) => !string.IsNullOrWhiteSpace(CloudCopyIn(result));

    /// <summary>Positive when the cloud is ahead, negative when this device is.</summary>
    private static int CompareCloudWithLocalData(LoginResult result)
    {
        if (!HasUserData(result))
            return -1;

        var data = DataManager.Me;
        if (data.GetGameDataFromJson(CloudCopyIn(result)) is { } cloud)
            return data.CompareProgress(cloud, data.GetLocalGameData());

        Utils.ConsoleLog("CompareCloudWithLocalData: Cloud data is null - using local data.");
        return -1;
    }

    /// <summary>
    /// The comparison of the sign-in is not enough: another computer may have uploaded a record further ahead since, and
    /// that is never replaced. Nor is one that this version cannot read, without a copy: it may be mended, or read by a
    /// later version. The judge runs on the cloud's own thread, which may outlast the game: the closing save's upload is
    /// judged after the game's last frame, so only the progress is read, and only text that is no record counts as such.
    /// </summary>
    private static StoredEntry JudgeCloudCopy(DataManager progress, string uploading, string stored)
    {
        if (string.IsNullOrWhiteSpace(stored))
            return StoredEntry.Replace;

        GameData? cloud;
        try
        {
            cloud = SaveFormat.ProgressFromJson(stored);
        }
        catch (Exception failure) when (SaveFormat.IsUnreadable(failure))
        {
            return StoredEntry.KeepAside;
        }

        if (cloud is null)
            return StoredEntry.KeepAside;

        bool isCloudAhead = SaveFormat.ProgressFromJson(uploading) is { } local && progress.CompareProgress(cloud, local) > 0;
        return isCloudAhead ? StoredEntry.Keep : StoredEntry.Replace;
    }

    private static void OnDataSaved(UserDataUpdated update)
    {
        foreach (var (path, why) in update.KeptAside)
            Log.Warning($"The cloud's record could not be read, and is kept as {path}{(why is null ? "" : $": {why}")}");

        Utils.ConsoleLog("OnDataSaved: Game data successfully saved to PlayFab");
    }

    private static void OnDataSaveFailure(CloudError error)
    {
        if (error.Code == CloudErrorCode.Conflict)
            Log.Warning("The cloud holds a record further ahead than this one, which the next sign-in brings");

        Utils.ConsoleLog($"OnDataSaveFailure: Failed to save game data to PlayFab: {error.Message}");
    }

    /// <summary>A record swapped in under a battle would be credited with that battle's outcome.</summary>
    private void SyncOutsideBattle(Action sync)
    {
        deferredSync = sync;
        if (!GameStateManager.Me.IsOnBattlefield)
            ResumeDeferredSync();
    }

    private int SyncLocalAndCloudData(LoginResult result)
    {
        int comparison = CompareCloudWithLocalData(result);
        switch (comparison)
        {
            case > 0:
                Utils.ConsoleLog("SyncLocalAndCloudData: Cloud data has more progress, loading to local.");
                LoadUserData(result);
                break;
            case < 0:
                Utils.ConsoleLog("SyncLocalAndCloudData: Local data has more progress, saving to cloud.");
                ResetNextSaveTime();
                SaveUserData(DataManager.Me.GetSaveDataJson());
                break;
            default:
                Utils.ConsoleLog("SyncLocalAndCloudData: Local and cloud data have identical progress, no sync needed.");
                break;
        }

        return comparison;
    }

    private void LoadUserData(LoginResult result)
    {
        if (!HasUserData(result))
            return;

        if (AccountObstacle() is { } obstacle)
        {
            Utils.ConsoleLog($"LoadUserData: Cannot load from PlayFab - {obstacle}");
            return;
        }

        // Applying the record saves it, and that save is not to send it straight back.
        SetNextSaveTime();
        string? json = CloudCopyIn(result);
        Utils.ConsoleLog($"LoadUserData: Syncing cloud data to local: {json}");
        if (!DataManager.Me.SetSaveDataJson(json))
            return;

        Utils.ConsoleLog("LoadUserData: Applied cloud save data to local.");
        GameStateManager.Me.HandleSyncFromCloud();
    }

    private string? AccountObstacle() => !IsLoggedIn ? "Not logged in" : !IsAccountConnected ? "Account not connected" : null;
}

using Varnhold.Game.Gameplay;

namespace Varnhold.Game.Foundation;

/// <summary>Owns the player's record: all other code reads and changes it through here, and it is saved after changes.</summary>
public sealed partial class DataManager() : Singleton<DataManager>(DuplicateRule.DestroySilently)
{
    /// <summary>Until <see cref="Initialize"/> this is a stand-in with the defaults, which is never written.</summary>
    private GameData gameData = new();

    private bool isInitialized;

    /// <summary>Raised when another record has become the live one, from the file or from the cloud.</summary>
    public event Action? RecordReplaced;

    /// <summary>Loads the record. A restart runs it again.</summary>
    public void Initialize()
    {
        SavePendingChanges();
        // When that save failed, the record in memory is newer than the file.
        if (!hasUnsavedChanges)
            LoadData();
        isInitialized = true;
    }

    public double GetTimePlayed() => gameData.timePlayed;

    public string GetTimePlayedFormatted()
    {
        long seconds = (long)gameData.timePlayed;
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    protected override void OnInstanceCreated()
    {
        Stage.Current.PauseChanged += OnPauseChanged;
        Stage.Current.Quitting += SavePendingChanges;
    }

    protected override void OnInstanceDestroyed()
    {
        Stage.Current.PauseChanged -= OnPauseChanged;
        Stage.Current.Quitting -= SavePendingChanges;
    }

    protected override void LateUpdate()
    {
        if (isInitialized && GameManager.MeOrNull is not { IsPaused: true })
            gameData.timePlayed += Time.Delta;

        if (nextGameSaveTime > 0 && Time.Now >= nextGameSaveTime)
            SaveData();
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
            SavePendingChanges();
    }
}

using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Playtest;

// What is watched while a game runs, frame by frame and line by line of its log, and reported at the next check.
internal sealed partial class Monkey
{
    private const string AdvertisementCutShort = "OnRewardedAdFinished: No reward.";

    private static readonly FieldInfo AdvertisementSeconds =
        typeof(AdInterlude).GetField("elapsed", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new PlaytestException("The advertisement no longer counts its seconds in 'elapsed'.");

    private readonly Queue<string> findings = [];
    private bool hasReadBack;
    private bool isCloudRecordApplied;
    private PlayTimeWatch playTime = new();

    /// <summary>From the moment a game is built, before its start-up has read anything.</summary>
    private void Watch(HeadlessGame opened, Mishaps around)
    {
        var races = new Races(around.Excuses, around.IsLoading);
        var saved = ReadForStart(opened);
        hasReadBack = false;
        playTime = new PlayTimeWatch();
        findings.Clear();

        var data = DataManager.MeOrNull ?? throw new PlaytestException("The game has no record to read.");
        int cloudRecords = 0;
        // A restart reads the file again, and has to find what the last save left there.
        data.RecordReplaced += () =>
        {
            playTime.Replaced(data.GetLocalGameData());
            bool isFromCloud = data.CloudSyncVersion != cloudRecords;
            cloudRecords = data.CloudSyncVersion;
            if (!hasReadBack && isFromCloud)
                findings.Enqueue("The cloud's record came before the saved one was read back.");
            if (isFromCloud)
            {
                isCloudRecordApplied = true;
                CheckCloudRecordSaved(opened, around);
                return;
            }

            cloud.NoteReplaced();
            var expected = hasReadBack ? ReadForStart(opened) : saved;
            string when = hasReadBack ? "on a restart" : "at start-up";
            hasReadBack = true;
            if (RecordRules.Difference(expected, RecordFields.ValuesOf(data.GetLocalGameData())) is { } difference)
                findings.Enqueue($"The record read back {when} differs from the saved one: {difference}.");
        };

        opened.Logged += (level, message) =>
        {
            if (message == "Rewarded video ad closed" && IsCutShort(AdInterlude.MeOrNull))
                around.Excuses.Allow(AdvertisementCutShort, frames: 0);
            if (level < LogLevel.Warning)
                return;

            races.Observe();
            if (!around.Explain(message))
                findings.Enqueue($"Unexpected {(level == LogLevel.Error ? "error" : "warning")}: {message}");
        };

        opened.Stepped += CheckCloudRecordFollowed;
        opened.Stepped += races.Observe;
        opened.Stepped += cloud.Observe;
        opened.Stepped += () => playTime.Observe(DataManager.MeOrNull?.GetLocalGameData());
    }

    /// <summary>A record restored from the cloud is saved at once, before anything else may happen to it.</summary>
    private void CheckCloudRecordSaved(HeadlessGame opened, Mishaps around)
    {
        var live = DataManager.Me.GetLocalGameData();
        var saved = RecordFile.ReadSave(opened.PathOf(C.SAVE_DATA_FILE_NAME), isGameWritten: false);
        long? version = saved?["version"]?.GetValue<long>();
        if (version != live.version && !around.IsDiskFull)
        {
            findings.Enqueue($"The record brought in from the cloud, of version {live.version}, was not saved at once: the "
                + $"save holds version {version?.ToString(CultureInfo.InvariantCulture) ?? "none"}.");
        }
    }

    /// <summary>
    /// At the end of a frame that brought a record in from the cloud: it was applied outside a battle, and the managers
    /// that keep parts of the record have let go of the old one and read the new.
    /// </summary>
    private void CheckCloudRecordFollowed()
    {
        if (!isCloudRecordApplied)
            return;

        isCloudRecordApplied = false;
        var record = DataManager.Me.GetLocalGameData();
        if (GameStateManager.Me.IsOnBattlefield)
            findings.Enqueue($"A record from the cloud was applied in the state {GameStateManager.Me.CurrentState}, on the battlefield.");

        var cards = CardManager.Me;
        if (cards.IsInitialized && !ReferenceEquals(cards.GetPlayerCards(), record.playerCards))
        {
            findings.Enqueue("After a record from the cloud, the card collection still works on the list of cards of the record that it replaced.");
        }
        else if (cards.IsInitialized && (cards.GetSummoningLevel() != record.summoningLevel
            || cards.GetTotalCardsBought() != record.totalCardsBought || cards.GetSummonedCardsInThisLevel() != record.cardsInCurrentLevel))
        {
            findings.Enqueue($"After a record from the cloud, the card collection holds {cards.GetPlayerCards().Count} cards at "
                + $"summoning level {cards.GetSummoningLevel()} of {cards.GetTotalCardsBought()} bought, but the record "
                + $"{record.playerCards.Count} at {record.summoningLevel} of {record.totalCardsBought}.");
        }

        if ((int)TutorialManager.Me.currentStep != record.tutorialStage)
            findings.Enqueue($"After a record from the cloud, the tutorial is at {TutorialManager.Me.currentStep}, but the record at stage {record.tutorialStage}.");
        if (!ReferenceEquals(DailyGoalManager.Me.GetAllGoals(), record.dailyGoalsData?.goals))
            findings.Enqueue("After a record from the cloud, the daily goals are not the record's.");
    }

    /// <summary>What a start has to read from the save: its fields, or a new record's when there is none.</summary>
    private static JsonObject ReadForStart(HeadlessGame opened) =>
        RecordFile.ReadSave(opened.PathOf(C.SAVE_DATA_FILE_NAME), isGameWritten: false) ?? RecordFields.Defaults;

    private static bool IsCutShort(AdInterlude? advertisement) =>
        advertisement is not null && (float)AdvertisementSeconds.GetValue(advertisement)! < AdInterlude.Seconds;

    private void CheckFindings()
    {
        if (findings.TryDequeue(out string? finding))
            throw new PlaytestException(finding);
        if (saves.Fault() is { } unscheduled)
            throw new PlaytestException($"Against the save schedule, {unscheduled}");
        if (food.Fault() is { } unpaid)
            throw new PlaytestException($"In a battle, {unpaid}");
        if (coins.Fault() is { } unearned)
            throw new PlaytestException($"Leaving a battle, {unearned}");
        if (purchases.Fault() is { } misbought)
            throw new PlaytestException($"In the record, {misbought}");
        if (!hasReadBack && GameStateManager.MeOrNull?.CurrentState is not (null or GameState.None or GameState.Init))
            throw new PlaytestException("The game has left its start-up without reading its save back.");
    }
}

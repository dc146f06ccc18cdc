using System.Text;
using System.Text.Json.Nodes;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// The saves of one game against the schedule: a change is written 2 s after it on the game's clock, or sooner with a save
/// that was pending; a reward, an evolution, a new world and a record from the cloud are written at once, and so is what is
/// pending when the game is put away or starts again. Any other write within 2 s of the last is one too many. Between two
/// writes the time played grows by the time that the game's clock ran.
/// </summary>
internal sealed class SaveLedger
{
    private const double Delay = 2;

    /// <summary>For a clock that is added up in single precision.</summary>
    private const double PlayTimeSlack = 1e-3;

    /// <summary>A purse this full shows no reward that is added to it.</summary>
    private const double Uncountable = 1e28;

    private Snapshot? lastWrite;
    private RecordMark saved;
    private double unsavedSince = double.NaN;
    private long lastObservedFrame = -1;
    private double unplayed;
    private double unseen;
    private bool isFollowing;
    private bool hasBanked;
    private bool wasFighting;
    private bool isPuttingAway;
    private int writes;
    private string? fault;

    /// <summary>Notes the writes of the save that the game attempts, failed ones too.</summary>
    public Func<IFileStore, IFileStore> Watch(Func<IFileStore, IFileStore> files) => store => new Files(files(store), this);

    /// <summary>From the moment the game is built, before its start-up has read anything.</summary>
    public void Follow(HeadlessGame game)
    {
        game.Stepped += Observe;
        var data = DataManager.MeOrNull ?? throw new PlaytestException("The game has no record to save.");
        data.RecordReplaced += () =>
        {
            // A record read in brings its own time played, which the next write is not measured from.
            if (lastWrite is { } last)
                lastWrite = last with { IsChained = false };
            (saved, unsavedSince, isFollowing) = (Mark(), double.NaN, true);
        };
    }

    /// <summary>
    /// Called as the game is about to be put away, which writes what is pending at once. Frames that were run unseen
    /// before it would make it look as if it came within a frame.
    /// </summary>
    public void PutAway() => isPuttingAway = true;

    /// <summary>Null while the saves keep to the schedule.</summary>
    public string? Fault() => fault;

    private static DataManager Data => DataManager.Me;

    private static RecordMark Mark() => RecordMark.Of(Data.GetLocalGameData());

    /// <summary>Called after each frame: a change that has waited longer than the schedule allows is a finding.</summary>
    private void Observe()
    {
        // A frame in which the game paused ran the clock, but not the time played. Some frames are run unseen.
        if (GameManager.MeOrNull is { IsPaused: true })
            unplayed += Time.Delta;
        if (lastObservedFrame >= 0)
            unseen += (Time.Frame - lastObservedFrame - 1) * Time.MaxStep;
        lastObservedFrame = Time.Frame;
        isPuttingAway = false;
        if (!isFollowing || fault is not null)
            return;

        // Each battle may bank its coins once.
        bool isFighting = GameStateManager.Me.IsBattleActive;
        if (isFighting && !wasFighting)
            hasBanked = false;
        wasFighting = isFighting;
        var mark = Mark();
        if (mark == saved)
        {
            unsavedSince = double.NaN;
            return;
        }

        if (double.IsNaN(unsavedSince))
            unsavedSince = Time.Now;
        if (IsAtOnce(mark))
            fault = $"{saved.Difference(mark)} was not saved at once.";
        else if (Time.Now - unsavedSince > Delay + (2.0 / HeadlessGame.FramesPerSecond))
            fault = $"{saved.Difference(mark)} has waited {Time.Now - unsavedSince:F2} s of the game's clock for a save.";
    }

    private void Written(string? text)
    {
        writes++;
        var now = new Snapshot(Time.Now, Time.Delta, unplayed, unseen, PlayTime(text), Data.CloudSyncVersion, IsChained: true);
        var mark = Mark();
        if (fault is null && lastWrite is { } last)
            fault = ScheduleFault(last, mark) ?? PlayTimeFault(last, now);

        (lastWrite, saved, unsavedSince) = (now, mark, double.NaN);
    }

    /// <summary>Null when the write is due by the schedule, or at once for what the record shows has happened.</summary>
    private string? ScheduleFault(Snapshot last, RecordMark mark)
    {
        double since = Time.Now - last.Now;
        bool isBetweenFrames = Time.Frame == lastObservedFrame || isPuttingAway;
        var state = GameStateManager.MeOrNull?.CurrentState;
        bool isCloudRecord = Data.CloudSyncVersion != last.CloudRecords;
        if (since >= Delay - 1e-9 || isBetweenFrames || state is null or GameState.Init || isCloudRecord || IsAtOnce(mark)
            || saved.Coins >= Uncountable || saved.Gems >= Uncountable)
        {
            return null;
        }

        // The coins of a battle are banked at once, whether or not there were any.
        if (state is GameState.Battle or GameState.BattleOver && !hasBanked)
        {
            hasBanked = true;
            return null;
        }

        return $"save {writes} came {since:F2} s after the last on the game's clock, though nothing that saves at once "
            + $"had happened (a reward, an evolution, a new world, a record from the cloud); changed: {saved.Difference(mark)}.";
    }

    /// <summary>Whether, since the last write, the record shows a reward, an evolution or a new world.</summary>
    private bool IsAtOnce(RecordMark mark) =>
        mark.Coins > saved.Coins || mark.Gems > saved.Gems || mark.World != saved.World || mark.Rank != saved.Rank;

    /// <summary>Null when the time played grew by what the clock ran, give or take the frames of the two writes.</summary>
    private static string? PlayTimeFault(Snapshot last, Snapshot now)
    {
        if (!last.IsChained || last.CloudRecords != now.CloudRecords || last.Played is not { } before || now.Played is not { } after)
            return null;

        double ran = now.Now - last.Now - (now.Unplayed - last.Unplayed);
        double slack = last.Delta + now.Delta + (now.Unseen - last.Unseen) + PlayTimeSlack + (1e-6 * ran);
        return Math.Abs(after - before - ran) <= slack
            ? null
            : $"the time played grew by {after - before:F3} s between two saves, while the game's clock ran {ran:F3} s unpaused.";
    }

    /// <summary>The time played that the save holds, read from its text as documented. Null when it holds no record.</summary>
    private static double? PlayTime(string? text)
    {
        try
        {
            return text is null ? null
                : JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(text)))?[nameof(GameData.timePlayed)]?.GetValue<double>();
        }
        catch (Exception failure) when (failure is FormatException or System.Text.Json.JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// A write on the game's clock and the time played that it holds, beside the clock's time in pauses so far and the
    /// most that unseen frames may have run. A record read in breaks the chain of writes that are compared.
    /// </summary>
    private sealed record Snapshot(
        double Now, float Delta, double Unplayed, double Unseen, double? Played, int CloudRecords, bool IsChained);

    private sealed class Files(IFileStore files, SaveLedger ledger) : IFileStore
    {
        public string PathOf(string name) => files.PathOf(name);

        public bool Exists(string name) => files.Exists(name);

        public FileKind KindOf(string name) => files.KindOf(name);

        public string Read(string name, int maxBytes) => files.Read(name, maxBytes);

        public void Write(string name, string text)
        {
            bool isSave = name == C.SAVE_DATA_FILE_NAME;
            try
            {
                files.Write(name, text);
            }
            catch when (isSave)
            {
                ledger.Written(null);
                throw;
            }

            if (isSave)
                ledger.Written(text);
        }

        /// <summary>A save may fail as it moves an unreadable file aside, before it writes.</summary>
        public void Rename(string name, string newName)
        {
            try
            {
                files.Rename(name, newName);
            }
            catch when (name == C.SAVE_DATA_FILE_NAME)
            {
                ledger.Written(null);
                throw;
            }
        }

        public void Delete(string name) => files.Delete(name);
    }
}

/*
 * Plays a headless game at random in one folder and throws at the first broken rule it finds. Play
 * draws weighted deeds until its frames are spent, checks after each, and runs each of two longer
 * errands at most once. Open builds a game with its mishaps and fresh watches attached, and Close
 * settles those watches and compares the save with the last record, so a reopening has to call
 * Close first. The fields for the game, its mishaps and its watches are replaced together at each
 * opening.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>A player who does anything at any moment, on one data folder. All that it does follows from its seed.</summary>
internal sealed partial class Monkey : IDisposable
{
    private const int TrailLength = 12;

    private readonly TemporaryFolder folder = new();
    private readonly Queue<string> trail = [];
    private readonly DrawList drawList = new();
    private readonly Random random;
    private readonly Tally tally;
    private readonly HeadlessOptions options;
    private readonly bool isUnlucky;
    private HeadlessGame game;
    private Mishaps mishaps;
    private CloudWatch cloud = null!;
    private SaveLedger saves = new();
    private FoodWatch food = new();
    private CoinWatch coins = new();
    private PurchaseLedger purchases = new();
    private long earlierFrames;

    /// <summary>The record that the monkey itself last put in the save's place, which is no save of the game's.</summary>
    private string? ownSave;

    public Monkey(int seed, Tally tally)
    {
        this.tally = tally;
        // The mishaps share this sequence with the deeds, so a draw added, removed or moved
        // changes what a given seed plays from there on.
        random = new Random(seed);
        isUnlucky = !random.OneIn(3);
        bool usesGameServices = random.OneIn(3);
        options = new HeadlessOptions
        {
            Seed = seed,
            Folder = folder.Path,
            Settings = settings => settings with { UseGameServices = usesGameServices },
        };
        // One monkey in four starts without a save.
        ownSave = random.OneIn(4) ? null : random.NextRecordText(options.Date);
        (game, mishaps) = Open(ownSave is null
            ? options with { Preferences = [] }
            : options with { Files = new() { [C.SAVE_DATA_FILE_NAME] = ownSave } });
    }

    /// <summary>The last deeds, and the end of the game's log.</summary>
    public string Trail => string.Join('\n', [.. trail, .. game.Log.TakeLast(TrailLength).Select(Excerpt)]);

    /// <summary>
    /// Looked up at each use, because a restart or the cloud can replace the record.
    /// </summary>
    private static GameData Record => DataManager.Me.GetLocalGameData();

    /// <summary>
    /// Counts across reopenings: after a game of 500 frames, frame 40 of the next is 540.
    /// </summary>
    private long Frame => earlierFrames + Time.Frame;

    public void Play(int frames)
    {
        // Each deed is repeated by its weight, so an even pick favours the heavy ones, and a
        // weight of 0 leaves a deed out.
        var deeds = Deeds().SelectMany(static deed => Enumerable.Repeat(deed.Action, deed.Weight)).ToArray();
        // Both errands fall due in the first half: of 10000 frames, somewhere from 0 to 4999.
        long likeBattlesAt = Frame + random.Next(frames / 2);
        long otherDevicesAt = Frame + random.Next(frames / 2);
        while (Frame < frames)
        {
            if (Frame >= likeBattlesAt)
            {
                (likeBattlesAt, var deed0) = (long.MaxValue, (Action)FightSeveral);
                Note(deed0.Method.Name);
                deed0();
            }

            if (Frame >= otherDevicesAt)
            {
                (otherDevicesAt, var deed0) = (long.MaxValue, (Action)PlayAcrossDevices);
                Note(deed0.Method.Name);
                deed0();
            }

            var deed = random.Pick(deeds);
            Note(deed.Method.Name);
            deed();
            // With 0 steps, the next deed meets the game in the same frame.
            game.Step(random.Pick(0, 0, 1, 3, 10, 25));
            Check();
        }

        RestInMenu();
        Close();
    }

    public void Dispose()
    {
        // A game that is still open has failed, and that failure has been reported.
        game.ExpectFailure();
        // After a full Play, Close has already disposed of the game, so this has to bear a second
        // call.
        game.Dispose();
        folder.Dispose();
    }

    private static string Excerpt(string message) => $"  log: {message.Split('\n')[0]}";

    private (HeadlessGame, Mishaps) Open(HeadlessOptions start)
    {
        var around = new Mishaps(random);
        cloud = new CloudWatch(start.Folder!, findings.Enqueue, around.Excuses);
        saves = new SaveLedger();
        var surrounded = around.Surround(start);
        coins = new CoinWatch { IsCoinAtRisk = around.TakeCoinRisk };
        // The save and coin watches wrap the file store, so they must exist before the game is
        // built, while the Follow calls need the built game.
        var opened = HeadlessGame.Start(
            surrounded with { Online = cloud.Surround, FileStore = coins.Watch(saves.Watch(surrounded.FileStore)) });
        saves.Follow(opened);
        food = new FoodWatch();
        food.Follow(opened);
        coins.Follow(opened);
        purchases = new PurchaseLedger();
        purchases.Follow(opened);
        Watch(opened, around);
        // Half of the unlucky openings get no strike here, a quarter get one, an eighth two.
        while (isUnlucky && random.OneIn(2))
            around.Strike();
        return (opened, around);
    }

    private void Close()
    {
        mishaps.Relent();
        // Held from before the disposal, because the save is compared with this record after it.
        var data = DataManager.Me;
        earlierFrames = Frame;
        tally.Add("frames", Time.Frame);
        tally.Add("cloud records applied", data.CloudSyncVersion);
        tally.Add("cloud records sent", cloud.Sent);
        tally.AddMilestones(game.Log);
        RecordRules.CheckReadsBack(data);
        game.Dispose();
        coins.Closed();
        CheckFindings();
        CheckSave(data.GetLocalGameData());
    }

    private void Note(string deed)
    {
        trail.Enqueue($"  frame {Frame}, {GameStateManager.Me.CurrentState}: {deed}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    private void Check()
    {
        CheckFindings();
        RecordRules.Check(Record);
        SceneRules.Check();
    }

    /// <summary>The version is 0 until the record has first been saved.</summary>
    private void CheckSave(GameData record)
    {
        if (record.version > 0)
        {
            string path = game.PathOf(C.SAVE_DATA_FILE_NAME);
            playTime.Check(record, RecordRules.CheckSaved(record, path, isGameWritten: !IsOwnSave(path)));
        }
    }

    /// <summary>
    /// The text matches only until something else is written there, after which the save is judged
    /// as the game's own.
    /// </summary>
    private bool IsOwnSave(string path) => ownSave is not null && File.Exists(path) && File.ReadAllText(path) == ownSave;

    private void Draw()
    {
        game.Stage.Draw(drawList);
        foreach (var quad in drawList.Quads)
        {
            // One sum tests all three, since a NaN or an infinity in any term leaves the total not
            // finite.
            if (!float.IsFinite(quad.Transform.GetDeterminant() + quad.Transform.Translation.Length() + quad.Tint.A))
                throw new PlaytestException($"A quad cannot be drawn: {quad}");
        }

        if (ShownWidgets().OfType<Label>().FirstOrDefault(static label => label.Text.Contains("NaN")) is { } garbled)
            throw new PlaytestException($"'{garbled.Parent}/{garbled}' says {garbled.Text}.");
    }
}

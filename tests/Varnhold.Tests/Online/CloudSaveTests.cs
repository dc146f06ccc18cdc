/*
 * Tests cloud saving end to end, with headless games as the computers and one temporary folder as
 * the cloud they share. Many tests first leave a record there with Upload, then damage, advance or
 * remove it, and start another game from Computer's options, which Connected, Slow and Through
 * adjust. The outcome is read from the menus, the console, the warnings and the files themselves.
 * Uploads are a minute apart, so a test that expects a second one lets 61 seconds pass first. The
 * test framework creates a new instance for each case, so each begins with an empty cloud.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Varnhold.Desktop;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Tests.Online;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// Written like a path that climbs out of its folder, so using it unchanged as a folder name
    /// would put the record in the wrong place. Only its last four characters may appear in the
    /// console.
    /// </summary>
    private const string AccountId = "../../secret-7f3a";

    private readonly TemporaryFolder cloud = new();

    private static string Console => UIPopupGlobalDebugButtons.Me.ConsoleContent;

    /// <summary>
    /// Counts whatever lies in the cloud, including temporary files and records set aside as
    /// unreadable.
    /// </summary>
    private string[] CloudFiles => Directory.GetFiles(cloud.Path, "*", SearchOption.AllDirectories);

    /// <summary>
    /// Fails unless the cloud holds exactly one file, so tests that leave a set-aside copy behind
    /// use WorldIn with a path instead.
    /// </summary>
    private GameData CloudRecord => DataManager.Me.GetGameDataFromJson(File.ReadAllText(Assert.Single(CloudFiles)))!;

    public void Dispose() => cloud.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProgressTravelsBetweenTwoComputersAndTheOneAheadWins(bool useGameServices)
    {
        using var first = new TemporaryFolder();
        // The first computer gets a folder that outlives this game, because it is started again at
        // the end of the test.
        using (var game = HeadlessGame.Start(Computer(world: 2, useGameServices) with { Folder = first.Path }))
        {
            game.ConnectAccount();
            Assert.True(game.Shows("Connected"));
            Assert.False(game.Shows("RestartPopup"));
        }

        using (var game = HeadlessGame.Start(Computer(world: 1, useGameServices)))
        {
            game.ConnectAccount();
            Assert.Equal("world_2", LevelManager.Me.CurrentWorld.id);
            Restart(game);
            Assert.Equal(2, DataManager.Me.GetCurrentWorld());
        }

        Upload(world: 3, useGameServices);
        // With no files to lay down, this start goes by what the first run left in the folder.
        // That record says world 2, so world 3 can only have come from the cloud.
        using var again = HeadlessGame.Start(Computer(world: 2, useGameServices) with { Folder = first.Path, Files = [] });
        again.ReachMenu();

        Assert.Equal("world_3", LevelManager.Me.CurrentWorld.id);
        Assert.Empty(again.Errors);
    }

    [Fact]
    public void UploadsAreAMinuteApartAndASkippedOneIsNotQueued()
    {
        using var game = HeadlessGame.Start(Computer(world: 1));
        game.ConnectAccount();
        double coins = CloudRecord.coins;

        // The upload made on connecting starts the minute. The save at about 55 seconds falls
        // within it and is skipped, and at about 65 the cloud still has the old coins, so nothing
        // was queued. The next save goes up at once and carries both additions, 5 + 5 = 10.
        game.Run(55);
        DataManager.Me.AddCoins(5);
        game.Run(10);
        Assert.Equal(coins, CloudRecord.coins);

        DataManager.Me.AddCoins(5);
        Assert.Equal(coins + 10, CloudRecord.coins);
    }

    /// <summary>
    /// Logging out leaves the one cloud file in place and deleting removes it, while the local
    /// record stays at world 2 in both cases.
    /// </summary>
    [Theory]
    [InlineData("Logout", "Log Out", 1)]
    [InlineData("Delete", "Delete Account", 0)]
    public void LeavingTheAccountTakesThreeSecondsAndKeepsTheLocalRecord(string button, string caption, int cloudFiles)
    {
        using var game = HeadlessGame.Start(Computer(world: 2));
        game.ConnectAccount();

        game.Open(button, "Confirm");
        // One press of Confirm must not yet leave the account; it takes the later press, once the
        // caption is showing.
        Assert.True(PlayFabManager.Me.IsAccountConnected());
        game.Run(1.2);
        Assert.Contains(game.Find("Confirm").SelfAndDescendants(), node => node is Label label && label.Text == caption);
        game.Open("Confirm");
        Restart(game);
        game.ReachSettings();

        Assert.True(game.Shows("Cloud Save: Off"));
        Assert.Equal(cloudFiles, CloudFiles.Length);
        Assert.Equal(2, DataManager.Me.GetCurrentWorld());
    }

    [Fact]
    public void ARecordThatComesLateRefreshesTheMenu()
    {
        Upload(world: 3);
        var answer = new TaskCompletionSource();
        // This computer has no record of its own, so the menu first opens as for a new player,
        // with the Cards tab closed. The cloud's answer is held back until SetResult.
        using var game = HeadlessGame.Start(Slow(Connected(Computer(world: 1)), answer.Task) with { Files = [] });
        game.ReachMenu();
        Assert.False(game.Find<Toggle>("Cards tab").IsOperable);

        answer.SetResult();
        game.Run(1);

        Assert.Equal("world_3", LevelManager.Me.CurrentWorld.id);
        Assert.True(LevelManager.Me.IsLevelObjectLoaded && UnitManager.Me.HasLoadedBases);
        // Computer gives a record 111 coins for each world, so world 3 shows as 333.
        Assert.True(game.Shows("333"));
        Assert.True(game.Find<Toggle>("Cards tab").IsOperable);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ARecordThatComesInABattleWaitsForTheMenuAndIsNeitherCreditedNorOverwritten()
    {
        Upload(world: 3);
        var answer = new TaskCompletionSource();
        using var game = HeadlessGame.Start(Slow(Connected(Computer(world: 2)), answer.Task));
        game.ReachBattle();

        answer.SetResult();
        // The side named is the one that loses, so this is a win. It must not be credited to the
        // cloud's record, which is why the highest level won is still 0 once world 3 has been
        // taken over.
        game.EndBattle(UnitFaction.Enemy);
        Assert.Equal(2, DataManager.Me.GetCurrentWorld());
        game.Open("Collect");
        game.ReachMenu();

        Assert.Equal("world_3", LevelManager.Me.CurrentWorld.id);
        Assert.Equal(0, DataManager.Me.GetMaxLevelWon());
        Assert.Equal(3, CloudRecord.currentWorld);
    }

    [Theory]
    [InlineData("the folder", true)]
    [InlineData("its contents", true)]
    [InlineData("the account", false)]
    public void OnlyAMissingAccountDisconnects(string gone, bool staysConnected)
    {
        Upload(world: 2);
        // The record lies at accounts/<account>/SaveData.json below the cloud folder, so one step
        // up gives the account and two give the folder of all accounts.
        string account = Path.GetDirectoryName(CloudFiles[0])!;
        string accounts = Path.GetDirectoryName(account)!;
        // A cloud folder that is gone or empty may only be out of reach for now, so the connection
        // is kept. If the other accounts' folder still stands and just this account is missing,
        // the account counts as deleted.
        Directory.Delete(gone switch { "the folder" => cloud.Path, "the account" => account, _ => accounts }, recursive: true);

        using var game = HeadlessGame.Start(Connected(Computer(world: 1)));
        game.ReachMenu();

        Assert.Contains("OnLoginFailure", Console);
        Assert.Equal(staysConnected, PlayFabManager.Me.IsAccountConnected());
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a whole number written as a fraction")]
    [InlineData("nested 100,000 deep")]
    [InlineData("a card named by half a character")]
    public void ACloudRecordThatCannotBeReadIsKeptBesideTheOneThatReplacesIt(string damage)
    {
        Upload(world: 5);
        string record = CloudFiles[0];
        string whole = File.ReadAllText(record);
        // Each kind of damage fails in its own way: broken syntax, nesting far too deep, an escape
        // that is half of a surrogate pair and so no valid text, and 5.0 where an integer is
        // expected. The last is handled by the default arm.
        string damaged = damage switch
        {
            "cut short" => whole[..(whole.Length / 2)],
            "nested 100,000 deep" => whole.Insert(1, $"\"notes\": {new string('[', 100_000)}{new string(']', 100_000)},"),
            "a card named by half a character" => whole.Replace(
                "\"playerCards\": []", "\"playerCards\": [{ \"CardId\": \"\\uDC00\", \"Level\": 1 }]", StringComparison.Ordinal),
            _ => whole.Replace("\"currentWorld\": 5,", "\"currentWorld\": 5.0,", StringComparison.Ordinal),
        };
        // Replace returns the text unchanged when it finds nothing, so a change in how records are
        // written would otherwise leave the test with an undamaged record.
        Assert.NotEqual(whole, damaged);
        File.WriteAllText(record, damaged);

        using var game = HeadlessGame.Start(Computer(world: 1));
        game.ConnectAccount();

        // The copy must hold the damaged text exactly, while the usual name now holds this
        // computer's record of world 1.
        Assert.Equal(damaged, File.ReadAllText(record + ".unreadable-1"));
        Assert.Equal(1, WorldIn(record));
        Assert.Contains(game.Warnings, static line => line.Contains("SaveData.json.unreadable-1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a goal of a later kind", "\"WinWithoutLosses\"")]
    [InlineData("a date of half a character", "\"\\uDC00\"")]
    public void DailyGoalsOfALaterVersionStartAfreshAndCostNoProgressEitherWay(string field, string value)
    {
        Upload(world: 5);
        string record = CloudFiles[0];
        var later = JsonNode.Parse(File.ReadAllText(record))!;
        var goals = later["dailyGoalsData"]!;
        if (field == "a goal of a later kind")
            goals["goals"]![0]!["type"] = "LATER";
        else
            goals["lastResetDate"] = "LATER";
        // The value is put in as raw text after serialising, because a JSON writer cannot be
        // relied on to write out half a surrogate pair as it stands.
        File.WriteAllText(record, later.ToJsonString().Replace("\"LATER\"", value, StringComparison.Ordinal));

        using var game = HeadlessGame.Start(Connected(Computer(world: 1)));
        game.ReachMenu();
        Assert.Equal("world_5", LevelManager.Me.CurrentWorld.id);
        Assert.All(DailyGoalManager.Me.GetAllGoals(), static goal => Assert.True(Enum.IsDefined(goal.type)));

        // Lets the minute between uploads pass, so that the coins trigger one. It must be
        // accepted: goals that could not be read must not make the cloud's record look further
        // ahead than the local one.
        game.Run(61);
        DataManager.Me.AddCoins(5);
        game.Run(1);

        Assert.DoesNotContain(game.Warnings, static line => line.Contains("further ahead", StringComparison.Ordinal));
        Assert.Equal(DataManager.Me.GetCoins(), CloudRecord.coins);
        Assert.Equal(5, CloudRecord.currentWorld);
    }

    [Fact]
    public void AnUploadNeverReplacesARecordThatAnotherComputerTookFurtherMeanwhile()
    {
        using var first = new TemporaryFolder();
        var thisComputer = Computer(world: 3) with { Folder = first.Path };
        using (var game = HeadlessGame.Start(thisComputer))
        {
            // The other computer's change comes after this one has signed in, so this game still
            // believes in world 3 when it uploads. Only a comparison made at the time of writing
            // can notice world 6.
            string record = ConnectWhileAnotherComputerTakesTheRecordFurther(game);
            DataManager.Me.AddCoins(5);
            game.Run(1);

            Assert.Equal(6, WorldIn(record));
            Assert.Contains(game.Warnings, static line => line.Contains("further ahead", StringComparison.Ordinal));
            Assert.DoesNotContain(CloudFiles, static file => file.EndsWith(".tmp", StringComparison.Ordinal));
        }

        // The refused upload is settled at the next start: the account is still connected, so
        // signing in brings down world 6.
        using var again = HeadlessGame.Start(thisComputer with { Files = [] });
        again.ReachMenu();

        Assert.Equal(6, DataManager.Me.GetCurrentWorld());
    }

    [Fact]
    public void TheUploadOfTheClosingSaveIsJudgedAlsoOnceTheGameHasGone()
    {
        var afterClosing = new List<Action>();
        bool isClosing = false;
        var thisComputer = Computer(world: 3) with
        {
            CloudWork = work =>
            {
                if (isClosing)
                    afterClosing.Add(work);
                else
                    work();
                return Task.CompletedTask;
            },
        };
        using (var game = HeadlessGame.Start(thisComputer))
        {
            ConnectWhileAnotherComputerTakesTheRecordFurther(game);
            isClosing = true;
            DataManager.Me.AddCoins(5);
        }

        // A slow folder takes up the last upload only after the game's last frame.
        Assert.NotEmpty(afterClosing);
        // Record.Exception runs a piece of work and returns what it threw, or null, which OfType
        // drops. The query is lazy: the uploads run when Assert.Single goes through it, so the
        // record has to be checked after that, and going through it twice would run them twice.
        var refusals = afterClosing.Select(Record.Exception).OfType<Exception>();

        Assert.Equal(CloudErrorCode.Conflict, Assert.IsType<CloudException>(Assert.Single(refusals)).Code);
        Assert.Equal(6, WorldIn(Assert.Single(CloudFiles)));
    }

    [Fact]
    public void OnlyTheAccountsOwnRecordIsRead()
    {
        Upload(world: 3);
        string account = Path.GetDirectoryName(CloudFiles[0])!;
        // %44 is the percent-encoded letter D, so a reader that decoded file names would take this
        // broken file for SaveData.json as well.
        File.WriteAllText(Path.Combine(account, "Save%44ata.json"), "{ broken");

        using var game = HeadlessGame.Start(Computer(world: 1));
        game.ConnectAccount();

        Assert.Equal("world_3", LevelManager.Me.CurrentWorld.id);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(OddFile.Pipe, "it is a named pipe")]
    [InlineData(OddFile.Folder, "it is a folder")]
    [InlineData(OddFile.Vast, "it holds more than")]
    public async Task WhatIsNotAFileInPlaceOfTheRecordIsKeptAsideAndSaysWhy(string kind, string why)
    {
        if (!OddFile.CanMake)
            return;

        Upload(world: 2);
        string record = CloudFiles[0];
        File.Delete(record);
        OddFile.Make(kind, record);

        // Should anything open the pipe, it would wait for good for a writer.
        await Task.Run(() =>
        {
            using var game = HeadlessGame.Start(Connected(Computer(world: 1)));
            game.ReachMenu();

            // The sign-in itself succeeds: only the record is unusable, and it is treated like a
            // damaged one, moved aside and replaced by the local record of world 1.
            Assert.Contains("OnSilentLoginSuccess", Console);
            Assert.Contains(game.Warnings, line => line.Contains("SaveData.json.unreadable-1", StringComparison.Ordinal)
                && line.Contains(why, StringComparison.Ordinal));
        }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.True(Path.Exists(record + ".unreadable-1"));
        Assert.Equal(1, WorldIn(record));
    }

    [Theory]
    [InlineData("the account")]
    [InlineData("the cloud folder")]
    public void APipeInPlaceOfAFolderOfTheCloudFailsTheSignInAndIsLeftAlone(string where)
    {
        if (!OddFile.CanMake)
            return;

        Upload(world: 2);
        string odd = where == "the account" ? Path.GetDirectoryName(CloudFiles[0])! : cloud.Path;
        // The folder has to go first, as the pipe takes its exact path.
        Directory.Delete(odd, recursive: true);
        OddFile.Make(OddFile.Pipe, odd);

        using var game = HeadlessGame.Start(Connected(Computer(world: 1)));
        game.ReachMenu();

        Assert.Contains("Error code: ServiceUnavailable", Console);
        // A pipe here counts as a service that is unavailable, not as a missing account, so both
        // the connection and the local progress stay.
        Assert.True(PlayFabManager.Me.IsAccountConnected());
        Assert.Equal(1, DataManager.Me.GetCurrentWorld());
        Assert.True(Path.Exists(odd));
    }

    [Fact]
    public void EachWriterHasATemporaryFileOfItsOwn()
    {
        const string player = "player";
        var (thisComputer, another) = (new AccountFolder(cloud.Path, true), new AccountFolder(cloud.Path, true));
        thisComputer.Open(player, create: true, []);
        thisComputer.Write(player, Entry("first"), static (_, _) => StoredEntry.Replace);
        string account = Path.Combine(cloud.Path, "accounts", player);
        string stale = Path.Combine(account, "SaveData.json.tmp");
        File.WriteAllText(stale, "left by an older version");
        string[] Temporaries() => Directory.GetFiles(account, "*.tmp");

        var seen = new List<string[]>();
        // The second writer runs inside the first one's decision callback, so both writes are
        // under way when the files are listed. That gives three temporary files: the stale one and
        // one for each writer. The inner write finishes first and the outer one then replaces it,
        // which is why "mine" remains.
        thisComputer.Write(player, Entry("mine"), (_, _) =>
        {
            another.Write(player, Entry("theirs"), (_, _) =>
            {
                seen.Add(Temporaries());
                return StoredEntry.Replace;
            });
            return StoredEntry.Replace;
        });

        Assert.Equal(3, Assert.Single(seen).Distinct().Count());
        Assert.Equal("mine", File.ReadAllText(Path.Combine(account, "SaveData.json")));
        // Each writer clears away its own temporary file and leaves the stale one untouched.
        Assert.Equal([stale], Temporaries());
        Assert.Equal("left by an older version", File.ReadAllText(stale));

        static Dictionary<string, string> Entry(string text) => new() { [C.PLAYFAB_SAVE_DATA_KEY] = text };
    }

    [Fact]
    public void AHugeRecordIsNotKeptWholeInTheConsole()
    {
        Upload(world: 1);
        // 2 << 20 is 2,097,152 characters of notes, against a limit of 64 << 10 = 65,536 for the
        // console below. The record must still be read in full, as world 3 shows.
        File.WriteAllText(CloudFiles[0], $$"""{ "currentWorld": 3, "notes": "{{new string('x', 2 << 20)}}" }""");

        using var game = HeadlessGame.Start(Computer(world: 1));
        game.ConnectAccount();

        Assert.Equal(3, DataManager.Me.GetCurrentWorld());
        Assert.InRange(Console.Length, 1, 64 << 10);
    }

    [Fact]
    public void AnIdOfSpacesIsNone()
    {
        // Built without Computer, which would supply a proper account id. All three ids are blank,
        // so connecting has to create a new one, recognisable by its EDITOR_ prefix.
        var options = Journeys.Veteran() with { Settings = settings => settings with { CloudFolder = cloud.Path } };
        options.Preferences[C.PLAYFAB_EDITOR_ID] = " ";
        options.Files[GameSettings.FileName] = """{ "cloudAccountId": "  ", "gameServicesPlayerId": "\t" }""";
        using var game = HeadlessGame.Start(options);

        game.ConnectAccount();

        Assert.True(game.Shows("Connected"));
        Assert.StartsWith("EDITOR_", Preferences.Current.GetString(C.PLAYFAB_EDITOR_ID), StringComparison.Ordinal);
        Assert.Equal("", GameSettings.Current.GameServicesPlayerId);
    }

    [Theory]
    [InlineData("Failed to initialize Google Play Games")]
    [InlineData("ConnectAccount: GPGS not authenticated")]
    [InlineData("Server auth code is null or empty")]
    public void AConnectionThatCannotStartFreesTheButton(string line)
    {
        // The first letter of the expected line picks the fault. F makes activation throw, C
        // activates but cancels the sign-in, and S signs in and then gets an empty code.
        var services = new FaultyGameServices(CanActivate: !line.StartsWith('F'), IsAuthenticated: line.StartsWith('S'));
        using var game = HeadlessGame.Start(Through(services));

        game.ConnectAccount();

        Assert.Contains(line, Console);
        Assert.True(game.Shows("Sign in with Google Play"));
        Assert.True(game.Find<Button>("Connect").IsOperable);
    }

    [Fact]
    public void AnEmptyCodeEndsTheSilentAttempt()
    {
        using var game = HeadlessGame.Start(Connected(Through(new FaultyGameServices())));

        // The wait is itself the check: an empty code has to finish the login, or the start would
        // go on waiting for it.
        game.RunUntil(static () => PlayFabManager.Me.HasFinishedLogin, timeout: 1);
    }

    [Fact]
    public void TheAccountIdIsKeptSecretAndNeverBecomesAPath()
    {
        var options = Journeys.Veteran();
        options.Files[GameSettings.FileName] = $$"""{ "cloudAccountId": "{{AccountId}}" }""";
        using var game = HeadlessGame.Start(options);

        game.ConnectAccount();

        Assert.Contains("Connecting with editor ID: ...7f3a", Console);
        // Looks through the log as well as the console, since the id could leak through either.
        Assert.DoesNotContain("secret", Console + string.Concat(game.Log));
        string[] files = Directory.GetFiles(game.PathOf("cloud"), "*", SearchOption.AllDirectories);
        Assert.DoesNotContain("secret", Assert.Single(files));
        // Settings hold the account id, so on Unix only the owner may read or write them.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(game.PathOf("settings.json")));
    }

    [Fact]
    public void AReadOnlyFolderIsAFailureAndNotAMissingAccount()
    {
        // Windows has no such modes, and a privileged process is not bound by them, so the folder
        // would not be read-only there.
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
            return;

        // Read and execute let the game look into the folder and find no account, but not create
        // one. That must not be mistaken for an account that was deleted.
        Directory.CreateDirectory(Path.Combine(cloud.Path, "accounts"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using var game = HeadlessGame.Start(Connected(Computer(world: 1)));
        game.ReachMenu();

        Assert.Contains("Error code: ServiceUnavailable", Console);
        Assert.True(PlayFabManager.Me.IsAccountConnected());
    }

    [Fact]
    public void AFolderThatHangsFailsInTimeAndWorksOnceItIsBack()
    {
        // Disposal runs in reverse order: the game, then the background work, and last the event
        // that this work may still be waiting on.
        using var isBack = new ManualResetEventSlim();
        using var background = new BackgroundWork(TimeSpan.FromMilliseconds(200));
        using var game = HeadlessGame.Start(Computer(world: 1) with
        {
            CloudWork = work => background.Run(() =>
            {
                isBack.Wait(TimeSpan.FromSeconds(30));
                work();
            }),
        });
        var connect = game.Find<Button>("Connect");

        game.ConnectAccount();
        bool hasFailed = Eventually(() => connect.IsOperable);
        // Set before the assertion, so that a failure there does not leave the background work
        // waiting out its 30 seconds.
        isBack.Set();

        Assert.True(hasFailed);
        // Taps again on each step until the connection is made, as one attempt may still fail
        // while the delayed work drains.
        Assert.True(Eventually(() =>
        {
            game.Tap(connect);
            return game.Shows("Connected");
        }));

        // The work is on a real thread, so the game is stepped against the real clock, for at most
        // 20 seconds, and not by a fixed amount of game time.
        bool Eventually(Func<bool> condition) => SpinWait.SpinUntil(
            () =>
            {
                game.Step();
                return condition();
            },
            TimeSpan.FromSeconds(20));
    }

    /// <summary>Gives the cloud's record to world 6 once this computer has signed in, and lets the minute between uploads pass.</summary>
    private string ConnectWhileAnotherComputerTakesTheRecordFurther(HeadlessGame game)
    {
        game.ConnectAccount();
        string record = CloudFiles[0];
        // Only the world and the version are changed; the rest stays as this computer uploaded it.
        var other = JsonNode.Parse(File.ReadAllText(record))!;
        (other["currentWorld"], other["version"]) = (6, 900);
        File.WriteAllText(record, other.ToJsonString());
        game.Run(61);
        return record;
    }

    /// <summary>Read as the cloud's format says, without the game's own reader.</summary>
    private static int WorldIn(string record) =>
        JsonDocument.Parse(File.ReadAllText(record)).RootElement.GetProperty("currentWorld").GetInt32();

    private static void Restart(HeadlessGame game)
    {
        game.Open("RestartPopup/Confirm");
        game.ReachMenu();
        Assert.False(game.Shows("RestartPopup"));
    }

    /// <summary>
    /// Marks the account as connected before, so the game signs in by itself at the start. The
    /// preferences are copied, which leaves those of the given options as they were.
    /// </summary>
    private static HeadlessOptions Connected(HeadlessOptions options) =>
        options with { Preferences = new(options.Preferences) { [C.PLAYFAB_ACCOUNT_CONNECTED] = 1 } };

    /// <summary>
    /// Does the work at once but reports it finished only when the given task completes, so a test
    /// decides when the answer arrives.
    /// </summary>
    private static HeadlessOptions Slow(HeadlessOptions options, Task answer) => options with
    {
        CloudWork = work =>
        {
            work();
            return answer;
        },
    };

    /// <summary>
    /// The shared folder and account id make all these computers use one cloud record. The world
    /// decides which record is ahead, and the coins follow from it: world 2 has 222.
    /// </summary>
    private HeadlessOptions Computer(int world, bool useGameServices = false) =>
        Journeys.Veteran(record => (record.currentWorld, record.coins) = (world, world * 111)) with
        {
            Settings = settings =>
                settings with { CloudFolder = cloud.Path, CloudAccountId = AccountId, UseGameServices = useGameServices },
        };

    private HeadlessOptions Through(IGameServices services) =>
        Computer(world: 1, useGameServices: true) with { Online = all => all with { GameServices = services } };

    /// <summary>
    /// Connecting is enough to store the record, and the game is disposed of before the caller
    /// touches the files.
    /// </summary>
    private void Upload(int world, bool useGameServices = false)
    {
        using var game = HeadlessGame.Start(Computer(world, useGameServices));
        game.ConnectAccount();
    }

    /// <summary>At best it gets as far as an empty authorisation code.</summary>
    private sealed record FaultyGameServices(bool CanActivate = true, bool IsAuthenticated = true) : IGameServices
    {
        public string PlayerId => "player";

        public void Activate()
        {
            // Activation fails by throwing, while a refused sign-in is reported through its
            // callback as Canceled.
            if (!CanActivate)
                throw new PlatformNotSupportedException();
        }

        public void Authenticate(Action<SignInStatus> onFinished) =>
            onFinished(IsAuthenticated ? SignInStatus.Success : SignInStatus.Canceled);

        public void RequestServerSideAccess(bool forceRefresh, Action<string?> onCode) => onCode("");
    }
}

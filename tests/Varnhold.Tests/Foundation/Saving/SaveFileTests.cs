/*
 * Checks when the record is written, what survives a failed or interrupted write, and how damaged
 * content is treated. Start wraps the game's file store in an UnreliableFiles, which lists the
 * writes and can be told to fail writes or renames. The tests change data through the manager, let
 * game time pass or interrupt it, and compare the live record with the stored one.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Tests.Engine;

namespace Varnhold.Tests;

public sealed class SaveFileTests
{
    /// <summary>
    /// Set by the callback in Start, so Disk can be used only after that call. A second Start in
    /// the same test replaces it.
    /// </summary>
    private UnreliableFiles? files;

    private static DataManager Data => DataManager.Me;

    private UnreliableFiles Disk => Assert.IsType<UnreliableFiles>(files);

    [Fact]
    public void ABurstOfChangesIsWrittenOnceTwoSecondsAfterTheFirst()
    {
        using var game = Start();

        Data.SetSfxOn(false);
        game.Run(1.9);
        // This change comes 1.9 s after the first and must not restart the wait: at 2.1 s one
        // write holds both, with 100 - 30 = 70 coins.
        Data.SpendCoins(30);
        Assert.Empty(Disk.Written);

        game.Run(0.2);
        Assert.Equal((1, 70, false), (DataScene.Saved().version, DataScene.Saved().coins, DataScene.Saved().sfxOn));
        game.Run(5);
        Assert.Single(Disk.Written);
    }

    [Fact]
    public void ChangesInEveryFrameDoNotPutOffTheSave()
    {
        using var game = Start();
        double firstUnsaved = double.NaN;
        game.Stage.Add(new SceneObject("Player").With(new Probe("player", [])
        {
            Updating = () =>
            {
                // Remembers the first change since the last write, which is the moment from which
                // the two seconds run.
                if (double.IsNaN(firstUnsaved))
                    firstUnsaved = Time.Now;
                Data.SetSfxOn(!Data.GetSfxOn());
            },
        }));

        var waits = new List<double>();
        for (int frame = 0; frame < 10 * HeadlessGame.FramesPerSecond; frame++)
        {
            game.Step();
            if (Disk.Written.Count == waits.Count)
                continue;

            // It comes in the first frame at which it is due, with the change of that frame in it.
            waits.Add(Time.Now - firstUnsaved);
            firstUnsaved = double.NaN;
            Assert.Equal(Data.GetSfxOn(), DataScene.Saved().sfxOn);
        }

        // Each wait begins in the frame after a write and lasts two seconds or slightly more, so
        // the fifth write falls just beyond the ten seconds.
        Assert.Equal(4, waits.Count);
        Assert.All(waits, static wait => Assert.InRange(wait, 2 - 1e-9, 2 + (1.5 / HeadlessGame.FramesPerSecond)));
    }

    [Fact]
    public void TheWholeRecordReadsBack()
    {
        using var game = Start();
        Data.SetPlayerCards([new PlayerCardData("fox") { Level = 3, NumBought = 2 }]);
        Data.GetDailyGoalsData().goals.Add(new DailyGoal(GoalType.SpawnUnitC, 2, 6) { current = 4, rewarded = true });
        Data.SetFoodGenerationRate(0.2f + 0.02f);
        Data.SetParallaxQuality(ParallaxQuality.Off);
        // JSON has no number for infinity, so whatever becomes of the coins has to be something
        // that can be written and read back. Adding coins also writes at once, which puts the
        // earlier changes into the file before LoadData reads it.
        Data.AddCoins(double.PositiveInfinity);
        string written = Data.GetSaveDataJson();

        Data.LoadData();

        Assert.Equal(written, Data.GetSaveDataJson());
        Assert.DoesNotContain("\"completed\"", written);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("minimise")]
    [InlineData("restart")]
    public void APendingSaveIsNotLost(string interruption)
    {
        using var game = Start();
        Data.SpendGems(100);

        // None of the three runs a frame, so the pending change has to be written within the
        // interruption itself.
        Action interrupt = interruption switch
        {
            "close" => game.Dispose,
            "minimise" => () => game.Stage.SetPaused(true),
            _ => Data.Initialize,
        };
        interrupt();

        Assert.Equal([C.SAVE_DATA_FILE_NAME], Disk.Written);
    }

    [Fact]
    public void AFullDiskLosesNothing()
    {
        using var folder = new TemporaryFolder();
        using (var game = Start(new HeadlessOptions { Folder = folder.Path }))
        {
            Data.AddCoins(1);
            Disk.FailsWrites = true;
            Data.AddCoins(1);
            // The file still holds 101 when the manager is initialised again. Loading it would
            // throw away the second coin, so the unsaved live record must win.
            Data.Initialize();

            Assert.StartsWith("Failed to save game data: ", game.Errors[0]);
            Assert.Equal((101, 102), (DataScene.Saved().coins, Data.GetCoins()));
            // Writing works again before the block disposes the game, and that closing write is
            // what gives the next run its 102.
            Disk.FailsWrites = false;
        }

        using var nextRun = Start(new HeadlessOptions { Folder = folder.Path });
        Assert.Equal(102, Data.GetCoins());
    }

    [Fact]
    public void NothingIsWrittenBeforeTheRecordIsLoaded()
    {
        using var game = HeadlessGame.Start(DataScene.WithSave("""{ "coins": 7 }"""));

        // These calls come before the record is loaded. Had they written, a record of defaults
        // would have replaced the 7 coins.
        Data.AddCoins(1);
        Data.SetSfxOn(false);
        Data.Initialize();

        Assert.Equal(7, Data.GetCoins());
    }

    [Theory]
    [InlineData("eyAiY29pbnMiOiA1")]
    [InlineData("\0\u0001\u00ff")]
    [InlineData("""{ "coins": "many" }""")]
    [InlineData("[]")]
    public void AnUnreadableFileIsNeverOverwritten(string damaged)
    {
        var options = DataScene.WithSave(damaged);
        // The first name for a file put aside is taken, so the damaged one has to go to number 2
        // and leave this one alone.
        options.Files["gameData.dat.unreadable-1"] = "an earlier one";
        using var game = Start(options);
        Assert.StartsWith("Failed to load game data: ", Assert.Single(game.Errors));

        // While the damaged file cannot be moved, the coin stays in memory only. Once renaming
        // works, the next save moves the file and writes both coins: 100 + 1 + 1.
        Disk.FailsRenames = true;
        Data.AddCoins(1);
        Assert.Equal(damaged, Disk.Read(C.SAVE_DATA_FILE_NAME, C.MAX_SAVE_FILE_BYTES));

        Disk.FailsRenames = false;
        Data.AddCoins(1);
        Assert.Equal(damaged, Disk.Read("gameData.dat.unreadable-2", C.MAX_SAVE_FILE_BYTES));
        Assert.Equal(102, DataScene.Saved().coins);
    }

    [Fact]
    public void OnlyWhatWouldCrashOrHangIsRepaired()
    {
        // Infinite coins, a NaN food rate and world 0 fall back to 100, 0.2 and 1, and the null
        // card and the card without an id are dropped. Odd but harmless values stay: -5 gems and
        // rank 9. The fox gets level 1 because its entry gives none.
        using var game = Start(DataScene.WithSave("""
            {
              "coins": 1e999, "gems": -5, "foodRate": "NaN", "currentWorld": 0, "playerUnitLevel": 9, "unknown": 1,
              "playerCards": [null, { "Level": 2 }, { "CardId": "fox" }], "dailyGoalsData": { "goals": null }
            }
            """));

        Assert.Empty(game.Errors);
        Assert.Equal((100, 0.2f, 1), (Data.GetCoins(), Data.GetFoodGenerationRate(), Data.GetCurrentWorld()));
        Assert.Equal((-5, 9, true), (Data.GetGems(), Data.GetPlayerUnitLevel(), Data.GetAmbientSfxOn()));
        Assert.Equal(1, Assert.Single(Data.GetPlayerCards()).Level);
        Assert.Empty(Data.GetDailyGoalsData().goals);
    }

    private HeadlessGame Start(HeadlessOptions? options = null) =>
        DataScene.Start((options ?? new HeadlessOptions()) with { FileStore = store => files = new UnreliableFiles(store) });
}

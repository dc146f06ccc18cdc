/*
 * Runs the game on a real temporary folder in which its files are replaced by odd things or cannot
 * be read. Two tests use the kinds from OddFile, at the start and during play, and check what is
 * moved to an "unreadable" name and what is written in its place. The third wraps the disk so that
 * reads and writes fail for a while, then starts again on the plain folder to see that the good
 * files survived.
 */
using System.Text;
using System.Text.Json;
using Varnhold.Game.Foundation;

namespace Varnhold.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// These two are moved aside and written anew. The settings file is not among them: it stays
    /// where it is and brings its warning again on the second start.
    /// </summary>
    private static readonly string[] Written = [C.SAVE_DATA_FILE_NAME, Preferences.FileName];

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    public void WhatIsNotAFileOfTheGameIsKeptAsideAndTheGamePlaysOn(string kind)
    {
        // Where such files cannot be made, the case passes without checking anything.
        if (!OddFile.CanMake)
            return;

        using var folder = new TemporaryFolder();
        var options = new HeadlessOptions { Folder = folder.Path };
        string PathOf(string file) => Path.Combine(folder.Path, file);
        foreach (string file in (string[])[.. Written, GameSettings.FileName])
            OddFile.Make(kind, PathOf(file));

        using (var game = HeadlessGame.Start(options))
        {
            // The prompts of a first start have to be answered before the menu can be reached: a
            // confirmation, then the age slider dragged from its left end to the middle.
            game.Run(1);
            game.Tap("OK");
            game.Run(5);
            var track = game.Find("Age slider").ScreenRect;
            game.Drag(track.PointAt(new Vector2(0, 0.5f)), track.PointAt(new Vector2(0.5f, 0.5f)));
            game.Tap("OK");
            game.ReachMenu();
            DataManager.Me.AddCoins(5);

            // Only the save is reported as an error; the other two odd files must not add one.
            Assert.StartsWith("Failed to load game data: ", Assert.Single(game.Errors));
        }

        using var again = HeadlessGame.Start(options);
        again.ReachMenu();

        // A new record starts with 100 coins, so 105 shows that the first run saved over the freed
        // name and the second run read it.
        Assert.Equal(105, DataManager.Me.GetCoins());
        Assert.All(Written, file => Assert.True(Path.Exists(PathOf(file + ".unreadable-1"))));
        Assert.Empty(again.Errors);
        Assert.StartsWith("settings.json cannot be read", Assert.Single(again.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    public void WhatTakesTheNameOfAFileDuringPlayIsKeptAsideAtTheNextWriteAndAtClosing(string kind)
    {
        if (!OddFile.CanMake)
            return;

        using var folder = new TemporaryFolder();
        string save = Path.Combine(folder.Path, C.SAVE_DATA_FILE_NAME);
        string preferences = Path.Combine(folder.Path, Preferences.FileName);
        using var game = DataScene.Start(new HeadlessOptions { Folder = folder.Path });
        DataManager.Me.AddCoins(1);
        // Adding coins writes at once, with no frame run, so the good file already exists when its
        // name is taken. The next coin has to move the intruder and write 102.
        TakeName(save, kind);
        DataManager.Me.AddCoins(1);
        Assert.Equal(102, ValueIn(save, "coins", fromBase64: true));

        Preferences.Current.Save();
        TakeName(preferences, kind);
        Preferences.Current.SetInt(C.PLAYFAB_ACCOUNT_CONNECTED, 1);
        Preferences.Current.Save();
        Assert.Equal(1, ValueIn(preferences, C.PLAYFAB_ACCOUNT_CONNECTED, fromBase64: false));

        // The sound setting is saved with a delay, so this change is still pending when the game
        // is disposed. That makes the write at closing the one that meets the odd file.
        TakeName(save, kind);
        DataManager.Me.SetSfxOn(false);
        game.Dispose();

        // A file, however large, is only replaced, as the game's own would be.
        string[] kept = kind == OddFile.Vast
            ? []
            : [$"{save}.unreadable-1", $"{save}.unreadable-2", $"{preferences}.unreadable-1"];
        Assert.Empty(game.Errors);
        Assert.Equal(102, ValueIn(save, "coins", fromBase64: true));
        // The save's name was taken twice, so its second intruder gets the next free number, 2.
        // The expected list must be in sorted order to match.
        Assert.Equal(kept, Directory.GetFileSystemEntries(folder.Path, "*.unreadable-*").Order());
    }

    [Theory]
    [InlineData("an I/O error", true)]
    [InlineData("an I/O error", false)]
    [InlineData("a refusal", true)]
    [InlineData("a refusal", false)]
    public void AGoodFileThatAReadFailsStaysWhereItIsThoughTheWriteFailsToo(string failure, bool isAtStart)
    {
        using var folder = new TemporaryFolder();
        var options = new HeadlessOptions
        {
            Folder = folder.Path,
            Files = { [C.SAVE_DATA_FILE_NAME] = Convert.ToBase64String("""{ "coins": 500, "currentWorld": 4 }"""u8) },
            Preferences = { [C.PLAYFAB_EDITOR_ID] = "EDITOR_kept" },
        };
        // UnauthorizedAccessException does not derive from IOException, so code that catches only
        // one of them would fail half of the cases.
        Exception readFailure = failure == "a refusal"
            ? new UnauthorizedAccessException("Access to the path is denied.")
            : new IOException("Input/output error");
        // Troubled from the start, the record cannot even be loaded; otherwise it loads well and
        // only the later writes fail.
        var disk = new TroubledDisk(new DiskFileStore(folder.Path), readFailure) { IsTroubled = isAtStart };

        using (var game = DataScene.Start(options with { FileStore = _ => disk }))
        {
            // The value is not needed. Asking for it makes the preferences be read before the
            // trouble begins in the cases that start well.
            _ = Preferences.Current.GetString(C.PLAYFAB_EDITOR_ID);
            disk.IsTroubled = true;
            DataManager.Me.AddCoins(1);
            Preferences.Current.SetInt(C.PLAYFAB_ACCOUNT_CONNECTED, 1);
            Preferences.Current.Save();
        }

        // This run uses the plain disk and supplies no files of its own, so it sees just what the
        // first left: 500 coins, neither 501 nor a new record's 101.
        using var again = DataScene.Start(new HeadlessOptions { Folder = folder.Path });

        Assert.Equal((4, 500), (DataManager.Me.GetCurrentWorld(), DataManager.Me.GetCoins()));
        Assert.Equal("EDITOR_kept", Preferences.Current.GetString(C.PLAYFAB_EDITOR_ID));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }

    /// <summary>
    /// File.Delete accepts a missing file but not a directory, so the path must hold an ordinary
    /// file or nothing when this is called.
    /// </summary>
    private static void TakeName(string path, string kind)
    {
        File.Delete(path);
        OddFile.Make(kind, path);
    }

    /// <summary>
    /// Read as the file format says, without the game's own reader. What still has the file's name, when the game did not
    /// move it aside, fails at once: a named pipe would otherwise hold up the test for good.
    /// </summary>
    private static double ValueIn(string file, string key, bool fromBase64)
    {
        string text = RegularFile.ReadText(file, 1 << 20);
        // The save is Base64 around UTF-8 JSON, while the preferences are plain JSON.
        string json = fromBase64 ? Encoding.UTF8.GetString(Convert.FromBase64String(text)) : text;
        return JsonDocument.Parse(json).RootElement.GetProperty(key).GetDouble();
    }
}

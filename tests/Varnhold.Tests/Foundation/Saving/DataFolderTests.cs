using System.Text;
using System.Text.Json;
using Varnhold.Game.Foundation;

namespace Varnhold.Tests;

public sealed class DataFolderTests
{
    private static readonly string[] Written = [C.SAVE_DATA_FILE_NAME, Preferences.FileName];

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    public void WhatIsNotAFileOfTheGameIsKeptAsideAndTheGamePlaysOn(string kind)
    {
        if (!OddFile.CanMake)
            return;

        using var folder = new TemporaryFolder();
        var options = new HeadlessOptions { Folder = folder.Path };
        string PathOf(string file) => Path.Combine(folder.Path, file);
        foreach (string file in (string[])[.. Written, GameSettings.FileName])
            OddFile.Make(kind, PathOf(file));

        using (var game = HeadlessGame.Start(options))
        {
            game.Run(1);
            game.Tap("OK");
            game.Run(5);
            var track = game.Find("Age slider").ScreenRect;
            game.Drag(track.PointAt(new Vector2(0, 0.5f)), track.PointAt(new Vector2(0.5f, 0.5f)));
            game.Tap("OK");
            game.ReachMenu();
            DataManager.Me.AddCoins(5);

            Assert.StartsWith("Failed to load game data: ", Assert.Single(game.Errors));
        }

        using var again = HeadlessGame.Start(options);
        again.ReachMenu();

        Assert.Equal(105, DataManager.Me.GetCoins());
        Assert.All(Written, file => Assert.True(Path.Exists(PathOf(file + ".unreadable-1"))));
        Assert.Empty(again.Errors);
        Assert.StartsWith("settings.json cannot be read", Assert.Single(again.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    public void WhatTakesTheSavesNameDuringPlayIsKeptAsideAtTheNextWriteAndAtClosing(string kind)
    {
        if (!OddFile.CanMake)
            return;

        using var folder = new TemporaryFolder();
        string save = Path.Combine(folder.Path, C.SAVE_DATA_FILE_NAME);
        using var game = DataScene.Start(new HeadlessOptions { Folder = folder.Path });
        DataManager.Me.AddCoins(1);
        TakeName(save, kind);
        DataManager.Me.AddCoins(1);
        Assert.Equal(102, CoinsIn(save));

        TakeName(save, kind);
        DataManager.Me.SetSfxOn(false);
        game.Dispose();

        Assert.Empty(game.Errors);
        Assert.Equal(102, CoinsIn(save));
        Assert.All([1, 2], number => Assert.True(Path.Exists($"{save}.unreadable-{number}")));
    }

    private static void TakeName(string path, string kind)
    {
        File.Delete(path);
        OddFile.Make(kind, path);
    }

    /// <summary>Read as the file format says, without the game's own reader.</summary>
    private static double CoinsIn(string save)
    {
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(save)));
        return JsonDocument.Parse(json).RootElement.GetProperty("coins").GetDouble();
    }
}

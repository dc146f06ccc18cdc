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
}

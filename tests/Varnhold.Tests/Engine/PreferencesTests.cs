/*
 * Saves and loads preferences through headless games, on a real folder and with failing writes or
 * damaged text. Preferences.Current belongs to the game started last, so a second game on the same
 * folder shows what really reached the disk.
 */
namespace Varnhold.Tests.Engine;

public sealed class PreferencesTests
{
    [Fact]
    public void WhatWasSavedOutlivesTheGameAndAFailedSaveIsLogged()
    {
        using var folder = new TemporaryFolder();
        var files = new UnreliableFiles(new DiskFileStore(folder.Path));
        using (var first = HeadlessGame.StartEmpty(new() { Folder = folder.Path, FileStore = _ => files }))
        {
            Preferences.Current.SetInt("count", 3);
            Preferences.Current.Save();
            files.FailsWrites = true;
            Preferences.Current.SetInt("count", 4);
            // This save fails inside the store. It must log one error instead of throwing, and
            // leave the 3 saved earlier in place.
            Preferences.Current.Save();
            Assert.Single(first.Errors);
        }

        using var second = HeadlessGame.StartEmpty(new() { Folder = folder.Path });

        Assert.Equal(3, Preferences.Current.GetInt("count"));
    }

    /// <summary>
    /// Text that is cut off, has no object at its root, repeats a key or holds half a surrogate
    /// pair is damaged as a whole. A value of the wrong type or range is not: only reading it gives
    /// the default.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("""{"PlayFabEditorId": "EDITOR_7f3a", "count": 3""", true)]
    [InlineData("[3]", true)]
    [InlineData("""{"count": 1, "count": 2}""", true)]
    [InlineData("""{"\ud800": 1}""", true)]
    [InlineData("""{"count": "\ud800"}""", true)]
    [InlineData("""{"count": [3]}""", false)]
    [InlineData("""{"count": 1e99}""", false)]
    public void ADamagedFileGivesTheDefaultsAndIsKeptAside(string text, bool isDamaged)
    {
        using var game = HeadlessGame.StartEmpty(new() { Files = { [Preferences.FileName] = text } });

        Assert.Equal((7, "none"), (Preferences.Current.GetInt("count", 7), Preferences.Current.GetString("count", "none")));
        Preferences.Current.Save();
        // A second save must not set aside another copy, so just the one numbered 1 is expected.
        Preferences.Current.Save();

        string[] kept = Directory.GetFiles(game.Folder, "*.unreadable-*");
        Assert.Equal(isDamaged ? [text] : [], kept.Select(File.ReadAllText));
        Assert.Equal(isDamaged ? [game.PathOf("preferences.json.unreadable-1")] : [], kept);
        Assert.Equal(isDamaged ? 2 : 0, game.Warnings.Count);
    }
}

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
            Preferences.Current.Save();
            Assert.Single(first.Errors);
        }

        using var second = HeadlessGame.StartEmpty(new() { Folder = folder.Path });

        Assert.Equal(3, Preferences.Current.GetInt("count"));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("""{"count": 3""", 1)]
    [InlineData("[3]", 1)]
    [InlineData("""{"count": 1, "count": 2}""", 1)]
    [InlineData("""{"\ud800": 1}""", 1)]
    [InlineData("""{"count": "\ud800"}""", 1)]
    [InlineData("""{"count": [3]}""", 0)]
    [InlineData("""{"count": 1e99}""", 0)]
    public void ADamagedFileGivesTheDefaults(string text, int warnings)
    {
        using var game = HeadlessGame.StartEmpty(new() { Files = { [Preferences.FileName] = text } });

        Assert.Equal((7, "none"), (Preferences.Current.GetInt("count", 7), Preferences.Current.GetString("count", "none")));
        Preferences.Current.Save();
        Assert.Equal(warnings, game.Warnings.Count);
    }
}

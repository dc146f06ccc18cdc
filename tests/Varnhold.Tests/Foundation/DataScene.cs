using System.Text;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests;

/// <summary>The tables, the record and what lives in it, with no start-up or tutorial to interfere.</summary>
internal static class DataScene
{
    public static HeadlessOptions WithSave(string text) => new() { Files = { [C.SAVE_DATA_FILE_NAME] = text } };

    public static HeadlessOptions WithTable(this HeadlessOptions options, string address, string text) =>
        options with { Assets = assets => new UnreliableAssets(assets) { Texts = { [address] = text } } };

    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        var game = HeadlessGame.StartEmpty(options);
        game.Stage.Add(new SceneObject("Managers")
        {
            Components =
            {
                new GameDataManager(),
                new DataManager(),
                new SettingsManager(),
                new CardManager(),
                new DailyGoalManager(),
            },
        });
        GameDataManager.Me.Initialize();
        game.Run(0.5);
        DataManager.Me.Initialize();
        return game;
    }

    /// <summary>What the file would give back if the game were killed now.</summary>
    public static GameData Saved()
    {
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(DataManager.DebugGetRawSaveData()));
        return Assert.IsType<GameData>(DataManager.Me.GetGameDataFromJson(json));
    }
}

using Varnhold.Game.Composition;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Game;

/// <summary>The way into the game, for the desktop program and the headless one alike.</summary>
public static class VarnholdGame
{
    public const string Title = "Varnhold";

    private const string FirstWorld = "Mossgrove";

    private static readonly string[] InterfaceSheets = ["ui/widgets", "ui/icons", "ui/pictures", "effects", "cards"];

    public static string Version { get; } = typeof(VarnholdGame).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>Slow first steps that need no stage. Other threads may take them beforehand, to shorten the start-up.</summary>
    public static Action[] WarmUps(ContentFolder content) =>
    [
        () => Array.ForEach(InterfaceSheets, sheet => content.GetSheet(sheet)),
        static () => _ = GameSettingsJson.Default.GameSettings,
        static () => SaveFormat.FromJson(SaveFormat.ToJson(new GameData())),
        () => WorldArt.Find(FirstWorld, content),
    ];

    /// <summary>Builds the scene. The start-up begins with the stage's first frame.</summary>
    /// <param name="host">What lies outside the engine.</param>
    /// <param name="settings">The shipped settings with the player's overrides.</param>
    /// <param name="online">The platform's cloud, game services, advertisements and store.</param>
    /// <param name="assets">Stands in for the game's own <see cref="TemplateCatalog"/>, usually by wrapping it.</param>
    public static Stage Start(Host host, GameSettings settings, OnlineServices online, IAssetSource? assets = null)
    {
        var stage = new Stage(host, assets ?? new TemplateCatalog(), SortingLayers.BackToFront);
        try
        {
            GameSettings.Current = settings;
            stage.Add(MainScene.Build(online));
            return stage;
        }
        catch
        {
            stage.Dispose();
            throw;
        }
    }

    /// <summary>Ends the game, whose closing writes what is not saved yet.</summary>
    /// <returns>Why some progress could not be written, or null when all of it is on disk.</returns>
    public static string? Close(Stage stage)
    {
        string? failure = null;

        // Heard after every handler that the scene added while it was built, the closing saves among them.
        stage.Quitting += () => failure = DataManager.MeOrNull?.SaveFailure;
        stage.Dispose();
        return failure;
    }
}

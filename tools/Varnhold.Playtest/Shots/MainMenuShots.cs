/*
 * Brings the game to its menu, optionally taps one control, and lets the screen settle for the
 * picture. The shot of unsaved progress takes its own path, because its files have to begin
 * failing once the menu is up.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

/// <summary>The battle tab and the settings tab.</summary>
internal sealed class MainMenuShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("menu-new-player", static game => Open(game)),
        new("menu", static game => Open(game))
        {
            Options = Journeys.Veteran(static record =>
            {
                (record.currentLevel, record.currentLevelMax, record.maxLevelReached, record.maxLevelWon) = (2, 3, 3, 2);
                (record.coins, record.gems) = (999.9e12, 999_900);
            }),
        },
        new("base-popup", static game => Open(game, "Base")),
        new("settings-tab", static game => Open(game, "Settings tab")) { Options = Journeys.Veteran() },
        new("menu-unsaved", static game =>
        {
            // The menu comes first, so that starting up can still write its files.
            game.ReachMenu();
            ((UnreliableFiles)Host.Current.Files).FailsWrites = true;
            DataManager.Me.AddCoins(1);
            // One second longer than the notice needs to spell itself out, so the picture shows
            // its full text.
            game.Run(UISaveNotice.SpellOutSeconds + 1);
            game.Open("Settings");
        })
        {
            Options = Journeys.Veteran() with { FileStore = static files => new UnreliableFiles(files) },
        },
    ];

    /// <summary>
    /// Without a button the menu itself is the picture.
    /// </summary>
    private static void Open(HeadlessGame game, string? button = null)
    {
        game.ReachMenu();
        if (button is not null)
            game.Tap(button);
        game.Run(1);
    }
}

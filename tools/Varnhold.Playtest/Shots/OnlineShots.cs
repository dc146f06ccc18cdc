/*
 * Walks through the settings, account, rating, advertisement and debug popups, mostly with the
 * journeys that HeadlessGame offers. Ask serves the account questions: it connects an account,
 * opens the question and waits for a given time.
 */
using Varnhold.Game.Online;

namespace Varnhold.Playtest;

/// <summary>The settings, the account popups, the rating dialog, the advertisement and the debug panel.</summary>
internal sealed class OnlineShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("popup-settings", static game => game.ReachSettings()),
        new("popup-account", static game =>
        {
            game.ReachSettings();
            game.Open("Cloud");
        }),
        new("popup-account-connected", static game => game.ConnectAccount()),
        new("popup-account-logout", static game => Ask(game, "Logout", seconds: 0)),
        new("popup-account-delete", static game => Ask(game, "Delete", seconds: 3)),
        new("popup-account-restart", static game =>
        {
            // The question is left open for three seconds before its confirm button is pressed;
            // the plain logout shot takes the same popup without that wait.
            Ask(game, "Logout", seconds: 3);
            game.Open("LogoutPopup/Confirm");
        }),
        new("popup-rating", static game =>
        {
            game.ReachMenu();
            // Asks for the dialog directly, so the shot does not depend on when the game would
            // choose to show it.
            NativeRatingManager.Me.DebugShowRatingDialog();
            game.Run(1);
        }),
        new("popup-advertisement", static game =>
        {
            game.ReachBattle();
            // The offer has to be there before its button can be tapped.
            game.AwaitAdvertisement();
            game.Tap("Food for an ad");
            game.Run(2.5);
        }),
        new("popup-debug", static game => game.ReachDebugPanel()),
        new("popup-debug-end", static game =>
        {
            game.ReachDebugPanel();
            game.TapDebug("Parallax", "Status");
        }),
        new("popup-debug-console", static game =>
        {
            game.ReachDebugPanel();
            game.TapDebug("Save data", "Load");
            game.Open("DebugPanel/Toggle");
        }),
    ];

    /// <summary>
    /// The account is connected first, because the buttons to log out and delete belong to a
    /// connected one.
    /// </summary>
    private static void Ask(HeadlessGame game, string button, double seconds)
    {
        game.ConnectAccount();
        game.Open(button);
        game.Run(seconds);
    }
}

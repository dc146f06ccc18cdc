/*
 * Works the settings popup in a headless game: its switches, the pages it links to, the hidden way
 * to the debug panel and taps made as a popup closes. ReachSettings opens the popup, and Open
 * presses its entries by name in the given order, so repeating a name presses that entry again.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests.UI;

public sealed class SettingsPopupTests
{
    [Fact]
    public void TheSwitchesSayTheirValuesAndAreRemembered()
    {
        using var folder = new TemporaryFolder();
        string[] changed = ["Sound Effects: Off", "Ambient Effects: Off", "Parallax: Low"];
        // The block disposes of the first game before the second starts on the same folder, so the
        // second can know the values only from what was stored there.
        using (var game = HeadlessGame.Start(new() { Folder = folder.Path }))
        {
            game.ReachSettings();
            game.Open("Sound", "Ambient", "Parallax", "Parallax");
            Assert.All(changed, text => game.FindText(text));
        }

        using var again = HeadlessGame.Start(new() { Folder = folder.Path });
        again.ReachSettings();
        Assert.All(changed, text => again.FindText(text));
    }

    [Fact]
    public void ThePagesThatItOpensShipWithTheGame()
    {
        using var game = HeadlessGame.Start();
        game.ReachSettings();

        game.Open("Privacy", "Cloud", "Terms");

        // Three entries are pressed but two links are expected, as Cloud opens a popup within the
        // game.
        Assert.Equal(["privacy.html", "terms.html"], game.OpenedLinks.Select(Path.GetFileName));
        Assert.All(game.OpenedLinks, static link => Assert.True(File.Exists(new Uri(link).LocalPath)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void TheHiddenPatternOpensTheDebugPanelUnlessItIsInterrupted(double pause, bool opens)
    {
        using var game = HeadlessGame.Start();
        game.ReachSettings();

        game.Open([.. OnlineJourneys.DebugPattern.Take(3)]);
        // A pause of 3 seconds between the two halves breaks the pattern; without one the presses
        // count as a whole.
        game.Run(pause);
        game.Open([.. OnlineJourneys.DebugPattern.Skip(3)]);

        Assert.Equal(opens, game.Shows("DebugPanel"));
        // A finished pattern opens no page, while a broken one leaves its presses to their usual
        // effect. Either way the sound switches must end up on.
        Assert.Equal(opens, game.OpenedLinks.Count == 0);
        Assert.True(SoundManager.Me is { SfxOn: true, AmbientSfxOn: true });
    }

    [Fact]
    public void NoTapFallsThroughAsAPopupOverItCloses()
    {
        using var game = HeadlessGame.Start();
        game.ReachSettings();
        game.Open("Cloud");
        // Both centres are taken before anything closes, since the popup's button may be gone
        // afterwards. Sent together, the second tap comes right behind the one that closes the
        // popup, and must not start the battle.
        var (close, battle) = (game.Find("ConnectAccountPopup/Close").ScreenRect.Center, game.Find("Battle!").ScreenRect.Center);

        game.Send(InputEvent.Down(close), InputEvent.Up(close), InputEvent.Down(battle), InputEvent.Up(battle));

        Assert.Equal(GameState.Menu, GameStateManager.Me.CurrentState);
    }
}

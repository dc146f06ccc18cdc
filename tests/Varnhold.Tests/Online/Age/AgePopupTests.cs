/*
 * Drives the age question of a first start with the slider, then starts again from the same
 * options and folder to show that the answer was kept. The rows stand on both sides of the child
 * limit, 13 and 14, and at the slider's end.
 */
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Tests.Online;

public sealed class AgePopupTests
{
    [Theory]
    [InlineData(13, "13", true)]
    [InlineData(14, "14", false)]
    [InlineData(65, "65+", false)]
    public void TheMenuWaitsForAnAgeWhichIsAskedOnlyOnce(int age, string shown, bool isChild)
    {
        using var folder = new TemporaryFolder();
        var options = new HeadlessOptions { Folder = folder.Path, Preferences = [] };
        using (var game = HeadlessGame.Start(options))
        {
            game.Run(1);
            game.Tap("OK");
            game.Run(5);
            Assert.True(game.Shows("Choose your Age"));
            Assert.False(UIMainMenu.Me.IsVisible);

            var track = game.Find("Age slider").ScreenRect;
            // The track spans 0 to 65, so age 13 lies at 13 / 65 = 0.2 of its width and 65 at its
            // right end, shown as "65+".
            game.Drag(track.PointAt(new Vector2(0, 0.5f)), track.PointAt(new Vector2(age / 65f, 0.5f)));
            Assert.Equal(28, game.FindText(shown).FontSize);
            game.Tap("OK");
            game.ReachMenu();
            Assert.Equal(isChild, IronSourceManager.IsChildUser);
        }

        using var again = HeadlessGame.Start(options);
        again.ReachMenu();
        Assert.Equal((age, isChild), (UIMobileAgePopup.Me.SelectedAge, IronSourceManager.IsChildUser));
    }
}

/*
 * Checks the scenery behind the game: the parallax layers that answer the device's rotation, and
 * the level backdrop that follows the chosen battle. Both tests start from a prepared record, go
 * to the menu and read positions or objects after letting frames pass.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests.Gameplay;

public sealed class SceneryTests
{
    private static SceneObject Heavens => Backdrop.Me.SceneObject.Children.First(static layer => layer.Name == "Heavens");

    [Fact]
    public void TheParallaxTakesItsQualityFromTheRecordAndRestsOnTheFittedCamera()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.parallaxQuality = ParallaxQuality.Medium));
        game.ReachMenu();
        var (camera, rest) = (MainCameraManager.Me.SceneObject, MainCameraManager.Me.RestPosition);
        Assert.Equal(5, ParallaxBackgroundManager.Me.Sensitivity);

        Host.Current.Sensors.RotationRate = Vector3.UnitY;
        // Five seconds let the movement settle. The far layer and the camera shift in opposite
        // directions, and the camera keeps its height.
        game.Run(5);
        Assert.Equal(0.5, Heavens.Position.X, 0.01);
        Assert.Equal(-0.06, camera.Position.X, 0.001);
        Assert.Equal(1.5, camera.Position.Y, 0.001);

        DataManager.Me.GetLocalGameData().parallaxQuality = ParallaxQuality.Off;
        // Writing the save back in makes the changed quality take effect without a restart. With
        // it off, layer and camera must return to rest although the sensor still reports rotation.
        DataManager.Me.SetSaveDataJson(DataManager.Me.GetSaveDataJson());
        game.Run(1);
        Assert.Equal(Vector3.Zero, Heavens.Position);
        Assert.Equal(rest, camera.Position);
    }

    [Fact]
    public void TheSceneryFollowsTheChosenBattleWithoutABareFrame()
    {
        var threeOpen = Journeys.Veteran(static record => record.currentLevelMax = record.maxLevelReached = 3);
        using var game = HeadlessGame.Start(threeOpen);
        game.ReachMenu();

        // Two steps to the right lead from the first battle to the third, which the record has
        // opened.
        game.Stage.Find<UIMainBattleScreen>()?.OnRightArrowButtonClicked();
        game.Stage.Find<UIMainBattleScreen>()?.OnRightArrowButtonClicked();
        for (int frame = 0; frame < 5; frame++)
        {
            // The check comes before each step, so it also covers the frames in which the new
            // scenery is still on its way; the old one has to stay until then.
            Assert.True(LevelManager.Me.LevelObject?.IsActiveInScene);
            game.Step();
        }

        Assert.Equal("Mossgrove 3", LevelManager.Me.LevelObject?.Name);
        Assert.EndsWith("#rainbow", Heavens.RequireComponent<SpriteRenderer>().Sprite?.Artwork.Address);
    }
}

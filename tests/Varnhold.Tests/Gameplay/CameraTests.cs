/*
 * Resizes a paused headless game and checks the camera's size and resting height without another
 * step, so the refit must happen within Resize itself.
 */
using Varnhold.Game.Gameplay;

namespace Varnhold.Tests.Gameplay;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1080, 2400, 16.11f, 1.5f)]
    [InlineData(1170, 2532, 14.61f, 1.5f)]
    [InlineData(740, 1000, 9.12f, 0.75f)]
    public void AResizeRefitsTheCameraAtOnceEvenInAPause(int width, int height, float size, float y)
    {
        using var game = HeadlessGame.Start();
        game.Step();
        int fittings = 0;
        MainCameraManager.Me.Fitted += () => fittings++;
        Time.Scale = 0;

        game.Resize(width, height);

        Assert.Equal(size, game.Component<Camera>().OrthographicSize, 0.01f);
        // Exactly one Fitted event per resize; the handler was added after the first step, so
        // earlier fittings are not counted.
        Assert.Equal((y, 1), (MainCameraManager.Me.RestPosition.Y, fittings));
    }
}

/*
 * Drives the development capture tool by key, drag and wheel input, and checks that it is absent
 * from a normal start. The other tests start with IsDevelopment set, and compare game time, time
 * scale and camera before, during and after its modes.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Tests.Foundation;

public sealed class ScreenCaptureTests
{
    [Fact]
    public void PlayersDoNotGetTheTool()
    {
        using var game = HeadlessGame.Start();

        Assert.Null(game.Stage.Find<ScreenCaptureBehavior>());
    }

    [Fact]
    public void TheFreeCameraFreezesTheGameStepsAFrameAndPutsEverythingBack()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { IsDevelopment = true });
        game.Run(3);
        var camera = game.Component<Camera>();
        var home = camera.SceneObject.Position;

        game.Press(Key.H);
        double frozenAt = Time.Now;
        game.Drag(new Vector2(5, 500), new Vector2(400, 600));
        game.Send(InputEvent.KeyDown(Key.D));
        game.Run(1);
        game.Send(InputEvent.KeyUp(Key.D));
        game.Press(Key.J);
        game.Step(5);
        // Neither the second of flying nor four of the five steps moves the clock: one press of J
        // lets through a single step of 0.9 frame.
        Assert.Equal(frozenAt + (0.9 / HeadlessGame.FramesPerSecond), Time.Now, 1e-6);
        // The camera covers this distance while game time stands still, so its flight cannot
        // depend on scaled time.
        Assert.InRange(Vector3.Distance(home, camera.SceneObject.Position), 2.1f, 2.2f);
        Assert.NotEqual(Quaternion.Identity, camera.Orientation);

        game.Press(Key.H);
        Assert.Equal((1, Quaternion.Identity), (Time.Scale, camera.Orientation));
        Assert.True(Vector3.Distance(home, camera.SceneObject.Position) < 0.1f);
    }

    [Fact]
    public void TheWheelSetsThePaceOnlyInSlowMotion()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { IsDevelopment = true });
        game.ReachMenu();
        var slower = InputEvent.Wheel(Screen.Size / 2, notches: -1);

        // At normal speed a notch is ignored. After K the same notch brings the scale to 0.65, and
        // a second K restores 1.
        game.Send(slower);
        Assert.Equal(1, Time.Scale);

        game.Press(Key.K);
        game.Send(slower);
        Assert.Equal(0.65f, Time.Scale, 1e-6f);

        game.Press(Key.K);
        Assert.Equal(1, Time.Scale);
    }
}

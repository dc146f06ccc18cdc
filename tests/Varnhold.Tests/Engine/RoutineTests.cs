/*
 * Checks when routines run by recording Time.Frame at each of their steps. Start puts the shared
 * owner into an empty headless game, and the routines begun on it advance as the game is stepped.
 * The expected lists of frames thus show both how long a wait took and whether a routine went on
 * after it should have ended.
 */
namespace Varnhold.Tests.Engine;

public sealed class RoutineTests
{
    private readonly Probe owner = new("owner", []);
    private readonly List<long> frames = [];

    [Fact]
    public void ARoutineBeginsAtOnceAndEveryWaitTakesAtLeastAFrame()
    {
        using var game = Start();
        Time.Scale = 2;

        owner.StartRoutine(Steps());
        game.Run(3);

        // A wait of zero still costs a frame, giving 1. At scale 2 a game second passes in half a
        // real one, 30 frames, giving 31. A real second ignores the scale and takes 60, giving 91.
        Assert.Equal([0, 1, 31, 91], frames);

        IEnumerator<Wait> Steps()
        {
            frames.Add(Time.Frame);
            yield return Wait.Seconds(0);
            frames.Add(Time.Frame);
            yield return Wait.Seconds(1);
            frames.Add(Time.Frame);
            yield return Wait.RealSeconds(1);
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void ARoutineEndsForGoodWhenItStopsItselfOrItsObjectIsDeactivated()
    {
        using var game = Start();

        owner.StartRoutine(Counting(stopAt: 2));
        game.Step(5);
        owner.StartRoutine(Counting(stopAt: null));
        owner.SceneObject.Active = false;
        owner.SceneObject.Active = true;
        game.Step(5);

        // The first routine stops itself at 2. The second notes frame 5 when it starts, and
        // reactivating its object does not revive it.
        Assert.Equal([0, 1, 2, 5], frames);

        IEnumerator<Wait> Counting(int? stopAt)
        {
            while (true)
            {
                frames.Add(Time.Frame);
                // Stopping does not interrupt the running step: the body goes on to its next yield
                // and is just not resumed.
                if (Time.Frame == stopAt)
                    owner.StopAllRoutines();
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void AFailureInARoutineOrAnUnawaitedLoadIsLoggedAndTheGameGoesOn()
    {
        var game = Start(new() { Assets = static assets => new UnreliableAssets(assets) { Throwing = { "Units/" } } });

        owner.CallAfter(0, static () => throw new InvalidOperationException("Out of order."));
        owner.CallAfter(0, () => frames.Add(Time.Frame));
        game.Stage.Loader.LoadTemplateAsync("Units/Any").Forget();
        game.Step(2);

        // Disposing of the game throws because failures were logged, so it is called here by hand
        // instead of through a using.
        Assert.Throws<PlaytestException>(game.Dispose);
        // The second callback still ran, one frame on, though the one before it threw.
        Assert.Equal([1], frames);
        Assert.Contains(game.Errors, static error => error.Contains("Out of order."));
        Assert.Contains(game.Errors, static error => error.Contains("Units/Any"));
    }

    private HeadlessGame Start(HeadlessOptions? options = null)
    {
        var game = HeadlessGame.StartEmpty(options);
        game.Stage.Add(new SceneObject("owner").With(owner));
        return game;
    }
}

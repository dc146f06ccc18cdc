/*
 * Drives QuorvexTween by hand on an empty headless stage and checks values, completion and
 * cancelling. Tweens advance only as the game is stepped, run or ticked, so each test sets its own
 * time. Several cases turn on tween objects being reused: a callback can receive the very object
 * that is just ending, and ending it must not touch its new use.
 */
using QuorvexTweening;

namespace Varnhold.Tests.Foundation;

public sealed class TweenTests
{
    [Fact]
    public void AValueTweenRunsToItsEndThenCompletesOnce()
    {
        using var game = HeadlessGame.StartEmpty();
        List<float> values = [];
        int completions = 0;
        QuorvexTween.Value(0, 10, 0.4f, values.Add).SetOnComplete(() => completions++).Start();

        for (int i = 0; i < 8; i++)
            game.Stage.Tick(0.1);

        // Each tick of 0.1 covers a quarter of the way. The end value is handed over twice, and
        // the remaining three ticks bring neither a value nor a second completion.
        Assert.Equal([2.5f, 5, 7.5f, 10, 10], values.Select(static value => MathF.Round(value, 3)));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ATweenStartedOnCompletionRunsThoughItIsTheSameObject()
    {
        using var game = HeadlessGame.StartEmpty();
        var box = Box();
        QuorvexTween.TweenInstance? second = null;
        var first = QuorvexTween.Move(box, Vector3.UnitX, duration: 0);
        first.SetOnComplete(() => (second = QuorvexTween.Move(box, Vector3.UnitY, 0.2f)).Start()).Start();

        game.Step();
        Assert.Equal(Vector3.UnitX, box.Position);
        // The callback was given the finished tween's own object, so the move to UnitY below shows
        // that finishing the first did not stop the second.
        Assert.Same(first, second);

        game.Run(0.3);
        Assert.Equal(Vector3.UnitY, box.Position);
    }

    [Fact]
    public void ATweenThatItsOwnCallbackReplacesDoesNotEndItsSuccessor()
    {
        using var game = HeadlessGame.StartEmpty();
        var box = Box();
        float value = 0;
        // With no duration, this tween is due to end in the very update whose callback cancels and
        // replaces it.
        QuorvexTween.Value(0, 1, 0, _ => Replace(), box).Start();

        game.Run(0.5);

        // The successor runs for one second, so half a second brings it near 0.5, less the time
        // before it began. It would stay near 0 had it been ended with its predecessor.
        Assert.InRange(value, 0.45f, 0.5f);

        void Replace()
        {
            QuorvexTween.Cancel(box);
            QuorvexTween.Value(0, 1, 1, next => value = next).Start();
        }
    }

    [Fact]
    public void ARealTimePingPongGoesOnInAPauseOnOneAxisAndAllocatesNothing()
    {
        using var game = HeadlessGame.StartEmpty();
        var box = Box();
        Time.Scale = 0;
        QuorvexTween.Scale(box, Vector3.Zero, 1).Start();
        QuorvexTween.MoveY(box, 4, 0.99f).SetEase(QuorvexEaseType.EaseInOutSine).SetIgnoreTimeScale().SetLoopPingPong().Start();
        // Moved after the tween has started: X must stay 7, as MoveY may write only Y.
        box.Position = new Vector3(7, 0, 0);

        game.Run(1);
        Assert.Equal(4, box.Position.Y, 0.02f);

        // Measured after a second of running, so that one-time allocations are over. Ten more
        // ticks bring the ping-pong back to its start, while the scaling, which obeys the pause,
        // has not moved.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            game.Stage.Tick(0.1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(Vector3.Distance(new Vector3(7, 0, 0), box.Position) < 0.02f);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void OnlyACancelThatAsksForItCompletesAnUnfinishedTween()
    {
        using var game = HeadlessGame.StartEmpty();
        var (hidden, cancelled, skipped) = (Box(), Box(), Box());
        List<SceneObject> completed = [];
        Shrink(hidden);
        Shrink(cancelled);
        var skipping = Shrink(skipped);

        hidden.Active = false;
        QuorvexTween.Cancel(cancelled);
        skipping.Cancel(runOnCompleteCallback: true);
        // A second cancel must neither complete the tween again nor free its object twice, or the
        // two requests for a tween below could be given the same one.
        skipping.Cancel(runOnCompleteCallback: true);
        game.Run(1);

        Assert.Equal([skipped], completed);
        Assert.NotSame(QuorvexTween.Scale(skipped, Vector3.One, 1), QuorvexTween.Scale(skipped, Vector3.One, 1));
        // The box is still inactive, so the tween refuses to start and leaves the only warning of
        // the test.
        Assert.False(Shrink(hidden).IsRunning);
        Assert.Contains("null or inactive", Assert.Single(game.Warnings));

        QuorvexTween.TweenInstance Shrink(SceneObject box)
        {
            var tween = QuorvexTween.Scale(box, Vector3.Zero, 0.5f).SetOnComplete(() => completed.Add(box));
            tween.Start();
            return tween;
        }
    }

    private static SceneObject Box()
    {
        // Needs a running game, since the box is added to the current stage.
        Stage.Current.Add(new SceneObject("Box").As(out var box));
        return box;
    }
}

/*
 * Pins down the order in which the stage calls its components. Probes write their hooks to the
 * shared calls list, a test changes objects or steps the game, and TakeCalls returns the notes so
 * far and empties the list, so each comparison covers only what happened since the last.
 * Singletons and animators are checked for what they leave behind when their object or stage goes.
 */
namespace Varnhold.Tests.Engine;

public sealed class SceneTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void EveryComponentIsCreatedBeforeAnyIsEnabledAndStartsOnce()
    {
        using var game = HeadlessGame.StartEmpty();

        game.Stage.Add(Probe.On("a", calls).Containing(Probe.On("hidden", calls).Hidden().As(out var hidden)).As(out var top));
        // Hidden objects are created with the rest but not enabled, and no start comes before the
        // first frame.
        Assert.Equal("a create, hidden create, a enable", TakeCalls());

        top.Active = false;
        // Its parent is inactive, so this only takes effect, with an enable, once the parent is
        // active again.
        hidden.Active = true;
        game.Step();
        Assert.Equal("a disable", TakeCalls());

        top.Active = true;
        game.Step();
        Assert.Equal("a enable, hidden enable, a start, hidden start, a update, hidden update, a late, hidden late", TakeCalls());

        hidden.Destroy();
        top.Active = false;
        top.Active = true;
        game.Step();
        // Destroying acts at once, disable first. Being enabled again brings no second start.
        Assert.Equal("hidden disable, hidden destroy, a disable, a enable, a update, a late", TakeCalls());
        Assert.False(hidden.Exists());
    }

    [Fact]
    public void ObjectsMayComeAndGoInTheMiddleOfAnUpdate()
    {
        using var game = HeadlessGame.StartEmpty();
        var (a, b) = (Probe.On("a", calls), Probe.On("b", calls));
        game.Stage.Add(a, b, Probe.On("c", calls));
        game.Step();
        a.RequireComponent<Probe>().Updating = () =>
        {
            // The turn of b has not come yet in this frame, so it must get no update any more.
            b.Active = false;
            a.Destroy();
            game.Stage.Add(Probe.On("d", calls));
        };
        calls.Clear();

        game.Step();

        // The update of a runs to its end although a destroys itself, but it gets no late update.
        // The new d is created and enabled on the spot and started in the same frame; it misses
        // the updates but takes part in the late ones.
        Assert.Equal(
            "a update, b disable, a disable, a destroy, d create, d enable, c update, d start, c late, d late",
            TakeCalls());
    }

    [Fact]
    public void AFrameRunsLoadsThenUpdatesThenRoutinesThenLateUpdatesAlsoInAPause()
    {
        using var game = HeadlessGame.StartEmpty();
        game.Stage.Add(new SceneObject("a").With(new Probe("a", calls).As(out var probe)));
        probe.CallAfter(0, () => calls.Add("routine"));
        Load().Forget();
        // A negative scale acts as a pause: time stays at 0 and does not run backwards, while
        // hooks, loads and routines still go on.
        Time.Scale = -1;
        calls.Clear();

        game.Step();

        Assert.Equal("load, a start, a update, routine, a late", TakeCalls());
        Assert.Equal(0, Time.Now);

        async Task Load()
        {
            await game.Stage.Loader.LoadTextAsync("settings.json");
            calls.Add("load");
        }
    }

    [Fact]
    public void ADuplicateIsDestroyedAndTheInstanceGoesWithItsStage()
    {
        using (var game = HeadlessGame.StartEmpty())
        {
            var first = new Manager();
            // The second manager finds the first in place, so its whole object is removed with a
            // warning and the first stays the instance.
            game.Stage.Add(new SceneObject("first").With(first), new SceneObject("second").With(new Manager()));

            Assert.Same(first, Manager.Me);
            Assert.Same(first.SceneObject, Assert.Single(game.Objects));
            Assert.Single(game.Warnings);
        }

        // The instance is reached statically, so without this reset it would leak into the next
        // game.
        Assert.Null(Manager.MeOrNull);
    }

    [Fact]
    public void DeactivatingAnObjectResetsItsAnimatorAndDropsItsPendingCues()
    {
        using var game = HeadlessGame.StartEmpty();
        var animator = new Animator { States = { ["Attack"] = new AnimationClip(1, [], [new AnimationCue(0.5f, "Hit")]) } };
        animator.CueReached += calls.Add;
        game.Stage.Add(new SceneObject("unit").With(animator).As(out var unit));

        // The cue lies at 0.5 seconds, so running for 0.4 leaves it pending when the object is
        // switched off.
        animator.Play("Attack");
        game.Run(0.4);
        unit.Active = false;
        unit.Active = true;
        game.Run(1);
        Assert.Empty(calls);

        // Played undisturbed, the same state does reach its cue, and only once in 2 seconds, so
        // the silence before came from the deactivation.
        animator.Play("Attack");
        game.Run(2);
        Assert.Equal("Hit", TakeCalls());
    }

    private string TakeCalls()
    {
        string taken = string.Join(", ", calls);
        calls.Clear();
        return taken;
    }

    private sealed class Manager : Singleton<Manager>;
}

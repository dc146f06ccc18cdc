/*
 * Sends pointer input to widgets in a headless game and compares what they report. Start puts the
 * widgets on one canvas, where later ones cover earlier ones, and the handlers of buttons and
 * toggles append to the shared events list, so a test can check order as well as occurrence. The
 * scroll view and slider are also checked by their resulting offset or value.
 */
namespace Varnhold.Tests.Engine;

public sealed class PointerTests
{
    private readonly List<string> events = [];

    [Fact]
    public void AClickIsDownAndUpOnOneControlEvenWithinAFrameAndThroughItsChild()
    {
        // The icon covers the button and catches the pointer itself, so the button gets its events
        // only if they pass from child to parent.
        var icon = new Image("icon") { Placement = At.Fill(), CatchesPointer = true };
        using var game = Start(NewButton("a").Containing(icon), NewButton("b", y: 200).As(out var other));
        var point = icon.ScreenRect.Center;

        game.Send(InputEvent.Down(point), InputEvent.Up(point));
        game.Drag(point, other.ScreenRect.Center);
        game.Send(InputEvent.Down(point), InputEvent.Cancel(), InputEvent.Up(point));

        // The first press clicks though down and up share a frame. The second is released over b
        // and the third is cancelled before its release, so both give only a down.
        Assert.Equal(["a down", "a click", "a down", "a down"], events);
    }

    /// <summary>
    /// Transparency alone changes nothing. A group that is not interactable still takes the press
    /// and shields what is behind it, but gives no click. One that does not block lets the press
    /// through to the back button.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, "front down, front click")]
    [InlineData(0, true, true, "front down, front click")]
    [InlineData(1, false, true, "front down")]
    [InlineData(1, true, false, "back down, back click")]
    public void AGroupsSwitchesAreIndependentAndInherited(float alpha, bool interactable, bool blocks, string expected)
    {
        // The switches are set on the outer group only, while the button sits in the inner one, so
        // they have to be inherited.
        var group = new CanvasGroup("outer") { Alpha = alpha, Interactable = interactable, BlocksInput = blocks };
        using var game = Start(NewButton("back"), group.Containing(new CanvasGroup("inner").Containing(NewButton("front"))));

        game.Tap(Screen.Size / 2);

        Assert.Equal(expected, string.Join(", ", events));
    }

    [Fact]
    public void TappingACoveredWidgetFailsAndNamesTheCover()
    {
        using var game = Start(NewButton("under"), new Image("Blocker") { Placement = At.Fill(), CatchesPointer = true });

        Assert.Contains("Blocker", Assert.Throws<PlaytestException>(() => game.Tap("under")).Message);
    }

    [Fact]
    public void InAGroupTheOldToggleGoesOffFirstAndTheActiveOneStaysOn()
    {
        var group = new ToggleGroup();
        using var game = Start(NewToggle("a", 0).As(out var first), NewToggle("b", 200).As(out var second));

        game.Tap(first);
        // Tapping the toggle that is already on must neither turn it off nor raise an event.
        game.Tap(first);
        // Even while inactive, the old toggle is still the group's current one and has to go off,
        // with its event, before the second goes on.
        first.Active = false;
        game.Tap(second);

        Assert.Equal(["a True", "a False", "b True"], events);

        Toggle NewToggle(string name, float y)
        {
            var toggle = new Toggle(name) { Placement = At.Center(0, y, 100, 100), Group = group };
            toggle.ValueChanged += isOn => events.Add($"{name} {isOn}");
            return toggle;
        }
    }

    [Fact]
    public void AScrollViewClipsHitsFollowsWheelAndDragAndADragCancelsTheClick()
    {
        var content = new Widget("content") { Height = 1000 }
            .Containing(NewButton("top", y: 400), NewButton("end", y: -450).As(out var end));
        using var game = Start(new ScrollView("list", content) { Placement = At.Top(0, 0, 300, 400) }.As(out var list));
        game.Resize(1080, 1920);
        Assert.False(game.CanReach(end));

        game.Drag(game.Find("top"), new Vector2(0, 60));
        // The offset follows the drag of 60 upwards, with up to 10 more allowed.
        Assert.InRange(list.Offset, 60, 70);
        Assert.Equal(["top down"], events);

        game.Send(InputEvent.Wheel(list.ScreenRect.Center, -50));
        game.Run(1);
        // The wheel asks for more than there is. The offset stops at content height less view
        // height, 1000 - 400 = 600.
        Assert.Equal(600, list.Offset);
        Assert.True(game.CanReach(end));
    }

    [Fact]
    public void ASliderFollowsThePointerBeyondItselfAndClamps()
    {
        var slider = new Slider("age") { Placement = At.Center(0, 0, 200, 40), Max = 100, WholeNumbers = true };
        using var game = Start(slider);

        // From the middle of a slider 200 wide, 50.4 to the right is 150.4 / 200 of 100, or 75.2,
        // rounded to 75. The 300 sideways to the track, far outside its height of 40, must not
        // matter.
        game.Drag(slider, new Vector2(50.4f, 300));
        Assert.Equal(75, slider.Value);

        game.Drag(slider, new Vector2(250, 0));
        Assert.Equal(100, slider.Value);
    }

    private static HeadlessGame Start(params Widget[] widgets)
    {
        var game = HeadlessGame.StartEmpty();
        game.Stage.Add(new Canvas("canvas").Containing(widgets));
        return game;
    }

    private Button NewButton(string name, float y = 0)
    {
        var button = new Button(name) { Placement = At.Center(0, y, 100, 100) };
        button.PointerDown += () => events.Add($"{name} down");
        button.Clicked += () => events.Add($"{name} click");
        return button;
    }
}

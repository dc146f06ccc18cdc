namespace Varnhold.Playtest;

// What a finger can do. Most of it is aimed at controls, or the monkey would hardly leave the first screen.
internal sealed partial class Monkey
{
    private Vector2 Anywhere => random.PointIn(new Rect(Vector2.Zero, Screen.Size));

    private static IEnumerable<Widget> ShownWidgets()
    {
        var unvisited = new Stack<Widget>(Stage.Current.Objects.ToArray().OfType<Canvas>());
        while (unvisited.TryPop(out var widget))
        {
            if (!widget.Active || widget is CanvasGroup { Alpha: <= 0 })
                continue;

            yield return widget;
            foreach (var child in widget.Children.OfType<Widget>())
                unvisited.Push(child);
        }
    }

    private IEnumerable<Control> ReachableControls() => ShownWidgets().OfType<Control>().Where(game.CanReach);

    private Vector2 Aim()
    {
        if (random.OneIn(10) || ReachableControls().ToList() is not [_, ..] controls)
            return Anywhere;

        var control = random.Pick(controls);
        Note($"aims at {control.Parent}/{control}");
        return random.PointIn(control.ScreenRect);
    }

    /// <summary>Taps the first of the named controls that would answer, if any would.</summary>
    private bool TryTap(params string[] names)
    {
        var controls = ShownWidgets().OfType<Control>().Where(static each => each.IsOperable).ToLookup(static each => each.Name);
        if (names.SelectMany(name => controls[name]).FirstOrDefault(game.CanReach) is not { } target)
            return false;

        Note($"taps {target.Parent}/{target}");
        game.Tap(target);
        return true;
    }

    private void Tap() => game.Tap(Aim());

    /// <summary>On one spot, or on two.</summary>
    private void TapTwiceInOneFrame()
    {
        var first = Aim();
        var second = random.OneIn(2) ? first : Aim();
        game.Send(InputEvent.Down(first), InputEvent.Up(first), InputEvent.Down(second), InputEvent.Up(second));
    }

    private void TapWithBackKey()
    {
        var point = Aim();
        game.Send(InputEvent.Down(point), InputEvent.KeyDown(Key.Escape), InputEvent.Up(point), InputEvent.KeyUp(Key.Escape));
    }

    private void Drum()
    {
        var point = Aim();
        for (int taps = random.Between(3, 12); taps > 0; taps--)
            game.Tap(point);
    }

    private void Hold() => game.Hold(Aim(), 2 * random.NextDouble());

    /// <summary>The finger stays down through whatever comes next.</summary>
    private void PressAndStay() => game.Send(InputEvent.Down(Aim()));

    private void LetGo() => game.Send(random.OneIn(2) ? InputEvent.Cancel() : InputEvent.Up(Aim()));

    /// <summary>It may end beyond the window's edge.</summary>
    private void Drag() =>
        game.Drag(Aim(), random.PointIn(new Rect(-Screen.Size / 4, Screen.Size * 1.25f)), random.NextDouble() / 2);

    private void TurnWheel() => game.Send(InputEvent.Wheel(Aim(), random.Between(-10, 10)));

    private void PressBack() => game.PressBack();
}

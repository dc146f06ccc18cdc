namespace Varnhold.Engine.Widgets;

public sealed class Button(string name) : Control(name)
{
    public event Action? Clicked;

    /// <summary>Calls the listeners as a click would.</summary>
    public void Click() => Clicked?.Invoke();

    private protected override void Act() => Click();
}

namespace Varnhold.Engine.Widgets;

/// <summary>A control that is on or off. In a group, a click only ever turns it on.</summary>
public sealed class Toggle(string name) : Control(name)
{
    public event Action<bool>? ValueChanged;

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            if (IsOn)
                TakeOverGroup();
        }
    }

    /// <summary>Turning it on first turns the group's other toggle off.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                TakeOverGroup();
            ValueChanged?.Invoke(value);
        }
    }

    private protected override void Act() => IsOn = Group is not null || !IsOn;

    private void TakeOverGroup()
    {
        if (Group is null || Group.Selected == this)
            return;

        var previous = Group.Selected;
        Group.Selected = this;
        previous?.IsOn = false;
    }
}

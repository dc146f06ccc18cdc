namespace Varnhold.Game.Composition;

/// <summary>The nodes of a popup that its builder goes on to use.</summary>
/// <param name="Root">Covers the screen and starts hidden. The popup's behaviour goes on it.</param>
/// <param name="Blocker">Dims what lies behind.</param>
/// <param name="Panel">The card in the middle, which pops when it is shown.</param>
/// <param name="Title">The label on the ribbon over the panel's top edge.</param>
/// <param name="Close">The cross at the panel's corner.</param>
internal sealed record PopupFrame(Widget Root, Image Blocker, Image Panel, Label Title, Button Close)
{
    /// <summary>Gives the popup its behaviour, and its cross something to do; without that there is no cross.</summary>
    public T Drive<T>(T behaviour, Func<T, Action>? close) where T : Component
    {
        Root.AddComponent(behaviour);
        if (close is null)
            Close.Active = false;
        else
            Close.Clicked += close(behaviour);
        return behaviour;
    }
}

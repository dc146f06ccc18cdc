namespace Varnhold.Game.Foundation;

/// <summary>Opens the pages that the settings name.</summary>
public static class Links
{
    /// <summary>Opens a web or store address, or a page that ships with the game. An empty address opens nothing.</summary>
    public static void Open(string address)
    {
        if (address.Length == 0)
            return;

        var host = Host.Current;
        bool isShipped = !Uri.TryCreate(address, UriKind.Absolute, out _);
        host.OpenLink(isShipped ? new Uri(host.Content.PathOf(address)).AbsoluteUri : address);
    }
}

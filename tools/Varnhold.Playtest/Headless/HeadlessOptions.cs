using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Playtest;

/// <summary>The world that a <see cref="HeadlessGame"/> starts in.</summary>
public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The calendar's first moment. Local time is UTC.</summary>
    public DateTimeOffset Date { get; init; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>A data folder that outlives the game, such as a <see cref="TemporaryFolder"/>. Else it has its own.</summary>
    public string? Folder { get; init; }

    /// <summary>Texts by file name, written to the data folder before the start.</summary>
    public Dictionary<string, string> Files { get; init; } = [];

    /// <summary>Stored unless the folder has preferences already. The default is an adult who has been asked their age.</summary>
    public Dictionary<string, object> Preferences { get; init; } = new() { ["selected_age"] = 30 };

    public Func<GameSettings, GameSettings> Settings { get; init; } = static settings => settings;

    /// <summary>Wraps the game's assets, usually in <see cref="UnreliableAssets"/>.</summary>
    public Func<IAssetSource, IAssetSource> Assets { get; init; } = static assets => assets;

    /// <summary>Wraps the data folder, usually in <see cref="UnreliableFiles"/>.</summary>
    public Func<IFileStore, IFileStore> FileStore { get; init; } = static files => files;

    /// <summary>Swaps or wraps any of the desktop's online services.</summary>
    public Func<OnlineServices, OnlineServices> Online { get; init; } = static services => services;

    /// <summary>Does the cloud's file work. By default that is done at once, so that its answers come in a known frame.</summary>
    public Func<Action, Task> CloudWork { get; init; } = static work =>
    {
        work();
        return Task.CompletedTask;
    };

    public bool IsDevelopment { get; init; }

    public (int Width, int Height) Size { get; init; } = (540, 960);

    /// <summary>Whether the real renderer is attached, which screenshots need.</summary>
    public bool Renders { get; init; }

    /// <summary>Whether the renderer has a window on the real display.</summary>
    public bool IsOnScreen { get; init; }
}

namespace Varnhold.Game.Online;

/// <summary>All that the online features need of the platform.</summary>
public sealed record OnlineServices
{
    public required ICloudBackend Cloud { get; init; }

    public required IGameServices GameServices { get; init; }

    public required IAdMediation Ads { get; init; }

    /// <summary>Makes the store's review manager, and throws where there is no store.</summary>
    public required Func<IReviewManager> CreateReviewManager { get; init; }

    public required string DeviceId { get; init; }

    /// <summary>The source of account ids. They are credentials, so they cannot come from the game's seeded chance.</summary>
    public required Func<Guid> NewGuid { get; init; }
}

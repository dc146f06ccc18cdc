namespace Varnhold.Game.Online;

/// <summary>The store's own review dialog. Its tasks complete on a thread of the platform's.</summary>
public interface IReviewManager
{
    /// <summary>Gives the store's ticket for one review, which only the store can read.</summary>
    Task<object> RequestReviewFlow();

    Task LaunchReviewFlow(object reviewInfo);
}

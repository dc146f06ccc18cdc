/*
 * Drives the store's review dialog in two steps, each a task with its own listener.
 * ShowAndroidRatingDialog asks for a ticket, ReviewRequestListener passes that ticket to the
 * launch, and ReviewLaunchListener records how the launch ended. The listeners run on whichever
 * thread completes the task, so they reach the game only through Report, which posts to the main
 * thread. A failure at either step ends in ShowFallbackRatingDialog.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

public sealed partial class NativeRatingManager
{
    /// <summary>Has the listener called on whichever thread completes the task.</summary>
    private static void Listen<T>(T task, Action<T> listener) where T : Task =>
        task.ContinueWith(
            _ => listener(task), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>Hands a step's outcome to the main thread, which alone may touch the console and the dialog.</summary>
    private static void Report(MainThread mainThread, string line, bool hasFailed) => mainThread.Post(() =>
    {
        Utils.ConsoleLog(line);
        // The manager is looked up when the post runs, not when it is queued: it may be gone by
        // then, and the dialog is then left out.
        if (hasFailed)
            MeOrNull?.ShowFallbackRatingDialog();
    });

    private void ShowAndroidRatingDialog()
    {
        Log.Info("Attempting to show Android In-App Review dialog");
        try
        {
            var manager = createReviewManager();
            // Stage.Current is read here, on the calling thread, and its main thread handed to the
            // listener, which may run on another.
            Listen(manager.RequestReviewFlow(), new ReviewRequestListener(manager, Stage.Current.MainThread).OnComplete);
        }
        catch (Exception failure)
        {
            // Reached when making the manager or asking for the ticket throws at once. A request
            // that fails later is dealt with in OnComplete.
            Utils.ConsoleLog($"ShowAndroidRatingDialog: Error requesting Android In-App Review: {failure.Message}");
            ShowFallbackRatingDialog();
        }
    }

    private sealed class ReviewRequestListener(IReviewManager manager, MainThread mainThread)
    {
        public void OnComplete(Task<object> request)
        {
            // Covers a cancelled task as well as a faulted one; reading Result of either would
            // throw.
            if (!request.IsCompletedSuccessfully)
            {
                Report(mainThread, "ReviewRequestListener: ReviewInfo request failed.", hasFailed: true);
                return;
            }

            Report(mainThread, "ReviewRequestListener: ReviewInfo request successful.", hasFailed: false);
            Listen(Launch(request.Result), new ReviewLaunchListener(mainThread).OnComplete);
        }

        /// <summary>A launch that throws counts as one that failed: on this thread nobody else would notice it.</summary>
        private Task Launch(object reviewInfo)
        {
            try
            {
                return manager.LaunchReviewFlow(reviewInfo);
            }
            catch (Exception failure)
            {
                return Task.FromException(failure);
            }
        }
    }

    private sealed class ReviewLaunchListener(MainThread mainThread)
    {
        public void OnComplete(Task launch)
        {
            if (launch.IsCompletedSuccessfully)
                Report(mainThread, "ReviewLaunchListener: In-App Review flow launched successfully.", hasFailed: false);
            else
                Report(mainThread, "ReviewLaunchListener: In-App Review flow launch failed.", hasFailed: true);
        }
    }
}

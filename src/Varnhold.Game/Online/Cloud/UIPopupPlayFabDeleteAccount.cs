/*
 * Runs the confirmation for deleting the cloud account. Show opens the popup and starts a
 * countdown on the delete button; a click sends a DeleteAccount request to the backend, which
 * answers through one of two callbacks. A readable answer leads to PlayFabManager's own account
 * deletion and then to the restart popup. An oversized answer or an error is only logged, and the
 * button is made usable again.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.UI;

namespace Varnhold.Game.Online;

/// <summary>Asks before the cloud account is deleted, and has the backend delete it.</summary>
public sealed class UIPopupPlayFabDeleteAccount : UIPopupBase
{
    public required UICustomButton DeleteButton { get; init; }

    public required Label DeleteButtonText { get; init; }

    public void Show()
    {
        SceneObject.Active = true;
        // Ends a countdown left over from an earlier showing, so that two never drive the same
        // button and label.
        StopAllRoutines();
        StartRoutine(ButtonCountdown.Run(DeleteButton, DeleteButtonText, "Delete Account"));
    }

    public void OnQuitButtonClicked() => Hide();

    public void OnDeleteButtonClicked()
    {
        // Locked before the request leaves, so that a second click cannot send a second one. Both
        // failure paths unlock it again, while success leaves it locked.
        DeleteButton.SetInteractable(false);
        var backend = PlayFabManager.Me.Services.Cloud;
        var request = new FunctionRequest(
            backend.Entity, FunctionRequest.DeleteAccount, new Dictionary<string, string>(), GeneratePlayStreamEvent: true);
        backend.ExecuteFunction(request, OnDeletionAnswered, OnDeletionFailed);
    }

    private void OnDeletionAnswered(FunctionResult result)
    {
        // An oversized result is treated as a failure although the function has answered: nothing
        // further is deleted from here, and the player may try again.
        if (result.IsTooLarge)
        {
            Utils.ConsoleLog("Response from DeleteAccount Azure Function was too large.");
            Utils.ConsoleLog("Failed to process account deletion. Please try again later.");
            DeleteButton.SetInteractable(true);
            return;
        }

        Utils.ConsoleLog($"DeleteAccount function completed in {result.ExecutionMilliseconds}ms");
        Utils.ConsoleLog($"Result: {result.Result}");
        Utils.ConsoleLog("Account Deletion: Your account deletion has been queued. You will be logged out.");
        PlayFabManager.Me.DeleteAccount();
        UIMainMenu.Me.BattleScreen.PlayFabRestartGamePopup.Show();
    }

    private void OnDeletionFailed(CloudError error)
    {
        DeleteButton.SetInteractable(true);
        Utils.ConsoleLog($"DeleteAccount Azure Function failed with status: {error.Status}");
        Utils.ConsoleLog($"Error details: {error.Report}");
        if (error.Details is { } details)
        {
            Utils.ConsoleLog("Error Details:");
            foreach (var (key, messages) in details)
                Utils.ConsoleLog($"{key}: {string.Join(", ", messages)}");
        }

        if (error.CustomData is { } customData)
        {
            Utils.ConsoleLog("Custom Data:");
            Utils.ConsoleLog(customData.ToString());
        }
    }
}

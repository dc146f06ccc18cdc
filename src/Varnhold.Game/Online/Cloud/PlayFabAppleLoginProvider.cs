using Varnhold.Game.Foundation;

namespace Varnhold.Game.Online;

/// <summary>The sign-in of a platform that the game does not run on, so it is never available.</summary>
public sealed class PlayFabAppleLoginProvider : PlayFabLoginProviderBase
{
    public override bool IsAvailable() => false;

    public override void SilentLogin() { }

    public override void ConnectAccount(Action<bool>? onConnected, Action? onFailed)
    {
        base.ConnectAccount(onConnected, onFailed);
        onFailed?.Invoke();
    }

    public void PerformSilentAppleSignIn(string appleUserId)
    {
        if (IsAvailable())
            Utils.ConsoleLog($"PerformSilentAppleSignIn: User Id: {appleUserId}");
    }
}

namespace Varnhold.Game.Online;

public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}

/// <summary>The platform's own player account. Its callbacks arrive on the main thread.</summary>
public interface IGameServices
{
    bool IsAuthenticated { get; }

    string PlayerId { get; }

    /// <summary>Throws when the device has no game services.</summary>
    void Activate();

    void Authenticate(Action<SignInStatus> onFinished);

    /// <summary>Asks for a code with which the cloud backend can tell who the player is.</summary>
    void RequestServerSideAccess(bool forceRefresh, Action<string?> onCode);
}

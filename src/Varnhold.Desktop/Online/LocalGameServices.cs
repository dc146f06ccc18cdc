using Varnhold.Game.Online;

namespace Varnhold.Desktop;

/// <summary>Stands in for the game services that a desktop lacks: the player whom the settings name is signed in.</summary>
internal sealed class LocalGameServices(string playerId) : IGameServices
{
    private const string CodePrefix = "local:";

    private bool isActivated;

    public bool IsAuthenticated { get; private set; }

    public string PlayerId => IsAuthenticated ? playerId : "";

    /// <summary>The player for whom an authorisation code was made, or null when it is not one of ours.</summary>
    public static string? PlayerBehind(string code) =>
        code.StartsWith(CodePrefix, StringComparison.Ordinal) ? code[CodePrefix.Length..] : null;

    public void Activate() => isActivated = true;

    public void Authenticate(Action<SignInStatus> onFinished) => Stage.Current.MainThread.Post(() =>
    {
        IsAuthenticated = isActivated && playerId.Length > 0;
        onFinished(IsAuthenticated ? SignInStatus.Success : isActivated ? SignInStatus.Canceled : SignInStatus.InternalError);
    });

    public void RequestServerSideAccess(bool forceRefresh, Action<string?> onCode) =>
        Stage.Current.MainThread.Post(() => onCode(IsAuthenticated ? CodePrefix + playerId : null));
}

/*
 * Serves logins, saves and cloud functions from the accounts' files in a folder. Each request
 * becomes a piece of file work that Serve hands to run, and its answer comes back later through
 * the request's own callbacks. A login that succeeds sets Entity, which UpdateUserData needs;
 * functions go by the entity that their request carries. What the work finds out is left in
 * captured local variables, which are read only once the work has succeeded.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Desktop;

/// <summary>A cloud that is a folder. On a synced or a network drive it carries progress from one computer to another.</summary>
/// <param name="folder">The accounts' files.</param>
/// <param name="titleId">The title of logins that name none.</param>
/// <param name="run">Does the file work, in the order given.</param>
/// <param name="clock">Times the cloud functions.</param>
internal sealed class FolderCloudBackend(AccountFolder folder, string titleId, Func<Action, Task> run, TimeProvider clock)
    : ICloudBackend
{
    private const string PlayerEntityType = "player";

    /// <summary>The entries of an account's data that a login brings back: the game keeps no other.</summary>
    private static readonly string[] UserDataKeys = [C.PLAYFAB_SAVE_DATA_KEY];

    public string TitleId => titleId;

    public CloudEntity? Entity { get; private set; }

    public void LoginWithCustomId(CustomIdLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure) =>
        Login(request, "custom", request.CustomId, onSuccess, onFailure);

    public void LoginWithGameServices(
        GameServicesLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure) =>
        Login(request, "services", LocalGameServices.PlayerBehind(request.ServerAuthCode), onSuccess, onFailure);

    public void UpdateUserData(
        IReadOnlyDictionary<string, string> data, EntryJudge judge, Action<UserDataUpdated> onSuccess,
        Action<CloudError> onFailure)
    {
        // Taken now, not when the work begins, so that a login or logout in between cannot send
        // this data to another account. When it is null, PlayerIdOf throws inside the work, and
        // the caller hears NotAuthenticated through onFailure.
        var entity = Entity;
        IReadOnlyList<KeptEntry> keptAside = [];
        Serve(() => keptAside = folder.Write(PlayerIdOf(entity), data, judge), () => onSuccess(new(keptAside)), onFailure)
            .Forget();
    }

    public void ExecuteFunction(FunctionRequest request, Action<FunctionResult> onSuccess, Action<CloudError> onFailure)
    {
        // The time reported runs until the answer is given, so it includes any wait for earlier
        // work.
        long start = clock.GetTimestamp();
        string answer = "";
        Serve(() => answer = Execute(request), OnExecuted, onFailure).Forget();

        void OnExecuted() =>
            onSuccess(new FunctionResult(request.FunctionName, answer, (long)clock.GetElapsedTime(start).TotalMilliseconds));
    }

    public void ForgetAllCredentials() => Entity = null;

    private static string PlayerIdOf(CloudEntity? entity) =>
        entity?.Id ?? throw new CloudException(CloudErrorCode.NotAuthenticated, "Nobody is logged in");

    private void Login(LoginRequest request, string kind, string? id, Action<LoginResult> onSuccess, Action<CloudError> onFailure)
    {
        // The same id gives different accounts under different titles or kinds of login, since all
        // three go into the key: title T and custom id 7 make "T\ncustom\n7".
        string playerId = AccountFolder.PlayerIdFor($"{request.TitleId ?? titleId}\n{kind}\n{id}");
        Dictionary<string, string>? data = null;
        Serve(OpenAccount, OnOpened, onFailure).Forget();

        void OpenAccount() => data = string.IsNullOrWhiteSpace(id)
            ? throw new CloudException(CloudErrorCode.InvalidRequest, "The login names no player")
            : folder.Open(playerId, request.CreateAccount, UserDataKeys);

        void OnOpened()
        {
            // Set only on success, so a failed login leaves the earlier entity in place.
            Entity = new CloudEntity(playerId, PlayerEntityType);
            onSuccess(new LoginResult(playerId, request.InfoRequestParameters is { GetUserData: true } ? data : null));
        }
    }

    private string Execute(FunctionRequest request)
    {
        string playerId = PlayerIdOf(request.Entity);
        switch (request.FunctionName)
        {
            case FunctionRequest.DeleteAccount:
                folder.Delete(playerId);
                return "The account is deleted";
            case FunctionRequest.HelloWorld:
                return $"Hello {playerId}: {request.Parameter.GetValueOrDefault(FunctionRequest.HelloWorldInput)}";
            default:
                throw new CloudException(CloudErrorCode.InvalidRequest, $"There is no function {request.FunctionName}");
        }
    }

    private async Task Serve(Action work, Action onSuccess, Action<CloudError> onFailure)
    {
        CloudError? error = null;
        try
        {
            await run(work);
        }
        catch (Exception failure)
        {
            // A failure without a code of its own, such as a timeout or a disk error, is reported
            // as ServiceUnavailable.
            error = new CloudError((failure as CloudException)?.Code ?? CloudErrorCode.ServiceUnavailable, failure.Message);
        }

        // However quick the work was, no answer may overtake the call that asked for it.
        await Task.Yield();
        // Called outside the try, so an exception thrown by onSuccess is not answered with
        // onFailure as well.
        if (error is null)
            onSuccess();
        else
            onFailure(error);
    }
}

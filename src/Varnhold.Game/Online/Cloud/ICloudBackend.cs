namespace Varnhold.Game.Online;

/// <summary>Keeps accounts and their data. Each request is answered once, on the main thread, in a later frame.</summary>
public interface ICloudBackend
{
    string TitleId { get; }

    /// <summary>Who is logged in, if anyone.</summary>
    CloudEntity? Entity { get; }

    void LoginWithCustomId(CustomIdLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure);

    void LoginWithGameServices(GameServicesLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure);

    /// <summary>Writes the entries, each after <paramref name="judge"/> has seen what it would replace.</summary>
    /// <param name="data">The entries by key.</param>
    /// <param name="judge">Is asked once for each entry that is already stored, within the same piece of work as the write.</param>
    /// <param name="onSuccess">Told where the entries that were kept aside are.</param>
    /// <param name="onFailure">Told why nothing, or not all, was written.</param>
    void UpdateUserData(
        IReadOnlyDictionary<string, string> data, EntryJudge judge, Action<UserDataUpdated> onSuccess,
        Action<CloudError> onFailure);

    void ExecuteFunction(FunctionRequest request, Action<FunctionResult> onSuccess, Action<CloudError> onFailure);

    void ForgetAllCredentials();
}

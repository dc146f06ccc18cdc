namespace Varnhold.Game.Online;

/// <summary>Keeps accounts and their data. Each request is answered once, on the main thread, in a later frame.</summary>
public interface ICloudBackend
{
    string TitleId { get; }

    /// <summary>Who is logged in, if anyone.</summary>
    CloudEntity? Entity { get; }

    void LoginWithCustomId(CustomIdLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure);

    void LoginWithGameServices(GameServicesLoginRequest request, Action<LoginResult> onSuccess, Action<CloudError> onFailure);

    void UpdateUserData(IReadOnlyDictionary<string, string> data, Action onSuccess, Action<CloudError> onFailure);

    void ExecuteFunction(FunctionRequest request, Action<FunctionResult> onSuccess, Action<CloudError> onFailure);

    void ForgetAllCredentials();
}

namespace Varnhold.Game.Online;

/// <summary>What a login is to bring back besides the player's id.</summary>
public sealed record CombinedInfoRequest(bool GetUserData);

/// <summary>What both ways of logging in ask for.</summary>
public abstract record LoginRequest
{
    /// <summary>Whether an unknown player gets a new account instead of <see cref="CloudErrorCode.AccountNotFound"/>.</summary>
    public required bool CreateAccount { get; init; }

    /// <summary>Without one, the backend's own applies.</summary>
    public string? TitleId { get; init; }

    public CombinedInfoRequest? InfoRequestParameters { get; init; }
}

/// <summary>A login by an id that only the player knows.</summary>
public sealed record CustomIdLoginRequest(string CustomId) : LoginRequest;

/// <summary>A login by a code with which the game services vouch for the player.</summary>
public sealed record GameServicesLoginRequest(string ServerAuthCode) : LoginRequest;

/// <summary>The player's id, and the account's data when the login asked for it.</summary>
public sealed record LoginResult(string PlayerId, IReadOnlyDictionary<string, string>? UserData);

/// <summary>The one on whose behalf a cloud function runs.</summary>
public sealed record CloudEntity(string Id, string Type);

/// <summary>A call of one of the backend's functions.</summary>
public sealed record FunctionRequest(
    CloudEntity? Entity, string FunctionName, IReadOnlyDictionary<string, string> Parameter, bool GeneratePlayStreamEvent)
{
    public const string DeleteAccount = "DeleteAccount";
    public const string HelloWorld = "HelloWorld";
    public const string HelloWorldInput = "inputValue";
}

/// <summary>What a cloud function answered.</summary>
public sealed record FunctionResult(string FunctionName, string Result, long ExecutionMilliseconds, bool IsTooLarge = false);

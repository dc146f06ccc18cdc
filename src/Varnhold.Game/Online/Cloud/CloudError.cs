using System.Text.Json.Nodes;

namespace Varnhold.Game.Online;

public enum CloudErrorCode
{
    ServiceUnavailable = 1,
    NotAuthenticated = 2,
    InvalidRequest = 3,

    /// <summary>What is stored may not be replaced by what was sent.</summary>
    Conflict = 4,
    AccountNotFound = 1001,
}

/// <summary>Why the backend did not carry out a request.</summary>
public sealed record CloudError(CloudErrorCode Code, string Message)
{
    /// <summary>Further messages, by what they are about.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>>? Details { get; init; }

    public JsonNode? CustomData { get; init; }

    public string Status => Code.ToString();

    public string Report => $"{Status}: {Message}";
}

using Varnhold.Game.Online;

namespace Varnhold.Desktop;

/// <summary>A request that the folder cannot serve, for a reason that has a code of its own.</summary>
internal sealed class CloudException(CloudErrorCode code, string message) : Exception(message)
{
    public CloudErrorCode Code => code;
}

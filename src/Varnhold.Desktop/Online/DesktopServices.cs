using Varnhold.Game.Foundation;
using Varnhold.Game.Online;

namespace Varnhold.Desktop;

/// <summary>The desktop's answer to each online service. None of them contacts a server.</summary>
public static class DesktopServices
{
    private const string DefaultCloudFolder = "cloud";

    /// <param name="host">Gives the data folder, against which a relative cloud folder is resolved.</param>
    /// <param name="settings">Name the cloud folder and the stand-in's player.</param>
    /// <param name="runFileWork">Does the cloud's file work, usually in a <see cref="BackgroundWork"/>.</param>
    public static OnlineServices Create(Host host, GameSettings settings, Func<Action, Task> runFileWork)
    {
        if (settings.CloudAccountId.Length > 0)
            KeepSettingsPrivate(host);

        bool isDefault = settings.CloudFolder.Length == 0;
        var folder = new AccountFolder(host.Files.PathOf(isDefault ? DefaultCloudFolder : settings.CloudFolder), isDefault);
        return new OnlineServices
        {
            Cloud = new FolderCloudBackend(folder, settings.CloudTitleId, runFileWork, host.Calendar),
            GameServices = new LocalGameServices(settings.GameServicesPlayerId),
            Ads = new InterludeMediation(),
            CreateReviewManager = static () => throw new PlatformNotSupportedException("This computer has no store to review in"),
            DeviceId = Environment.MachineName,
            NewGuid = Guid.NewGuid,
        };
    }

    /// <summary>The player wrote the file, with whatever permissions, and the account id in it is a credential.</summary>
    private static void KeepSettingsPrivate(Host host)
    {
        try
        {
            if (!OperatingSystem.IsWindows() && host.Files.Exists(GameSettings.FileName))
                File.SetUnixFileMode(host.Files.PathOf(GameSettings.FileName), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            host.Log.Write(LogLevel.Warning, $"Others may be able to read {GameSettings.FileName}: {failure.Message}");
        }
    }
}

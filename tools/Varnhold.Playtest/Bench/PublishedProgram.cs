using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Varnhold.Playtest;

/// <summary>A project of the repository, published for this machine as the game is for players.</summary>
internal sealed class PublishedProgram(string project, string name)
{
    private const string Solution = "Varnhold.slnx";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private string Executable => field ??= Publish();

    public RunningProgram Start(params string[] arguments) => new(Executable, arguments);

    /// <summary>Runs it until it prints a line that holds the text, and then ends it.</summary>
    public Outcome RunUntil(string text, params string[] arguments)
    {
        using var running = Start(arguments);
        string line = running.WaitFor(text, Patience);
        return new Outcome(line, running.Elapsed.TotalMilliseconds, running.PeakMebibytes);
    }

    private static string FindRepository(DirectoryInfo? folder) =>
        folder is null ? throw new PlaytestException($"No folder above this program holds {Solution}.")
        : File.Exists(Path.Combine(folder.FullName, Solution)) ? folder.FullName
        : FindRepository(folder.Parent);

    private string Publish()
    {
        string repository = FindRepository(new DirectoryInfo(AppContext.BaseDirectory));
        string folder = Path.Combine(repository, "artifacts", "bench", name);
        string runtime = RuntimeInformation.RuntimeIdentifier;
        string[] arguments = ["publish", project, "-r", runtime, "--self-contained", "-o", folder, "--disable-build-servers"];
        var start = new ProcessStartInfo("dotnet", arguments) { WorkingDirectory = repository, RedirectStandardOutput = true };
        using var process = Process.Start(start) ?? throw new PlaytestException("dotnet did not start.");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? Path.Combine(folder, name)
            : throw new PlaytestException($"{project} cannot be published:\n{output}");
    }

    /// <summary>The awaited line, with the time since the launch and the most memory held until then.</summary>
    internal readonly record struct Outcome(string Line, double Milliseconds, double PeakMebibytes);
}

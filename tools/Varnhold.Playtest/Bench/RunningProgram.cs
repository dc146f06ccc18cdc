using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Varnhold.Playtest;

/// <summary>A program that was started with its output caught, and that is ended when this is disposed of.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Process process;
    private readonly BlockingCollection<string> lines = [];
    private readonly ConcurrentQueue<string> errors = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Timer deadline;
    private readonly string name;

    public RunningProgram(string executable, IEnumerable<string> arguments)
    {
        name = Path.GetFileName(executable);
        var start = new ProcessStartInfo(executable, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };

        // The sounds are made and mixed even on a machine that has nothing to play them on.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Note(line.Data);
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        if (!process.Start())
            throw new PlaytestException($"{name} did not start.");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        deadline = new Timer(_ => End(), null, Patience, Timeout.InfiniteTimeSpan);
    }

    public int Id => process.Id;

    public TimeSpan Elapsed => clock.Elapsed;

    /// <summary>The most memory that the process has held since it started, as the system counts it.</summary>
    public double PeakMebibytes
    {
        get
        {
            const string Peak = "VmHWM:";
            string line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(static line => line.StartsWith(Peak, StringComparison.Ordinal))
                ?? throw new PlaytestException($"The system does not tell the peak memory of {name}.");
            return double.Parse(line.AsSpan(Peak.Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024;
        }
    }

    /// <summary>Waits for a line that holds the text, doing the chore at every interval meanwhile, and gives that line.</summary>
    public string WaitFor(string text, TimeSpan patience, TimeSpan? every = null, Action? chore = null)
    {
        var giveUp = clock.Elapsed + patience;
        var interval = every ?? patience;
        var choreDue = clock.Elapsed + interval;
        while (clock.Elapsed < giveUp)
        {
            var untilChore = choreDue - clock.Elapsed;
            if (untilChore <= TimeSpan.Zero)
            {
                chore?.Invoke();
                choreDue = clock.Elapsed + interval;
            }
            else if (lines.TryTake(out string? line, untilChore))
            {
                if (line.Contains(text, StringComparison.Ordinal))
                    return line;
            }
            else if (lines.IsCompleted)
            {
                throw new PlaytestException($"{name} ended without saying '{text}':\n{string.Join('\n', errors)}");
            }
        }

        throw new PlaytestException($"{name} did not say '{text}' within {patience.TotalSeconds} s.");
    }

    public void Dispose()
    {
        deadline.Dispose();
        End();
        process.WaitForExit();
        process.Dispose();
        lines.Dispose();
    }

    private void Note(string? line)
    {
        if (line is null)
            lines.CompleteAdding();
        else
            lines.Add(line);
    }

    private void End()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }
}

/*
 * Covers what surrounds the game on a desktop computer: its options, the log file with its echo to
 * the console, the shape of the window, the lock on the data folder, stop requests and resting
 * while hidden. The file tests work on real files in temporary folders, and those that need links,
 * pipes or sockets return early where OddFile cannot make them. StuckWriter plays a console that
 * blocks, and GivenConsole one that is a named pipe, whose flags Descriptors reads. Work that
 * could wait for ever runs in a task with a time limit, so that a hang becomes a failure.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Varnhold.Desktop;

namespace Varnhold.Tests.Desktop;

public sealed class ShellTests
{
    [Fact]
    public void OptionsAreReadInAnyOrder()
    {
        var options = Options.Parse(["--dev", "--data-dir", "saves", "--size", "600x900"]);

        Assert.Equal((true, Path.GetFullPath("saves"), (600, 900)), (options.IsDevelopment, options.DataFolder, options.Size));
    }

    /// <summary>
    /// Split at its spaces, each line gives an unknown option, a missing value, an option in place
    /// of a value, a size without a height, a zero width, or a height too large for an int. The
    /// overflow too has to surface as a FormatException.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir --dev")]
    [InlineData("--size 540")]
    [InlineData("--size 0x960")]
    [InlineData("--size 540x99999999999")]
    public void AWrongOptionIsRefused(string line) => Assert.Throws<FormatException>(() => Options.Parse(line.Split(' ')));

    [Fact]
    public void TheLogStaysBoundedAndOutlivesItsFolder()
    {
        using var folder = new TemporaryFolder();
        var log = new LogFile(folder.Path, TextWriter.Null);

        for (int i = 0; i < 200; i++)
            log.Write(LogLevel.Information, $"{new string('x', 10_000)} {i}");

        // The log is at most two files, the current one and the previous one, hence twice the
        // bound of one.
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(static file => file.Length), 1, 2 * LogFile.MostBytes);
        Assert.EndsWith(" 199", File.ReadLines(log.FilePath).Last());
        // The next write passes by not throwing. The using disposes the folder once more at the
        // end, so its Dispose has to bear a second call.
        folder.Dispose();
        log.Write(LogLevel.Error, "Nowhere to go.");
    }

    [Fact]
    public void ALogThatIsALinkKeepsWhatItLeadsToBounded()
    {
        if (!OddFile.CanMake)
            return;
        using var folder = new TemporaryFolder();
        string target = Path.Combine(Directory.CreateDirectory(Path.Combine(folder.Path, "elsewhere")).FullName, "log");
        File.WriteAllText(target, "");
        var log = new LogFile(folder.Path, TextWriter.Null);
        // Making a link fails when the name is taken, so this relies on the constructor leaving no
        // file before the first write.
        File.CreateSymbolicLink(log.FilePath, target);

        for (int i = 0; i < 200; i++)
            log.Write(LogLevel.Information, $"{new string('x', 10_000)} {i}");

        // The target is measured itself, since the link's own length would say nothing about what
        // was written.
        Assert.InRange(new FileInfo(target).Length, 1, LogFile.MostBytes);
        Assert.EndsWith(" 199", File.ReadLines(log.FilePath).Last());
    }

    [Fact]
    public void LinesThatFindNoRoomWaitForItAndTheLogSaysHowManyWereLost()
    {
        using var folder = new TemporaryFolder();
        var log = new LogFile(folder.Path, TextWriter.Null);
        log.Write(LogLevel.Information, "Before.");

        // As a full disk would, but for all of us.
        File.Move(log.FilePath, log.FilePath + ".aside");
        // With a folder under its name the log cannot be opened for writing, until the folder is
        // deleted below.
        Directory.CreateDirectory(log.FilePath);
        log.Write(LogLevel.Error, "Cannot save: No space left on device");
        // More than wait for the file, and less than the console holds, so that it adds no note of its own.
        for (int i = 0; i < 200; i++)
            log.Write(LogLevel.Warning, $"{new string('x', 500)} {i}");
        Directory.Delete(log.FilePath);
        log.Write(LogLevel.Information, "After.");

        string[] lines = [.. File.ReadLines(log.FilePath)];
        Assert.EndsWith("[Error] Cannot save: No space left on device", lines[0]);
        Assert.EndsWith("[Information] After.", lines[^1]);
        // Between the error at the top and the two closing lines stand the warnings that waited.
        // They are the earliest ones without a gap: if 60 were kept, they are 0 to 59, and the
        // note counts 140 lost.
        string[] kept = [.. lines[1..^2]];
        Assert.InRange(kept.Length, 10, 199);
        Assert.All(kept.Index(), static line => Assert.EndsWith($" {line.Index}", line.Item));
        Assert.EndsWith($"[Warning] {200 - kept.Length} lines of the log were lost while it could not be written.", lines[^2]);
    }

    [Fact]
    public void EveryLogFileBeginsWithTheHeading()
    {
        using var folder = new TemporaryFolder();
        var log = new LogFile(folder.Path, TextWriter.Null);
        // The two calls add up: both lines have to stand at the top of each file, in this order.
        log.WriteHeading("Varnhold on a computer");
        log.WriteHeading("Asked for a window");

        for (int i = 0; i < 200; i++)
            log.Write(LogLevel.Information, $"{new string('x', 10_000)} {i}");

        // The lines fill more than one file, so the current log and the one before it both exist
        // and can be compared.
        foreach (string file in new[] { log.FilePath, Path.Combine(folder.Path, "log.previous.txt") })
        {
            string[] heading = [.. File.ReadLines(file).Take(3)];
            Assert.EndsWith("[Information] Varnhold on a computer", heading[0]);
            Assert.EndsWith("[Information] Asked for a window", heading[1]);
            Assert.Contains(" x", heading[2]);
        }
    }

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    public async Task TheLogGoesOnAtOnceWhateverTookItsName(string kind)
    {
        if (!OddFile.CanMake)
            return;
        using var folder = new TemporaryFolder();
        using var echo = new StringWriter();
        var log = new LogFile(folder.Path, echo);
        OddFile.Make(kind, log.FilePath);

        // Opening or writing to something like a pipe can wait for its other end, so the write
        // runs in a task and has five seconds to return.
        await Task.Run(() => log.Write(LogLevel.Information, "Still here.")).WaitAsync(TimeSpan.FromSeconds(5));
        // The echo writes on a thread of its own, so the log is closed before its output is read.
        log.Dispose();

        Assert.EndsWith("Still here.", echo.ToString().TrimEnd());
    }

    [Fact]
    public async Task TheLogGoesOnWithinItsBoundWhenThePreviousOneCannotBeReplaced()
    {
        using var folder = new TemporaryFolder();
        // A folder that is not empty stands where the full log would be moved, so that the move
        // fails.
        OddFile.Make(OddFile.Folder, Path.Combine(folder.Path, "log.previous.txt"));
        var log = new LogFile(folder.Path, TextWriter.Null);
        log.WriteHeading("Varnhold on a computer");

        await Task.Run(() =>
        {
            for (int i = 0; i < 200; i++)
                log.Write(LogLevel.Information, $"{new string('x', 10_000)} {i}");
        }).WaitAsync(TimeSpan.FromSeconds(20));

        string[] lines = [.. File.ReadLines(log.FilePath)];
        Assert.InRange(new FileInfo(log.FilePath).Length, 1, LogFile.MostBytes);
        Assert.EndsWith("[Information] Varnhold on a computer", lines[0]);
        Assert.Contains("The log starts again, as the full one cannot become log.previous.txt", lines[1]);
        Assert.EndsWith(" 199", lines[^1]);

        // A console that falls behind adds its own note, which is not one of these.
        string[] written = [.. lines[2..].Where(static line => line.Contains("] xxx", StringComparison.Ordinal))];
        // Starting again discards what the full file held, so the lines that remain are the latest
        // without a gap: if 50 are left, they are 150 to 199.
        Assert.Equal(Enumerable.Range(200 - written.Length, written.Length).Select(i => $" {i}"), written.Select(static line => line[line.LastIndexOf(' ')..]));
        // The folder in the way keeps its content, as the log must not clear it to make room.
        Assert.True(File.Exists(Path.Combine(folder.Path, "log.previous.txt", "inside")));
    }

    [Fact]
    public async Task AConsoleThatTakesNothingHoldsUpNoLineOfTheLog()
    {
        using var folder = new TemporaryFolder();
        using var console = new StuckWriter();
        var log = new LogFile(folder.Path, console);
        const int Count = 1000;

        // Far more than a pipe, or the echo, holds, and less than a full log file.
        await Task.Run(() =>
        {
            for (int i = 0; i < Count; i++)
                log.Write(LogLevel.Warning, $"{new string('x', 400)} {i}");
        }).WaitAsync(TimeSpan.FromSeconds(10));
        log.Dispose();

        string[] file = [.. File.ReadLines(log.FilePath)];
        // The filter leaves out the notes that the log adds about the console, so that only the
        // lines of the loop are counted.
        Assert.Equal(Count, file.Count(static line => line.Contains("] xxx", StringComparison.Ordinal)));
        Assert.Single(file, static line => line.EndsWith("The standard output takes no lines, so they go to this file alone.", StringComparison.Ordinal));
        // The count covers all the lines, also those that the echo had accepted but could not pass
        // on before the close.
        Assert.EndsWith($"[Warning] {Count} lines of the log did not go to the standard output.", file[^1]);
        Assert.Empty(console.Lines);
    }

    [Fact]
    public void AConsoleThatTakesLinesAgainGetsThemInOrderWithTheCountOfTheMissing()
    {
        using var folder = new TemporaryFolder();
        using var console = new StuckWriter();
        var log = new LogFile(folder.Path, console);
        const int Count = 1000;

        for (int i = 0; i < Count; i++)
            log.Write(LogLevel.Warning, $"{new string('x', 400)} {i}");
        // The console is freed only after the last line, so the echo has had to refuse many. The
        // close then gives it time to write those it holds.
        console.Free();
        log.Dispose();

        var counted = System.Text.RegularExpressions.Regex.Match(File.ReadLines(log.FilePath).Last(), @"\] (\d+) lines of the log did not go");
        int missing = int.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(missing, Count / 4, Count - 2);
        // What the file calls missing and what the console received add up to all the lines: with
        // 700 missing, the console has 0 to 299 and no note besides.
        Assert.Equal(Count - missing, console.Lines.Length);
        Assert.All(console.Lines.Index(), static line => Assert.EndsWith($" {line.Index}", line.Item));
    }

    [Fact]
    public void TheConsoleIsToldHowManyLinesItMissed()
    {
        using var console = new StuckWriter();
        using var echo = new ConsoleEcho(console);
        string line = new('x', 1000);

        // Offer returns at once, with false for a line that finds no room, so this counts the
        // refusals while the console is stuck.
        int dropped = Enumerable.Range(0, 1000).Count(_ => !echo.Offer(line));
        console.Free();
        Assert.True(echo.Drain(TimeSpan.FromSeconds(5)));
        echo.Offer("Back.");
        Assert.True(echo.Drain(TimeSpan.FromSeconds(5)));

        Assert.InRange(dropped, 500, 999);
        string[] lines = console.Lines;
        // The accepted lines are followed by the note and "Back.": 900 dropped out of 1000 make
        // 100 + 2 = 102 lines.
        Assert.Equal(1000 - dropped + 2, lines.Length);
        Assert.Equal([$"({dropped} lines were dropped here, which the log file has)", "Back."], lines[^2..]);
    }

    [Fact]
    public async Task AConsoleThatNobodyReadsRefusesTheGameAtOnceAndIsLeftAsItWasGiven()
    {
        if (!OddFile.CanMake)
            return;
        using var console = new GivenConsole();
        var (reader, given, game) = (console.Reader, console.Given, console.Game);
        int descriptor = (int)given.DangerousGetHandle();

        // As the shell's other children have it.
        using var shared = new SafeFileHandle(Descriptors.Duplicate(descriptor), ownsHandle: true);
        byte[] chunk = new byte[4096];

        using (ConsoleStreams.NeverBlock(descriptor))
        {
            // Far more than any pipe holds.
            var filling = Task.Run(() =>
            {
                for (int i = 0; i < 1024; i++)
                    game.Write(chunk);
            });
            // The loop writes 1024 times 4096 bytes, 4 MB, which nobody reads. A write that waited
            // would end in a TimeoutException, which is no IOException, and so fail the test.
            await Assert.ThrowsAnyAsync<IOException>(() => filling.WaitAsync(TimeSpan.FromSeconds(5)));
            // A duplicated descriptor shares its status flags with the first one. Setting the flag
            // on the given descriptor would therefore show here, and would change how other
            // holders of the console write.
            Assert.Equal(0, Descriptors.Flags(shared) & Descriptors.NonBlocking);
        }

        // The link under /proc/self/fd names what a descriptor has open, so this shows that the
        // number leads to the same pipe again after the block, whatever stood behind it meanwhile.
        Assert.Equal(console.Path, new FileInfo($"/proc/self/fd/{descriptor}").LinkTarget);
        Assert.Equal(0, Descriptors.Flags(given) & Descriptors.NonBlocking);
    }

    [Fact]
    public async Task AConsoleThatIsReadGetsAllThatTheGameWroteByTheClose()
    {
        if (!OddFile.CanMake)
            return;
        using var console = new GivenConsole();
        var (reader, given, game) = (console.Reader, console.Given, console.Game);
        // The values run from 0 to 250 and start over. As 1000 is no multiple of 251, the pieces
        // sent below begin with different values, so a lost or swapped piece shows.
        byte[] sent = [.. Enumerable.Range(0, 40_000).Select(static i => (byte)(i % 251))];

        var read = Task.Run(() =>
        {
            byte[] got = new byte[sent.Length];
            // A pipe may hand over fewer bytes than asked for, so reading goes on until the array
            // is full.
            for (int count = 0; count < got.Length;)
                count += reader.Read(got.AsSpan(count));
            return got;
        });
        using (ConsoleStreams.NeverBlock((int)given.DangerousGetHandle()))
        {
            foreach (var piece in sent.Chunk(1000))
                game.Write(piece);
        }

        Assert.Equal(sent, await read.WaitAsync(TimeSpan.FromSeconds(5)));
    }

    /// <summary>
    /// The view's width stays between 3/7 and 3/4 of its height, and the rest is split into equal
    /// bars. At 1920 by 1080 the view is 1080 × 3/4 = 810 wide, with (1920 − 810) / 2 = 555 on each
    /// side; at 360 by 1000 it is 360 × 7/3 = 840 high, with 80 above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(360, 1000, 0, 80, 360, 840)]
    public void AWindowOfAnOddShapeGetsBars(int width, int height, int x, int y, int wide, int high)
    {
        var view = GameWindow.ViewWithin(width, height);

        Assert.Equal((x, y, wide, high), (view.x, view.y, view.w, view.h));
    }

    /// <summary>
    /// The same limits of shape hold within a room of 1280 by 1100. A size of 1000 by 8000 is cut
    /// to 1100 high and then to 1100 × 3/7, about 471, wide; 8192 by 180 ends 180 wide, and its
    /// height grows to 180 × 4/3 = 240.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(8192, 8192, 825, 1100)]
    [InlineData(180, 8192, 180, 420)]
    [InlineData(8192, 180, 180, 240)]
    [InlineData(1000, 8000, 471, 1100)]
    [InlineData(1270, 1100, 825, 1100)]
    public void AnAskedSizeIsFittedToTheGameAndTheDisplay(int width, int height, int wide, int high) =>
        Assert.Equal((wide, high), WindowSize.Fitted((width, height), (1280, 1100)));

    [Fact]
    public void AnAskedSizeKeepsItsShapeWhereTheDisplayIsUnknown() =>
        Assert.Equal((750, 1000), WindowSize.Fitted((1000, 1000), room: null));

    [Fact]
    public void OnlyOneCopyOfTheGameHoldsTheDataFolder()
    {
        using var folder = new TemporaryFolder();
        string data = Path.Combine(folder.Path, "data");

        // The folder does not exist yet, so Take has to create it. The second attempt comes from
        // the same process, so the lock has to refuse that too, not just another process.
        using (DataFolderLock.Take(data))
        {
            var refusal = Assert.Throws<IOException>(() => DataFolderLock.Take(data));
            Assert.Equal($"The game is already running with the data folder {data}", refusal.Message);
        }

        // Disposing the lock frees the folder for the next copy.
        DataFolderLock.Take(data).Dispose();
        File.WriteAllText(Path.Combine(folder.Path, "file"), "");
        // A file stands where the folder should be. That is a different failure from a second
        // copy, and its message has to say so.
        var blocked = Assert.Throws<IOException>(() => DataFolderLock.Take(Path.Combine(folder.Path, "file")));
        Assert.StartsWith("Cannot write to the data folder", blocked.Message);
    }

    /// <summary>
    /// Adds a symbolic link whose target lies in a missing folder, so that a lock file cannot be
    /// created through it.
    /// </summary>
    public static TheoryData<string> StrayLocks { get; } = [.. OddFile.Kinds, LinkIntoNowhere];

    [Theory]
    [MemberData(nameof(StrayLocks))]
    public void AStrayLockIsTakenAsNoLockAndStillRefusesTheSecondCopy(string kind)
    {
        if (!OddFile.CanMake)
            return;
        using var folder = new TemporaryFolder();
        string lockPath = Path.Combine(folder.Path, DataFolderLock.FileName);
        if (kind == LinkIntoNowhere)
            File.CreateSymbolicLink(lockPath, Path.Combine(folder.Path, "gone", "lock"));
        else
            OddFile.Make(kind, lockPath);

        using (DataFolderLock.Take(folder.Path))
        {
            var refusal = Assert.Throws<IOException>(() => DataFolderLock.Take(folder.Path));
            Assert.StartsWith("The game is already running", refusal.Message);
        }

        // A folder under the lock's name may hold something of the player's, so it is renamed with
        // its content and not deleted.
        if (kind == OddFile.Folder)
            Assert.True(File.Exists(Path.Combine(folder.Path, $"{DataFolderLock.FileName}.unreadable-1", "inside")));
    }

    [Theory]
    [InlineData(OddFile.Folder)]
    [InlineData(OddFile.Socket)]
    public void OfCopiesStartedAtOnceOverAStrayLockOnlyOnePlays(string kind)
    {
        if (!OddFile.CanMake)
            return;
        const int Copies = 4;
        // A race can go well by chance, so one round would prove little.
        for (int round = 0; round < 50; round++)
        {
            using var folder = new TemporaryFolder();
            OddFile.Make(kind, Path.Combine(folder.Path, DataFolderLock.FileName));
            // The barrier lets the threads go together, once all four have arrived.
            using var start = new Barrier(Copies);
            // Each thread writes to its own slot, and the slots are read after the joins, so no
            // lock is needed.
            var outcomes = new object[Copies];
            var copies = Enumerable.Range(0, Copies).Select(copy => new Thread(() =>
            {
                start.SignalAndWait();
                try
                {
                    outcomes[copy] = DataFolderLock.Take(folder.Path);
                }
                catch (IOException refusal)
                {
                    outcomes[copy] = refusal.Message;
                }
            })).ToArray();
            foreach (var copy in copies)
                copy.Start();
            foreach (var copy in copies)
                copy.Join();

            var playing = outcomes.OfType<DataFolderLock>().ToArray();
            // The locks are released before anything is asserted, so a failure leaves none held
            // while the folder is removed.
            foreach (var taken in playing)
                taken.Dispose();
            Assert.Single(playing);
            Assert.All(outcomes.OfType<string>(), message => Assert.Equal($"The game is already running with the data folder {folder.Path}", message));
            string[] left = [.. Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order()!];
            // A stray folder is moved aside once, and a stray socket leaves nothing behind. A copy
            // that moved the winner's lock aside would show here as a further entry.
            Assert.Equal(kind == OddFile.Folder ? [DataFolderLock.FileName, $"{DataFolderLock.FileName}.unreadable-1"] : [DataFolderLock.FileName], left);
        }
    }

    [Fact]
    public void EveryStopRequestIsHeldUntilTheCloseStalls()
    {
        var requests = new StopRequests(TimeSpan.FromSeconds(5));
        Assert.False(requests.WasReceived);

        // Even a game that seemed stuck before the first request gets a close of its own.
        Assert.False(requests.Receive(At(60)));
        Assert.False(requests.Receive(At(60.01)));
        Assert.True(requests.WasReceived);
        // Progress starts the five seconds anew: at 67.9 only 4.9 have passed and the request is
        // still held, while at 68 the full 5 have, and that already counts as stalled.
        requests.NoteProgress(At(63));
        Assert.False(requests.Receive(At(67.9)));
        Assert.True(requests.Receive(At(68)));

        static TimeSpan At(double seconds) => TimeSpan.FromSeconds(seconds);
    }

    [Fact]
    public void AWindowOutOfSightRestsTheGame()
    {
        using var game = HeadlessGame.StartEmpty();
        using var window = GameWindow.OpenOffscreen(270, 480);
        using var display = new SdlDisplay(window);
        var pauses = new List<bool>();
        game.Stage.PauseChanged += pauses.Add;
        var events = new EventPump(window, display, game.Stage, new PointerTilt(game.Stage.Host.Sensors));
        window.Show();
        // This takes in the first showing, which must report no change of pause: the list at the
        // end holds only the hiding and the second showing.
        events.Pump();

        window.Hide();
        events.Pump();
        // Kept now, because the next pump changes it.
        bool hidden = events.IsResting;
        window.Show();
        events.Pump();

        Assert.Equal((true, false), (hidden, events.IsResting));
        Assert.Equal([true, false], pauses);
    }

    private const string LinkIntoNowhere = "a link into a missing folder";

    /// <summary>A console whose reader has stopped, until it is freed.</summary>
    private sealed class StuckWriter : TextWriter
    {
        private readonly ManualResetEventSlim freed = new();

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        private readonly List<string> lines = [];

        /// <summary>
        /// Hands out a copy made under the lock, since the echo's thread may be adding lines
        /// meanwhile.
        /// </summary>
        public string[] Lines
        {
            get
            {
                lock (lines)
                    return [.. lines];
            }
        }

        /// <summary>
        /// The event stays set, so later writes no longer wait either.
        /// </summary>
        public void Free() => freed.Set();

        public override void WriteLine(string? value)
        {
            // Long after any test has looked, so that a log that waited for this console still ends.
            freed.Wait(TimeSpan.FromMinutes(1));
            lock (lines)
                lines.Add(value ?? "");
        }

        // The echo's thread may still be waiting to write, and is let go rather than left waiting on a disposed event.
        protected override void Dispose(bool disposing)
        {
            Free();
            base.Dispose(disposing);
        }
    }

    private static class Descriptors
    {
        /// <summary>
        /// The bit for non-blocking mode among a descriptor's status flags, with the value that
        /// Linux commonly gives it.
        /// </summary>
        public const int NonBlocking = 0x800;

        /// <summary>
        /// The new descriptor belongs to the caller, who has to close it; the test does so through
        /// a SafeFileHandle that owns it.
        /// </summary>
        public static int Duplicate(int descriptor) => Control(descriptor, 0, 0);

        /// <summary>
        /// A failed call gives −1, which has every bit set, so a test that expects the flag to be
        /// clear fails instead of passing by mistake.
        /// </summary>
        public static int Flags(SafeFileHandle descriptor) => Control((int)descriptor.DangerousGetHandle(), 3, 0);

        [DllImport("libc", EntryPoint = "fcntl")]
        private static extern int Control(int descriptor, int command, int argument);
    }

    private sealed class FullWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }

    /// <summary>A named pipe given to the game as its console, with the end that a reader would hold.</summary>
    private sealed class GivenConsole : IDisposable
    {
        private readonly TemporaryFolder folder = new();

        public GivenConsole()
        {
            Path = System.IO.Path.Combine(folder.Path, "console");
            OddFile.Make(OddFile.Pipe, Path);
            // Opening a pipe for writing alone waits until it has a reader, so this end comes
            // first. Opened for both directions it does not wait itself, and as it also counts as
            // a writer, its reads never meet the end of the file.
            Reader = new FileStream(File.OpenHandle(Path, FileMode.Open, FileAccess.ReadWrite), FileAccess.ReadWrite, bufferSize: 0);
            Given = File.OpenHandle(Path, FileMode.Open, FileAccess.Write);
            // Without a buffer each write goes to the pipe at once, so a refusal surfaces in the
            // write that met it.
            Game = new FileStream(Given, FileAccess.Write, bufferSize: 0);
        }

        public string Path { get; }

        public FileStream Reader { get; }

        public SafeFileHandle Given { get; }

        public FileStream Game { get; }

        /// <summary>
        /// Game closes the handle it shares with Given, whose second disposal then does nothing.
        /// The folder goes last, as the pipe lies in it.
        /// </summary>
        public void Dispose()
        {
            Game.Dispose();
            Given.Dispose();
            Reader.Dispose();
            folder.Dispose();
        }
    }
}

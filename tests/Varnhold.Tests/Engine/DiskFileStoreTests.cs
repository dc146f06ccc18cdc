/*
 * Runs DiskFileStore and RegularFile against real files in a temporary folder, with OddFile
 * putting pipes, sockets, devices, links and folders where a plain file is expected. The tests
 * check that looks, reads and writes neither hang nor follow such things, that reads keep to their
 * byte bound, and that a write replaces a file wholly or leaves the old one. Operations that could
 * block run on another thread under a time limit. WithoutTypeQuery swaps a static delegate to
 * repeat some checks where the system cannot tell a file's type.
 */
namespace Varnhold.Tests.Engine;

public sealed class DiskFileStoreTests : IDisposable
{
    /// <summary>
    /// The limit for calls that must not block. It is generous so that a slow machine does not fail
    /// a test, while a real hang still does.
    /// </summary>
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(5);

    private readonly TemporaryFolder folder = new();

    private DiskFileStore Files => new(folder.Path);

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    public async Task WhatIsNotARegularFileFailsAtOnceAndCanBeMovedAside(string kind)
    {
        if (!OddFile.CanMake)
            return;
        OddFile.Make(kind, Files.PathOf("odd"));

        Assert.True(Files.Exists("odd"));
        // Sockets, links to devices, and links to themselves or to nothing all fall to Other. The
        // vast file counts as regular, so only the byte bound makes its read fail: 10 GiB against
        // 1 MiB.
        var expected = kind switch
        {
            OddFile.Vast => FileKind.RegularFile,
            OddFile.Folder or "a link to a folder" => FileKind.Folder,
            OddFile.Pipe => FileKind.NamedPipe,
            _ => FileKind.Other,
        };
        Assert.Equal(expected, Files.KindOf("odd"));
        // A hung read ends in a TimeoutException, which is no IOException, so blocking fails the
        // test instead of passing for a refusal.
        await Assert.ThrowsAnyAsync<IOException>(() => Task.Run(() => Files.Read("odd", 1 << 20)).WaitAsync(AtOnce));

        Files.Rename("odd", "kept");
        Assert.False(Files.Exists("odd"));
        Assert.True(Files.Exists("kept"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ALookAtANamedPipeNeverOpensIt(bool systemTellsType)
    {
        if (!OddFile.CanMake)
            return;
        string pipe = Files.PathOf("pipe");
        OddFile.Make(OddFile.Pipe, pipe);

        // It waits until something opens the other end.
        var writer = Task.Run(() => new FileStream(pipe, FileMode.Open, FileAccess.Write).Dispose());
        // Gives the writer time to reach its blocking open. Otherwise the look could be over
        // before anyone waits on the pipe.
        await Task.Delay(200);
        var kind = await Task.Run(() => systemTellsType ? Files.KindOf("pipe") : WithoutTypeQuery(() => Files.KindOf("pipe")))
            .WaitAsync(AtOnce);
        // Had the look opened the reading end, the writer would be released, and this pause lets
        // that show before the check below.
        await Task.WhenAny(writer, Task.Delay(200));

        // Without the type query a pipe passes for a regular file, but even then the look must not
        // open it.
        Assert.Equal(systemTellsType ? FileKind.NamedPipe : FileKind.RegularFile, kind);
        Assert.False(writer.IsCompleted, "The look opened the pipe.");
        // Opening the reading end releases the writer, which would otherwise stay blocked after
        // the test.
        File.OpenHandle(pipe).Dispose();
        await writer.WaitAsync(AtOnce);
    }

    /// <summary>What every system tells: folders and links apart, and the rest as a file, which a write replaces.</summary>
    [Theory]
    [InlineData(OddFile.Folder, FileKind.Folder)]
    [InlineData("a link to a folder", FileKind.Folder)]
    [InlineData("a link to itself", FileKind.Other)]
    [InlineData("a link to nothing", FileKind.Other)]
    [InlineData("a link to an endless device", FileKind.RegularFile)]
    [InlineData(OddFile.Vast, FileKind.RegularFile)]
    public void WhereTheSystemWillNotTellTheTypeFoldersAndLinksAreStillToldApart(string kind, FileKind expected)
    {
        if (!OddFile.CanMake)
            return;
        OddFile.Make(kind, Files.PathOf("odd"));

        // The missing name is asked for under the same swap, so None has to come from the fallback
        // as well.
        Assert.Equal((expected, FileKind.None), WithoutTypeQuery(() => (Files.KindOf("odd"), Files.KindOf("missing"))));
    }

    [Fact]
    public void TheLastLookComesOnceTheNewTextIsOnDiskAndAFailureThereLeavesTheOld()
    {
        Files.Write("record", "old");
        // Reads every file in the folder whatever its name and sorts by content, so the test need
        // not know what the temporary file is called.
        string[] Texts() => [.. Directory.GetFiles(folder.Path).Select(File.ReadAllText).Order()];

        var seen = new List<string[]>();
        // The callback runs when the new text is already on disk but has not replaced the old.
        // Throwing there must abandon the write, remove the new file and let the exception
        // through.
        Assert.Throws<TimeoutException>(() => Files.Write("record", "new", () =>
        {
            seen.Add(Texts());
            throw new TimeoutException();
        }));

        Assert.Equal(["new", "old"], Assert.Single(seen));
        Assert.Equal(["old"], Texts());
    }

    /// <summary>
    /// The bound is inclusive: 5000 bytes fit in 5000 and 5001 do not. An empty file is readable
    /// even with a bound of zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5000, 5000, true)]
    [InlineData(5001, 5000, false)]
    [InlineData(3 << 20, 4 << 20, true)]
    public void TheBoundIsKeptToTheByte(int size, int maxBytes, bool isReadable)
    {
        File.WriteAllText(Files.PathOf("file"), new string('x', size));

        if (isReadable)
            Assert.Equal(size, Files.Read("file", maxBytes).Length);
        else
            Assert.Throws<IOException>(() => Files.Read("file", maxBytes));
    }

    [Fact]
    public void TheReportedLengthIsNotTrusted()
    {
        const string file = "/proc/self/status";
        if (!OperatingSystem.IsLinux())
            return;

        // The kernel reports zero length for this file although it has content, so a reader has to
        // count the bytes it really gets, both to return the text and to keep the bound of 16.
        Assert.Equal(0, new FileInfo(file).Length);
        Assert.StartsWith("Name:", RegularFile.ReadText(file, 1 << 20));
        Assert.Throws<IOException>(() => RegularFile.ReadText(file, 16));
    }

    [Theory]
    [MemberData(nameof(OddFile.Kinds), MemberType = typeof(OddFile))]
    public async Task WhatLiesUnderTheTemporaryNameNeitherBlocksNorMisleadsAWrite(string kind)
    {
        if (!OddFile.CanMake)
            return;
        OddFile.Make(kind, Files.PathOf("record.tmp"));

        await Task.Run(() => Files.Write("record", "text")).WaitAsync(AtOnce);

        Assert.Equal("text", Files.Read("record", 1 << 20));
        // A link left under the temporary name must not end up as the record itself.
        Assert.Null(new FileInfo(Files.PathOf("record")).LinkTarget);
    }

    [Fact]
    public void ALinkUnderTheTemporaryNameLeavesItsFileAlone()
    {
        string other = Path.Combine(folder.Path, "other");
        File.WriteAllText(other, "mine");
        // A write that opened the temporary name as it stands would follow this link and overwrite
        // the other file.
        File.CreateSymbolicLink(Files.PathOf("record.tmp"), other);

        Files.Write("record", "text");

        Assert.Equal("mine", File.ReadAllText(other));
        Assert.Equal("text", Files.Read("record", 1 << 20));
        Assert.Null(new FileInfo(Files.PathOf("record")).LinkTarget);
    }

    [Fact]
    public void AFailedWriteLeavesNeitherATemporaryFileNorAChange()
    {
        // A folder that is not empty cannot be replaced by a file, so the write fails at its last
        // step, when the temporary file may already exist.
        Directory.CreateDirectory(Path.Combine(Files.PathOf("record"), "inside"));

        Assert.ThrowsAny<IOException>(() => Files.Write("record", "text"));

        Assert.Equal([Files.PathOf("record")], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void ACLibraryWithoutTheTypeQueryLeavesTheBoundOnGuard()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string file = Files.PathOf("file");
        File.WriteAllText(file, "text");
        OddFile.Make(OddFile.Pipe, Files.PathOf("pipe"));

        string read = WithoutTypeQuery(() =>
        {
            Assert.Equal("text", RegularFile.ReadText(file, 1 << 20));
            Assert.Throws<IOException>(() => RegularFile.ReadText(file, 3));
            // With no type to go by, the pipe must still be refused with an IOException.
            Assert.Throws<IOException>(() => RegularFile.ReadText(Files.PathOf("pipe"), 1 << 20));
            // Writes at the current end, so "text" becomes "texts" and nothing is overwritten.
            using (var handle = RegularFile.OpenToAppend(file))
                RandomAccess.Write(handle, "s"u8, RandomAccess.GetLength(handle));
            return RegularFile.ReadText(file, 1 << 20);
        });

        Assert.Equal("texts", read);
    }

    [Fact]
    public void AFailedAppendSaysThatItCannotWrite()
    {
        if (!OddFile.CanMake)
            return;
        OddFile.Make("a link to itself", Files.PathOf("log"));

        var failure = Assert.ThrowsAny<IOException>(() => RegularFile.OpenToAppend(Files.PathOf("log")).Dispose());

        // The message has to name the file and speak of writing, as an append that fails on
        // opening could easily be reported as a failed read.
        Assert.Contains("log cannot be written to: ", failure.Message);
    }

    /// <summary>On a C library that lacks the call that tells a file's type, as on a system without it.</summary>
    private static T WithoutTypeQuery<T>(Func<T> look)
    {
        // The delegate is static, so the swap holds for the whole process until the finally block.
        // The look must do its work before it returns; a task or lazy sequence handed back would
        // run with the real query again.
        var query = RegularFile.LinuxFile.AskType;
        RegularFile.LinuxFile.AskType = static (_, _, _, _, _) => throw new EntryPointNotFoundException("statx");
        try
        {
            return look();
        }
        finally
        {
            RegularFile.LinuxFile.AskType = query;
        }
    }
}

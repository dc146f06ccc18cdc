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

        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(static file => file.Length), 1, 2 * LogFile.MostBytes);
        Assert.EndsWith(" 199", File.ReadLines(log.FilePath).Last());
        folder.Dispose();
        log.Write(LogLevel.Error, "Nowhere to go.");
    }

    [Fact]
    public void TheLogOutlivesAnEchoOnAFullDisk()
    {
        using var folder = new TemporaryFolder();
        using var echo = new FullWriter();
        var log = new LogFile(folder.Path, echo);

        log.Write(LogLevel.Information, "Still here.");

        Assert.EndsWith("Still here.", File.ReadLines(log.FilePath).Single());
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(360, 1000, 0, 80, 360, 840)]
    public void AWindowOfAnOddShapeGetsBars(int width, int height, int x, int y, int wide, int high)
    {
        var view = GameWindow.ViewWithin(width, height);

        Assert.Equal((x, y, wide, high), (view.x, view.y, view.w, view.h));
    }

    private sealed class FullWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}

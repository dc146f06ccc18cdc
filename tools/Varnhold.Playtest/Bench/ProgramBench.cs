/*
 * Measures launch time, peak memory and late pictures by running published programs as separate
 * processes. For launch and memory, the floor is a program that only opens an empty window.
 * PublishedProgram starts each process and waits for a line of its output, so the awaited texts
 * must match what the programs print.
 */
using System.Globalization;
using Varnhold.Desktop;

namespace Varnhold.Playtest;

/// <summary>What only a process of its own can show, measured beside one that opens an empty window.</summary>
internal static class ProgramBench
{
    /// <summary>
    /// Median then picks the sixth fastest, with five launches on either side, so a few slow starts
    /// don't count.
    /// </summary>
    private const int Launches = 11;

    /// <summary>
    /// Published at its first use and then kept, before the process starts, so publishing isn't
    /// part of the launch time.
    /// </summary>
    private static readonly PublishedProgram Game = new("src/Varnhold.Desktop", "varnhold");
    private static readonly PublishedProgram Playtest = new("tools/Varnhold.Playtest", "Varnhold.Playtest");
    private static readonly PublishedProgram EmptyWindow = new("tools/Varnhold.EmptyWindow", "Varnhold.EmptyWindow");

    public static IEnumerable<Figure> MeasureLaunch()
    {
        // A returning player's folder: the age is known, and there is a save to read.
        using var data = new TemporaryFolder();
        // Has to finish before the first launch, as every launch below reads this folder.
        HeadlessGame.StartEmpty(Journeys.Veteran() with { Folder = data.Path }).Dispose();

        List<double> game = [], floor = [];
        for (int i = 0; i < Launches; i++)
        {
            game.Add(Game.RunUntil(DesktopGame.MenuShown, "--data-dir", data.Path, "--size", "540x960").Milliseconds);
            floor.Add(OpenEmptyWindow().Milliseconds);
        }

        return [new("launch to the first menu frame", Figure.Median(game), "ms") { Floor = Figure.Median(floor), Target = 3 }];
    }

    public static IEnumerable<Figure> MeasureMemory()
    {
        // The array matters: the battles are gone through twice below, and the lazy sequence would
        // play all the worlds again.
        var battles = PlayedBattles.PlayEachWorld(Game).ToArray();
        var most = battles.MaxBy(static battle => battle.PeakMebibytes);
        double floor = OpenEmptyWindow().PeakMebibytes;
        return
        [
            new($"peak memory of a battle, most in world {most.World}", most.PeakMebibytes, "MiB") { Floor = floor, Target = 2.5 },
            .. battles.Select(static battle => new Figure(
                $"  world {battle.World}, won in {battle.Length.TotalSeconds:0} s and {battle.Clicks} clicks", battle.PeakMebibytes, "MiB")),
        ];
    }

    public static IEnumerable<Figure> MeasureTour()
    {
        var tour = Playtest.RunUntil(WorldTour.Report, "tour");
        // Cuts the prefix off by its length, so the line must begin with the report text and hold
        // only a whole number after it.
        int awaited = int.Parse(tour.Line.AsSpan(WorldTour.Report.Length), CultureInfo.InvariantCulture);
        // Has no floor, so the target is the count itself, and one awaited picture is a miss.
        return [new("pictures that a battle's frame waited for", awaited, "") { Target = 0 }];
    }

    private static PublishedProgram.Outcome OpenEmptyWindow() => EmptyWindow.RunUntil("The window is on screen.");
}

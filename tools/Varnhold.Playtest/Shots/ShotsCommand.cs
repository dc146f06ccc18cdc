/*
 * Collects the shots of all IShotList classes, keeps those whose name holds the filter, and plays
 * each in a fresh game for every size it is wanted in. A failed picture is reported and counted
 * while the rest go on; the exit code is 1 if any failed or none matched.
 */
namespace Varnhold.Playtest;

/// <summary>Takes each shot through the real renderer, in the usual, the tallest and the widest shape of window.</summary>
internal static class ShotsCommand
{
    private static readonly (string Name, int Width, int Height)[] Shapes =
        [("9x16", 540, 960), ("9x21", 540, 1260), ("3x4", 720, 960)];

    /// <summary>
    /// Lists are created by reflection, so a class that implements IShotList needs a public
    /// constructor without parameters and must not be abstract.
    /// </summary>
    private static IEnumerable<Shot> AllShots =>
        typeof(IShotList).Assembly.GetTypes()
            .Where(static type => type.IsClass && type.IsAssignableTo(typeof(IShotList)))
            .Select(Activator.CreateInstance)
            .Cast<IShotList>()
            .SelectMany(static list => list.Shots);

    public static int Run(string folder, string filter)
    {
        var shots = AllShots.Where(shot => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No shot's name holds '{filter}'.");
            return 1;
        }

        Directory.CreateDirectory(folder);
        int failures = 0;
        foreach (var shot in shots)
        {
            var own = shot.Options.Size;
            // A shot named "menu" yields menu-9x16.png, menu-9x21.png and menu-3x4.png, whereas
            // one that keeps its size yields a single file that ends in -sheet.png.
            foreach (var (shape, width, height) in shot.KeepsItsSize ? [("sheet", own.Width, own.Height)] : Shapes)
                failures += TryTake(shot, (width, height), Path.Combine(folder, $"{shot.Name}-{shape}.png")) ? 0 : 1;
        }

        return failures == 0 ? 0 : 1;
    }

    private static bool TryTake(Shot shot, (int, int) size, string path)
    {
        try
        {
            // Size and rendering override what the shot's options say; the other options stay.
            using var game = HeadlessGame.Start(shot.Options with { Size = size, Renders = true });
            shot.Play(game);
            // Errors from playing are set aside, since a shot may provoke them on purpose, as
            // "loading-error" does. Only those that arise while the picture is taken make it fail.
            int earlierErrors = game.Errors.Count;
            game.Screenshot(path);
            if (game.Errors.Count > earlierErrors)
                throw new PlaytestException(game.Errors[earlierErrors]);
            Console.WriteLine(path);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{path} failed: {failure}");
            return false;
        }
    }
}

using System.ComponentModel;
using System.Diagnostics;
using Varnhold.Desktop;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// The published game, won through a battle in each world by clicks in its window, as a player would. Each world is
/// played from a record of its own, by a player of the world's top rank who sends out whatever the food allows.
/// </summary>
internal sealed class PlayedBattles
{
    private const int Worlds = 8;
    private const int Width = 540;
    private const int Height = 960;
    private const float PlentifulFood = 4;

    private static readonly string[] SpawnButtons = ["Spawn A", "Spawn B", "Spawn C"];
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan BattlePatience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan BetweenSpawns = TimeSpan.FromSeconds(0.2);
    private static readonly TimeSpan BetweenTries = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan SecondsInMenu = TimeSpan.FromSeconds(2);

    private readonly Vector2 battleButton;
    private readonly Vector2[] spawnButtons;
    private readonly Vector2 collectButton;

    private PlayedBattles()
    {
        // The very first win would bring up the rating dialog.
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.maxLevelWon = 1) with { Size = (Width, Height) });
        game.ReachMenu();
        battleButton = game.WindowPointOf("Battle!");
        game.ReachBattle();
        spawnButtons = [.. SpawnButtons.Select(game.WindowPointOf)];
        game.EndBattle(loser: UnitFaction.Enemy);
        collectButton = game.WindowPointOf("Collect");
    }

    /// <summary>Plays each world in a process of its own, and gives the most memory that each of them held.</summary>
    public static IEnumerable<Battle> PlayEachWorld(PublishedProgram program)
    {
        var battles = new PlayedBattles();
        for (int world = 1; world <= Worlds; world++)
            yield return battles.Play(program, world);
    }

    private static void PrepareRecord(string folder, int world)
    {
        var player = Journeys.Veteran(record =>
        {
            (record.currentWorld, record.playerUnitLevel, record.maxLevelReached) = (world, C.MAX_LEVEL_PER_WORLD, C.MAX_LEVEL_PER_WORLD);
            (record.maxLevelWon, record.currentLevelMax, record.currentLevel) = (C.MAX_LEVEL_PER_WORLD, 1, 1);
            record.foodRate = PlentifulFood;
        });
        HeadlessGame.StartEmpty(player with { Folder = folder }).Dispose();
    }

    private Battle Play(PublishedProgram program, int world)
    {
        using var data = new TemporaryFolder();
        PrepareRecord(data.Path, world);
        using var game = program.Start("--data-dir", data.Path, "--size", $"{Width}x{Height}");
        game.WaitFor(DesktopGame.MenuShown, StartPatience);
        var window = new PlayerWindow(game.Id);
        game.WaitFor(StateChange(GameState.Menu, GameState.Battle), StartPatience, BetweenTries, () => window.Click(battleButton));
        int spawned = 0;
        var start = game.Elapsed;
        game.WaitFor(
            StateChange(GameState.Battle, GameState.BattleOver),
            BattlePatience,
            BetweenSpawns,
            () => window.Click(spawnButtons[spawned++ % spawnButtons.Length]));
        var length = game.Elapsed - start;
        game.WaitFor(StateChange(GameState.BattleOver, GameState.Menu), StartPatience, BetweenTries, () => window.Click(collectButton));
        Thread.Sleep(SecondsInMenu);
        return new Battle(world, length, spawned, game.PeakMebibytes);
    }

    private static string StateChange(GameState from, GameState to) => $"Changing state from {from} to {to}";

    /// <summary>A battle that was won, with the clicks on spawn buttons that won it, and the most memory held until then.</summary>
    internal readonly record struct Battle(int World, TimeSpan Length, int Clicks, double PeakMebibytes);

    /// <summary>The window of a process on the X display, clicked as a pointer would.</summary>
    private sealed class PlayerWindow
    {
        private readonly string id;

        public PlayerWindow(int process) =>
            id = Run("search", "--sync", "--onlyvisible", "--pid", $"{process}").Split('\n')[0];

        public void Click(Vector2 point) =>
            Run("mousemove", "--window", id, $"{(int)point.X}", $"{(int)point.Y}", "click", "1");

        private static string Run(params string[] arguments)
        {
            var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Start(start);
            string command = $"xdotool {string.Join(' ', arguments)}";
            if (!process.WaitForExit(StartPatience))
            {
                process.Kill();
                throw new PlaytestException($"{command} took more than {StartPatience.TotalSeconds} s.");
            }

            return process.ExitCode == 0
                ? process.StandardOutput.ReadToEnd().Trim()
                : throw new PlaytestException($"{command} failed: {process.StandardError.ReadToEnd()}");
        }

        private static Process Start(ProcessStartInfo start)
        {
            try
            {
                return Process.Start(start) ?? throw new PlaytestException("xdotool did not start.");
            }
            catch (Win32Exception missing)
            {
                throw new PlaytestException($"Clicking in the game's window needs xdotool: {missing.Message}");
            }
        }
    }
}

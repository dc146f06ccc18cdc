/*
 * Plays eight worlds in turn on one game that is both drawn and stepped, so that slow frames and
 * late pictures show up as a player would meet them. Run opens the game, a speaker if there is
 * one, and the tour, whose constructor hooks ShowFrame to the game's steps and NoteAwaited to the
 * display. From then on WinBattle only has to run the game: the drawing, pacing and noting follow
 * from those events. Both write to the console as they go, and the count of awaited pictures comes
 * last.
 */
using System.Diagnostics;
using Varnhold.Desktop;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>Wins a battle in each world in a real window, at the real pace and with sound, and tells what held it up.</summary>
internal sealed class WorldTour
{
    /// <summary>Begins the last line, which ends in the count.</summary>
    public const string Report = "Pictures that a battle's frame waited for: ";

    private const int Worlds = 8;
    private const int Pairs = 12;
    private const double SecondsInMenu = 2;
    private const double SecondsBetweenPairs = 0.5;

    private static readonly TimeSpan Hitch = TimeSpan.FromSeconds(1.0 / HeadlessGame.FramesPerSecond);

    private readonly HeadlessGame game;
    private readonly SdlDisplay display;
    private readonly FramePacer pacer = new();
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    private int awaited;

    private WorldTour(HeadlessGame game, SdlDisplay display)
    {
        (this.game, this.display) = (game, display);
        game.Stepped += ShowFrame;
        display.Awaited += NoteAwaited;
    }

    public static int Run()
    {
        // The very first win would bring up the rating dialog.
        var player = Journeys.Veteran(static record => record.maxLevelWon = 1);
        using var game = HeadlessGame.Start(player with { Renders = true, IsOnScreen = true });
        using var speaker = Speaker.Open(game.Stage.Host.Audio);
        speaker?.IsOn = true;
        var tour = new WorldTour(game, game.Display!);
        for (int world = 1; world <= Worlds; world++)
        {
            if (world > 1)
                GameManager.Me.GoToNextWorld();
            tour.WinBattle();
        }

        Console.WriteLine($"{Report}{tour.awaited}");
        return 0;
    }

    private void WinBattle()
    {
        game.RunUntil(static () => UnitManager.Me.HasLoadedBases);
        game.Run(SecondsInMenu);
        game.ReachBattle();
        for (int pair = 0; pair < Pairs; pair++)
        {
            Armies.SendPair(pair);
            game.Run(SecondsBetweenPairs);
        }

        // The pairs only fill the battle with things to draw, for 12 × 0.5 = 6 seconds; the win is
        // declared here and does not depend on how they fight.
        game.EndBattle(loser: UnitFaction.Enemy);
    }

    private void ShowFrame()
    {
        display.Compose(game.Stage);
        // The clock was restarted after the last frame was paced, and is read before this one is
        // shown, so it measures the step and the composing but not the pacer's wait.
        if (frameClock.Elapsed > Hitch)
            Console.WriteLine($"Frame {Time.Frame} ({GameStateManager.Me.CurrentState}): {frameClock.ElapsedMilliseconds} ms");
        display.Show();
        pacer.AwaitFrame(hurry: false);
        frameClock.Restart();
    }

    private void NoteAwaited(Picture picture)
    {
        // Pictures awaited in the menus or between worlds are left out of the count.
        if (!GameStateManager.Me.IsBattleActive)
            return;

        awaited++;
        string name = picture is Glyph glyph ? $"'{glyph.Character}'" : ((Sprite)picture).Artwork.Address;
        Console.WriteLine($"Frame {Time.Frame} waited for {name}.");
    }
}

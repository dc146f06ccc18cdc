using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

// All that the monkey may do next, and what of it happens to the window, the computer and the cloud.
internal sealed partial class Monkey
{
    private (int Weight, Action Action)[] Deeds() =>
    [
        (300, Tap), (50, TapTwiceInOneFrame), (15, TapWithBackKey), (20, Drum), (15, Hold), (10, PressAndStay), (10, LetGo),
        (15, Drag), (10, TurnWheel), (35, PressBack),
        (30, Fight), (10, FellBase), (15, SkipOrWatchAdvertisement),
        (6, Evolve), (10, Connect), (2, LeaveAccount), (3, RestInMenu),
        (40, Draw), (10, Resize), (5, Minimize), (5, Stall), (3, ChangeDate), (3, CloseAndReopen),
        (4, PlayOnAnotherDevice), (isUnlucky ? 12 : 0, SufferMishap), (6, Recover),
    ];

    private void Resize()
    {
        var (width, height) = random.Pick(
            (540, 960), (1080, 2400), (1920, 1080), (180, 180), (random.Between(180, 4000), random.Between(180, 4000)));
        game.Resize(width, height);
    }

    /// <summary>A minimised game may never come back, so it has to have saved.</summary>
    private void Minimize()
    {
        mishaps.Relent();
        saves.PutAway();
        game.Stage.SetPaused(true);
        CheckSave(Record);
        game.Date += TimeSpan.FromMinutes(random.Next(600));
        game.Stage.SetPaused(false);
        game.Send(InputEvent.Cancel());
    }

    private void Stall()
    {
        for (int frames = random.Between(1, 30); frames > 0; frames--)
            game.Stage.Tick(random.Pick(0, 0.001, 0.05, 3));
    }

    private void ChangeDate() => game.Date += TimeSpan.FromHours(random.Between(-30, 60));

    /// <summary>At times the file has been replaced in between, as by a copy kept elsewhere.</summary>
    private void CloseAndReopen()
    {
        Close();
        if (random.OneIn(3))
            File.WriteAllText(game.PathOf(C.SAVE_DATA_FILE_NAME), ownSave = random.NextRecordText(game.Date));
        (game, mishaps) = Open(options with { Date = game.Date, Files = [], Preferences = [] });
    }

    /// <summary>Leaves another record in the cloud for the next login to find.</summary>
    private void PlayOnAnotherDevice()
    {
        foreach (string copy in Directory.GetFiles(folder.Path, $"{C.PLAYFAB_SAVE_DATA_KEY}.json", SearchOption.AllDirectories))
            File.WriteAllText(copy, random.NextRecordText(game.Date));
        cloud.NoteForeignWrite();
    }

    private void SufferMishap() => mishaps.Strike();

    private void Recover() => mishaps.Relent();

    /// <summary>Few battles would last to their end between all the pausing and quitting.</summary>
    private void FellBase()
    {
        if (SceneRules.IsFighting && !GameManager.Me.IsPaused)
            KillBase(random.Pick(UnitFaction.Enemy, UnitFaction.Enemy, UnitFaction.Player));
    }

    /// <summary>A hold that is killed loses its health to no blow, so the coin ledger is told.</summary>
    private void KillBase(UnitFaction side)
    {
        if (side == UnitFaction.Enemy)
            coins.HoldKilled();
        UnitManager.DebugKillBase(side);
    }
}

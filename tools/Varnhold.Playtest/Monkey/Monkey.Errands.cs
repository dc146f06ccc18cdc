using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;
using Varnhold.Game.UI;

namespace Varnhold.Playtest;

// Ways of several steps, which chance alone would seldom go to their end.
internal sealed partial class Monkey
{
    private const int SecondsToReachMenu = 90;

    /// <summary>Long enough for the last effects to end, and for a state that is about to change to do so.</summary>
    private const int SecondsOfRest = 4;

    /// <summary>
    /// Enough for a steady growth to stand out from a battle that needed a few more objects than the last, also where it
    /// comes only with one of the endings.
    /// </summary>
    private const int LikeBattles = 12;

    private const int SecondsOfLikeBattle = 10;

    /// <summary>Longer than the start-up waits for its sign-in, so that the answer comes in the first battle.</summary>
    private const int SecondsOfSlowCloud = 6;

    private const int SecondsOfBriefBattle = 4;

    private const int Endings = 3;
    private const int Lost = 0;
    private const int Left = 2;

    private static readonly string[] BattleButtons = ["Spawn A", "Spawn B", "Spawn C", "Daily goal"];

    private static readonly string[] WaysOut =
        ["OK", "Collect", "Quit", "Pause", "Later", "Close", "Continue", "Confirm", "Battle tab"];

    private static bool IsBattleRunning => GameStateManager.Me.IsBattleActive && !GameManager.Me.IsPaused;

    private bool IsInMenu =>
        GameStateManager.Me.CurrentState is GameState.Menu or GameState.TravelToNextWorld
        && LevelManager.Me.IsLevelObjectLoaded && UnitManager.Me.HasLoadedBases
        && ReachableControls().Any(static control => control is { Name: "Battle!", IsOperable: true });

    private void Fight()
    {
        if (TryTap("Battle!", "Resume", "Battle tab"))
            TryTap("Battle!");
        for (int rounds = random.Pick(10, 30, 60, 400); rounds > 0 && IsBattleRunning; rounds--)
        {
            TryTap(random.Pick(BattleButtons));
            game.Step(random.Next(15));
        }

        Draw();
    }

    private void SkipOrWatchAdvertisement()
    {
        if (!TryTap("Double coins", "Food for an ad"))
            return;

        game.Run((AdInterlude.Seconds + 2) * random.NextDouble());
        TryTap("Close");
    }

    private void Evolve() => Follow("Upgrades tab", "Evolution sub-tab", "Evolve");

    private void Connect()
    {
        if (Follow("Settings", "Cloud", "Connect"))
            tally.Add("connections");
    }

    /// <summary>Logs out or deletes the account, and restarts.</summary>
    private void LeaveAccount()
    {
        ReturnToMenu();
        if (Follow("Settings", "Cloud", random.Pick("Logout", "Delete"), "Confirm", "Confirm"))
            tally.Add("accounts left");
    }

    /// <summary>Taps each as soon as it answers, and gives up at one that does not within a countdown's time.</summary>
    private bool Follow(params string[] names)
    {
        foreach (string name in names)
        {
            for (int tries = name == "Confirm" ? 30 : 2; !TryTap(name); tries--)
            {
                if (tries == 0)
                    return false;
                game.Run(0.25);
            }

            game.Step(random.Next(10));
        }

        return true;
    }

    /// <summary>Once the faults have ended, a player has to find the way back from anywhere by taps alone.</summary>
    private void ReturnToMenu()
    {
        mishaps.Relent();
        game.Send(InputEvent.Cancel());
        for (double deadline = Time.UnscaledNow + SecondsToReachMenu; !IsInMenu; game.Run(0.2))
        {
            if (Time.UnscaledNow > deadline)
                throw new PlaytestException($"The menu cannot be reached. Shown: {string.Join(" | ", game.ShownTexts)}");
            if (ReachableControls().FirstOrDefault(static control => control.Name == "Age slider") is { } age)
                game.Tap(random.PointIn(age.ScreenRect));
            TryTap(WaysOut);
        }
    }

    /// <summary>
    /// Like battles of one level, lost, won and left in turn, each followed by a rest in the menu, where what the battles
    /// left behind is counted.
    /// </summary>
    private void FightSeveral()
    {
        var growth = new Growth();
        int level = DataManager.Me.GetCurrentLevel();
        int cloudRecords = DataManager.Me.CloudSyncVersion;
        for (int battles = 0; battles <= LikeBattles; battles++)
        {
            RestInMenu();
            if (battles > 0)
                growth.Add(LeakSearch.Run(game), ending: (battles - 1) % Endings);
            if (battles == LikeBattles || !TryTap("Battle!"))
                break;

            game.RunUntil(() => SceneRules.IsFighting, SecondsToReachMenu);
            // Fed, and met by as many, so that units fall, drop their coins and leave their marks as in a long battle.
            var unit = GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentPlayerUnitLevel.UnitA);
            var foe = GameDataManager.Me.GetUnitById(LevelManager.Me.CurrentLevel.UnitA);
            for (int taps = 0; taps < SecondsOfLikeBattle && IsBattleRunning; taps++)
            {
                food.Grant(unit.FoodCost);
                ResourceManager.Me.AddFood(unit.FoodCost);
                TryTap("Spawn A");
                UnitManager.Me.SpawnEnemyUnit(foe);
                game.Run(1);
            }

            if (battles % Endings == Left || !SceneRules.IsFighting)
                continue;

            KillBase(battles % Endings == Lost ? UnitFaction.Player : UnitFaction.Enemy);
            // A win moves the battle tab on to the next level, which is set back while the outcome is shown.
            game.RunUntil(static () => !GameStateManager.Me.IsBattleActive, SecondsToReachMenu);
            // A sign-in that was answered late may have brought another record, whose levels and world are no longer
            // these, and whose battles are not like the others.
            if (DataManager.Me.CloudSyncVersion != cloudRecords)
                return;
            DataManager.Me.SetCurrentLevel(level);
        }

        growth.Check();
    }

    /// <summary>
    /// The cloud's ways in a row, which chance alone seldom strings together: a connection; a change that the cooldown
    /// keeps from the cloud; a logout and a new connection within the minute; and a start on a record that another computer
    /// took further, whose sign-in is answered only once a battle has begun.
    /// </summary>
    private void PlayAcrossDevices()
    {
        ReturnToMenu();
        if (!Follow("Settings", "Cloud", "Connect"))
            return;

        tally.Add("connections");
        ReturnToMenu();
        FightBriefly();
        ReturnToMenu();
        if (!Follow("Settings", "Cloud", "Logout", "Confirm", "Confirm"))
            return;

        tally.Add("accounts left");
        ReturnToMenu();
        if (!Follow("Settings", "Cloud", "Connect"))
            return;

        tally.Add("connections");
        ReturnToMenu();
        TakeCloudFurther();
        Close();
        (game, mishaps) = Open(options with { Date = game.Date, Files = [], Preferences = [] });
        // Until a sign-in of this game brings it, the other computer's record is further ahead than any this one sends.
        cloud.NoteForeignWrite();
        mishaps.DelayCloud(SecondsOfSlowCloud * HeadlessGame.FramesPerSecond);
        RunAtMost(() => IsInMenu, SecondsToReachMenu);
        FightBriefly();
        RestInMenu();
    }

    /// <summary>Into a battle, and out of it won, once it has been fought a while.</summary>
    private void FightBriefly()
    {
        if (!TryTap("Battle!"))
            return;

        RunAtMost(static () => SceneRules.IsFighting, SecondsToReachMenu);
        game.Run(SecondsOfBriefBattle);
        if (SceneRules.IsFighting)
            KillBase(UnitFaction.Enemy);
        RunAtMost(
            static () => !GameStateManager.Me.IsOnBattlefield || UIGameOver.Me is { IsVisible: true, CanvasGroup.Interactable: true },
            SecondsToReachMenu);
    }

    /// <summary>Plays on until the condition holds, or for so long at most, when whatever comes next finds it as it is.</summary>
    private void RunAtMost(Func<bool> condition, double seconds)
    {
        for (double deadline = Time.UnscaledNow + seconds; !condition() && Time.UnscaledNow < deadline;)
            game.Step();
    }

    /// <summary>Leaves in the cloud, for every account, the live record a world further on, as another computer would.</summary>
    private void TakeCloudFurther()
    {
        var fields = RecordFields.ValuesOf(Record);
        fields[nameof(GameData.currentWorld)] = Math.Min(Record.currentWorld + 1, RecordRules.LastWorld);
        fields[nameof(GameData.version)] = Record.version + 1;
        foreach (string copy in Directory.GetFiles(folder.Path, $"{C.PLAYFAB_SAVE_DATA_KEY}.json", SearchOption.AllDirectories))
            File.WriteAllText(copy, RecordFile.Write(fields));
        cloud.NoteForeignWrite();
    }

    private void RestInMenu()
    {
        do
        {
            ReturnToMenu();
            game.Run(SecondsOfRest);
        }
        while (!IsInMenu);

        Check();
        SceneRules.CheckRestingMenu();
        SceneRules.CheckSounds(game);
        LeakSearch.Run(game);
    }
}

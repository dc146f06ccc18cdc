using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.Online;

namespace Varnhold.Playtest;

/// <summary>
/// A coin ledger for each battle of a game that is played at random: what the purse gains as the battle is left has to be
/// what fell, doubled when an advertisement was shown over the battle's end. The bank saves at once, so the purse is read
/// at that save: whatever else lands in the same frame, a tutorial's top-up or a record from the cloud that waited for the
/// battle's end, comes after it.
/// </summary>
internal sealed class CoinWatch
{
    /// <summary>A purse this full shows no coins that are added to it.</summary>
    private const double Uncountable = 1e28;

    private CoinLedger? battle;
    private GameState lastState;
    private double purse;
    private double? purseAtBank;
    private bool isReplaced;
    private int cloudRecords;
    private string? fault;

    /// <summary>
    /// Whether the coin's template may have had to be loaded in the battle, because a fault of the monkey's kept it out of
    /// the pool: a coin that waits for its load when the battle ends is lost.
    /// </summary>
    public Func<bool> IsCoinAtRisk { get; init; } = static () => false;

    /// <summary>Notes the purse at each save, which the bank makes at once.</summary>
    public Func<IFileStore, IFileStore> Watch(Func<IFileStore, IFileStore> files) => store => new Files(files(store), this);

    public void Follow(HeadlessGame game)
    {
        game.Stepped += Observe;
        var data = DataManager.MeOrNull ?? throw new PlaytestException("The game has no record to bank in.");
        data.RecordReplaced += () => isReplaced = true;
    }

    /// <summary>The enemy's hold is about to be killed outright, and not by blows.</summary>
    public void HoldKilled() => battle?.HoldKilled();

    /// <summary>Called once the game has been closed, which banks the coins of a battle that was still on.</summary>
    public void Closed()
    {
        if (battle is null || fault is not null)
            return;

        fault = purseAtBank is not { } banked ? "the game was closed in a battle without banking its coins."
            : purse < Uncountable ? battle.BankFault(banked - purse, give: Math.BitIncrement(purse) - purse) : null;
        battle = null;
    }

    /// <summary>Null while every battle banked what fell.</summary>
    public string? Fault() => fault;

    private void Saved()
    {
        // The battle's coins are banked before the state leaves the battlefield, and before a waiting cloud record comes,
        // which is saved before it is announced.
        if (!isReplaced && GameStateManager.MeOrNull is { IsOnBattlefield: true } && DataManager.MeOrNull is { } data
            && data.CloudSyncVersion == cloudRecords)
        {
            purseAtBank = data.GetLocalGameData().coins;
        }
    }

    private void Observe()
    {
        if (GameStateManager.MeOrNull is not { } states || DataManager.MeOrNull is not { } data)
            return;

        var state = states.CurrentState;
        double coins = data.GetLocalGameData().coins;
        if (state == GameState.Battle && lastState != GameState.Battle && battle is null)
            battle = new CoinLedger { MayLoseCoins = IsCoinAtRisk() };

        if (battle is not null)
        {
            battle.Observe();
            battle.MayLoseCoins |= IsCoinAtRisk();
            if (state == GameState.BattleOver && AdInterlude.MeOrNull is { IsShowing: true })
                battle.MayBeDoubled();
            if (!states.IsOnBattlefield)
            {
                // Leaving the battle banks its coins, whatever way it is left, and the bank is saved at once.
                if (purseAtBank is not { } banked)
                    fault ??= $"the game went from {lastState} to {state} without banking the battle's coins.";
                else if (purse < Uncountable)
                    fault ??= battle.BankFault(banked - purse, give: Math.BitIncrement(purse) - purse);

                battle = null;
            }
        }

        (lastState, purse, purseAtBank, isReplaced, cloudRecords) = (state, coins, null, false, data.CloudSyncVersion);
    }

    private sealed class Files(IFileStore files, CoinWatch watch) : IFileStore
    {
        public string PathOf(string name) => files.PathOf(name);

        public bool Exists(string name) => files.Exists(name);

        public FileKind KindOf(string name) => files.KindOf(name);

        public string Read(string name, int maxBytes) => files.Read(name, maxBytes);

        public void Write(string name, string text)
        {
            if (name == C.SAVE_DATA_FILE_NAME)
                watch.Saved();
            files.Write(name, text);
        }

        public void Rename(string name, string newName) => files.Rename(name, newName);

        public void Delete(string name) => files.Delete(name);
    }
}

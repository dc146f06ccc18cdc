using System.Reflection;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// Watches the requests for a battlefield. A request that comes while an earlier one is still loading, in a later step than
/// that one, is the player's doing, and the game is right to report the earlier one as dropped. Two requests in one go are
/// the game's own fault.
/// </summary>
internal sealed class Races(Excuses excuses)
{
    private static readonly Kind[] Kinds =
    [
        new(
            "A newer level creation request was made. Cancelling this one.",
            Counter<LevelManager>("_levelCreationCounter", static () => LevelManager.MeOrNull),
            static () => LevelManager.MeOrNull?.IsCreatingLevel == true),
        new(
            "A newer player base spawn request was made. Cancelling this one.",
            Counter<UnitManager>("_playerBaseSpawnCounter", static () => UnitManager.MeOrNull),
            static () => UnitManager.MeOrNull?.IsLoadingBases == true),
        new(
            "A newer enemy base spawn request was made. Cancelling this one.",
            Counter<UnitManager>("_enemyBaseSpawnCounter", static () => UnitManager.MeOrNull),
            static () => UnitManager.MeOrNull?.IsLoadingBases == true),
    ];

    private readonly (int Requests, bool WasPending)[] seen = new (int, bool)[Kinds.Length];

    /// <summary>Called at the end of each frame and at each line of the log, which parts the game's steps.</summary>
    public void Observe()
    {
        for (int i = 0; i < Kinds.Length; i++)
        {
            int requests = Kinds[i].Requests();
            if (requests != seen[i].Requests && seen[i].WasPending)
                excuses.AllowOnce(Kinds[i].Message);
            seen[i] = (requests, Kinds[i].IsPending());
        }
    }

    private static Func<int> Counter<T>(string name, Func<T?> manager) where T : class
    {
        var field = typeof(T).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new PlaytestException($"{typeof(T).Name} no longer counts its requests in '{name}'.");
        return () => manager() is { } live ? (int)field.GetValue(live)! : 0;
    }

    private sealed record Kind(string Message, Func<int> Requests, Func<bool> IsPending);
}

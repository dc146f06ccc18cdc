using System.Reflection;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// Watches the requests for a battlefield. A request that comes while an earlier one is still loading, in a later step than
/// that one, is the player's doing, and the game is right to report the earlier one as dropped. Two requests in one go are
/// the game's own fault.
/// </summary>
internal sealed class Races
{
    /// <summary>Where the templates of the bases are.</summary>
    private const string BaseTemplates = "Holds/";

    private readonly Excuses excuses;
    private readonly Kind[] kinds;
    private readonly (int Requests, bool WasPending)[] seen;

    /// <param name="excuses">Where a dropped request that the player caused is excused.</param>
    /// <param name="isLoading">Whether a template whose address begins so is still on its way from the assets.</param>
    public Races(Excuses excuses, Func<string, bool> isLoading)
    {
        this.excuses = excuses;
        // A base that was asked for before a tear-down is still on its way, and still dropped as the older request when it
        // comes, although the manager no longer waits for it: a record from the cloud rebuilds the menu under a slow load.
        bool IsLoadingBases() => UnitManager.MeOrNull?.IsLoadingBases == true || isLoading(BaseTemplates);
        kinds =
        [
            new(
                "A newer level creation request was made. Cancelling this one.",
                Counter<LevelManager>("_levelCreationCounter", static () => LevelManager.MeOrNull),
                static () => LevelManager.MeOrNull?.IsCreatingLevel == true),
            new(
                "A newer player base spawn request was made. Cancelling this one.",
                Counter<UnitManager>("_playerBaseSpawnCounter", static () => UnitManager.MeOrNull),
                IsLoadingBases),
            new(
                "A newer enemy base spawn request was made. Cancelling this one.",
                Counter<UnitManager>("_enemyBaseSpawnCounter", static () => UnitManager.MeOrNull),
                IsLoadingBases),
        ];
        seen = new (int, bool)[kinds.Length];
    }

    /// <summary>Called at the end of each frame and at each line of the log, which parts the game's steps.</summary>
    public void Observe()
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            int requests = kinds[i].Requests();
            if (requests != seen[i].Requests && seen[i].WasPending)
                excuses.AllowOnce(kinds[i].Message);
            seen[i] = (requests, kinds[i].IsPending());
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

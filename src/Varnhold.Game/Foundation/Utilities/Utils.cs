using Varnhold.Game.UI;

namespace Varnhold.Game.Foundation;

/// <summary>Small functions that the whole game uses.</summary>
public static partial class Utils
{
    public static void PlaySfx(string? sfxKey, bool varyPitch = false, bool important = false) =>
        SoundManager.Me.PlaySound(sfxKey, varyPitch, important);

    /// <summary>Plays a pooled particle effect as soon as the pool has one. It parks itself when it is over.</summary>
    public static void PlayVfx(string? vfxPrefabKey, Vector3 position, Vector3 offset = default, int facingInt = 0)
    {
        if (string.IsNullOrEmpty(vfxPrefabKey))
            return;

        var place = position + (facingInt == 0 ? offset : offset.MultX(-1));
        var request = ObjectPoolManager.Me.GetFromPool(vfxPrefabKey);
        if (request.IsCompletedSuccessfully)
            StartVfx(request.Result, vfxPrefabKey, place, facingInt);
        else
            StartVfxOnArrival(request, vfxPrefabKey, place, facingInt).Forget();
    }

    /// <summary>Adds a line to the debug panel's console. Without a panel the line is dropped.</summary>
    public static void ConsoleLog(string text) => UIPopupGlobalDebugButtons.MeOrNull?.LogToConsole(text);

    /// <summary>Calls the action on each element by index, so the action may change the list.</summary>
    public static void For<T>(this IReadOnlyList<T> list, Action<T> action)
    {
        for (int i = 0; i < list.Count; i++)
            action(list[i]);
    }

    public static bool ContainsLayer(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static async Task StartVfxOnArrival(ValueTask<SceneObject?> request, string key, Vector3 place, int facingInt) =>
        StartVfx(await request, key, place, facingInt);

    private static void StartVfx(SceneObject? effect, string key, Vector3 place, int facingInt)
    {
        if (effect is null)
            return;

        effect.Position = place;
        if (effect.GetComponent<ParticlePlayback>() is not { } playback)
        {
            Log.Error($"VFX instance {key} does not have a ParticlePlayback component!");
            return;
        }

        playback.FlipX(facingInt);
        playback.Play();
    }
}

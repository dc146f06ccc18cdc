using QuorvexTweening;

namespace Varnhold.Game.Foundation;

/// <summary>Makes objects from templates by address, and hands out again those that were given back.</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    private readonly Dictionary<string, Template> loadedPrefabs = [];
    private readonly Dictionary<string, SceneObject> poolContainers = [];

    /// <summary>
    /// An active object at the top of the scene, or null when its template cannot be loaded. The result is there at once,
    /// without a task, unless the template has yet to be loaded.
    /// </summary>
    public ValueTask<SceneObject?> GetFromPool(string addressableKey)
    {
        if (ContainerOf(addressableKey).Children is [var longestParked, ..])
            return new(Unpark(longestParked));

        return loadedPrefabs.TryGetValue(addressableKey, out var template)
            ? new(Make(addressableKey, template))
            : new(LoadAndMake(addressableKey));
    }

    /// <summary>Parks an object and cancels the tweens within it. One that the pool did not make is destroyed.</summary>
    /// <returns>Whether the object is parked now.</returns>
    public bool ReturnToPool(SceneObject? go)
    {
        if (!go.Exists())
            return false;

        if (go.GetComponent<PooledObject>() is not { } pooled || string.IsNullOrWhiteSpace(pooled.AddressableKey))
        {
            go.Destroy();
            return false;
        }

        if (pooled.IsInPool)
            return true;

        // Marked first, because a disable hook may give the object back once more.
        pooled.IsInPool = true;
        go.Active = false;
        go.SetParent(ContainerOf(pooled.AddressableKey));
        QuorvexTween.CancelWithin(go);
        return true;
    }

    /// <summary>Loads a template ahead of its first use, and parks one object of it.</summary>
    public async Task Preload(string? addressableName)
    {
        if (!string.IsNullOrWhiteSpace(addressableName) && !loadedPrefabs.ContainsKey(addressableName))
            ReturnToPool(await GetFromPool(addressableName));
    }

    /// <summary>Releases nothing: templates and parked objects are kept for the whole run.</summary>
    public void Unload() { }

    private static SceneObject Unpark(SceneObject parked)
    {
        parked.GetComponent<PooledObject>()?.IsInPool = false;
        parked.SetParent(null);
        parked.Active = true;
        return parked;
    }

    private static SceneObject Make(string address, Template template)
    {
        var made = template.Instantiate();
        made.GetOrAddComponent<PooledObject>().AddressableKey = address;
        return made;
    }

    private async Task<SceneObject?> LoadAndMake(string address)
    {
        Template? template;
        try
        {
            template = await Stage.Current.Loader.LoadTemplateAsync(address);
        }
        catch (Exception failure)
        {
            Log.Error($"Error loading addressable asset {address}: {failure.Message}");
            return null;
        }

        if (template is null)
        {
            Log.Error($"Failed to load addressable asset: {address}");
            return null;
        }

        loadedPrefabs[address] = template;
        return Make(address, template);
    }

    private SceneObject ContainerOf(string address)
    {
        if (!poolContainers.TryGetValue(address, out var container))
        {
            poolContainers[address] = container = new SceneObject($"Pool_{address}");
            container.SetParent(SceneObject);
        }

        return container;
    }
}

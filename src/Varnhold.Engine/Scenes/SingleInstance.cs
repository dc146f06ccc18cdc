namespace Varnhold.Engine.Scenes;

/// <summary>Holds the one live component of a type.</summary>
public static class SingleInstance<T> where T : Component
{
    static SingleInstance() => Stage.TornDown += static () => Current = null;

    /// <summary>Null when there is none or it has been destroyed.</summary>
    public static T? Current { get => field.Exists() ? field : null; set; }

    public static T Required => Current ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Makes the candidate the instance, or else destroys its object and logs the warning, if any.</summary>
    public static bool Claim(T candidate, string? duplicateWarning)
    {
        if ((Current ??= candidate) == candidate)
            return true;

        if (duplicateWarning is not null)
            Log.Warning(duplicateWarning);
        candidate.SceneObject.Destroy();
        return false;
    }
}

using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Game.Composition;

/// <summary>A world's <c>world.json</c>: how its pictures are put together. The format is described in docs/art.md.</summary>
internal sealed record WorldArt(
    Dictionary<string, RigArt> Rigs,
    Dictionary<string, UnitArt> Units,
    Dictionary<string, ProjectileArt> Projectiles,
    Dictionary<string, HoldArt> Holds,
    SceneryArt Scenery,
    Dictionary<string, SceneryArt> Levels)
{
    private static readonly ConcurrentDictionary<string, WorldArt?> ByPath = new();

    /// <summary>As it is written in the addresses of templates.</summary>
    [JsonIgnore]
    public string Name { get; private init; } = "";

    /// <summary>The world of that name, read once; null when there is none.</summary>
    public static WorldArt? Find(string name) => Find(name, Host.Current.Content);

    /// <inheritdoc cref="Find(string)"/>
    public static WorldArt? Find(string name, ContentFolder content)
    {
        string file = $"art/{FolderOf(name)}/world.json";
        return ByPath.GetOrAdd(content.PathOf(file), _ => content.ReadText(file) is { } json ? Parse(name, json) : null);
    }

    /// <summary>The full address of one of the world's pictures.</summary>
    public string Address(string picture) => $"{FolderOf(Name)}/{picture}";

    /// <summary>The bounds of one of its pictures, in world units.</summary>
    public Rect BoundsOf(string picture) => Art.Find(Address(picture)).Bounds.Scaled(1 / Art.UnitsPerWorldUnit);

    private static string FolderOf(string name) => $"worlds/{name.ToLowerInvariant()}";

    private static WorldArt? Parse(string name, string json) =>
        JsonSerializer.Deserialize(json, WorldArtFormat.Default.WorldArt) is { } world ? world with { Name = name } : null;
}

/// <summary>The shadow's width, in art units, and the limbs that the figures of one build share.</summary>
internal sealed record RigArt(float Shadow, LimbArt[] Limbs);

internal sealed record LimbArt(
    string Art, Vector2 At, float Swing, float Rate, float Phase = 0, bool Idle = false, bool Front = false);

internal sealed record UnitArt(
    string Rig,
    string Body,
    string Weapon,
    Vector2 Hand,
    WeaponMotion Motion,
    string? Windup = null,
    string? Projectile = null,
    Shot? Shot = null);

internal sealed record ProjectileArt(string Art, Flight Flight);

internal enum Flight
{
    Straight,
    Arc,
}

internal sealed record HoldArt(string Body, LimbArt[]? Limbs = null);

internal sealed record MotesArt(string Art, Vector2 Velocity, int Count, float Spin = 0);

/// <summary>A world's layers, or those of them that a level replaces.</summary>
internal sealed record SceneryArt(
    string? Sky = null,
    string? Heavens = null,
    string? Clouds = null,
    string? Far = null,
    string? Middle = null,
    string? Mist = null,
    string? Near = null,
    string? Water = null,
    string? Ripples = null,
    string? Ground = null,
    string? Props = null,
    MotesArt? Motes = null,
    Color? Light = null);

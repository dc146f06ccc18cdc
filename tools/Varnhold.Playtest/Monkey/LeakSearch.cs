using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Varnhold.Game;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>
/// Searches a game that rests in its menu for objects, listeners and list entries that pile up, and counts them all, so
/// that counts taken after several battles show what grows with their number.
/// </summary>
internal sealed class LeakSearch
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Two of a template stand together where both sides have the same hold, or a card is summoned again.</summary>
    private const int MostTwins = 10;

    /// <summary>A lambda that is added again is a new listener each time, and only its method gives it away.</summary>
    private const int MostListenersAlike = 4;

    private const int MostEntries = 5000;
    private const int MostDestroyed = 100;

    private static readonly Assembly[] Assemblies = [typeof(Stage).Assembly, typeof(VarnholdGame).Assembly];
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Dictionary<Type, PropertyInfo?> CountProperties = [];

    private static readonly FieldInfo[] Statics =
    [
        .. Assemblies.SelectMany(static assembly => assembly.GetTypes()).Where(static type => !type.ContainsGenericParameters)
            .SelectMany(static type => type.GetFields(Declared | BindingFlags.Static)).Where(HoldsReference),
    ];

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<(object Value, FieldInfo Holder)> unvisited = [];
    private readonly HashSet<(object Value, FieldInfo Holder)> held = new(HeldComparer.Instance);
    private readonly Dictionary<string, int> sizes = [];

    /// <returns>The size of everything that holds a number of things, by a name that is the same from one search to the next.</returns>
    public static IReadOnlyDictionary<string, int> Run(HeadlessGame game)
    {
        var inUse = game.Objects.Where(static each => each is { Template: not null })
            .Where(static each => each.GetComponent<PooledObject>() is not { IsInPool: true }).ToList();
        Limit(inUse.Count(static each => each.GetComponent<Unit>() is not null), 2, "units and bases behind the menu");
        Limit(inUse.Count(static each => each.GetComponent<LevelScenery>() is not null), 1, "levels");
        foreach (var twins in inUse.GroupBy(static each => (each.Parent, each.Template)))
            Limit(twins.Count(), twins.Key.Parent is null ? 2 : MostTwins, $"of '{twins.First()}' under '{twins.Key.Parent}'");

        var search = new LeakSearch();
        search.CountObjects(game);
        search.FollowReferences();
        return search.sizes;
    }

    private static void Limit(int count, int most, string what)
    {
        if (count > most)
            throw new PlaytestException($"There are {count} {what}.");
    }

    private static bool HoldsReference(FieldInfo field) => !field.FieldType.IsValueType;

    private static FieldInfo[] FieldsOf(Type? type) => type is null || !Assemblies.Contains(type.Assembly)
        ? []
        : FieldsByType.GetValueOrDefault(type) ?? (FieldsByType[type] =
            [.. type.GetFields(Declared | BindingFlags.Instance).Where(HoldsReference), .. FieldsOf(type.BaseType)]);

    /// <summary>The number of entries of any kind of collection, or null for what is none.</summary>
    private static int? SizeOf(object value) => value switch
    {
        ICollection collection => collection.Count,
        _ => CountOf(value.GetType())?.GetValue(value) as int?,
    };

    private static PropertyInfo? CountOf(Type type) =>
        CountProperties.GetValueOrDefault(type) ?? (CountProperties[type] = type.GetInterfaces()
            .FirstOrDefault(static face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>))
            ?.GetProperty(nameof(IReadOnlyCollection<>.Count)));

    private static Type? ElementOf(Type type) => type.GetElementType()
        ?? type.GetInterfaces().FirstOrDefault(static face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GetGenericArguments()[0];

    private static string NameOf(FieldInfo field) => $"{field.DeclaringType?.Name}.{field.Name}";

    private static string PathOf(SceneObject node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private void Add(string what, int count) => sizes[what] = sizes.GetValueOrDefault(what) + count;

    private void Raise(string what, int count) => sizes[what] = Math.Max(sizes.GetValueOrDefault(what), count);

    /// <summary>Objects of one name under one parent are counted together, as are the parked objects of a template.</summary>
    private void CountObjects(HeadlessGame game)
    {
        foreach (var node in game.Objects)
        {
            Add($"objects under '{(node.Parent is { } parent ? PathOf(parent) : "the scene")}'", 1);
            Add($"components of '{PathOf(node)}'", node.Components.Count);
        }
    }

    /// <summary>Events and lists are private, so they are found by following every field from the statics on.</summary>
    private void FollowReferences()
    {
        foreach (var field in Statics)
            Reach(field.GetValue(null), field);
        while (unvisited.TryPop(out var next))
            Visit(next.Value, next.Holder);
        Limit(seen.OfType<SceneObject>().Count(static each => each is { IsDestroyed: true, Template: not null }), MostDestroyed,
            "destroyed objects that are still held");
    }

    /// <summary>
    /// A collection or a listener is measured for each field that holds it, whichever of them the search meets first. Of a
    /// field of many objects the largest is taken: a pooled object that comes into use for the first time fills its fields,
    /// while one that keeps more with every use stands out.
    /// </summary>
    private void Reach(object? value, FieldInfo holder)
    {
        if (value is null or string or ValueType)
            return;

        if (held.Add((value, holder)))
        {
            if (value is Delegate listener)
                Raise($"most listeners to one {NameOf(holder)}", listener.GetInvocationList().Length);
            else if (SizeOf(value) is { } size)
                Raise($"most entries in one {NameOf(holder)}", size);
        }

        if (seen.Add(value))
            unvisited.Push((value, holder));
    }

    private void Visit(object value, FieldInfo holder)
    {
        if (value is Delegate listener)
            CheckListeners(listener.GetInvocationList(), holder);
        else if (SizeOf(value) is { } size)
            FollowEntries(value, size, holder);

        foreach (var field in FieldsOf(value.GetType()))
            Reach(field.GetValue(value), field);
    }

    private void CheckListeners(Delegate[] listeners, FieldInfo holder)
    {
        int alike = listeners.CountBy(static listener => listener.Method).Max(static kind => kind.Value);
        Limit(alike, MostListenersAlike, $"listeners of one kind to {NameOf(holder)}");
        Limit(listeners.Length - listeners.Distinct().Count(), 0, $"repeated listeners to {NameOf(holder)}");
        foreach (var each in listeners)
            Reach(each.Target, holder);
    }

    private void FollowEntries(object collection, int size, FieldInfo holder)
    {
        Limit(size, MostEntries, $"entries in {NameOf(holder)}");
        if (collection is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
            {
                Reach(entry.Key, holder);
                Reach(entry.Value, holder);
            }
        }
        else if (collection is IEnumerable entries && ElementOf(collection.GetType()) is not { IsValueType: true })
        {
            foreach (object? entry in entries)
                Reach(entry, holder);
        }
    }

    private sealed class HeldComparer : IEqualityComparer<(object Value, FieldInfo Holder)>
    {
        public static readonly HeldComparer Instance = new();

        public bool Equals((object Value, FieldInfo Holder) x, (object Value, FieldInfo Holder) y) =>
            ReferenceEquals(x.Value, y.Value) && x.Holder == y.Holder;

        public int GetHashCode((object Value, FieldInfo Holder) obj) =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(obj.Value), obj.Holder);
    }
}

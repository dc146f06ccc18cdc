using System.Collections;
using System.Reflection;
using Varnhold.Game;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Playtest;

/// <summary>Searches a game that rests in its menu for objects, listeners and list entries that pile up.</summary>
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

    private static readonly FieldInfo[] Statics =
    [
        .. Assemblies.SelectMany(static assembly => assembly.GetTypes()).Where(static type => !type.ContainsGenericParameters)
            .SelectMany(static type => type.GetFields(Declared | BindingFlags.Static)).Where(HoldsReference),
    ];

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<(object Value, FieldInfo Holder)> unvisited = [];

    public static void Run(HeadlessGame game)
    {
        var inUse = game.Objects.Where(static each => each is { Template: not null })
            .Where(static each => each.GetComponent<PooledObject>() is not { IsInPool: true }).ToList();
        Limit(inUse.Count(static each => each.GetComponent<Unit>() is not null), 2, "units and bases behind the menu");
        Limit(inUse.Count(static each => each.GetComponent<LevelScenery>() is not null), 1, "levels");
        foreach (var twins in inUse.GroupBy(static each => (each.Parent, each.Template)))
            Limit(twins.Count(), twins.Key.Parent is null ? 2 : MostTwins, $"of '{twins.First()}' under '{twins.Key.Parent}'");

        new LeakSearch().FollowReferences();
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

    private static string NameOf(FieldInfo field) => $"{field.DeclaringType?.Name}.{field.Name}";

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

    private void Reach(object? value, FieldInfo holder)
    {
        if (value is not (null or string or ValueType) && seen.Add(value))
            unvisited.Push((value, holder));
    }

    private void Visit(object value, FieldInfo holder)
    {
        if (value is Delegate { HasSingleTarget: false } multicast)
        {
            var listeners = multicast.GetInvocationList();
            int alike = listeners.CountBy(static listener => listener.Method).Max(static kind => kind.Value);
            Limit(alike, MostListenersAlike, $"listeners of one kind to {NameOf(holder)}");
            Limit(listeners.Length - listeners.Distinct().Count(), 0, $"repeated listeners to {NameOf(holder)}");
        }
        else if (value is ICollection entries && value.GetType().GetElementType() is not { IsValueType: true })
        {
            Limit(entries.Count, MostEntries, $"entries in {NameOf(holder)}");
            foreach (object? entry in (entries as IDictionary)?.Values ?? entries)
                Reach(entry, holder);
        }

        foreach (var field in FieldsOf(value.GetType()))
            Reach(field.GetValue(value), field);
    }
}

using System.Reflection;

namespace Varnhold.Engine.Scenes;

/// <summary>The live components of one type. Updating type by type keeps the calls predictable for the processor.</summary>
internal sealed class UpdateGroup(int order, bool updates, bool lateUpdates)
{
    public const int NoSlot = -1;

    // A member that leaves only empties its slot, so it may leave in the middle of a pass.
    private Component?[] slots = new Component?[4];
    private int count;
    private bool hasGaps;

    public int Order => order;

    /// <summary>A group for the component's type, or null when that type has no per-frame hook.</summary>
    public static UpdateGroup? For(Component component)
    {
        bool updates = Overrides(component, "Update");
        bool lateUpdates = Overrides(component, "LateUpdate");
        return updates || lateUpdates ? new UpdateGroup(component.UpdateOrder, updates, lateUpdates) : null;
    }

    public void Add(Component component)
    {
        if (count == slots.Length)
            Array.Resize(ref slots, count * 2);
        component.UpdateSlot = count;
        slots[count++] = component;
    }

    public void Remove(Component component)
    {
        slots[component.UpdateSlot] = null;
        component.UpdateSlot = NoSlot;
        hasGaps = true;
    }

    public void RunUpdates()
    {
        if (hasGaps)
            CloseGaps();
        if (!updates)
            return;

        for (int i = 0, end = count; i < end; i++)
            slots[i]?.RunUpdate();
    }

    public void RunLateUpdates()
    {
        if (!lateUpdates)
            return;

        for (int i = 0, end = count; i < end; i++)
            slots[i]?.RunLateUpdate();
    }

    private static bool Overrides(Component component, string hook) =>
        component.GetType().GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    private void CloseGaps()
    {
        int end = count;
        count = 0;
        for (int i = 0; i < end; i++)
        {
            if (slots[i] is { } member)
                Add(member);
        }

        Array.Clear(slots, count, end - count);
        hasGaps = false;
    }
}

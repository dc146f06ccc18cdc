/*
 * Unstarted components wait in a queue until RunStartHooks moves each into the group for its exact
 * type; groups run in ascending Order. Stage.Tick drains the queue before the updates and again
 * before the late updates, so a component queued during updates can still get that frame's late
 * update.
 */
namespace Varnhold.Engine.Scenes;

/// <summary>Calls the start, update and late-update hooks of the live components.</summary>
internal sealed class UpdateLoop
{
    private readonly Queue<Component> unstarted = new();
    private readonly Dictionary<Type, UpdateGroup?> groupsByType = [];

    // Replaced, never changed, so that a new type may appear in the middle of a pass.
    private UpdateGroup[] groups = [];

    public void Add(Component component)
    {
        if (component.HasStarted)
            GroupOf(component)?.Add(component);
        else
            unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        if (component.UpdateSlot != UpdateGroup.NoSlot)
            GroupOf(component)?.Remove(component);
    }

    public void RunStartHooks()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // Remove leaves the queue alone, so a component can come up here after it has left or
            // has already started.
            if (!component.IsLive || component.HasStarted)
                continue;

            GroupOf(component)?.Add(component);
            component.Start();
        }
    }

    public void RunUpdates()
    {
        foreach (var group in groups)
            group.RunUpdates();
    }

    public void RunLateUpdates()
    {
        foreach (var group in groups)
            group.RunLateUpdates();
    }

    private UpdateGroup? GroupOf(Component component)
    {
        if (groupsByType.TryGetValue(component.GetType(), out var group))
            return group;

        groupsByType[component.GetType()] = group = UpdateGroup.For(component);
        // The sort is stable, so types with equal Order run in the order they were first seen.
        if (group is not null)
            groups = [.. groups.Append(group).OrderBy(static each => each.Order)];
        return group;
    }
}

/*
 * Writes its lifecycle hooks as "name hook" into a list that several probes can share, so that a
 * test can compare the order across objects as one sequence.
 */
namespace Varnhold.Tests.Engine;

/// <summary>Notes each hook that it gets, and does what it is told in its updates.</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    public Action? Updating { get; set; }

    public static SceneObject On(string name, List<string> calls) => new SceneObject(name).With(new Probe(name, calls));

    protected override void OnCreate() => calls.Add($"{name} create");

    protected override void OnEnable() => calls.Add($"{name} enable");

    protected override void OnStart() => calls.Add($"{name} start");

    protected override void Update()
    {
        // Noted before the action runs, so whatever the action sets off comes after this update in
        // the list.
        calls.Add($"{name} update");
        Updating?.Invoke();
    }

    protected override void LateUpdate() => calls.Add($"{name} late");

    protected override void OnDisable() => calls.Add($"{name} disable");

    protected override void OnDestroy() => calls.Add($"{name} destroy");
}

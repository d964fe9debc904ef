/*
 * Records the lifecycle callbacks of a component in a list that the test passes in. Probes sharing
 * one list show the order across nodes, and order sets their place within a pass.
 */
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Scene;

/// <summary>Writes down its callbacks as "node.callback", and lets a test act inside them.</summary>
internal sealed class Probe(List<string> calls, int order = 0) : Component
{
    public Action<string>? React { get; set; }

    protected override int ExecutionOrder => order;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback)
    {
        // Written before React runs, so whatever React sets off, even an exception, comes after
        // this entry.
        calls.Add($"{Node.Name}.{callback}");
        React?.Invoke(callback);
    }
}

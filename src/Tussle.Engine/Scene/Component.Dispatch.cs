/*
 * Runs a component's callbacks and finds out which of the per-frame ones and OnStart its class
 * overrides. ComponentPasses asks Overrides which lists a component belongs in, so a pass skips
 * classes that have nothing to do in it. The answer is a bit mask that reflection builds once per
 * class and that each instance then keeps. Run reaches the virtual method through Dispatch and
 * logs what it throws, so callers carry on.
 */
using System.Reflection;
using Tussle.Core.Diagnostics;

namespace Tussle.Engine.Scene;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Callback
{
    /// <summary>
    /// The order matters: Update to BeforeDraw index the pass lists, and PassSlots has room only up
    /// to Start.
    /// </summary>
    Update,
    LateUpdate,
    BeforeDraw,
    Start,
    Create,
    Enable,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
}

public abstract partial class Component
{
    private static readonly Dictionary<Type, int> OverridesByClass = [];

    private static readonly string[] CallbackNames = [.. Enum.GetNames<Callback>().Select(name => $"On{name}")];

    private int? _overrides;

    /// <summary>Where this component stands in each per-frame pass.</summary>
    internal PassSlots Slots;

    /// <summary>
    /// Only the first four callbacks have a bit; for later ones this is false even when overridden.
    /// Overriding OnUpdate and OnStart gives 1 + 8 = 9, and asking for LateUpdate tests 9 &amp; 2 =
    /// 0.
    /// </summary>
    internal bool Overrides(Callback callback) => ((_overrides ??= FindOverrides(GetType())) & (1 << (int)callback)) != 0;

    internal void Run(Callback callback)
    {
        var start = AllocationSites.Enter();
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            ReportFailure($"On{callback}", exception);
        }

        // Also reached after a failure, since the catch does not rethrow.
        AllocationSites.Leave(this, CallbackNames[(int)callback], start);
    }

    internal void ReportFailure(string activity, Exception exception) =>
        EngineLoop.ReportFailure($"{GetType().Name}.{activity} on {Node.Path}", exception);

    private static int FindOverrides(Type type)
    {
        if (OverridesByClass.TryGetValue(type, out var mask))
        {
            return mask;
        }

        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            // Leaves out methods that are not overridden and ones that merely share a name, such
            // as a new OnUpdate, whose base definition lies outside Component.
            if (method.DeclaringType == typeof(Component) || method.GetBaseDefinition().DeclaringType != typeof(Component))
            {
                continue;
            }

            mask |= method.Name switch
            {
                nameof(OnUpdate) => 1 << (int)Callback.Update,
                nameof(OnLateUpdate) => 1 << (int)Callback.LateUpdate,
                nameof(OnBeforeDraw) => 1 << (int)Callback.BeforeDraw,
                nameof(OnStart) => 1 << (int)Callback.Start,
                _ => 0,
            };
        }

        return OverridesByClass[type] = mask;
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Update:
                OnUpdate();
                break;
            case Callback.LateUpdate:
                OnLateUpdate();
                break;
            case Callback.BeforeDraw:
                OnBeforeDraw();
                break;
            case Callback.Start:
                OnStart();
                break;
            case Callback.Create:
                OnCreate();
                break;
            case Callback.Enable:
                OnEnable();
                break;
            case Callback.Disable:
                OnDisable();
                break;
            case Callback.Destroy:
                OnDestroy();
                break;
            case Callback.ParentChanged:
                OnParentChanged();
                break;
            case Callback.ChildrenChanged:
                OnChildrenChanged();
                break;
        }
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Tussle.Engine.Scene;

/// <summary>
/// Something that the engine can destroy while references to it are still held: a node, a component, a data asset.
/// </summary>
public abstract class EngineObject
{
    private static int _lastInstanceId;

    public int InstanceId { get; } = ++_lastInstanceId;

    internal bool IsDestroyed { get; set; }

    /// <summary>Destroys this at the end of the frame; until then it lives on as usual.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            SceneGraph.QueueDestroy(this);
        }
    }

    /// <summary>Destroys this before the call returns, callbacks included.</summary>
    public virtual void DestroyNow() => IsDestroyed = true;
}

/// <summary>The one way to ask whether a node or component is still there.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}

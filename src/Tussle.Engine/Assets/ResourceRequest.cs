namespace Tussle.Engine.Assets;

/// <summary>A resource that is loaded on a later frame.</summary>
public sealed class ResourceRequest(string key, Type type) : IWaitable
{
    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1. A resource loads in one go, so there is nothing in between.</summary>
    public float Progress => IsDone ? 1 : 0;

    /// <summary>Null until done, and when there is no such resource.</summary>
    public object? Asset { get; private set; }

    internal void Complete()
    {
        IsDone = true;
        Asset = PackagedResources.Load(key, type);
        (Asset as IWarmuppable)?.Warmup();
    }
}

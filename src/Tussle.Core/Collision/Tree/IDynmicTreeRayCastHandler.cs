namespace Tussle.Core.Collision;

/// <summary>Tests the proxies that a ray through a <see cref="DynamicTree{T}"/> may hit.</summary>
public interface IDynmicTreeRayCastHandler
{
    /// <summary>Answers 0 to stop the cast, a negative value to ignore the proxy, or else the ray's new length.</summary>
    long OnHitTreeNode(RayCastInput input, int nodeId);
}

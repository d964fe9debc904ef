namespace Tussle.Core.Pooling;

/// <summary>An object whose version changes when it is recycled, which empties every handle to it.</summary>
public interface IVersionObject
{
    uint PoolVersion { get; set; }
}

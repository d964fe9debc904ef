namespace Tussle.Core.Pooling;

/// <summary>An object that its pool tells when it is handed out and taken back.</summary>
public interface IPoolObject : IVersionObject
{
    void OnAlloc();

    /// <summary>Runs before the version changes, so handles still read the object.</summary>
    void OnRecycle();
}

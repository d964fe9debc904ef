using System.Diagnostics.CodeAnalysis;

namespace Tussle.Core.Pooling;

/// <summary>A reference to a pooled object that reads as empty, for good, once the object has been recycled.</summary>
public struct PoolObjectHandle<T>
    where T : class, IVersionObject
{
    private T? _val;
    private uint _version;

    public PoolObjectHandle(T? obj)
    {
        Set(obj);
    }

    public readonly T? Value => _val is not null && _val.PoolVersion == _version ? _val : null;

    [MemberNotNullWhen(true, nameof(Value))]
    public readonly bool HasValue => Value is not null;

    public static implicit operator PoolObjectHandle<T>(T? obj) => new(obj);

    public static implicit operator T?(PoolObjectHandle<T> handle) => handle.Value;

    public void Set(T? obj)
    {
        _val = obj;
        _version = obj?.PoolVersion ?? 0;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Tussle.Core.Collections;

/// <summary>A dictionary that can also be asked by value. Change it only through the methods declared here.</summary>
public class BiDictionary<T1, T2> : Dictionary<T1, T2>
    where T1 : notnull
    where T2 : notnull
{
    private readonly Dictionary<T2, T1> _reverseMap = [];

    public new void Add(T1 item1, T2 item2)
    {
        base.Add(item1, item2);
        _reverseMap.Add(item2, item1);
    }

    public void Remove(T1 item1, T2 item2)
    {
        Remove(item1);
        _reverseMap.Remove(item2);
    }

    public new void Clear()
    {
        base.Clear();
        _reverseMap.Clear();
    }

    public T1 GetReversed(T2 key) => _reverseMap[key];

    public bool TryGetValueReversed(T2 key, [MaybeNullWhen(false)] out T1 value) => _reverseMap.TryGetValue(key, out value);
}

/*
 * Dictionary contents pass through two parallel stored lists: the callbacks fill them before
 * writing and rebuild the entries from them after reading.
 */
using System.Text.Json;

namespace Tussle.Core.Records;

/// <summary>A dictionary that is stored as a list of keys and a list of values.</summary>
public class SerializableDict<K, V> : Dictionary<K, V>, ISerializationCallbacks
    where K : notnull
{
    [Stored]
    private List<K>? _keys;

    [Stored]
    private List<V>? _values;

    public virtual void OnBeforeSerialize()
    {
        _keys = [.. Keys];
        _values = [.. Values];
    }

    public virtual void OnAfterDeserialize()
    {
        // Unless both lists were read, the present entries stay as they are.
        if (_keys is null || _values is null)
        {
            return;
        }

        Clear();
        // The indexer lets a repeated key overwrite the earlier value, where Add would throw.
        foreach ((K key, V value) in _keys.Zip(_values))
        {
            this[key ?? throw new JsonException("A stored dictionary has a null key.")] = value;
        }

        _keys.Clear();
        _values.Clear();
    }
}

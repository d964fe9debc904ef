/*
 * Builds a dictionary from a table's records on first access and keeps it until the base class has
 * it dropped. The key is read by reflection from the non-public field that the generator made in
 * the record class.
 */
using System.Reflection;
using Google.Protobuf;

namespace Tussle.Core.Records;

/// <summary>Holds the records of one table file by a key field, given by its generated name, such as "id_".</summary>
public sealed class PbResDictHolder<T, K, TElement>(string keyFieldName, string resPath, Action? callback = null)
    : PbResHolderBase<T>(resPath, callback)
    where T : class, IMessage<T>, new()
    where K : notnull
    where TElement : class
{
    private readonly FieldInfo? _keyField = FindGeneratedField(typeof(TElement), keyFieldName);
    private Dictionary<K, TElement>? _dict;

    public Dictionary<K, TElement> Dict
    {
        get
        {
            // Comes first, or a dictionary of another language would be returned.
            DropAnotherLanguage();
            return _dict ??= ReadDict();
        }
    }

    public TElement? GetData(K key) => Dict.GetValueOrDefault(key);

    private protected override void Read() => _dict = ReadDict();

    private protected override bool IsHeld => _dict is not null;

    private protected override void Drop() => _dict = null;

    private Dictionary<K, TElement> ReadDict()
    {
        Dictionary<K, TElement> dict = [];
        if (_keyField is not null)
        {
            foreach (TElement record in ReadRecords<TElement>())
            {
                // Of records with the same key, the last in the file stays.
                dict[(K)_keyField.GetValue(record)!] = record;
            }
        }

        return dict;
    }
}

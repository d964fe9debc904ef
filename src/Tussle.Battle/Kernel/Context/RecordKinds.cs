using System.Collections;
using System.Reflection;

namespace Tussle.Battle.Kernel;

/// <summary>
/// The classes that records can have made once a battle runs: the components of every entity that they can create, and
/// the skills, weapons, buff actions and sequence clips of those, found by following the ids that the records hold. A
/// battle makes objects of them while it loads, so that a role or a summon that the last battle on the map never had does
/// not fill its pools in mid-battle.
/// </summary>
internal sealed class RecordKinds
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Dictionary<Type, Func<uint, object?>?> FindersByType = [];

    private readonly HashSet<object> _walked = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> _indexOfKind = [];

    /// <summary>
    /// Each class with the family that it belongs to and the number of records' entries that name it, in the order that
    /// the walk met them.
    /// </summary>
    public List<(Type Family, Type Kind, int Entries)> Kinds { get; } = [];

    /// <summary>The sequences that the records can run, in the order that the walk met them.</summary>
    public List<uint> Sequences { get; } = [];

    /// <summary>Walks an entity's record and every record that it leads to.</summary>
    public void AddEntity(uint entityId) => AddRecord(typeof(EntityRes), entityId);

    private void AddRecord(Type recordType, uint id)
    {
        if (id == 0 || Finder(recordType) is not { } find || find(id) is not { } record)
        {
            return;
        }

        if (_walked.Contains(record))
        {
            CountAgain(record);
            return;
        }

        if (record is FunctionSeqRes)
        {
            Sequences.Add(id);
        }

        Walk(record);
    }

    // Each entity that holds a skill, a weapon or a part of another record has objects of its own made from it, so a record
    // named again counts its own entries again; what it leads to further counts once.
    private void CountAgain(object record)
    {
        if (record is SerializableMeta { TypeKey: { } family, Type: { } kind })
        {
            CountEntry(family, kind);
        }

        foreach (var field in Fields(record.GetType()))
        {
            if (field.GetValue(record) is IEnumerable<SerializableMeta> entries)
            {
                foreach (var entry in entries)
                {
                    if (entry is { TypeKey: { } entryFamily, Type: { } entryKind })
                    {
                        CountEntry(entryFamily, entryKind);
                    }
                }
            }
        }
    }

    private void Walk(object node)
    {
        if (!_walked.Add(node))
        {
            return;
        }

        if (node is SerializableMeta { TypeKey: { } family, Type: { } kind })
        {
            CountEntry(family, kind);
        }

        foreach (var field in Fields(node.GetType()))
        {
            if (field.GetValue(node) is not { } value)
            {
                continue;
            }

            if (field.GetFirstAttr<ResIdAttribute>() is { } reference)
            {
                AddIds(reference.ResType, value);
            }
            else
            {
                WalkValue(value);
            }
        }
    }

    private void CountEntry(Type family, Type kind)
    {
        if (_indexOfKind.TryGetValue(kind, out var index))
        {
            Kinds[index] = (family, kind, Kinds[index].Entries + 1);
            return;
        }

        _indexOfKind.Add(kind, Kinds.Count);
        Kinds.Add((family, kind, 1));
    }

    private void WalkValue(object value)
    {
        switch (value)
        {
            case string or Type or ValueType:
                return;
            case IEnumerable items:
                foreach (var item in items)
                {
                    if (item is not null)
                    {
                        WalkValue(item);
                    }
                }

                return;
            default:
                Walk(value);
                return;
        }
    }

    private void AddIds(Type recordType, object value)
    {
        switch (value)
        {
            case uint id:
                AddRecord(recordType, id);
                return;
            case IEnumerable<uint> ids:
                foreach (var id in ids)
                {
                    AddRecord(recordType, id);
                }

                return;
        }
    }

    private static FieldInfo[] Fields(Type type)
    {
        if (!FieldsByType.TryGetValue(type, out var fields))
        {
            fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
            FieldsByType.Add(type, fields);
        }

        return fields;
    }

    // Only the kinds of record kept one file per id can be looked up by id; other ids name rows of the tables.
    private static Func<uint, object?>? Finder(Type recordType)
    {
        if (FindersByType.TryGetValue(recordType, out var finder))
        {
            return finder;
        }

        if (recordType.GetFirstAttr<ResourceAttribute>() is not null && recordType.IsClass)
        {
            var manager = typeof(ResMetaManager<>).MakeGenericType(recordType);
            var instance = manager.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
            var getRes = manager.GetMethod(nameof(ResMetaManager<EntityRes>.GetRes));
            if (instance is not null && getRes is not null)
            {
                finder = id => getRes.Invoke(instance.GetValue(null), [id]);
            }
        }

        FindersByType.Add(recordType, finder);
        return finder;
    }
}

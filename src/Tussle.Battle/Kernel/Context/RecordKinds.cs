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

    /// <summary>The most copies of one entity kind counted for one holder, as the views ready no more of its effects.</summary>
    private const int MostCopies = 8;

    private readonly HashSet<object> _walked = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> _indexOfKind = [];

    /// <summary>
    /// Each class with the family that it belongs to and the number of records' entries that name it, in the order that
    /// the walk met them.
    /// </summary>
    public List<(Type Family, Type Kind, int Entries)> Kinds { get; } = [];

    /// <summary>The sequences that the records can run, in the order that the walk met them.</summary>
    public List<uint> Sequences { get; } = [];

    /// <summary>
    /// The entities that one holder of the records can have at once: each entity record named counts as many as its view
    /// makes ready, such as a trail of embers or a volley of bolts.
    /// </summary>
    public int Entities { get; private set; }

    /// <summary>The most entities that the records of one role walked can have at once, counted as <see cref="Entities"/>.</summary>
    public int MostEntitiesOfOneRole { get; private set; }

    /// <summary>Walks an entity's record and every record that it leads to.</summary>
    public void AddEntity(uint entityId) => AddRecord(typeof(EntityRes), entityId);

    /// <summary>Walks a role's entity record and every record that it leads to, and counts what one holder of it can have.</summary>
    public void AddRole(uint entityId)
    {
        var before = Entities;
        AddEntity(entityId);
        MostEntitiesOfOneRole = Math.Max(MostEntitiesOfOneRole, Entities - before);
    }

    private void AddRecord(Type recordType, uint id)
    {
        if (id == 0 || Finder(recordType) is not { } find || find(id) is not { } record)
        {
            return;
        }

        if (_walked.Contains(record))
        {
            CountAgain(record);
        }
        else
        {
            if (record is FunctionSeqRes)
            {
                Sequences.Add(id);
            }

            Walk(record);
        }

        if (record is EntityRes entity)
        {
            CountCopies(entity);
        }
    }

    // An entity kind of which many stand at once has components of its own for each of them: the copies beyond the first
    // count its entries again, as many times as its view readies copies, which is the most of it that the records expect.
    private void CountCopies(EntityRes entity)
    {
        var copies = Math.Clamp(entity.PerformerRes?.InitCnt ?? 1, 1, MostCopies);
        Entities += copies;
        for (var copy = 1; copy < copies; copy++)
        {
            CountAgain(entity);
        }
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

using System.Text.Json;

namespace Tussle.Battle.Entities;

/// <summary>The settings of one placed entity, on top of those of its kind.</summary>
public class EntityDynMeta : ISerializationCallbacks
{
    [NotStored] public object?[]? Metas;

    // The stored form: a class name and a JSON text for each of the settings.
    [Stored] private string?[]? _s;

    /// <summary>Leaves exactly the settings that the kind's components declare, with defaults for the missing ones.</summary>
    public void Refresh(EntityRes? res)
    {
        if (res is null)
        {
            return;
        }

        Metas =
        [
            .. res.ComMetas
                .SelectMany(entry => MetaHelper.GetDynMetaTypes(entry.Type) ?? [])
                .Select(type => Metas?.FirstOrDefault(meta => meta?.GetType() == type) ?? TypeFactory.CreateInstance(type))
                .Where(meta => meta is not null),
        ];
    }

    public void OnBeforeSerialize()
    {
        _s = Metas?.SelectMany(meta => new[] { meta?.GetType().Name, meta is null ? null : Json.Write(meta) }).ToArray();
    }

    public void OnAfterDeserialize()
    {
        Metas = _s?.Chunk(2).Where(pair => pair.Length == 2).Select(pair => ReadMeta(pair[0], pair[1])).ToArray();
        _s = null;
    }

    // A settings text that no longer reads leaves the defaults, as an empty one does.
    private static object? ReadMeta(string? className, string? text)
    {
        if (TypeFactory.GetTypeByName(className) is not { } type)
        {
            return null;
        }

        try
        {
            return Json.Read(text, type) ?? TypeFactory.CreateInstance(type);
        }
        catch (JsonException)
        {
            return TypeFactory.CreateInstance(type);
        }
    }
}

/// <summary>An entity to create during the battle: its kind and its own settings.</summary>
public sealed class DynamicEntityData : EntityDynMeta
{
    [ResId(typeof(EntityRes))] public uint ResId;

    public void Refresh()
    {
        if (EntityRes.Find(ResId) is { } res)
        {
            Refresh(res);
        }
        else
        {
            Metas = [];
        }
    }
}

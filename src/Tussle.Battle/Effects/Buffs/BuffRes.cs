using System.Text.Json;

namespace Tussle.Battle.Effects;

/// <summary>The record of a buff.</summary>
[Resource("Metas/BuffRes", ".json", false, ResStorageType.Resources)]
public sealed class BuffRes : ISerializationCallbacks
{
    public uint ResId;
    [TextKey] public string? Name;
    [TextKey] public string? Desc;
    public BuffEffectRes[]? Effects;

    /// <summary>Rises over the local player's entity when that gains the buff.</summary>
    [TextKey] public string? FloatText;

    /// <summary>Played when the buff begins, and cut off when it ends.</summary>
    [ResourcePath] public string? Audio;

    public BuffType BuffType;
    public BuffFlag Flag;
    public eBuffRecordFlag RecordFlag;

    /// <summary>Only a removable buff can be refused or cleansed.</summary>
    public bool Removable = true;

    /// <summary>The period of the actions' effect. With 0, damage and healing come once, at the start; below 0, never.</summary>
    public int EffectIntervalMs;

    /// <summary>The levels, from level 0. There is at least one.</summary>
    public BuffLevelInfo[] Acts = [new()];

    public bool IsOfType(BuffTypeMask mask) => ((int)mask & (1 << (int)BuffType)) != 0;

    public void OnBeforeSerialize()
    {
        // Every field is stored as it stands.
    }

    public void OnAfterDeserialize()
    {
        if (Acts is not { Length: > 0 })
        {
            throw new JsonException($"{nameof(Acts)}: a buff needs at least one level.");
        }
    }
}

/// <summary>One level of a buff.</summary>
public sealed class BuffLevelInfo
{
    /// <summary>With 0 or less, the level lasts until it is removed.</summary>
    public int LifeTimeMs = 1000;

    public BuffActionRes[] Res = [];
}

/// <summary>An effect that is shown on an entity while it has a buff.</summary>
public sealed class BuffEffectRes
{
    /// <summary>Shown only on the local player's entity.</summary>
    public bool OnlyForHost;

    [ResourcePath] public string? Path;
}

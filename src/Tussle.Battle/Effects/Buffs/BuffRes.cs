namespace Tussle.Battle.Effects;

/// <summary>Whether a buff helps or harms its bearer.</summary>
public enum BuffType
{
    Default,
    Positive,
    Negative,
}

/// <summary>The events that the statistics count for a buff.</summary>
[Flags]
public enum eBuffRecordFlag
{
    None = 0,
    Kill = 1,
    Death = 2,
    Assist = 4,
    Obtain = 8,
}

/// <summary>The record of a buff.</summary>
[Resource("Metas/BuffRes", ".json", false, ResStorageType.Resources)]
public sealed class BuffRes
{
    public uint ResId;
    public BuffType BuffType;
    public eBuffRecordFlag RecordFlag;
}

namespace Tussle.Battle.Sequences;

/// <summary>A clip as a sequence record names it: its class and settings, and its place on the time line.</summary>
public sealed class FunctionClipRes : SerializableMeta, IComparable<FunctionClipRes>
{
    /// <summary>Orders clips for designers. A running sequence never sorts.</summary>
    public int Priority;

    public int Group;
    public int StartTimeMs;

    /// <summary>A clip with a negative duration does not end by time.</summary>
    public int DurationMs;

    public bool Enable = true;

    public override Type? TypeKey => typeof(FunctionClip);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);

    /// <summary>The share of the unscaled duration that has passed, from 0 to 1. For what is only shown.</summary>
    public float GetProgress(int timeMs) => DurationMs == 0 ? 1 : Math.Clamp((float)timeMs / DurationMs, 0, 1);

    public int CompareTo(FunctionClipRes? other)
    {
        return other is null ? 1 : (Priority, StartTimeMs).CompareTo((other.Priority, other.StartTimeMs));
    }
}

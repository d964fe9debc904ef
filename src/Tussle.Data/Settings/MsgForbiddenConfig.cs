namespace Tussle.Data.Settings;

/// <summary>How often the same text may be posted to the world chat.</summary>
public sealed class MsgForbiddenConfig
{
    /// <summary>How many recent texts are remembered.</summary>
    public int MaxRecordCnt = 10;

    /// <summary>Seconds after which a repeat counts as a new text.</summary>
    public float OutOfDateTime = 120;

    /// <summary>How many posts of one text get through within that time.</summary>
    public int DuplicateCount = 4;
}

namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="ComCtrlArea"/>.</summary>
public sealed class ResCtrlArea
{
    [Fixed] public long Raidus = 3 * FixedMath.One;

    /// <summary>How long a capture takes one player, two, and so on; the last entry goes for any more.</summary>
    public List<int>? OccupyTimeMs;

    /// <summary>How long an unfinished capture lasts in the empty area before it fades, at the speed of one player.</summary>
    public int StopOccupyDelayMs = 3000;

    /// <summary>How long a camp has to own the area in all.</summary>
    public int CtrlTimeMs = 20000;
}

namespace Tussle.Data.Pass;

/// <summary>Where one track of one level of the battle pass stands.</summary>
public enum eBPLvAwdsState
{
    /// <summary>Not reached yet, or the track has no award at this level.</summary>
    Cannot = 0,
    CanGet = 1,
    Got = 2,
}

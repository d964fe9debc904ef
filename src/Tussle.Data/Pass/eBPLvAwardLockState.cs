namespace Tussle.Data.Pass;

/// <summary>Whether the player's pass level has reached a level.</summary>
public enum eBPLvAwardLockState
{
    Unlock = 0,
    Lock = 1,
}

namespace Tussle.Core.Collision;

/// <summary>Two frames of contact history: the high bit is the latest test, the low bit the one before.</summary>
public enum CollisionStatus
{
    None = 0,
    Exit = 1,
    Enter = 2,
    Stay = 3,
}

/// <summary>A contact history for code that runs its own overlap test.</summary>
public struct CollisionStatusWrapper
{
    public CollisionStatus Status;

    /// <summary>Records an overlap in the current frame.</summary>
    public void SetCollid() => Status |= CollisionStatus.Enter;

    /// <summary>Begins the next frame.</summary>
    public void Step() => Status = (CollisionStatus)((int)Status >> 1);
}

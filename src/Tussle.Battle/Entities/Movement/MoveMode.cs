namespace Tussle.Battle.Entities;

/// <summary>What a <see cref="ComMovement"/> is heading for.</summary>
public enum MoveMode
{
    None = 0,
    Direction = 1,
    Position = 2,
    Entity = 3,
}

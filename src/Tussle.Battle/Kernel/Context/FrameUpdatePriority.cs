namespace Tussle.Battle.Kernel;

/// <summary>The steps of a logic frame, in the order they run.</summary>
public enum FrameUpdatePriority
{
    /// <summary>Players, commands, map, function sequences, game actions and routines.</summary>
    Pre,
    Begin,
    Common,
    Buff,
    Unit,
    Weapon,
    Bullet,
    Move,
    MoveInterpolation,
    GamePlay,
    Physics,
    Late,

    /// <summary>Revivals, the mode's rules, entity destruction and collisions.</summary>
    Post,
    Transform,
    PostPhysics,
    TerrainHandle,
    AI,
    End,
    Count,
}

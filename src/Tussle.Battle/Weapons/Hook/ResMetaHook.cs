namespace Tussle.Battle.Weapons;

/// <summary>The settings of <see cref="ComHook"/>. Speeds are in units per second.</summary>
public sealed class ResMetaHook : CheckedMeta
{
    [Fixed] public long PushSpeed;

    /// <summary>The least speed of the return; the hook hurries when it falls behind.</summary>
    [Fixed] public long PullSpeed;

    [Fixed] public long MaxDistance;

    /// <summary>Tried in order on an entity that the hook touches.</summary>
    public HookEntityAction[] EntActions = [];

    /// <summary>Tried in order on anything else.</summary>
    public HookTerrainAction[] TerrainActions = [];

    protected override void Validate()
    {
        RequirePositive(PushSpeed, nameof(PushSpeed));
        RequirePositive(PullSpeed, nameof(PullSpeed));
    }
}

/// <summary>What a hook brings back.</summary>
public enum HookActionType
{
    HookBack,
    PullTarget,
    PullOwner,
}

/// <summary>What happens after a catch. The functions run with the hook as executor, on what it caught.</summary>
public sealed class HookAction
{
    public HookActionType Type;
    public FunctionRes[]? Fn;
    public FunctionRes[]? FnEnd;

    /// <summary>Whether the one pulled falls when it is let go over a hole.</summary>
    public bool Drop = true;
}

/// <summary>What a hook does with the entities that pass the filters.</summary>
public sealed class HookEntityAction
{
    public TargetFilterRes[]? Filter;
    public HookAction Action = new();
}

/// <summary>What a hook does with the obstacles on some layers.</summary>
public sealed class HookTerrainAction
{
    public PhysicsLayer Mask = PhysicsLayer.Block;
    public HookAction Action = new();
}

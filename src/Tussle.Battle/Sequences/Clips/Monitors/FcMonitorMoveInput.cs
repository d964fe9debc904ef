namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMonitorMoveInput"/>.</summary>
public sealed class FcMonitorMoveInputMeta
{
    /// <summary>The player is that of this entity's root owner.</summary>
    public FsParamIndex Target = FsParamIndex.Param0;

    public FsParamIndex StoreIndex = FsParamIndex.Param0;

    /// <summary>Keeps the last direction while the stick is released.</summary>
    public bool KeepVal = true;

    /// <summary>How often a computer steers; never, unless positive.</summary>
    public int AiItvlMs;

    /// <summary>The point that a computer aims from.</summary>
    public FsPosParam AiPos = new();

    // How an entity that is no player's unit looks for a target.
    public PhysicsLayer AiMask = PhysicsLayer.Unit;
    public CampCheckType AiCct = CampCheckType.EnemyCamp;
    public FsLengthParam AiRadius = new() { Len = 10 * FixedMath.One };
    public TargetFilterRes[] AiFilter = [];

    // The largest aiming error of the best computer, and of the worst.
    [Fixed] public long AiBiasMin;
    [Fixed] public long AiBiasMax = FixedMath.PiOver2;
}

/// <summary>Keeps a vector slot at the direction of a player's stick. For a computer, it points roughly at a target.</summary>
[FunctionClipDesc("Monitors", "Monitor move input")]
[ResMeta(typeof(FcMonitorMoveInputMeta))]
public sealed class FcMonitorMoveInput : FunctionClip<FcMonitorMoveInput, FcMonitorMoveInputMeta>
{
    private const int BestAiLevel = 10;

    private readonly Func<Entity, bool> _checkEntity;

    public FcMonitorMoveInput()
    {
        _checkEntity = CheckEntity;
    }

    private Entity? Monitored => Param.GetEntity(Meta.Target).GetOwnerEntity();

    protected internal override void OnUpdate(int timeMs)
    {
        if (Monitored is not { OwnerPlayer: { } player } entity)
        {
            return;
        }

        if (player.IsCtrling)
        {
            if (player.MoveDirection.NotZero() || !Meta.KeepVal)
            {
                Param.SetVector(Meta.StoreIndex, player.MoveDirection);
            }
        }
        else if (ReachesInterval(timeMs, Meta.AiItvlMs) && FindAiTarget(entity, player) is { } target)
        {
            AimAt(target, player.AiLvl);
        }
    }

    protected override void OnStart()
    {
        if (Monitored is { OwnerPlayer.MoveDirection: var input } entity)
        {
            Param.SetVector(Meta.StoreIndex, input.IsZero() && Meta.KeepVal ? entity.Transform2D.Direction : input);
        }
    }

    private Entity? FindAiTarget(Entity entity, BattlePlayer player)
    {
        if (entity.Unit is ComPlayerUnit unit)
        {
            return unit.AI is AiPlayerCommon ai ? ai.CurrentAttackTarget ?? ai.CurrentGameTarget : null;
        }

        var pos = Meta.AiPos.GetPos(Param);
        var radius = Meta.AiRadius.GetLength(Param);
        return Context.CollisionMgr.FindNearestInCircle(pos, radius, player.CampId, Meta.AiCct, (uint)Meta.AiMask, _checkEntity);
    }

    private bool CheckEntity(Entity ent) => TargetFilter.Check(Meta.AiFilter, Context, Monitored, ent);

    private void AimAt(Entity target, int aiLevel)
    {
        var way = target.Transform2D.Pos - Meta.AiPos.GetPos(Param);
        var maxError = FixedMath.FixLerp(Meta.AiBiasMin, Meta.AiBiasMax, (BestAiLevel - aiLevel) * FixedMath.One / BestAiLevel);
        Param.SetVector(Meta.StoreIndex, way.Rotated(Context.Random.NextLong(-maxError, maxError)).Normalized);
    }
}

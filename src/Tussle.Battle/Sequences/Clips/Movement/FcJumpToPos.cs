using static Tussle.Battle.Entities.EntityAbnormityType;

namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcJumpToPos"/>.</summary>
public sealed class FcJumpToPosMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public TransformType TransType = TransformType.Effect;
    public FsPosParam Pos = new();

    /// <summary>Lets an entity that lands over a hole fall in.</summary>
    public bool Drop = true;

    public bool AdjustDir = true;
}

/// <summary>Throws an entity to a position in an arc, over walls and holes and out of harm's way.</summary>
[FunctionClipDesc("Movement", "Jump to pos")]
[ResMeta(typeof(FcJumpToPosMeta))]
public sealed class FcJumpToPos : FunctionClip<FcJumpToPos, FcJumpToPosMeta>
{
    private const PhysicsLayer Terrain = PhysicsLayer.Block | PhysicsLayer.Hole | PhysicsLayer.Bush;

    private static readonly EntityAbnormityType[] AirborneFlags = [PauseMove, PauseAttack, PauseSkill, IgnoreDamage];

    private PoolObjectHandle<Entity> _target;
    private long _curSpeedY;

    protected internal override void OnUpdate(int timeMs)
    {
        var remainingMs = DurationMs - timeMs;
        if (remainingMs < 1 || _target.Value?.Transform2D is not { } transform)
        {
            return;
        }

        Fall(transform);

        // A duration that is no whole number of frames makes the last step overshoot.
        var way = Meta.Pos.GetPos(Param) - transform.Pos;
        var share = MsPerFrame * FixedMath.One / remainingMs;
        transform.ChangePosition(way.FixMul(share), Meta.TransType, Param.GetEntity(0));
        if (Meta.AdjustDir && way.NotZero())
        {
            transform.SetDirection(way.Normalized);
        }
    }

    protected override void OnStart()
    {
        // Gravity uses this up in half the duration.
        _curSpeedY = GameConfig.Instance.Gravity * Res.DurationMs / 2000;
        _target = Param.GetEntity(Meta.Ent);
        if (_target.Value is not { } target)
        {
            return;
        }

        foreach (var flag in AirborneFlags)
        {
            target.Abnormity.Add(flag);
        }

        target.Physics2D?.ModifyCategory(false, Terrain);
    }

    protected override void OnStop()
    {
        var target = _target.Value;
        _target = default;
        if (target is null)
        {
            return;
        }

        target.Transform2D.HeightPos = 0;
        foreach (var flag in AirborneFlags)
        {
            target.Abnormity.Remove(flag);
        }

        target.Physics2D?.RevertCategory(false, Terrain);
        if (Meta.Drop)
        {
            target.TerrainHandler?.ProcessDrop(Param.GetEntity(0), checkDepth: 1);
        }
    }

    private void Fall(ComTransform2D transform)
    {
        var seconds = Context.FrameSynchr.FixedSecondPerFrame();
        _curSpeedY -= GameConfig.Instance.Gravity.FixMul(seconds);
        if (_curSpeedY > 0 || transform.HeightPos > 0)
        {
            transform.HeightPos += _curSpeedY.FixMul(seconds);
        }
    }
}

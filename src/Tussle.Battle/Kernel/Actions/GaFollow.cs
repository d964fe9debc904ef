namespace Tussle.Battle.Kernel;

/// <summary>Who sticks to whom, for how long, and at what share of the target's height.</summary>
public sealed class GaFollowParam : GameActionParam
{
    public PoolObjectHandle<Entity> Source;
    public PoolObjectHandle<Entity> Target;
    public int TimeMs;
    public long Anchor;
}

/// <summary>Glues one entity to another for a time.</summary>
public sealed class GaFollow : GameAction<GaFollowParam>
{
    private int _curTimeMs;

    public override bool Update()
    {
        if (Param.Source.Value?.Transform2D is not { } follower || Param.Target.Value?.Transform2D is not { } target)
        {
            return false;
        }

        _curTimeMs += Context.FrameSynchr.MsPerFrame;
        if (_curTimeMs >= Param.TimeMs)
        {
            return false;
        }

        follower.SetPosition(target.Pos, TransformType.Effect);
        follower.HeightPos = target.HeightPos + target.Height.FixMul(Param.Anchor);
        return true;
    }

    protected override void OnStart() => _curTimeMs = 0;

    protected override void OnStop() => Param.Source.Value?.Transform2D.HeightPos = 0;
}

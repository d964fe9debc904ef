namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcDirBullet"/>.</summary>
public sealed class FcDirBulletMeta : BulletClipMeta
{
    public FsParamIndex OwnerIdx = FsParamIndex.Param0;

    /// <summary>Walks with the volleys.</summary>
    public FsDirParam TargetDir = new();

    /// <summary>The number of volleys.</summary>
    public FsIntParam Cnt = new() { Int = 1 };

    public FsParamIndex IgnoreIdx = FsParamIndex.Invalid;

    /// <summary>The bullets in each volley.</summary>
    public int Count = 1;

    /// <summary>Lets a volley hit each unit only once.</summary>
    public bool Group;

    /// <summary>How far ahead of the position a volley starts.</summary>
    public FsLengthParam Offset = new();

    // How far a volley's directions are spread, and its starting points.
    public FsRadParam Angle = new();
    public FsLengthParam Width = new();

    public FsLengthParam Height = new();

    /// <summary>Adds the height to the position's y, and fires along the ground.</summary>
    public bool RealHeight;
}

/// <summary>Fires volleys of bullets as fans, rings or rows.</summary>
[FunctionClipDesc("Bullets", "Dir bullet")]
[ResMeta(typeof(FcDirBulletMeta))]
public sealed class FcDirBullet : BulletClip<FcDirBullet, FcDirBulletMeta>
{
    protected override void OnTick()
    {
        if (Param.GetEntity(Meta.OwnerIdx) is not { } owner)
        {
            return;
        }

        var height = Meta.Height.GetLength(Param);
        var pos = Meta.Pos.GetPos(Param) + new Vector2d(0, Meta.RealHeight ? height : 0);
        var data = BulletDynamicData.CreateBulletData(Meta.AtkType, owner);
        data.IgnoreTarget = Param.GetEntity(Meta.IgnoreIdx)?.Unit;

        var volleys = Meta.Cnt.GetInt(Param);
        for (var volley = 0; volley < volleys; volley++)
        {
            data.Group = Meta.Group && Meta.Count > 1 ? BulletGroup.Alloc() : null;
            FireVolley(owner, data, pos, Meta.RealHeight ? 0 : height, volley);
            if (data.Group is { RefCnt: 0 } unused)
            {
                unused.Recycle();
            }
        }
    }

    private void FireVolley(Entity owner, BulletDynamicData data, Vector2d pos, long height, int volley)
    {
        var aim = Meta.TargetDir.GetAngle(Param, volley);
        var center = pos + Vector2d.CreateRotation(aim).FixMul(Meta.Offset.GetLength(Param));
        var halfGap = GetHalfGap(aim);
        var (first, step) = GetSpread();
        var turn = Vector2d.CreateRotation(step);

        // The direction is turned step by step, not made anew from each angle. Peers rely on that rounding.
        data.TargetDirAxis = Vector2d.CreateRotation(aim + first);
        for (var i = 0; i < Meta.Count; i++)
        {
            var start = center + halfGap * (2 * i + 1 - Meta.Count);
            Launch(BulletLauncher.Create(owner, Meta.ResId, start, height, aim + first + i * step), data, volley * Meta.Count + i);
            data.TargetDirAxis = data.TargetDirAxis.Rotated(turn);
        }
    }

    private Vector2d GetHalfGap(long aim)
    {
        var length = Meta.Count > 1 ? Meta.Width.GetLength(Param) / (Meta.Count - 1) / 2 : 0;
        return Vector2d.CreateRotation(aim + FixedMath.PiOver2).FixMul(length);
    }

    // A fan whose ends would come closer than its bullets do becomes an even ring.
    private (long First, long Step) GetSpread()
    {
        if (Meta.Count < 2)
        {
            return (0, 0);
        }

        var spread = Meta.Angle.GetRad(Param);
        var fanStep = spread / (Meta.Count - 1);
        var ringStep = FixedMath.TwoPi / Meta.Count;
        return spread + fanStep <= FixedMath.TwoPi ? (-(spread / 2), fanStep) : (ringStep / 2 - FixedMath.Pi, ringStep);
    }
}

namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaRelativeMove"/>.</summary>
public sealed class BaRelativeMoveMeta
{
    /// <summary>A negative speed leads away. With 0, <see cref="SpeedRatio"/> holds.</summary>
    [Fixed] public long Speed = FixedMath.One;

    /// <summary>A factor on the bearer's own speed.</summary>
    [Fixed] public long SpeedRatio;

    /// <summary>Keeps the bearer from walking meanwhile.</summary>
    public bool PauseMove;

    public string? Anim;

    /// <summary>Aims anew in every frame, instead of once at the start.</summary>
    public bool DynamicDir;
}

/// <summary>Drives the bearer towards the main source, or away from it.</summary>
[ResMeta(typeof(BaRelativeMoveMeta))]
public sealed class BaRelativeMove : BuffAction<BaRelativeMoveMeta>
{
    private Vector2d _moveDir;

    public override void OnStart()
    {
        if (Meta.PauseMove)
        {
            Owner.Abnormity.Add(EntityAbnormityType.PauseMove);
        }

        if (!string.IsNullOrEmpty(Meta.Anim))
        {
            Owner.Performer.PlayMainAnim(Meta.Anim, AnimMode.Loop);
        }

        _moveDir = GetDirectionToSource() ?? Vector2d.Zero;
    }

    public override void UpdateFrame()
    {
        var aim = Meta.DynamicDir ? GetDirectionToSource() : _moveDir;
        if (aim is not { } dir || !Owner.HasTransform || !Owner.Abnormity.CheckCanMove())
        {
            return;
        }

        var speed = Meta.Speed != 0 ? Meta.Speed : Owner.Attr.GetAttrValue(AttrType.MoveSpeed).FixMul(Meta.SpeedRatio);
        var step = speed * Buff.FrameSynchr.MsPerFrame / 1000;
        Owner.Transform2D.ChangePosition(dir.FixMul(step), TransformType.Effect);
        Owner.Transform2D.SetDirection(speed > 0 ? dir : -dir);
    }

    public override void OnStop()
    {
        if (Meta.PauseMove)
        {
            Owner.Abnormity.Remove(EntityAbnormityType.PauseMove);
        }

        if (!string.IsNullOrEmpty(Meta.Anim))
        {
            Owner.Performer.StopAnim(Meta.Anim);
        }
    }

    private Vector2d? GetDirectionToSource()
    {
        return MainSource?.Transform2D is { } source && Owner.HasTransform ? (source.Pos - Owner.Transform2D.Pos).Normalized : null;
    }
}

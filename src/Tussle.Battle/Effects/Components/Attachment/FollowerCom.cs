namespace Tussle.Battle.Effects;

/// <summary>How an entity sits on the one that it follows.</summary>
public class FollowerMeta
{
    public Vector2d PosOffset;

    /// <summary>Turns the offset with the followed entity, and takes its angle once, at the start.</summary>
    public bool Rotate;

    [Fixed] public long AngleOffset;

    /// <summary>How high up to sit, as a share of the followed entity's height.</summary>
    [Fixed] public long Anchor;

    /// <summary>Held on the followed entity.</summary>
    [ResId(typeof(BuffRes))] public uint BuffId;
}

/// <summary>Keeps its entity at an offset from another, through each of that one's moves and changes of height.</summary>
[RequireCom(typeof(ComTransform2D))]
public abstract class FollowerCom : ComBase
{
    private static readonly FollowerMeta DefaultMeta = new();

    private readonly Action<Vector2d, Vector2d, TransformType, object?> _onPosChange;
    private readonly Action<long> _onHeightChange;
    private readonly Action<Entity> _onDestroy;
    private FollowerMeta _meta = DefaultMeta;
    private PoolObjectHandle<Entity> _followed;

    protected FollowerCom()
    {
        _onPosChange = (pos, _, type, causer) => MoveTo(pos, type, causer);
        _onHeightChange = RaiseTo;
        _onDestroy = _ => OnFollowedDestroy();
    }

    protected Entity? Followed => _followed.Value;

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as FollowerMeta ?? DefaultMeta;
        _followed = default;
    }

    protected override void OnUninitialize()
    {
        Follow(null);
        _meta = DefaultMeta;
    }

    protected abstract void OnFollowedDestroy();

    protected void Follow(Entity? target)
    {
        if (target == Followed)
        {
            return;
        }

        Detach();

        // An entity that followed itself would run from its own offset without end.
        if (target is { HasTransform: true } && target != Entity)
        {
            Attach(target);
        }
    }

    private void Attach(Entity target)
    {
        var transform = target.Transform2D;
        _followed = target;
        MoveTo(transform.Pos, TransformType.Warp, causer: null);
        RaiseTo(transform.HeightPos);

        transform.PosChangeDelg += _onPosChange;
        transform.HeightPosChangeDelg += _onHeightChange;
        target.DestroyCallback += _onDestroy;

        if (_meta.Rotate)
        {
            Entity.Transform2D.Angle = _meta.AngleOffset + transform.Angle;
        }

        if (_meta.BuffId != 0)
        {
            target.Buff.AddBuff(_meta.BuffId, Entity.SkinId, Entity, 0);
        }
    }

    private void Detach()
    {
        if (Followed is not { } target)
        {
            return;
        }

        _followed = default;
        target.Transform2D?.PosChangeDelg -= _onPosChange;
        target.Transform2D?.HeightPosChangeDelg -= _onHeightChange;
        target.DestroyCallback -= _onDestroy;

        if (_meta.BuffId != 0)
        {
            target.Buff.RemoveBuff(_meta.BuffId, Entity);
        }
    }

    private void MoveTo(Vector2d pos, TransformType type, object? causer)
    {
        if (Followed is { } target)
        {
            var offset = _meta.Rotate ? _meta.PosOffset.Rotated(target.Transform2D.Angle) : _meta.PosOffset;
            Entity.Transform2D.SetPosition(pos + offset, type, causer);
        }
    }

    private void RaiseTo(long heightPos)
    {
        if (Followed is { } target)
        {
            Entity.Transform2D.HeightPos = heightPos + target.Transform2D.Height.FixMul(_meta.Anchor);
        }
    }
}

namespace Tussle.Battle.Modes;

/// <summary>
/// Keeps a flag on top of its carrier, or on the ground. Picking it up is the work of its <see
/// cref="ComCarryItem"/>.
/// </summary>
[ResMeta(typeof(ResMetaFlag))]
[RequireCom(typeof(ComTransform2D), typeof(ComPhysics2D))]
public sealed class ComFlag : ComBase, IFrameUpdator
{
    private ResMetaFlag _meta = null!;

    public void ChangeOwner(Entity? owner)
    {
        if (owner == Entity.DirectOwner)
        {
            return;
        }

        Entity.DirectOwner?.Buff.RemoveBuff(_meta.BuffId, Entity);
        Entity.DirectOwner = owner;

        if (owner is null)
        {
            Entity.MoveToOpenGround();
        }
        else
        {
            owner.Buff.AddBuff(_meta.BuffId, Entity.SkinId, Entity, 0);
        }
    }

    public void UpdateFrame()
    {
        if (Entity.DirectOwner is { } carrier)
        {
            Entity.PlaceOver(carrier);
        }
        else
        {
            Entity.Transform2D.HeightPos = 0;
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) =>
        _meta = resMeta as ResMetaFlag ?? new ResMetaFlag();

    protected override void OnUninitialize()
    {
        ChangeOwner(null);
        _meta = null!;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.GamePlay, this);

    protected override void OnDisable() => StopUpdating();
}

/// <summary>The settings of <see cref="ComFlag"/>.</summary>
public sealed class ResMetaFlag
{
    /// <summary>Held by the owner that <see cref="ComFlag.ChangeOwner"/> gives it.</summary>
    [ResId(typeof(BuffRes))] public uint BuffId;
}

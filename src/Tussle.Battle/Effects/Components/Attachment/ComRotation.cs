namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComRotation"/>.</summary>
public sealed class ResMetaRotation
{
    /// <summary>Radians per second.</summary>
    [Fixed] public long RotSpeed;
}

/// <summary>Turns its entity at a constant speed, while that is free to move.</summary>
[ResMeta(typeof(ResMetaRotation))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComRotation : ComBase, IFrameUpdator
{
    private long _rotSpeed;

    public void UpdateFrame()
    {
        if (Entity.Abnormity.CheckSelfCanMove())
        {
            Entity.Transform2D.Angle += _rotSpeed * FrameSynchr.MsPerFrame / 1000;
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _rotSpeed = (resMeta as ResMetaRotation)?.RotSpeed ?? 0;
    }

    protected override void OnUninitialize() => _rotSpeed = 0;

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Move, this);

    protected override void OnDisable() => StopUpdating();
}

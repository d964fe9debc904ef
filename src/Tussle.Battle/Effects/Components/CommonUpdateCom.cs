namespace Tussle.Battle.Effects;

/// <summary>A component that is stepped with the common updaters for as long as it is enabled.</summary>
public abstract class CommonUpdateCom : ComBase, IFrameUpdator
{
    public abstract void UpdateFrame();

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Common, this);

    protected override void OnDisable() => StopUpdating();
}

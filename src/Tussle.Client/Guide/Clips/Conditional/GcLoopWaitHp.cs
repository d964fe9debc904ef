namespace Tussle.Client.Guide;

public sealed class GcLoopWaitHpMeta
{
    public uint EntId;
    public bool Smaller = true;
    [Fixed] public long HpRatio = FixedMath.One;
    public GuideClipRes[] Clips = [];
}

/// <summary>Repeats its clips until a watched unit's hit points have crossed a share, testing after each pass.</summary>
[ResMeta(typeof(GcLoopWaitHpMeta))]
public sealed class GcLoopWaitHp : GuideClipRepeat<GcLoopWaitHpMeta>
{
    protected override bool Test(GcLoopWaitHpMeta settings) => GuideEntities.AnyHpCrosses(settings.EntId, settings.Smaller, settings.HpRatio, out _);

    protected override IEnumerable<GuideClipRes> Clips(GcLoopWaitHpMeta settings) => settings.Clips;
}

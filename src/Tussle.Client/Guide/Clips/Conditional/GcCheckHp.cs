/*
 * Branches once on hit points: GuideEntities compares the share at the start, and later changes do
 * not switch the list that is running.
 */
namespace Tussle.Client.Guide;

public sealed class GcCheckHpMeta
{
    public uint EntId;
    public bool Smaller = true;
    /// <summary>
    /// A fixed-point share, by default FixedMath.One, a share of 1.
    /// </summary>
    [Fixed] public long HpRatio = FixedMath.One;
    public GuideClipRes[] True = [];
    public GuideClipRes[] False = [];
}

/// <summary>Runs <c>True</c> when a watched unit's hit points have crossed a share, else <c>False</c>.</summary>
[ResMeta(typeof(GcCheckHpMeta))]
public sealed class GcCheckHp : GuideClipChoice<GcCheckHpMeta>
{
    protected override bool Test(GcCheckHpMeta settings) => GuideEntities.AnyHpCrosses(settings.EntId, settings.Smaller, settings.HpRatio, out _);

    protected override IEnumerable<GuideClipRes> TrueList(GcCheckHpMeta settings) => settings.True;

    protected override IEnumerable<GuideClipRes> FalseList(GcCheckHpMeta settings) => settings.False;
}

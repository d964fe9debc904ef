/*
 * Picks one of two clip lists by a condition, tested once at the start; the clip stops when the
 * chosen list has run to its end.
 */
namespace Tussle.Client.Guide;

public sealed class GcCheckConditionMeta
{
    public ConditionRes Cond = new();
    /// <summary>
    /// An empty list ends the clip within its start.
    /// </summary>
    public GuideClipRes[] True = [];
    public GuideClipRes[] False = [];
}

[ResMeta(typeof(GcCheckConditionMeta))]
public sealed class GcCheckCondition : GuideClipChoice<GcCheckConditionMeta>
{
    protected override bool Test(GcCheckConditionMeta settings) => Condition.DoCheck(settings.Cond);

    protected override IEnumerable<GuideClipRes> TrueList(GcCheckConditionMeta settings) => settings.True;

    protected override IEnumerable<GuideClipRes> FalseList(GcCheckConditionMeta settings) => settings.False;
}

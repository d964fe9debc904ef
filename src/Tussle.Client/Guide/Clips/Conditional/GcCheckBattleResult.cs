namespace Tussle.Client.Guide;

public sealed class GcCheckBattleResultMeta
{
    public GuideClipRes[]? Win;
    public GuideClipRes[]? Lose;
}

/// <summary>
/// Runs the <c>Win</c> list when a battle's winning camp is not the own one, and the <c>Lose</c> list when the own camp won or
/// there is no battle. The stored guides name the lists that way round, so that a defeat takes the <c>Win</c> list.
/// </summary>
[ResMeta(typeof(GcCheckBattleResultMeta))]
public sealed class GcCheckBattleResult : GuideClipChoice<GcCheckBattleResultMeta>
{
    protected override bool Test(GcCheckBattleResultMeta settings) =>
        GameStuff.GameContext is { } context && context.GetWinCamp() != GameStuff.HostCamp;

    protected override IEnumerable<GuideClipRes>? TrueList(GcCheckBattleResultMeta settings) => settings.Win;

    protected override IEnumerable<GuideClipRes>? FalseList(GcCheckBattleResultMeta settings) => settings.Lose;
}

namespace Tussle.Client.Guide;

public sealed class GcCheckBattleResultMeta
{
    public GuideClipRes[]? Win;
    public GuideClipRes[]? Lose;
}

/// <summary>Runs the <c>Win</c> list when the own camp won the battle, and the <c>Lose</c> list after a defeat, a draw or no battle.</summary>
[ResMeta(typeof(GcCheckBattleResultMeta))]
public sealed class GcCheckBattleResult : GuideClipChoice<GcCheckBattleResultMeta>
{
    protected override bool Test(GcCheckBattleResultMeta settings) =>
        GameStuff.GameContext is { } context && context.GetWinCamp() == GameStuff.HostCamp;

    protected override IEnumerable<GuideClipRes>? TrueList(GcCheckBattleResultMeta settings) => settings.Win;

    protected override IEnumerable<GuideClipRes>? FalseList(GcCheckBattleResultMeta settings) => settings.Lose;
}

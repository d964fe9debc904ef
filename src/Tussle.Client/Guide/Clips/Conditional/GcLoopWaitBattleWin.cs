namespace Tussle.Client.Guide;

public sealed class GcLoopWaitBattleWinMeta
{
    public GuideClipRes[] Clips = [];
}

/// <summary>Repeats its clips, as hints, until the battle has ended in a win of the own camp.</summary>
[ResMeta(typeof(GcLoopWaitBattleWinMeta))]
public sealed class GcLoopWaitBattleWin : GuideClipRepeat<GcLoopWaitBattleWinMeta>
{
    protected override bool Test(GcLoopWaitBattleWinMeta settings) =>
        GameStuff.GameContext is { Finished: true } context && context.GetWinCamp() == GameStuff.HostCamp;

    protected override IEnumerable<GuideClipRes> Clips(GcLoopWaitBattleWinMeta settings) => settings.Clips;
}

namespace Tussle.Client.Flow;

public sealed partial class FlowNavigator
{
    public void OpenSpecialActivity() => Pending.Call("UIHallSpcAct.Show()");

    public void SelectActivityEntry(int index) => Pending.Call("UIHallActivity.SkipTo(index), when UIHallActivity exists");

    public void SkipToFunction(FunctionTarget target, params object[] args)
    {
        eFunSkipType type = target switch
        {
            FunctionTarget.RankingMatch => eFunSkipType.RankingMatch,
            FunctionTarget.BattlePassport => eFunSkipType.BattlePassport,
            _ => eFunSkipType.NewPvp,
        };

        FunctionSkip.SkipTo(type, args.Length == 0 ? null : args);
    }
}

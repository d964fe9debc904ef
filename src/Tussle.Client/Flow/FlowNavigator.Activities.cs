/*
 * Answers the data layer's calls for activities and game functions by opening or moving the
 * lobby's windows.
 */
namespace Tussle.Client.Flow;

public sealed partial class FlowNavigator
{
    public void OpenSpecialActivity() => UIHallSpcAct.Show();

    public void SelectActivityEntry(int index)
    {
        if (UIHallActivity.HasInstance)
        {
            UIHallActivity.Instance.SkipTo(index);
        }
    }

    public void SkipToFunction(FunctionTarget target, params object[] args)
    {
        eFunSkipType type = target switch
        {
            FunctionTarget.RankingMatch => eFunSkipType.RankingMatch,
            FunctionTarget.BattlePassport => eFunSkipType.BattlePassport,
            _ => eFunSkipType.NewPvp,
        };

        // An empty argument list goes on as null, and a target without its own case above leads to
        // NewPvp.
        FunctionSkip.SkipTo(type, args.Length == 0 ? null : args);
    }
}

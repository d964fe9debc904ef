/*
 * Passes mall results and pass level-ups to their windows, and tells whether the pass screen
 * exists.
 */
using Tussle.Net.Framing;

namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public bool IsPassScreenOpen => UIHallBattlePassport.HasInstance;

    /// <summary>
    /// False without a mall; otherwise ShowResult decides.
    /// </summary>
    public bool ShowMallResult(eMallType mt, CSTcpMsg msg) => UIHallMall.HasInstance && UIHallMall.Instance.ShowResult(mt, msg);

    public void ShowPassLevelUp(uint preLv, uint curLv, IList<Award>? awds, bool bQuick, bool bBuyBP) =>
        UIPopupBPLvUp.ShowLvUp(preLv, curLv, awds, bQuick, bBuyBP);
}

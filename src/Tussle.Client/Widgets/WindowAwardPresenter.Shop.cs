using Tussle.Net.Framing;

namespace Tussle.Client.Widgets;

public sealed partial class WindowAwardPresenter
{
    public bool IsPassScreenOpen => UIHallBattlePassport.HasInstance;

    /// <summary>No page takes the answer until the mall is built, so the caller applies its awards.</summary>
    public bool ShowMallResult(eMallType mt, CSTcpMsg msg)
    {
        Pending.Call("UIHallMall.ShowResult(mt, msg), true when the current page took it");
        return false;
    }

    public void ShowPassLevelUp(uint preLv, uint curLv, IList<Award>? awds, bool bQuick, bool bBuyBP) =>
        UIPopupBPLvUp.ShowLvUp(preLv, curLv, awds, bQuick, bBuyBP);
}

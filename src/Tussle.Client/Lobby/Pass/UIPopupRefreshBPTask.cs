using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>Asks whether to swap one pass task for another at the day's refresh price, and asks the server to.</summary>
[ResourceConfig("UI/Hall/BattlePassport/UIPopupRefreshBPTask")]
public sealed partial class UIPopupRefreshBPTask : UIMenu<UIPopupRefreshBPTask>
{
    public Image ImgFee = null!;
    public Sprite SprGold = null!;
    public Sprite SprDiamond = null!;
    public Text TxtFee = null!;
    public Text TxtRemainTimes = null!;

    private Consume? _fee;
    private uint _taskId;

    public Consume? Fee => _fee;

    public static void ShowRefresh(uint taskId) => ShowPopup().ShowRefreshBPTask(taskId);

    /// <summary>The count of refreshes left is never lowered and reads the largest number; the template keeps it hidden.</summary>
    public void ShowRefreshBPTask(uint taskId)
    {
        _taskId = taskId;
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        TxtRemainTimes.Value = pass.RefreshCnt.ToString(CultureInfo.InvariantCulture);
        _fee = pass.RefreshFee;
        if (_fee is null)
        {
            return;
        }

        ImgFee.Sprite = _fee.Type == ITEMTYPE.Diamond ? SprDiamond : SprGold;
        ImgFee.SetNativeSize();
        TxtFee.Value = Kit.Figure(_fee.Para.Count > 0 ? _fee.Para[0] : 0);
    }

    public void OnClickRefresh()
    {
        if (_fee is not { } fee)
        {
            return;
        }

        PassPurchases.PayOrShowBalance(fee, () => BattlePassportMgr.Instance.ReqRefreshTask(_taskId));
        Close();
    }
}

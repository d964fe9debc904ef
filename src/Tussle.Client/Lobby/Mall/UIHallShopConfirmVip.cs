using System.Globalization;

using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// A VIP membership offer and the day it would start. Memberships are not sold through this panel: its button sends
/// nothing and only closes the popup.
/// </summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmVip")]
public sealed partial class UIHallShopConfirmVip : Component, ITemplateRoot
{
    public Text TxtVipLab = null!;
    public Text TxtVipTime = null!;

    private VipData? _vip;

    public VipData? Vip => _vip;

    /// <summary>A server date as year, month and day, each followed by its unit and nothing between.</summary>
    public static string DateText(DateTime date) =>
        date.Year.ToString(CultureInfo.InvariantCulture) + Localization.GetText("Year")
        + date.Month.ToString(CultureInfo.InvariantCulture) + Localization.GetText("Month")
        + date.Day.ToString(CultureInfo.InvariantCulture) + Localization.GetText("Day_1");

    public void Init(VipData? vd)
    {
        if (vd is null)
        {
            OnClose();
            return;
        }

        _vip = vd;
        TxtVipLab.Value = Localization.GetText("Shop_BC_Vip_Lab");

        // A running membership has no end date that could be told, so only a new one shows the day it starts.
        bool valid = SelfPlayerInfo.Instance.PlayerInfo.VipMemberInfo.IsValid;
        TxtVipTime.Node.SetActive(!valid);
        if (!valid)
        {
            SelfPlayerInfo self = SelfPlayerInfo.Instance;
            TxtVipTime.Value = Localization.GetText("Shop_BC_Vip_Time", DateText(self.GetSvrDateTime(self.GetSvrTime())));
        }
    }

    public void OnClickBuyVip() => OnClose();

    /// <summary>The answer to a membership purchase: its error, or the popup closes.</summary>
    public void OnBuyVipMember(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            UIPopupTips.ShowLocalized("NetworkRequestTimeOut");
        }
        else if (msg.Rsp.ErrCode != RESULT.Success)
        {
            UIPopupTips.Show(GameUtil.GetErrorCodeMsg(msg.Rsp.ErrCode));
        }
        else
        {
            OnClose();
        }
    }

    public void OnClose() => UIHallShopConfirm.Instance.Close();
}

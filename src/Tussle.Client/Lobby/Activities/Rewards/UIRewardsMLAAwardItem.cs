/*
 * Shows one calendar day and follows its data cell for as long as it is bound to it. SetContent
 * moves the StateChgDlg subscription from the old cell to the new one and fills in the award, day
 * and multiplier. Glow, check mark and colours are left to RefreshState, which the cell's delegate
 * also calls. Clear and OnDestroy end the subscription, so a reused or destroyed item no longer
 * reacts to its former cell.
 */
using System.Globalization;
using Tussle.Data.LoginAwards;

namespace Tussle.Client.Lobby.Activities;

/// <summary>One day of the month's login calendar: its award, a glow while it can be claimed and a mark once it is.</summary>
public sealed partial class UIRewardsMLAAwardItem : Component, ITemplateRoot
{
    public Text TxtDay = null!;
    public UIAwardItem AwdItem = null!;
    public ParticleSystem PS = null!;
    public Node ObjGot = null!;
    public Color ColNormal = Color.White;
    public Color ColGot = Color.Gray;
    public Node ObjTimes = null!;
    public Text TxtVip = null!;
    public Text TxtVipTimes = null!;

    private MonthLoginAwardDataCell? _data;

    public MonthLoginAwardDataCell? Data => _data;

    public void SetContent(MonthLoginAwardDataCell? data)
    {
        if (data is null)
        {
            Clear();
            return;
        }

        // A cell already shown needs no refill, since its state changes arrive through the
        // delegate. After Clear the field is null, so the same cell is bound again in full.
        if (data == _data)
        {
            return;
        }

        // Has to come before _data changes, because Unsubscribe detaches from whatever cell _data
        // holds.
        Unsubscribe();
        _data = data;
        data.StateChgDlg += RefreshState;
        AwdItem.Node.SetActive(true);
        if (data.Awd is { } award)
        {
            AwdItem.InitAward(award, OnClickAward, false);
        }

        TxtDay.Node.SetActive(true);
        TxtDay.Value = Localization.GetText("RMLA_1", data.Days);
        // False also when Base is null, which is why Base can be read without a check below.
        // VipLevel 2 with MultiplyNum 3 gives "V2" and the text key "RMAL_Times_3".
        bool multiplied = data.Base is { MultiplyNum: not 0 };
        ObjTimes.SetActive(multiplied);
        if (multiplied)
        {
            TxtVip.Value = "V" + data.Base!.VipLevel.ToString(CultureInfo.InvariantCulture);
            TxtVipTimes.Value = Localization.GetText("RMAL_Times_" + data.Base.MultiplyNum.ToString(CultureInfo.InvariantCulture));
        }

        RefreshState();
    }

    public void RefreshState()
    {
        if (_data is not { } day)
        {
            return;
        }

        bool claimable = day.State == eCLAwardState.CanGet;
        bool claimed = day.State == eCLAwardState.IsGot;
        PS.Node.SetActive(claimable);
        if (claimable)
        {
            PS.Restart();
        }

        ObjGot.SetActive(claimed);
        AwdItem.Icon.Color = claimed ? Color.Black : Color.White;
        AwdItem.CntTxt?.Color = claimed ? ColGot : ColNormal;
    }

    public void Clear()
    {
        TxtDay.Node.SetActive(false);
        PS.Node.SetActive(false);
        ObjGot.SetActive(false);
        AwdItem.Node.SetActive(false);
        ObjTimes.SetActive(false);
        Unsubscribe();
        _data = null;
    }

    public void OnClickAward(UIAwardItem item, Award awd)
    {
        if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, false);
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void Unsubscribe()
    {
        if (_data is not null)
        {
            _data.StateChgDlg -= RefreshState;
        }
    }
}

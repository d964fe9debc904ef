using System.Globalization;
using Tussle.Data.Activities;
using Tussle.Data.Vip;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Charge;

/// <summary>One VIP level: its benefits, the charge it needs, its awards and the button that claims them.</summary>
public sealed partial class UIAccumulativeChargeItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBgs = [];
    public Text TxtVipLv = null!;
    public Text DesItem = null!;
    public Text? TxtChargeValue;
    public UIAccumulativeAwardCellItem[] AwdItems = [];
    public Node[] Pos2 = [];
    public Node[] Pos3 = [];
    public Button BtnGet = null!;
    public Text TxtBtn = null!;

    private const int ThreeAwards = 3;
    private const int FourAwards = 4;

    /// <summary>The width of the grey Claim's bubble, about a card's, so that it keeps to the row of Claims beside it.</summary>
    private const float ClaimNoteWidth = CellWidth + 40;

    private readonly List<Text> _lines = [];
    private ActivityTaskData? _data;
    private ActivityData? _adData;

    public ActivityTaskData? Data => _data;

    /// <summary>The benefit lines beyond the first.</summary>
    public IReadOnlyList<Text> Lines => _lines;

    public void Init(ActivityData? ad, ActivityTaskData? atd)
    {
        if (ad is null || atd is null)
        {
            return;
        }

        if (atd == _data)
        {
            RefreshState();
            return;
        }

        _data = atd;
        _adData = ad;
        uint unit = Math.Max(1, atd.BaseData?.Unit ?? 1);
        uint charge = atd.TargetProg / unit;
        ShowBenefits(VipMemberInfo.GetVipCfgData(ad.Id, atd.ID), charge);
        TxtChargeValue?.Value = Kit.Figure(charge);
        ShowAwards(atd.BaseData?.Awards ?? []);
        RefreshState();
    }

    public void RefreshState()
    {
        BtnGet.Interactable = _data is { State: eActTaskState.CanGet };
        if (_data is { } task)
        {
            bool claimed = task.State == eActTaskState.IsGot;
            TxtBtn.Value = Localization.GetText(claimed ? "Common_Got" : "Common_Get");
            UIUtil.RefreshGetButton(BtnGet, TxtBtn, !claimed);
        }
    }

    public void OnClickGet()
    {
        if (_data is not { } task || _adData is null)
        {
            return;
        }

        switch (task.State)
        {
            case eActTaskState.CanGet:
                ActivityMgr.Instance.ReqGetAward(_adData.Id, task.ID, null);
                break;
            case eActTaskState.NotFinish:
                SayByTheClaim("AccumulativeCharge_4");
                break;
            default:
                SayByTheClaim("AccumulativeCharge_5");
                break;
        }
    }

    /// <summary>
    /// Why the grey Claim claims nothing is told in a bubble beside it, towards the middle of the strip: as a toast it lay on
    /// the window's line of what is left to top up and on its bar, and over the Claim it hid the very awards it spoke of.
    /// </summary>
    private void SayByTheClaim(string textKey)
    {
        Rect card = Node.RectTransform.WorldRect;
        Rect strip = RectMask.FindClip(Node) ?? card;
        eTipsPos side = card.Center.X > strip.Center.X ? eTipsPos.Left : eTipsPos.Right;
        UIPopupTips.ShowItem(BtnGet.Node, Localization.GetText(textKey), side, ClaimNoteWidth);
    }

    /// <summary>A level without a VIP row shows no level and no benefits.</summary>
    private void ShowBenefits(VipData? vip, uint charge)
    {
        _lines.ForEach(line => line.Node.DestroyNow());
        _lines.Clear();
        if (vip is null)
        {
            TxtVipLv.Value = "";
            DesItem.Value = "";
            return;
        }

        string level = vip.Level.ToString(CultureInfo.InvariantCulture);
        TxtVipLv.Value = "VIP " + level;
        DesItem.Value = Localization.GetCountText("VIP_Spc_1", charge, Kit.Figure(charge));
        if (vip.MoneyAccumulateCoefficient > 0)
        {
            AddLine(Localization.GetText("VIP_Spc_2", (vip.MoneyAccumulateCoefficient * 100).ToString("#0", CultureInfo.InvariantCulture) + "%"));
        }

        AddLine(Localization.GetText("VIP_Spc_3", "VIP" + level));
        AddLine(Localization.GetText("VIP_Spc_5"));
        if (vip.DefriendCount != 0)
        {
            AddLine(Localization.GetText("VIP_Spc_6", vip.DefriendCount.ToString(CultureInfo.InvariantCulture)));
        }

        if (vip.AddFollowCount != 0)
        {
            AddLine(Localization.GetText("VIP_Spc_7", vip.AddFollowCount.ToString(CultureInfo.InvariantCulture)));
        }
    }

    private void AddLine(string text)
    {
        Text line = DesItem.Spawn(DesItem.Node.Parent!);
        line.Node.LocalScale = Vector3.One;
        line.Value = text;
        _lines.Add(line);
    }

    private void ShowAwards(IList<Award> awards)
    {
        for (int j = 0; j < AwdItems.Length; j++)
        {
            bool shown = j < awards.Count;
            AwdItems[j].Node.SetActive(shown);
            if (shown)
            {
                AwdItems[j].Init(awards[j]);
            }
        }

        int layout = awards.Count switch
        {
            ThreeAwards => 0,
            FourAwards => 1,
            _ => -1,
        };
        if (layout >= 0 && AwdItems.Length >= ThreeAwards)
        {
            ImgBg.Sprite = SprBgs[layout];
            AwdItems[1].Node.LocalPosition = Pos2[layout].LocalPosition;
            AwdItems[2].Node.LocalPosition = Pos3[layout].LocalPosition;
        }

        ImgBg.SetNativeSize();
    }
}

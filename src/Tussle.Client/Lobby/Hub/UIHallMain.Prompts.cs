using Tussle.Data.Activities;
using Tussle.Data.Chat;
using Tussle.Data.Dans;
using Tussle.Data.Pass;
using static Tussle.Client.Widgets.Kit;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Hub;

/// <summary>The lobby's notes of what waits elsewhere: the shop's prompt, the charge bonus, the pass ring, events and chat.</summary>
public sealed partial class UIHallMain
{
    private const float SpcActInterval = 0.25f;
    private const float PassRingStart = 0.1f;
    private const float PassRingSpan = 0.8f;
    private const float PassRingSize = 22;

    /// <summary>
    /// How far the ring stands out beyond the pass button's right edge: its left side then lies over the icon's empty right
    /// band, beside the medal, and it stays nearer the pass than the next button.
    /// </summary>
    private const float PassRingOutset = 4;

    public Node ObjShopPrompt = null!;
    public Text TxtShopPrompt = null!;
    public Node ObjCFB = null!;
    public Image ImgCFB = null!;
    public Text TxtCFB = null!;
    public Sprite[] SprCFB = [];
    public Node ObjSpcAct = null!;
    public Node ObjReturn = null!;
    public Text TxtBPLv = null!;
    public Image? ImgBPPro;
    public Image ImgChatState = null!;
    public Sprite SprChatNo = null!;
    public Sprite SprChatHas = null!;

    /// <summary>The share of the pass ring: 0.1 at the start of a level, 0.9 just before the next, full at the top level.</summary>
    public static float PassRingFill(uint medals, uint needed, bool isTopLevel) =>
        isTopLevel ? 1 : ((float)medals / needed * PassRingSpan) + PassRingStart;

    public void RefreshCFB()
    {
        ShopMgr shop = ShopMgr.Instance;
        uint id = shop.CurChargeFBId;
        bool shows = id != 0 && shop.ChargeFBState != CHARGEACTIVITYSTATE.AlreadyGet;
        ObjCFB.SetActive(shows);
        if (!shows)
        {
            return;
        }

        TxtCFB.Value = Localization.GetText(id == 1 ? "Main_Btn_First" : "Main_Btn_Recharge");
        ImgCFB.Sprite = SprCFB[id < SprCFB.Length ? (int)id - 1 : 1];
    }

    public void RefreshShopPrompt()
    {
        ShopMgr.eShopPrompt kind = ShopMgr.Instance.GetShopPrompt(SPIntervalDays);
        TxtShopPrompt.Value = kind switch
        {
            ShopMgr.eShopPrompt.DanGift => DanGiftPrompt(),
            ShopMgr.eShopPrompt.GoldChest => Localization.GetText("Main_Shop_Prompt_GC"),
            ShopMgr.eShopPrompt.VP => Localization.GetText("Main_Shop_Prompt_VP"),
            _ => "",
        };
        ObjShopPrompt.SetActive(kind != ShopMgr.eShopPrompt.Null);
    }

    /// <summary>Shows the button of the newcomers' event while it runs, and looks again four times a second while it shows.</summary>
    public void RefreshSpcActState()
    {
        CancelCall(RefreshSpcActState);
        List<ActivityData> events = ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.SpcAct_2);
        bool shows = events.Count > 0 && (!events[0].IsExpired || events[0].IsValid);
        ObjSpcAct.SetActive(shows);
        if (shows)
        {
            CallLater(RefreshSpcActState, SpcActInterval);
        }
    }

    public void RefreshBPLv()
    {
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        TxtBPLv.Value = pass.CurLv.ToString();
        if (ImgBPPro is null)
        {
            return;
        }

        if (pass.IsMaxBPLv)
        {
            ImgBPPro.FillAmount = 1;
        }
        else if (pass.CurShowData is { UpgradeNeedMedal: > 0 } level)
        {
            ImgBPPro.FillAmount = PassRingFill(pass.CurMedalCnt, level.UpgradeNeedMedal, isTopLevel: false);
        }
    }

    private static string DanGiftPrompt()
    {
        uint? cup = ShopMgr.Instance.DanGiftData?.Cup;
        string? name = cup is { } level ? DanDataMgr.Instance.GetDataByLv(level)?.Name : null;
        return name is null ? "" : Localization.GetText("Main_Shop_Prompt_DG", name);
    }

    private static void OnClickCFB() => UIHallChargeFB.ShowPopup();

    private static void OnClickSpcAct() => UIHallSpcAct.Show();

    private static void OpenReturnCallBack() => UIHallReturnRewards.Show();

    private void RefreshChatState() => ImgChatState.Sprite = ChatMgr.Instance.GetPrivateNewMsgCount() != 0 ? SprChatHas : SprChatNo;

    private void SubscribePrompts()
    {
        ChatMgr.Instance.DataChangeDlg += RefreshChatState;
        ShopMgr.Instance.ChargeFBDlg += RefreshCFB;
        ShopMgr.Instance.DataChgDlg += RefreshShopPrompt;
        BattlePassportMgr.Instance.BPLvChgDlg += RefreshBPLv;
    }

    private void UnsubscribePrompts()
    {
        ChatMgr.Instance.DataChangeDlg -= RefreshChatState;
        ShopMgr.Instance.ChargeFBDlg -= RefreshCFB;
        ShopMgr.Instance.DataChgDlg -= RefreshShopPrompt;
        BattlePassportMgr.Instance.BPLvChgDlg -= RefreshBPLv;
    }

    private Node ShopPrompt() =>
        ObjShopPrompt = Row(TxtShopPrompt = Text("Text", TextSize.Tiny)).Named("ShopPrompt").On(Surface.Bubble)
            .Pad(new Padding(8, 8, 2, 2)).At(Alignment.UpperLeft, 104, -98).Ghostly().Hidden();

    /// <summary>
    /// The pass level in a ring that fills with the level's medals. It stands beside the medal at the icon's upper right, so
    /// that neither the medal nor the count on the left corner lies under it.
    /// </summary>
    private Node PassRing()
    {
        Image ring = Picture("UI/Controls/Ring").Named("Ring").Colored(Palette.Gold).Size(PassRingSize).At(Alignment.MiddleCenter);
        (ring.Type, ring.FillMethod, ring.FillOrigin) = (ImageType.Filled, FillMethod.Radial, FillOrigin.Top);
        ImgBPPro = ring;
        return Stack(
            Picture("UI/Controls/Shade").Size(PassRingSize).At(Alignment.MiddleCenter),
            Picture("UI/Controls/Ring").Named("Track").Colored(Palette.White).Faded(0.25f).Size(PassRingSize).At(Alignment.MiddleCenter),
            ring,
            TxtBPLv = Text("Lv", TextSize.Tiny).At(Alignment.MiddleCenter))
            .Named("PassLevel").Size(PassRingSize).At(Alignment.UpperRight, PassRingOutset, 2).Ghostly();
    }
}

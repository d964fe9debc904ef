using Tussle.Data.Activities;
using Tussle.Data.Guilds;
using Tussle.Data.Questionnaires;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    public Node ObjFB = null!;
    public Node ObjQue = null!;
    public Node ObjVip = null!;
    public Node ObjCorps = null!;
    public Node ObjMonthCard = null!;
    public Node Obj5v5 = null!;
    public Node LiveShowBtn = null!;
    public Node ObjSpecial = null!;

    /// <summary>Shown only while paying is open.</summary>
    public Node[] NoPayHideObjs = [];

    private const float QuestionnaireInterval = 0.1f;
    private const float MonthCardInterval = 0.25f;

    /// <summary>The days for which the shop's red dot stays quiet once the shop has been opened.</summary>
    private const int SPIntervalDays = 1;

    public static bool CheckQueState() => QuestionnaireDataMgr.Instance.HasQuestionnaire;

    public void CheckQuestionnaireState()
    {
        ObjQue.SetActive(CheckQueState());
        if (!ObjQue.ActiveSelf)
        {
            CancelCall(CheckQuestionnaireState);
        }
    }

    /// <summary>Where month cards are not on sale, the button shows only as long as the player's own lasts.</summary>
    public void RefreshMonthCard()
    {
        ObjMonthCard.SetActive(!GlobalConfig.Instance.TagShowMonthCard && Self.PlayerInfo.IsMonthCardUser);
        if (!ObjMonthCard.ActiveSelf)
        {
            CancelCall(RefreshMonthCard);
        }
    }

    public void IsShowLiveShow() => LiveShowBtn.SetActive(AppUtil.GetBuildChannelId() == "jp" && GlobalConfig.Instance.TagShowMirrativ);

    private static void OnClickPlayerInfo() => UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);

    private static void OnClickRoleInfo()
    {
        UIHallRoleInfo.ForgetRequestedRole();
        HallRoleInfoState.Enter();
    }

    private static void OnClickRune() => HallRuneState.Enter();

    private static void OnClickFriends() => HallFriendsState.Enter();

    private static void OnClickBag() => HallBagState.Enter();

    private static void OnClickRank() => HallRankState.Enter();

    private static void OnClickActive() => HallTaskState.Enter();

    private static void OnClickAchievement() => HallAchievementState.Enter();

    private static void OnClickBattlePassport() => HallBattlePassportState.Enter();

    private static void OnClickCorps()
    {
        if (CorpsManager.Instance.IsInCorps)
        {
            HallCorpsState.Enter();
        }
        else
        {
            UIHallCorpsSearch.ShowPopup();
        }
    }

    private void OnClickShop()
    {
        if (!UnlockManager.Instance.CheckUnlocked(UnlockFunction.Shop))
        {
            UIPopupTips.ShowLocalized("FuncitionLocked");
            return;
        }

        ObjShopPrompt.SetActive(false);
        ShopMgr shop = ShopMgr.Instance;
        ShopMgr.eShopPrompt kind = shop.GetShopPrompt(SPIntervalDays);
        shop.SetShopPrompt(kind);
        if (kind == ShopMgr.eShopPrompt.DanGift && shop.HasDanGiftCanBuy())
        {
            FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.Recommend, eMallRecommendType.CZ]);
            return;
        }

        HallMallState.Enter();
    }

    private static void OnClickDiamond() => FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);

    private static void OnClickEmail() => UIEmail.ShowPopup();

    private static void OnClickSetting() => UISettings.ShowPopup();

    private static void OnClickChat() => UIChat.Show(eChatClassType.World);

    private static void OnClickNotice() => UIHallActNotice.Show();

    private static void OnClickMonthCard() => UIHallMonthCard.ShowPopup();

    private static void OnClickVip() => UIHallAccumulativeCharge.ShowPopup();

    /// <summary>The featured skin's window.</summary>
    public static void OnClickSpecial()
    {
        if (!UIHallSpecial.HasInstance)
        {
            UIHallSpecial.CreateInstance();
        }
    }

    private static void OnClickRewards() => HallRewardsState.Enter();

    private static void LiveBtnCallBack() => UIHallLiveShow.ShowPopup();

    private void OnClickQuestionnaire()
    {
        UIQuestionnaire.ShowPopup();
        CancelCall(CheckQuestionnaireState);
        CallRepeating(CheckQuestionnaireState, QuestionnaireInterval, QuestionnaireInterval);
    }

    private void ShowOfferedFeatures()
    {
        Array.ForEach(NoPayHideObjs, node => node.SetActive(PayManager.PayOpened));
        ObjMonthCard.SetActive((PayManager.PayOpened && GlobalConfig.Instance.TagShowMonthCard) || Self.PlayerInfo.IsMonthCardUser);
        ObjFB.SetActive(true);
        ObjSpecial.SetActive(SkinDataMgr.Instance.CanShowSpcSkin);
        Obj5v5.SetActive(GlobalConfig.TagShow5v5);
        IsShowLiveShow();
        if (ReturnRewardsMgr.Instance.IsShowReturn(false))
        {
            ObjReturn.SetActive(true);
        }
    }

    private void RefreshFeatures()
    {
        RefreshTask();
        ObjCFB.SetActive(ShopMgr.Instance.CurChargeFBId != 0 && PayManager.PayOpened);
        if (ObjCFB.ActiveSelf)
        {
            RefreshCFB();
        }

        RefreshShopPrompt();
        ObjCorps.SetActive(CorpsManager.Instance.IsOpen);
        RefreshSpcActState();
        RefreshBPLv();

        if (!GlobalConfig.Instance.TagShowMonthCard && Self.PlayerInfo.IsMonthCardUser)
        {
            CallRepeating(RefreshMonthCard, 0, MonthCardInterval);
        }
    }
}

/*
 * Decides which of the lobby's feature buttons are on show and answers presses on them.
 * ShowOfferedFeatures, RefreshChargeAndShop and StartMonthCardWatch set the buttons from the
 * configuration, the pay state and the player's data. CheckQuestionnaireState, RefreshMonthCard
 * and RefreshSpecial are written to be called repeatedly, and each cancels its own repetition once
 * its button is hidden. Most click handlers just enter a hall state or open a popup; the shop and
 * the guild button first choose where to lead.
 */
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

    /// <summary>In the Guild button's place while guilds are not yet open.</summary>
    public Node ObjCorpsLocked = null!;

    public Text TxtCorpsOpenLevel = null!;
    public Node ObjMonthCard = null!;
    public Node Obj5v5 = null!;
    public Node LiveShowBtn = null!;
    public Node ObjSpecial = null!;

    /// <summary>Shown only while paying is open.</summary>
    public Node[] NoPayHideObjs = [];

    private const float QuestionnaireInterval = 0.1f;
    private const float MonthCardInterval = 0.25f;

    /// <summary>The days for which the shop's prompt stays quiet once the shop has been opened.</summary>
    public int SPIntervalDays = 1;

    public static bool CheckQueState() => QuestionnaireDataMgr.Instance.HasQuestionnaire;

    public void CheckQuestionnaireState()
    {
        ObjQue.SetActive(CheckQueState());
        // A hidden button needs no more checks. OnClickQuestionnaire starts them again.
        if (!ObjQue.ActiveSelf)
        {
            CancelCall(CheckQuestionnaireState);
        }
    }

    /// <summary>Where month cards are not on sale, the button shows only as long as the player's own lasts.</summary>
    public void RefreshMonthCard()
    {
        // Fit to run only while TagShowMonthCard is off, which StartMonthCardWatch makes sure of.
        // With the tag on, this would hide a button that ShowOfferedFeatures had put on show.
        ObjMonthCard.SetActive(!GlobalConfig.Instance.TagShowMonthCard && Self.PlayerInfo.IsMonthCardUser);
        if (!ObjMonthCard.ActiveSelf)
        {
            CancelCall(RefreshMonthCard);
        }
    }

    /// <summary>
    /// Needs both the build channel and the server-side switch; either one alone leaves the button
    /// hidden.
    /// </summary>
    public void IsShowLiveShow() => LiveShowBtn.SetActive(AppUtil.GetBuildChannelId() == "jp" && GlobalConfig.Instance.TagShowMirrativ);

    private static void OnClickPlayerInfo() => UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);

    private static void OnClickRoleInfo()
    {
        // Cleared before the state is entered, so that the role page does not open on a role asked
        // for earlier.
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

    /// <summary>
    /// A member goes straight to the guild screen. Anyone else gets the search popup, which enters
    /// the same state itself once an application is accepted.
    /// </summary>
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

    /// <summary>When guilds open is told beside the locked tile that was pressed, not in the screen's middle.</summary>
    private void OnClickCorpsLocked() =>
        UIPopupTips.ShowItem(
            ObjCorpsLocked, Localization.GetText("Corps_OpensAtLevel", CorpsManager.Instance.OpenLevel), eTipsPos.Right, UIPopupTips.BubbleWidth);

    private void OnClickShop()
    {
        if (!UnlockManager.Instance.CheckUnlocked(UnlockFunction.Shop))
        {
            UIPopupTips.ShowLocalized("FuncitionLocked");
            return;
        }

        ObjShopPrompt.SetActive(false);
        ShopMgr shop = ShopMgr.Instance;
        // The kind is read before SetShopPrompt is called and kept in a local, since the choice of
        // page below still depends on it.
        ShopMgr.eShopPrompt kind = shop.GetShopPrompt(SPIntervalDays);
        shop.SetShopPrompt(kind);
        // The gift's page is opened only while a gift can still be bought; with none left, the
        // press falls through to the ordinary mall.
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

    /// <summary>The lobby has one chat entry, and it always opens on the world channel.</summary>
    private static void OnClickChat(bool bWorld) => UIChat.Show(eChatClassType.World);

    private static void OnClickChatBar() => OnClickChat(bWorld: true);

    private static void OnClickNotice() => UIHallActNotice.Show();

    private static void OnClickMonthCard() => UIHallMonthCard.ShowPopup();

    private static void OnClickVip() => UIHallAccumulativeCharge.ShowPopup();

    private static void OnClickAC() => UIHallAccumulativeCharge.ShowPopup();

    private static void OnClickCL() => UIHallContinuedLogin.ShowPopup();

    // The gold counter and the world-chat ticker take clicks without answering them.
    private static void OnClickMoney()
    {
    }

    private static void OnClickWLA()
    {
    }

    /// <summary>Shows the featured skin's button while a skin is featured, and stops asking once it is not.</summary>
    public void RefreshSpecial()
    {
        ObjSpecial.SetActive(SkinDataMgr.Instance.CanShowSpcSkin);
        if (!ObjSpecial.ActiveSelf)
        {
            CancelCall(RefreshSpecial);
        }
    }

    /// <summary>The featured skin's window.</summary>
    public static void OnClickSpecial()
    {
        // A second press while the window exists does nothing, so it is not built twice.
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
        // Cancelling first keeps a second press from leaving two repetitions running. The checks
        // then go on every tenth of a second until no questionnaire is left, which hides the
        // button.
        CancelCall(CheckQuestionnaireState);
        CallRepeating(CheckQuestionnaireState, QuestionnaireInterval, QuestionnaireInterval);
    }

    private void ShowOfferedFeatures()
    {
        bool payOpened = PayManager.PayOpened;
        // Nodes in the array follow the pay state. The month card button, if it is among them,
        // gets two further rules, and the later one wins: it needs TagShowMonthCard as well, but a
        // player who holds a card sees it regardless. With paying closed, a holder still has the
        // button and others do not.
        foreach (Node node in NoPayHideObjs)
        {
            node.SetActive(payOpened);
            if (node == ObjMonthCard)
            {
                node.SetActive(payOpened && GlobalConfig.Instance.TagShowMonthCard);
                if (Self.PlayerInfo.IsMonthCardUser)
                {
                    node.SetActive(true);
                }
            }
        }

        ObjFB.SetActive(true);
        // This only ever shows the button; a false answer leaves it as it was.
        if (ReturnRewardsMgr.Instance.IsShowReturn(false))
        {
            ObjReturn.SetActive(true);
        }

        Obj5v5.SetActive(GlobalConfig.TagShow5v5);
        IsShowLiveShow();
    }

    private void RefreshChargeAndShop()
    {
        // An id of 0 hides the button even while paying is open, and RefreshCFB is then skipped.
        ObjCFB.SetActive(ShopMgr.Instance.CurChargeFBId != 0 && PayManager.PayOpened);
        if (ObjCFB.ActiveSelf)
        {
            RefreshCFB();
        }

        // Starts hidden; RefreshSpecial puts it back if a skin can be shown.
        ObjSpecial.SetActive(false);
        RefreshShopPrompt();
        // Both tiles are set from the same flag, so exactly one of the two occupies the place.
        ObjCorps.SetActive(CorpsManager.Instance.IsOpen);
        ObjCorpsLocked.SetActive(!CorpsManager.Instance.IsOpen);
        TxtCorpsOpenLevel.Value = Localization.GetText("Main_Guild_OpensAt", CorpsManager.Instance.OpenLevel);
    }

    private void StartMonthCardWatch()
    {
        // Watching is needed only where the button depends on the player's own card, which can run
        // out while the lobby is open. The first check comes without delay, and RefreshMonthCard
        // ends the repetition.
        if (!GlobalConfig.Instance.TagShowMonthCard && Self.PlayerInfo.IsMonthCardUser)
        {
            CallRepeating(RefreshMonthCard, 0, MonthCardInterval);
        }
    }
}

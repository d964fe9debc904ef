using System.Runtime;
using Tussle.Data.Activities;
using Tussle.Data.Notices;

namespace Tussle.Client.Flow;

/// <summary>The lobby's main screen, and the popups that greet a player there one after another.</summary>
public sealed class HallMainState : HallState<HallMainState>
{
    /// <summary>How long the news board holds back presses once it has come up by itself.</summary>
    private const float BoardArrivalSeconds = 0.4f;

    private const string BoardArrivalLock = "NewsBoardArrival";

    private Coroutine? _popupRoutine;
    private Coroutine? _drawnRoutine;

    /// <summary>The next entry shows no popups; set by the tutorial.</summary>
    public bool DontShowPopups { get; set; }

    public static bool IsShowOther()
    {
        return UIHallChat.HasInstance || UIPopupManager.Instance.HasPopup;
    }

    public override void OnEnterState(object? arg)
    {
        Scheduler.Instance.AddLoopTask(OnUpdate);

        // Started before the main window shows: showing it may begin a guide, which then puts the popups away.
        if (DontShowPopups)
        {
            DontShowPopups = false;
        }
        else if (!Self.Offline)
        {
            Scheduler.Instance.StartCoroutine(ShowPopups(Clock.RealTime), ref _popupRoutine);
        }

        UIHallMain.IsVisable = true;
        Log.Info("The lobby is shown.");
        Scheduler.Instance.StartCoroutine(ReportDrawn(), ref _drawnRoutine);
    }

    public override void OnLeaveState()
    {
        Scheduler.Instance.RemoveTask(OnUpdate);
        Scheduler.Instance.StopCoroutine(ref _popupRoutine);
        Scheduler.Instance.StopCoroutine(ref _drawnRoutine);
        UIHallMain.IsVisable = false;
        UIHallPlayerInfo.IsVisable = false;
        DestroyPopups();
    }

    public override void PreLoadRes()
    {
        UIHallMain.PreLoadRes(async: true);
        UIHallActNotice.PreLoadRes(async: true);
        UIRewards.PreLoadRes(async: true);
        UIRewardsMLA.PreLoadRes(async: true);
        UIHallBg.PreLoadRes(async: true);
    }

    public override void DestroyRes()
    {
        UIHallMain.DestroyInstance();
        UIHallPlayerInfo.DestroyInstance();
    }

    /// <summary>Leaves a bare main screen, as the tutorial needs it.</summary>
    public void ClosePopups()
    {
        Scheduler.Instance.StopCoroutine(ref _popupRoutine);
        UIPopupAward.IsVisable = false;
        UINotice.IsVisable = false;
        UIPopupRune.IsVisable = false;
        UIHallActNotice.IsVisable = false;
        UIHallSpecial.IsVisable = false;
        UIRewards.IsVisable = false;
    }

    private static void DestroyPopups()
    {
        UIQuestionnaire.DestroyInstance();
        UIChat.DestroyInstance();
        UIEmail.DestroyInstance();
        UIPopupEmail.DestroyInstance();
        UISettings.DestroyInstance();
        UIModifyUserName.DestroyInstance();
        UIChangePortrait.DestroyInstance();
        UIHallSpecial.DestroyInstance();
        UIHallActNotice.DestroyInstance();
        UIHallSpcAct.DestroyInstance();
        UIHallMall.DestroyInstance();
        UIRewards.DestroyInstance();
        UIFindPlayer.DestroyInstance();
        UIPopupChest.DestroyInstance();
        UIPopupChestAward.DestroyInstance();
        UIPopupAward.TakeDown();
        UIHallShopConfirm.DestroyInstance();
        UIPopupToken.DestroyInstance();
        UIShare.DestroyInstance();
        UIPopupDialog.DestroyInstance();
        UIHallCorpsSearch.DestroyInstance();
        UIPopupNewRoleSkin.DestroyInstance();
        UIHallReturnRewards.DestroyInstance();
        UIRankNewSeason.DestroyInstance();
        UIHallEvaluate.DestroyInstance();
        UIHallLiveShow.DestroyInstance();
    }

    /// <summary>Tells the log once the lobby's first frame is drawn, and what compiling the game's code has cost until then.</summary>
    private static IEnumerator ReportDrawn()
    {
        yield return Wait.EndOfFrame;
        Log.Info("The lobby is drawn.");
        RasterCache.EndStart();
        Log.Info($"Code compiled so far: {JitInfo.GetCompiledMethodCount()} methods in {JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms, "
            + $"{JitInfo.GetCompiledMethodCount(currentThread: true)} of them in {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms "
            + "while the game waited.");
    }

    private static IEnumerator ShowPopups(float lobbyShownAt)
    {
        yield return null;
        yield return null;

        // A game that goes back into a running battle covers the lobby until the battle takes over: the greetings wait for
        // the lobby to show, after the battle, rather than flash by and be spent.
        yield return Wait.Until(() => !UIHallLoading.HasInstance);

        if (UnfinishedBattle.IsLeftFor(Self.UserId))
        {
            // The message box is one window: opening it over a damaged file's box would put that box's words away unread.
            yield return Wait.Until(() => !UIPopupDialog.IsVisable);
            UIPopupDialog.Open1(Localization.GetText("Prompt"), UnfinishedBattle.TakeFor(Self.UserId)!.Message);
            yield return Wait.Until(() => !UIPopupDialog.IsVisable);
        }

        if (Self.ToEvalRankSeason != 0)
        {
            UIRankSeasonEval.DoEval();
            yield return Wait.Until(() => !UIRankSeasonEval.HasInstance && !UIRankNewSeason.HasInstance);
        }

        if (UIHallEvaluate.TryShowPopup() && UIHallEvaluate.HasInstance)
        {
            yield return Wait.Until(() => !UIHallEvaluate.HasInstance);
        }

        if (!UIHallReturnRewards.isShowed && ReturnRewardsMgr.Instance.IsShowReturn(true))
        {
            UIHallReturnRewards.isShowed = true;
            UIHallReturnRewards.Show();
            yield return Wait.Until(() => !UIHallReturnRewards.HasInstance);
        }

        if (!UIPopupNewRoleSkin.LoginShowed)
        {
            UIPopupNewRoleSkin.LoginShowed = true;
            if (ShopMgr.Instance.GetNewRoleSkinGiftData() is { } offer)
            {
                UIPopupNewRoleSkin.Show(offer);
                yield return Wait.Until(() => !UIPopupNewRoleSkin.HasInstance);
            }
        }

        NoticeManager notices = NoticeManager.Instance;
        if (notices.HasNotice && !notices.EverShowNotice)
        {
            notices.EverShowNotice = true;

            // The board comes up over most of the lobby, while the player may be reaching for a button beneath it: a press in
            // its first moment was meant for the lobby, and would open whatever tile of the board stands there.
            // Under load, building and drawing the board can outlast that moment, so it counts from the board's first frame.
            // For as long as it holds presses back the board is seen coming in, so that no press on a board that looks
            // whole goes unanswered.
            UIHallActNotice.Show();
            float boardShownAt = Clock.RealTime;
            Log.Info("The news board is shown.");
            CanvasGroup arrival = UIHallActNotice.Instance.Node.GetOrAddComponent<CanvasGroup>();
            arrival.Alpha = 0;
            UIScreenLock.Add(BoardArrivalLock, BoardArrivalSeconds, bShow: false);
            yield return Wait.EndOfFrame;
            UIScreenLock.Add(BoardArrivalLock, BoardArrivalSeconds, bShow: false);
            yield return FadeInWhileHeld(arrival);
            Log.Info($"The news board takes presses {Clock.RealTime - lobbyShownAt:0.00} s after the lobby was shown; "
                + $"it came up {boardShownAt - lobbyShownAt:0.00} s after the lobby.");
        }

        yield return Wait.Until(() => !IsShowOther());
    }

    /// <summary>
    /// Draws the board more opaque as its moment of held-back presses runs out, by the lock's own clock, and whole only once
    /// the board takes presses.
    /// </summary>
    private static IEnumerator FadeInWhileHeld(CanvasGroup arrival)
    {
        float heldFrom = Clock.RealTime;
        while (arrival.IsAlive() && UIScreenLock.Check(BoardArrivalLock))
        {
            arrival.Alpha = Math.Clamp((Clock.RealTime - heldFrom) / BoardArrivalSeconds, 0, 1);
            yield return null;
        }

        if (arrival.IsAlive())
        {
            arrival.Alpha = 1;
        }
    }

    private void OnUpdate()
    {
        if (LevelUpAwardCache.Instance.HasAward)
        {
            LevelUpAwardCache.Instance.ShowAll();
        }

        if (Team.IsValid)
        {
            Team.EnterHallModeState();
        }
    }
}

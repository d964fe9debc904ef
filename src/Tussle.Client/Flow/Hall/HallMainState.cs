using System.Runtime;
using Tussle.Data.Activities;
using Tussle.Data.Notices;

namespace Tussle.Client.Flow;

/// <summary>The lobby's main screen, and the popups that greet a player there one after another.</summary>
public sealed class HallMainState : HallState<HallMainState>
{
    /// <summary>How long the news board holds back presses once it has come up by itself.</summary>
    private const float BoardArrivalSeconds = 0.4f;

    private Coroutine? _popupRoutine;
    private Coroutine? _drawnRoutine;
    private Coroutine? _battleNoticeRoutine;

    /// <summary>Whether the news board is still coming in, letting presses through to the lobby.</summary>
    private bool _boardArriving;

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
            TellOfUnfinishedBattleAlone();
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
        Scheduler.Instance.StopCoroutine(ref _battleNoticeRoutine);

        // A press that reached a lobby button as the board came in leaves the lobby before the board was seen whole.
        if (_boardArriving)
        {
            GiveWayToTheLobby();
        }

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
        TellOfUnfinishedBattleAlone();
        _boardArriving = false;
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

    /// <summary>
    /// A guide's step that puts the greetings away until the next return to the lobby, which may be a minute away, leaves the
    /// box of a battle that ended with the game: it is no greeting but what became of the player's last battle. A step that
    /// begins under the box waits aside until it is answered.
    /// </summary>
    private void TellOfUnfinishedBattleAlone()
    {
        if (!Self.Offline && UnfinishedBattle.IsLeftFor(Self.UserId))
        {
            Scheduler.Instance.StartCoroutine(TellOfUnfinishedBattle(), ref _battleNoticeRoutine);
        }
    }

    private static IEnumerator TellOfUnfinishedBattle()
    {
        // A game that goes back into a running battle covers the lobby until the battle takes over.
        yield return Wait.Until(() => !UIHallLoading.HasInstance);
        if (!UnfinishedBattle.IsLeftFor(Self.UserId))
        {
            yield break;
        }

        // The message box is one window: opening it over a damaged file's box would put that box's words away unread.
        yield return Wait.Until(() => !UIPopupDialog.IsVisable);
        if (UnfinishedBattle.TakeFor(Self.UserId) is { } battle)
        {
            UIPopupDialog.Open1(Localization.GetText("Prompt"), battle.Message);
            yield return Wait.Until(() => !UIPopupDialog.IsVisable);
        }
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

    private IEnumerator ShowPopups(float lobbyShownAt)
    {
        yield return null;
        yield return null;

        // A game that goes back into a running battle covers the lobby until the battle takes over: the greetings wait for
        // the lobby to show, after the battle, rather than flash by and be spent.
        yield return Wait.Until(() => !UIHallLoading.HasInstance);

        yield return TellOfUnfinishedBattle();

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

        // A window that the player opened in the lobby's first moments is left to be used: the board comes up once it is
        // closed, not over it. Without one, the board comes up in this very frame.
        if (IsShowOther())
        {
            yield return Wait.Until(() => !IsShowOther());
        }

        NoticeManager notices = NoticeManager.Instance;
        if (notices.HasNotice && !notices.EverShowNotice)
        {
            notices.EverShowNotice = true;
            UIHallActNotice.Show();
            float boardShownAt = Clock.RealTime;
            Log.Info("The news board is shown.");
            yield return Wait.EndOfFrame;
            yield return LetPressesThroughWhileArriving();
            if (!UIHallActNotice.IsVisable)
            {
                Log.Info("A press meant for the lobby came as the news board came up; the board gives way until the next return to the lobby.");
            }
            else
            {
                Log.Info($"The news board takes presses {Clock.RealTime - lobbyShownAt:0.00} s after the lobby was shown; "
                    + $"it came up {boardShownAt - lobbyShownAt:0.00} s after the lobby.");
            }
        }

        yield return Wait.Until(() => !IsShowOther());
    }

    /// <summary>
    /// The board comes up by itself over most of the lobby, while the player may be reaching for a button beneath it. For a
    /// moment from its first frame (under load, building and drawing it can take longer than that moment) it is seen coming
    /// in and lets presses through to the lobby; a press made then was meant for the lobby, so it reaches the button aimed at
    /// and the board gives way, to greet the player on the next return to the lobby. Once whole, the board takes presses.
    /// </summary>
    private IEnumerator LetPressesThroughWhileArriving()
    {
        CanvasGroup arrival = UIHallActNotice.Instance.Node.GetOrAddComponent<CanvasGroup>();
        arrival.BlocksRaycasts = false;
        _boardArriving = true;
        arrival.Alpha = 0;
        float heldFrom = Clock.RealTime;

        // The presses of the frame that brought the board up were made before it was there, such as the one that closed the
        // box before it: they leave the board standing. One still held would be let go over the board, so it presses nothing.
        bool endedPressHeld = EndPressesMadeThisFrame();
        yield return null;
        while (arrival.IsAlive() && Clock.RealTime - heldFrom < BoardArrivalSeconds)
        {
            endedPressHeld &= Mouse.AnyHeld || Touchscreen.Count > 0;
            if ((InputSystem.AnyKeyOrTouch && !endedPressHeld) || APointerWentDown())
            {
                GiveWayToTheLobby();
                yield break;
            }

            arrival.Alpha = Math.Clamp((Clock.RealTime - heldFrom) / BoardArrivalSeconds, 0, 1);
            yield return null;
        }

        _boardArriving = false;
        if (arrival.IsAlive())
        {
            arrival.Alpha = 1;
            arrival.BlocksRaycasts = true;
        }
    }

    /// <summary>Ends without a click the presses that went down in this frame and are still held; tells whether there were any.</summary>
    private static bool EndPressesMadeThisFrame()
    {
        bool ended = false;
        foreach (PointerInput input in InputSystem.PointerInputs)
        {
            if (input.Action == PointerAction.Down)
            {
                EventSystem.EndPress(input.PointerId);
                ended = true;
            }
        }

        return ended;
    }

    private static bool APointerWentDown()
    {
        foreach (PointerInput input in InputSystem.PointerInputs)
        {
            if (input.Action == PointerAction.Down)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The board was not yet seen whole, so it counts as not shown in this login. It is closed rather than hidden, so that the
    /// lobby's own button for it, if that was the button pressed, opens a fresh board, whole and taking presses.
    /// </summary>
    private void GiveWayToTheLobby()
    {
        _boardArriving = false;
        if (UIHallActNotice.HasInstance)
        {
            UIHallActNotice.Instance.Close();
        }

        NoticeManager.Instance.EverShowNotice = false;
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

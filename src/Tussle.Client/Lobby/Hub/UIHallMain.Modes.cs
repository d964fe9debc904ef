/*
 * Keeps the mode buttons' locks and opening hours up to date and sends their clicks on to the
 * matching states. RefreshModes sets the starting view from UnlockManager and starts repeated
 * refreshes, which compare the schedules with the server's time and rewrite the notes;
 * OnFunctionUnlock starts those of a timed mode that opens later. The nodes come from ModeButtons,
 * so the layout must exist first.
 */
namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    public Node ObjCRLock = null!;
    public UILock CRLock = null!;

    public Node ObjBRBase = null!;
    public Node ObjBRLock = null!;
    public UILock BRLock = null!;
    public Node ObjBRStop = null!;
    public Text TxtBRTime = null!;
    public Text TxtBRNextTime = null!;

    public Node ObjPveBase = null!;
    public Node ObjPveLock = null!;
    public UILock PveLock = null!;
    public Node ObjPveStop = null!;
    public Text TxtPveTime = null!;
    public Text TxtPveNextTime = null!;

    public Node ObjNewPvpTime = null!;
    public Text TxtNewPvpRankTime = null!;

    private const uint SecondsPerDay = 24 * SecondsPerHour;
    private const float ScheduleDelay = 0.01f;
    /// <summary>
    /// Four refreshes a second, so a note turns from closing to opening time soon after the hour
    /// has passed.
    /// </summary>
    private const float ScheduleInterval = 0.25f;

    /// <summary>The time that is left while open, else none.</summary>
    public static TimeSpan CalculateOpenDate(out bool bOpen, TimeSpan start, TimeSpan end)
    {
        OpenHours hours = new(start, end);
        TimeSpan now = Self.GetSvrTimeOfDay();
        bOpen = hours.IsOpen(now);
        // While closed the result is zero, not the wait; SecondsToChange works that out
        // separately.
        return TimeSpan.FromSeconds(bOpen ? hours.SecondsToChange(now) : 0);
    }

    public void RefreshBRState() => ShowHours(Self.EscapeStart, Self.EscapeEnd, ObjBRBase, TxtBRTime, ObjBRStop, TxtBRNextTime);

    public void RefreshPVEState() => ShowHours(Self.PveStart, Self.PveEnd, ObjPveBase, TxtPveTime, ObjPveStop, TxtPveNextTime);

    public void RefreshNewPvpState()
    {
        // The note stays hidden until the ranking's start date. The repeated call goes on
        // meanwhile, so the note appears by itself once the date is reached.
        ObjNewPvpTime.SetActive(ResManager.Instance.DateRankStartTime <= Self.GetSvrDateTime());
        if (ObjNewPvpTime.ActiveSelf)
        {
            string time = Util.HoursAndMinutesLeft(SecondsToChange(Self.MMRStartDate, Self.MMREndDate, out bool isOpen));
            TxtNewPvpRankTime.Value = Format(isOpen ? "Main_NP_EndOfTime" : "Main_NP_StartOfTime", time);
        }
    }

    private static void OnQuickStart()
    {
        // While a match is already being sought, a press only shows a tip and sends no second
        // request.
        if (Self.MatchingInfo.IsMathcing)
        {
            UIPopupTips.ShowLocalized("PvpMatching");
        }
        else
        {
            HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        }
    }

    private static void OnTeamMatch() => DoTeamMatch();

    private static void DoTeamMatch() => HallTeamMatchState.TryEnter(true);

    private static void OnCustomMatch() => DoCustomMatch();

    private static void DoCustomMatch() => HallCustomRoomState.TryEnter(true);

    private static void OnClickEntertainMode() => HallEscapeMatchState.TryEnter(true);

    private static void OnClickPVE() => HallPveMatchState.TryEnter(true);

    private static void OnClickRankingMatch() => HallRankingMatchState.TryEnter(true);

    private static void OnClickNewPvp() => HallNewPvpMatchState.TryEnter(true);

    /// <summary>
    /// Only the time of day of both dates counts, so the hours repeat daily. The remainder keeps
    /// the wait under a day: 86400 seconds would become 0.
    /// </summary>
    private static uint SecondsToChange(DateTime start, DateTime end, out bool isOpen)
    {
        TimeSpan left = CalculateOpenDate(out isOpen, start.TimeOfDay, end.TimeOfDay);
        return isOpen
            ? (uint)left.TotalSeconds
            : new OpenHours(start.TimeOfDay, end.TimeOfDay).SecondsToChange(Self.GetSvrTimeOfDay()) % SecondsPerDay;
    }

    /// <summary>
    /// Shows one of the two notes and writes only that one; the hidden one keeps its old text until
    /// the mode opens or closes.
    /// </summary>
    private static void ShowHours(DateTime start, DateTime end, Node open, Text timeLeft, Node closed, Text timeToWait)
    {
        string time = Util.TimeToString(SecondsToChange(start, end, out bool isOpen), 2, true);
        open.SetActive(isOpen);
        closed.SetActive(!isOpen);
        (isOpen ? timeLeft : timeToWait).Value = Format(isOpen ? "Main_EndOfTime" : "Main_StartOfTime", time);
    }

    private void RefreshModes()
    {
        ObjCRLock.SetActive(!UnlockManager.Instance.CheckUnlocked(UnlockFunction.TeamMatch));
        RefreshTimedMode(UnlockFunction.SurvivalMode, ObjBRBase, ObjBRLock, ObjBRStop, RefreshBRState);
        RefreshTimedMode(UnlockFunction.PveMode, ObjPveBase, ObjPveLock, ObjPveStop, RefreshPVEState);
        // Started without an unlock check, unlike the two timed modes above.
        CallRepeating(RefreshNewPvpState, ScheduleDelay, ScheduleInterval);
    }

    private void RefreshTimedMode(UnlockFunction function, Node open, Node locked, Node closed, Action refresh)
    {
        bool isUnlocked = UnlockManager.Instance.CheckUnlocked(function);
        open.SetActive(isUnlocked);
        locked.SetActive(!isUnlocked);
        // Both notes are switched on for a moment; the first refresh, 0.01 seconds later, hides
        // the one that does not apply. For a locked mode both stay off and no refresh is started
        // that could show them.
        closed.SetActive(isUnlocked);
        if (isUnlocked)
        {
            CallRepeating(refresh, ScheduleDelay, ScheduleInterval);
        }
    }

    /// <summary>
    /// Compares with the function stored in each lock, so LockOver's argument decides which unlock
    /// a button answers to. A timed mode had no refresh running while locked, so its schedule
    /// starts here, without delay.
    /// </summary>
    private void OnFunctionUnlock(UnlockFunction ft)
    {
        if (ft == CRLock.LockFunc)
        {
            ObjCRLock.SetActive(!UnlockManager.Instance.CheckUnlocked(ft));
        }

        if (ft == BRLock.LockFunc)
        {
            CallRepeating(RefreshBRState, 0, ScheduleInterval);
        }

        if (ft == PveLock.LockFunc)
        {
            CallRepeating(RefreshPVEState, 0, ScheduleInterval);
        }
    }
}

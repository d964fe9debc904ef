namespace Tussle.Client.Flow;

/// <summary>The result and award screens of the last battle.</summary>
public sealed class HallEvalState : HallState<HallEvalState>
{
    // Long enough to be read while the awards come in.
    private const float RoomWaitsSeconds = 4;

    private Coroutine? _evalRoutine;
    private IUIMenu? _currentWindow;

    /// <summary>The player joined a room while the results were shown, and sits in it: every way out leads there.</summary>
    private bool _roomJoined;

    /// <summary>The settlement that is showing or waiting to be shown.</summary>
    public BattleEvalData? EvalData
    {
        get;
        set
        {
            field = value;
            value?.Compute();
        }
    }

    public override bool CanGoBack => false;

    private static IWaitable NoPopup => Wait.Until(() => !UIPopupManager.Instance.HasPopup);

    public override void OnEnterState(object? arg)
    {
        // The result and award pages cover the lobby's backdrop with a sky of their own.
        UIHallBg.Instance.ShowScenery(false);
        HallState.PlayBgm(false);
        _roomJoined = false;
        Scheduler.Instance.StartCoroutine(Evaluate(), ref _evalRoutine);
    }

    public override void OnLeaveState()
    {
        HallState.PlayBgm(true);
        Scheduler.Instance.StopCoroutine(ref _evalRoutine);
        UIBattleAwardExt.DestroyInstance();
        EvalData = null;
        _roomJoined = false;
        if (_currentWindow is Component window && window.IsAlive())
        {
            _currentWindow.Close();
        }

        _currentWindow = null;
        if (UIHallBg.HasInstance)
        {
            UIHallBg.Instance.ShowScenery(true);
        }

        // The result and award pictures were rasterised into large buffers that the room that follows does not need.
        SystemMemory.GiveBackUnused();
    }

    /// <summary>
    /// Goes back to the room from which the battle was found, or else on to the room of the mode just played. Ranked and
    /// quick team battles share that room with the standard mode, so without the first rule they would end in the wrong one.
    /// </summary>
    public void Continue()
    {
        if (ReturnRoom() is { } room)
        {
            if (!Team.IsValid)
            {
                Team.CreateLocalTeam(room.RoomMode);
            }

            room.Enter();
            return;
        }

        // A game started anew during the battle goes back to the room that the battle came from, whose mode it then shows.
        if (!Team.IsValid)
        {
            Team.CreateLocalTeam(Team.BattleRoomMode ?? (EvalData is { Mode: > PVPMODE.ModeRank } battle ? battle.Mode : PVPMODE.Normal));
        }

        Team.EnterHallModeState();
    }

    /// <summary>
    /// Leads the results into the room that the player joined on them: the team result gives way to the awards, so that the
    /// battle's gains are still shown, and the awards' way back leads into the room rather than giving the new seat up. The
    /// player is told that the room waits, or the accepted invitation would seem to have done nothing.
    /// </summary>
    public void LeadIntoJoinedRoom()
    {
        _roomJoined = true;
        UIPopupTips.ShowLocalized(QuickTeamWords.JoinedRoomWaitsKey, RoomWaitsSeconds);
        if (UIBattleAwardExt.HasInstance)
        {
            UIBattleAwardExt.Instance.ShowWhereTheButtonsLead();
        }

        if (UIBattleResultTeam.HasInstance)
        {
            UIBattleResultTeam.Instance.OnClickContinue();
        }
    }

    public void GoBack()
    {
        if (InJoinedRoom)
        {
            Continue();
            return;
        }

        if (Team.IsValid)
        {
            Team.ReqLeaveTeam();
        }
        else
        {
            Team.ClearTeam();
        }

        HallMainState.Enter();
    }

    /// <summary>Whether the player sits in a room joined on the results, to which every way out of them leads.</summary>
    public bool InJoinedRoom => _roomJoined && Team.IsValid;

    /// <summary>The room of the battle's mode that it was found from, when the player may go back there.</summary>
    private IMatchEntryState? ReturnRoom()
    {
        IMatchEntryState? room = HallState.Instance.BattleRoom;
        bool sameMode = room is not null && EvalData is { } battle && battle.Mode == room.RoomMode;
        return sameMode && (!Team.IsValid || Team.Mode == room!.RoomMode) && room!.CanEnterQuietly() ? room : null;
    }

    private IEnumerator Evaluate()
    {
        yield return NoPopup;
        if (EvalData is null || ResMetaManager<MapConfig>.Instance.GetRes(EvalData.MapId) is not { } map)
        {
            HallMainState.Enter();
            yield break;
        }

        // The result rows have follow buttons.
        yield return Wait.Until(() => Self.HasFollowList);
        if (GameCommon.NeedTeamResult(map.Mode))
        {
            UIBattleResultTeam.CreateInstance();
            UIBattleResultTeam.Instance.InitResult(EvalData);
            Log.Info("The results are shown.");
            yield return Show(UIBattleResultTeam.Instance);
        }

        if (EvalData.Mode == PVPMODE.Custom)
        {
            Continue();
            yield break;
        }

        if (EvalData.Awards is not null)
        {
            UIBattleAwardExt.ShowAward(EvalData);
            Log.Info("The awards are shown.");
            yield return Show(UIBattleAwardExt.Instance);
        }

        yield return NoPopup;
        if (InJoinedRoom)
        {
            Continue();
        }
        else
        {
            HallMainState.Enter();
        }
    }

    /// <summary>Waits until the player has closed a window.</summary>
    private IWaitable Show<TWindow>(TWindow window)
        where TWindow : UIMenu<TWindow>, new()
    {
        _currentWindow = window;
        return Wait.Until(() => !window.IsAlive());
    }
}

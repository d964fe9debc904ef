namespace Tussle.Client.Lobby.Rooms;

/// <summary>What every room window has: the list of players to invite, the team's chat line, the room number and the way out.</summary>
public sealed partial class RoomPanel : Component
{
    /// <summary>The room number line, in the rooms that have one.</summary>
    public Text? RoomIdTxt;
    public Button? InviteWorldBtn;

    public required RoomPanelOptions Options { get; init; }

    public static bool IsCaptain => Team.CaptainId == Self.UserId;

    /// <summary>The text key of a member's match button.</summary>
    public static string ReadyKey => Team.IsReady(Self.UserId) ? "PvpCancelReady" : "PvpReady";

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Self.TeamInfo;

    private static PlayerInfoManager Players => PlayerInfoManager.Instance;

    /// <summary>A member changes between ready and not; the captain starts the search once all are ready.</summary>
    public static void StartOrToggleReady(PVPMODE mode)
    {
        if (Self.MatchingInfo.IsMathcing)
        {
            return;
        }

        if (!IsCaptain)
        {
            Team.ReqTeamReady(!Team.IsReady(Self.UserId));
        }
        else if (Team.IsAllReady())
        {
            HallState.Instance.ReqPvpMatch(mode);
        }
        else
        {
            UIPopupTips.ShowLocalized("PvpNotReady");
        }
    }

    /// <summary>Seats the members in the cells in the order in which they came.</summary>
    public static void FillPlaces(List<UIRoomGridItem> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            PlayerInfo? member = Players.GetPlayerInfo(Team.PlayerIdList.ElementAtOrDefault(i));
            cells[i].Info = member;
            cells[i].IsOwner = member is not null && member.UserId == Team.CaptainId;
            cells[i].CanKick = member is not null && IsCaptain && !cells[i].IsOwner;
        }
    }

    public void Open()
    {
        Team.InfoChangeCallback += OnRoomInfoChange;
        Team.NewChatMsgCallback += OnNewChatMsg;
        Team.MemberCancelMatchDlg += OnMemberCancelMatch;
        Team.InviteUpdateId += UpdateRoomId;
        Self.FollowListChangeCallback += OnMutualListUpdate;
        Team.TellOnTheSeatLeft = TellOnTheSeatLeft;
        Team.TellOnTheOwnSeat = TellOnTheOwnSeat;

        OpenInviteList();
        OpenChat();
        OnRoomInfoChange();
    }

    public void Close()
    {
        Team.InfoChangeCallback -= OnRoomInfoChange;
        Team.NewChatMsgCallback -= OnNewChatMsg;
        Team.MemberCancelMatchDlg -= OnMemberCancelMatch;
        Team.InviteUpdateId -= UpdateRoomId;
        Self.FollowListChangeCallback -= OnMutualListUpdate;
        if (Team.TellOnTheSeatLeft == TellOnTheSeatLeft)
        {
            Team.TellOnTheSeatLeft = null;
        }

        if (Team.TellOnTheOwnSeat == TellOnTheOwnSeat)
        {
            Team.TellOnTheOwnSeat = null;
        }

        _latestMsgPlayer.Callback = null;
        ClearPlayersList();
        FriendItemFiller.ItemsParams = null;
        FriendItemFiller.RefreshItems();
    }

    public void OnGoBack()
    {
        if (!Team.IsValid && !Options.IsCustomRoom)
        {
            Team.ClearTeam();
        }
        else if (Team.PlayerIdList.Count < 2)
        {
            Team.ReqLeaveTeam();
        }
        else
        {
            UIPopupDialog.OpenYesNo(Localization.GetText("Exit"), Localization.GetText("ConfirmLeaveTeam"), OnConfirmLeaveTeam);
        }
    }

    protected override void OnLateUpdate()
    {
        UpdateFriendStatus(force: false);
        TellOfUnansweredInvitations();
        if (Options.QuickListHidesInSearch && Team.IsValid && Self.MatchingInfo.IsMathcing)
        {
            OnClickShowQuick(false);
        }
    }

    /// <summary>
    /// Tells of a seat left on that seat, over its empty words, while the room stands in front: another member's leaving, which
    /// as a toast lay on the card of a member still there. A custom room's seat is the place left; the other rooms seat their
    /// members in the order in which they came, so theirs is the first empty seat.
    /// </summary>
    private bool TellOnTheSeatLeft(uint place, string words)
    {
        bool inFront = Node.ActiveInHierarchy && UIPopupManager.Instance.PopupList.Count == 0;
        if (!inFront || EmptyPartOfTheSeatLeft(place) is not { ActiveInHierarchy: true } empty
            || empty.GetComponentInChildren<Text>() is not { } emptyWords)
        {
            return false;
        }

        // A seat emptied in this frame has not been laid out yet: its words would still stand where it was made.
        LayoutRebuilder.RebuildNow();

        // The note keeps within the seat, a little in from its edges.
        float width = empty.RectTransform.WorldRect.Width - (2 * Space.Tiny);
        UIPopupTips.ShowItem(emptyWords.Node, words, eTipsPos.Above, width);
        return true;
    }

    /// <summary>Tells of the own seat over its portrait, within the seat, while the room stands in front.</summary>
    private bool TellOnTheOwnSeat(uint place, string words)
    {
        bool inFront = Node.ActiveInHierarchy && UIPopupManager.Instance.PopupList.Count == 0;
        UICustomRoomGridItem? seat = Node.GetComponentsInChildren<UICustomRoomGridItem>().FirstOrDefault(cell => cell.Place == place);
        if (!inFront || seat is not { ObjUsr.ActiveInHierarchy: true })
        {
            return false;
        }

        // The seats were filled anew in this frame and have not been laid out yet.
        LayoutRebuilder.RebuildNow();
        float width = seat.Node.RectTransform.WorldRect.Width - (2 * Space.Tiny);
        UIPopupTips.ShowItem(seat.UserName.Node, words, eTipsPos.Above, width);
        return true;
    }

    private Node? EmptyPartOfTheSeatLeft(uint place) =>
        Options.IsCustomRoom
            ? Node.GetComponentsInChildren<UICustomRoomGridItem>().FirstOrDefault(cell => cell.Place == place)?.ObjEmpty.Node
            : Node.GetComponentsInChildren<UIRoomGridItem>().FirstOrDefault(cell => cell.Info is null)?.ObjQm;

    private void OnConfirmLeaveTeam(ButtonType answer)
    {
        if (answer == ButtonType.Yes && (Team.IsValid || Options.IsCustomRoom))
        {
            Team.ReqLeaveTeam();
        }
    }

    private void OnRoomInfoChange()
    {
        InviteAllBtn.Node.SetActive(IsCaptain);
        FriendItemFiller.RefreshItems();
        RefreshInviteAll();
        UpdateRoomId();
    }

    private void UpdateRoomId() =>
        RoomIdTxt?.Value = Team.IsValid || Options.IsCustomRoom
            ? $"{Localization.GetText("ChatRoom")}{Team.TeamId}"
            : Localization.GetText("ChatNoCreate");

    /// <summary>Opens the popup that posts the room to the world chat, for the kind of room that this window holds.</summary>
    public void OnClickInviteWorld() => UIHallInviteRoom.ShowPopup().GetCurMode((int)Options.Source);

    public void OnClickAddRoom() => UIHallAddRoom.ShowPopup();
}

/*
 * Keeps one seat of the room in step with the team's data. The room sets Place and then calls
 * SetEmpty or SetRobot or assigns Info; these go through Seat, which swaps the layers and moves
 * the ChangeCallback subscription, unless the same player is assigned again. RefreshInfo paints a
 * player's ready and exchange state, both on assignment and whenever that callback fires.
 * SetSwitchWait runs the countdown of the player's own request, and its end notifies the team.
 */
namespace Tussle.Client.Lobby.Rooms;

/// <summary>A seat of a custom room: empty, a computer or a player.</summary>
public sealed partial class UICustomRoomGridItem : Component, ITemplateRoot
{
    private const float CountdownInterval = 0.1f;

    public PlayerFace Portrait = null!;
    public Text UserName = null!;
    public Text TxtCorps = null!;
    public Node OwnerTag = null!;
    public Button KickButton = null!;
    public Node ObjUsr = null!;
    public Button ObjEmpty = null!;
    public Button BtnSwitch = null!;
    public Node ObjReady = null!;
    public Node ObjReadyState = null!;
    public Node ObjWait = null!;
    public Text TxtRemain = null!;
    public Node ObjExcState = null!;
    public Node TraReqPos = null!;
    public Sprite? TexRobot = PlayerFace.RobotPicture;
    public Sprite? SprRobotBorder = PlayerFace.RobotBorder;

    /// <summary>
    /// Null for an empty seat and for a computer alike; _isRobot tells the two apart.
    /// </summary>
    private PlayerInfo? _info;
    private bool _isRobot;
    private bool _isReady;
    private bool _showWait;
    private int _waitTime;
    private float _waitStartTime;

    /// <summary>The seat's number, from 1.</summary>
    public uint Place { get; set; }

    public PlayerInfo? Info
    {
        get => _info;
        set
        {
            _isRobot = false;
            // The same player is only repainted, as the subscription and layers already stand.
            // SetRobot and SetEmpty null _info, so a player arriving after them takes the full
            // path through Seat.
            if (value is not null && value == _info)
            {
                RefreshInfo(value);
                return;
            }

            Seat(value, isOccupied: value is not null);
            if (value is not null)
            {
                RefreshInfo(value);
            }
        }
    }

    /// <summary>A computer player sits here.</summary>
    public bool IsRobot => _isRobot;

    /// <summary>The seat shows as ready.</summary>
    public bool IsReady => _isReady;

    /// <summary>
    /// The crown's active flag is the only store of this state. SetEmpty leaves it alone, since the
    /// crown lies within the card that Seat hides.
    /// </summary>
    public bool IsOwner
    {
        get => OwnerTag.ActiveSelf;
        set => OwnerTag.SetActive(value);
    }

    public bool CanKick
    {
        get => KickButton.Node.ActiveSelf;
        set => KickButton.Node.SetActive(value);
    }

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Self.TeamInfo;

    public void SetEmpty()
    {
        Seat(null, isOccupied: false);
        _isRobot = false;
        SetReady(false);
        SetSwitchWait(false, 0);
    }

    public void SetRobot()
    {
        Seat(null, isOccupied: true);
        Portrait.ShowRobot(TexRobot, SprRobotBorder);
        // The room sets IsOwner only for players, so a crown left by the seat's last occupant has
        // to be cleared here.
        IsOwner = false;
        _isRobot = true;
        UserName.Value = Localization.GetText("Computer");
        UserName.Color = Palette.White;
        TxtCorps.Node.SetActive(false);
        SetReady(true);
        SetSwitchWait(false, 0);
    }

    public void RefreshInfo(PlayerInfo info)
    {
        Portrait.Show(info);
        PlayerFace.ShowName(info, UserName, TxtCorps);
        SetReady(Team.IsReady(info.UserId));
        // Three cases: a player with no exchange ends any countdown, one whose request involves
        // the own player goes to ShowOwnExchange, and an exchange between two others changes
        // nothing here.
        if (!Team.IsExcBusy(info.UserId))
        {
            SetSwitchWait(false, 0);
        }
        else if (Team.GetReqExcData(info.UserId) is { } request && request.ContainerUserId(Self.UserId))
        {
            ShowOwnExchange(request, info.UserId);
        }
    }

    /// <summary>
    /// Without this the player's data would go on calling a destroyed seat.
    /// </summary>
    protected override void OnDestroy() => _info?.ChangeCallback -= RefreshInfo;

    private void Seat(PlayerInfo? player, bool isOccupied)
    {
        // Must come before the assignment, after which the old player can no longer be reached
        // through the field.
        _info?.ChangeCallback -= RefreshInfo;
        _info = player;
        _info?.ChangeCallback += RefreshInfo;
        ObjUsr.SetActive(isOccupied);
        ObjEmpty.Node.SetActive(!isOccupied);
        // A computer has no id and so differs from the own one: its seat offers the switch button
        // too.
        BtnSwitch.Node.SetActive(isOccupied && player?.UserId != Self.UserId);
    }

    private void SetReady(bool ready)
    {
        _isReady = ready;
        ObjReady.SetActive(ready);
        // The ready and swapping badges share one spot on the card, so this one gives way while a
        // request has time left. The check on the portrait stays.
        ObjReadyState.SetActive(ready && Team.GetReqExcData(_info?.UserId) is not { RemainTime: > 0 });
    }

    /// <summary>
    /// Both seats of the exchange get the swapping badge, but only the requester's goes further. If
    /// A asks B, A's screen counts down on A's seat, and B's screen opens the question from A's
    /// seat.
    /// </summary>
    private void ShowOwnExchange(CustomExchangeSlot request, string seated)
    {
        ObjExcState.SetActive(request.RemainTime > 0);
        if (seated != request.requester)
        {
            return;
        }

        if (seated == Self.UserId)
        {
            SetSwitchWait(true, request.RemainTime);
        }
        else
        {
            GetComponentInParent<UIHallCustomRoom>()?.ShowExchangeSlot(TraReqPos.Position, seated, request.RemainTime);
        }
    }

    /// <summary>Shows or ends the countdown of the player's own request for another seat.</summary>
    private void SetSwitchWait(bool show, int seconds)
    {
        _showWait = show;
        ObjWait.SetActive(show);
        // Each refresh may start the countdown again, so the running repeat is cancelled first, or
        // two would tick side by side.
        CancelCall(RefreshSwitchWait);
        if (!show)
        {
            ObjExcState.SetActive(false);
            return;
        }

        _waitTime = seconds;
        _waitStartTime = Clock.Time;
        CallRepeating(RefreshSwitchWait, CountdownInterval, CountdownInterval);
        // The first repeat comes only after the interval, so the number is drawn at once.
        RefreshSwitchWait();
    }

    private void RefreshSwitchWait()
    {
        if (!_showWait)
        {
            CancelCall(RefreshSwitchWait);
            return;
        }

        // The cast drops the fraction: of 10 seconds with 3.7 gone, 7 is shown. At 10 the wait
        // ends, so the text never reaches 0.
        int elapsed = (int)(Clock.Time - _waitStartTime);
        if (elapsed >= _waitTime)
        {
            // The request has lapsed for the friend too: every seat, the friend's swapping tag and the own ready mark among
            // them, is shown anew, as the friend's room does when its question lapses.
            SetSwitchWait(false, 0);
            Team.NotifyChange();
            return;
        }

        TxtRemain.Value = (_waitTime - elapsed).ToCachedString();
    }

    /// <summary>
    /// A computer has no user id and is named by its Place; a player is named by id, with slot 0.
    /// </summary>
    private void OnClickKick() => Team.ReqKickOffPlayer(_info?.UserId ?? "", isAi: _info is null, slot: _info is null ? Place : 0);

    /// <summary>
    /// Ignored while matching runs. Only a seated player can be busy with an exchange, so empty and
    /// computer seats go straight to the request.
    /// </summary>
    private void OnClickSwitch()
    {
        if (Self.MatchingInfo.IsMathcing)
        {
            return;
        }

        if (_info is not null && Team.IsExcBusy(_info.UserId))
        {
            UIPopupTips.ShowLocalized("PvpExcReqBusy");
            return;
        }

        Team.ReqSwitchSlot(Place);
    }

    /// <summary>
    /// Does nothing for a computer, which has no info, or on the player's own seat.
    /// </summary>
    private void OnClickPortrait()
    {
        if (_info is not null && _info.UserId != Self.UserId)
        {
            UIHallPlayerInfo.Show(_info);
        }
    }
}

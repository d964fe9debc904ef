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

    private PlayerInfo? _info;
    private int _waitTime;
    private float _waitStartTime;

    /// <summary>The seat's number, from 1.</summary>
    public uint Place { get; set; }

    public PlayerInfo? Info
    {
        get => _info;
        set
        {
            Seat(value, isOccupied: value is not null);
            if (value is not null)
            {
                RefreshInfo(value);
            }
        }
    }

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
        SetReady(false);
        StopSwitchWait();
    }

    public void SetRobot()
    {
        Seat(null, isOccupied: true);
        Portrait.ShowRobot();
        IsOwner = false;
        UserName.Value = Localization.GetText("Computer");
        UserName.Color = Palette.White;
        TxtCorps.Node.SetActive(false);
        SetReady(true);
        StopSwitchWait();
    }

    public void RefreshInfo(PlayerInfo info)
    {
        Portrait.Show(info);
        PlayerFace.ShowName(info, UserName, TxtCorps);
        SetReady(Team.IsReady(info.UserId));
        if (!Team.IsExcBusy(info.UserId))
        {
            StopSwitchWait();
        }
        else if (Team.GetReqExcData(info.UserId) is { } request && request.ContainerUserId(Self.UserId))
        {
            ShowOwnExchange(request, info.UserId);
        }
    }

    protected override void OnDestroy() => _info?.ChangeCallback -= RefreshInfo;

    private void Seat(PlayerInfo? player, bool isOccupied)
    {
        _info?.ChangeCallback -= RefreshInfo;
        _info = player;
        _info?.ChangeCallback += RefreshInfo;
        ObjUsr.SetActive(isOccupied);
        ObjEmpty.Node.SetActive(!isOccupied);
        BtnSwitch.Node.SetActive(isOccupied && player?.UserId != Self.UserId);
    }

    private void SetReady(bool ready)
    {
        ObjReady.SetActive(ready);
        ObjReadyState.SetActive(ready && Team.GetReqExcData(_info?.UserId) is not { RemainTime: > 0 });
    }

    private void ShowOwnExchange(CustomExchangeSlot request, string seated)
    {
        ObjExcState.SetActive(request.RemainTime > 0);
        if (seated != request.requester)
        {
            return;
        }

        if (seated == Self.UserId)
        {
            StartSwitchWait(request.RemainTime);
        }
        else
        {
            GetComponentInParent<UIHallCustomRoom>()?.ShowExchangeSlot(TraReqPos.Position, seated, request.RemainTime);
        }
    }

    private void StartSwitchWait(int seconds)
    {
        _waitTime = seconds;
        _waitStartTime = Clock.Time;
        ObjWait.SetActive(true);
        CancelCall(RefreshSwitchWait);
        CallRepeating(RefreshSwitchWait, CountdownInterval, CountdownInterval);
        RefreshSwitchWait();
    }

    private void StopSwitchWait()
    {
        ObjWait.SetActive(false);
        ObjExcState.SetActive(false);
        CancelCall(RefreshSwitchWait);
    }

    private void RefreshSwitchWait()
    {
        int remaining = _waitTime - (int)(Clock.Time - _waitStartTime);
        TxtRemain.Value = remaining.ToCachedString();
        if (remaining <= 0)
        {
            StopSwitchWait();
        }
    }

    private void OnClickKick() => Team.ReqKickOffPlayer(_info?.UserId ?? "", isAi: _info is null, slot: _info is null ? Place : 0);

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

    private void OnClickPortrait()
    {
        if (_info is not null && _info.UserId != Self.UserId)
        {
            UIHallPlayerInfo.Show(_info);
        }
    }
}

using Tussle.Data.Dans;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A friend in a room's invite list: who it is, what they are doing, and an invite button while they can come.</summary>
[ResourceConfig("UI/Hall/UIPlayerInviteItem")]
public sealed class UIPlayerInviteItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public RawImage Portrait = null!;
    public Image Border = null!;
    public Text UserName = null!;
    public Text State = null!;
    public Image ImgDan = null!;
    public Node InviteBtn = null!;

    private const float FaceSize = 44;

    // A press's note may take a smaller type than the status to be said whole on the line.
    private const int NoteMinFontSize = 10;

    private readonly PlayerInfoMonitor _infoMonitor = new();

    /// <summary>What the last press of the invite button did, told on the status line until it fades; null when nothing is told.</summary>
    private (string Words, bool Sent)? _note;

    public PlayerInfo? Info => _infoMonitor.Info;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Self.TeamInfo;

    public Node BuildLayout()
    {
        Portrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        Border = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        State = Text("Status", TextSize.Tiny).Left().Grow();
        State.MinFontSize = NoteMinFontSize;
        return CardRow(
            Stack(Portrait, Border).Named("Face").Size(FaceSize).Clickable(OnClickPortrait),
            Column(Space.None,
                UserName = PlayerText("Name", TextSize.Small).Left().Grow(),
                State).Grow(),
            ImgDan = IconSlot("Dan", 30),
            InviteBtn = IconButton("Invite", "Plus", OnClickInvite, ButtonKind.Confirm, size: 40).ToNode()).Pad(new Padding(8, 8, 4, 8));
    }

    public void SetFillParam(object? param, int idx)
    {
        // The list sorts its friends again when one's status changes, and fills its rows anew: a press's note stays with
        // the friend it speaks of, not with the row.
        if (param != _infoMonitor.Info)
        {
            EndNote();
        }

        _infoMonitor.Info = param as PlayerInfo;
        if (_infoMonitor.Info is not { } player)
        {
            _infoMonitor.Callback = null;
            return;
        }

        // As in the friends window, a list opened again shows a new name or portrait taken since the record was fetched.
        PlayerInfoManager.Instance.RenewPlayerBaseInfo(player.UserId, PlayerInfo.RecentRecordAge);
        _infoMonitor.Callback = RefreshInfo;
        RefreshInfo(player);
    }

    public void RefreshInfo(PlayerInfo? info)
    {
        if (info is null || info != _infoMonitor.Info)
        {
            return;
        }

        UIUtil.RefreshPlayerBasicInfo(info, Portrait, Border, UserName, level: null, corps: null, small: false);
        UserName.Value = Utility.GetShortString(info.UserName, UserName) ?? "";
        ShowState(info);
        ImgDan.Sprite = new DanData(info.DanLv).GetDanIconSprite(big: false);
        ImgDan.SetNativeSize();
    }

    public void OnClickInvite()
    {
        if (Info is not { } player || Self.MatchingInfo.IsMathcing)
        {
            return;
        }

        // What the press did is said on the friend's own status line: a toast stood on the room's seats or its controls, a
        // note beside the button on the friend's name, and one under it on the next friend's row, since the rows stand closer
        // than a note is tall.
        string key = Invite(player);
        _note = (Localization.GetText(key), key == SentKey);
        CancelCall(EndNote);
        CallLater(EndNote, UIPopupTips.NoteSeconds);
        ShowState(player);
    }

    public void OnClickPortrait()
    {
        if (Info is { } player)
        {
            UIHallPlayerInfo.Show(player);
        }
    }

    protected override void OnLateUpdate()
    {
        if (Info is { } player)
        {
            InviteBtn.SetActive(player.CanInvite && !Team.PlayerIdList.Contains(player.UserId));
            ShowState(player);
        }
    }

    /// <summary>
    /// The status, or while an invitation to this room awaits a friend who could still come, that it went out: the tip that
    /// said so is gone in a moment. A friend gone into a battle meanwhile shows that instead.
    /// </summary>
    private void ShowState(PlayerInfo player)
    {
        // The rank gives the note its room while it stands.
        ImgDan.Node.SetActive(_note is null);
        if (_note is ({ } words, bool sent))
        {
            State.Value = words;
            UIUtility.SetOutlineColor(State, sent ? Palette.GreenShade : Palette.RedShade);
            return;
        }

        bool invited = player.CanInvite && Team.IsInvitationAwaited(player.UserId);
        State.Value = invited ? Localization.GetText("Room_InvitationSent") : player.StatusText;
        UIUtility.SetOutlineColor(State, invited ? Palette.GreenShade : player.StatusTextOutlineColor);
    }

    /// <summary>The status line tells the friend's status again once the press's note has stood its time.</summary>
    private void EndNote() => _note = null;

    /// <summary>A row in the pool, shown later for another friend, tells nothing of this one.</summary>
    protected override void OnDisable()
    {
        CancelCall(EndNote);
        _note = null;
    }

    protected override void OnDestroy() => _infoMonitor.Info = null;

    /// <summary>Returns the text key of the outcome. Another version of the game comes first, even before a full team.</summary>
    private static string Invite(PlayerInfo player)
    {
        if (player.AppVersion != HostInfo.Version)
        {
            return "InvitePrompt_02";
        }

        if (Team.IsTeamFull())
        {
            return "InvitePrompt_01";
        }

        // Also in the custom room, so that the invitation names the room's mode and waits for the last one's answer.
        return Team.ReqInvite(player.UserId) ? SentKey : "InviteFrequent";
    }

    private const string SentKey = "AlreayInvite";
}

using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Chat;

/// <summary>A line of the team chat that says that a member joined, left, was kicked off or stopped the search.</summary>
public sealed class UIChatMemberChgItem : Component, ITemplateRoot
{
    public const int Joined = 1;
    public const int Left = 2;
    public const int KickedOff = 3;
    public const int CancelledSearch = 4;

    public Text TxtChg = null!;

    private readonly PlayerInfoMonitor _infoMonitor = new();
    private string _usrId = "";
    private int _chgTp = Joined;
    private bool _ofCustomRoom;

    /// <summary>The member that the notice is about.</summary>
    public string UserId => _usrId;

    public Node BuildLayout()
    {
        TxtChg = Text("TxtChg", TextSize.Tiny).Colored(Palette.Cyan);
        return Layer("UIChatMemberChgItem", TxtChg.Fill());
    }

    public void SetContent(string usrId, int tp)
    {
        _infoMonitor.Callback = RefreshInfo;
        _infoMonitor.Info = PlayerInfoManager.Instance.GetPlayerInfo(usrId, true, true);
        _usrId = usrId;
        _chgTp = tp;
        _ofCustomRoom = SelfPlayerInfo.Instance.TeamInfo.Mode == PVPMODE.Custom;
        RefreshInfo(_infoMonitor.Info);
    }

    /// <summary>Waits for the member's name when it is not known yet. The name goes into the text as it stands.</summary>
    public void RefreshInfo(PlayerInfo? pInfo)
    {
        if (pInfo is null)
        {
            return;
        }

        // A custom room is a room to its players, not a team.
        string? key = (_chgTp, _ofCustomRoom) switch
        {
            (Joined, true) => "Room_Chat_Join",
            (Left, true) => "Room_Chat_Leave",
            (KickedOff, true) => "Room_Chat_Kickoff",
            (Joined, false) => "TM_Chat_Join",
            (Left, false) => "TM_Chat_Leave",
            (KickedOff, false) => "TM_Chat_Kickoff",
            (CancelledSearch, _) => "TM_Chat_Cancel",
            _ => null,
        };
        TxtChg.Value = key is null ? "" : Localization.GetText(key, TextMarkup.Escape(pInfo.UserName));
    }

    /// <summary>A row in the pool watches nobody.</summary>
    protected override void OnDisable() => _infoMonitor.Info = null;

    protected override void OnDestroy()
    {
        _infoMonitor.Callback = null;
        _infoMonitor.Info = null;
    }
}

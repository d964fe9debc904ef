using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A line of the invite list: who it is, what they are doing, and a button if they can come.</summary>
[ResourceConfig("UI/Hall/UIPlayerInviteItem")]
public sealed class UIPlayerInviteItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public PlayerFace Face = null!;
    public Text UserName = null!;
    public Text Status = null!;
    public Image ImgDan = null!;
    public Button InviteBtn = null!;

    private PlayerInfo? _info;

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    public Node BuildLayout() =>
        CardRow(
            Face = PlayerFace.Build(44),
            Column(Space.None,
                UserName = PlayerText("Name", TextSize.Small).Left().Grow(),
                Status = Text("Status", TextSize.Tiny).Left().Grow()).Grow(),
            ImgDan = IconSlot("Dan", 30),
            InviteBtn = IconButton("Invite", "Plus", OnClickInvite, ButtonKind.Confirm, size: 40)).Pad(new Padding(8, 8, 4, 8));

    public void SetFillParam(object? p, int idx)
    {
        _info = p as PlayerInfo;
        if (_info is null)
        {
            return;
        }

        Face.Show(_info);
        PlayerFace.ShowName(_info, UserName);
        Status.Value = _info.StatusText;
        UIUtility.SetOutlineColor(Status, _info.StatusTextOutlineColor);
        ImgDan.Sprite = UIRoomGridItem.DanIconOf(_info);
        InviteBtn.Node.SetActive(_info.Status is PLAYERSTATUS.Hall or PLAYERSTATUS.Team && !Team.PlayerIdList.Contains(_info.UserId));
    }

    /// <summary>Returns the text key of the outcome.</summary>
    private static string Invite(PlayerInfo player)
    {
        // The button shows only for a player who is free, so what is left to hinder them is another version of the game.
        if (!player.CanInvite)
        {
            return "InvitePrompt_02";
        }

        if (Team.IsTeamFull())
        {
            return "InvitePrompt_01";
        }

        bool isSent = HallCustomRoomState.IsInstanceActive
            ? HallCustomRoomState.Instance.ReqInvite(player.UserId)
            : Team.ReqInvite(player.UserId);
        return isSent ? "AlreayInvite" : "InviteFrequent";
    }

    private void OnClickInvite()
    {
        if (_info is not null)
        {
            UIPopupTips.ShowLocalized(Invite(_info));
        }
    }
}

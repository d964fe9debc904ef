using System.Globalization;
using Tussle.Data.Chat;
using Tussle.Data.Dans;
using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Chat;

/// <summary>A room invitation posted to the world chat: the poster, guild and dan, the mode, when, the text, and a join button.</summary>
[ResourceConfig("UI/Hall/UIInvitationItem")]
public sealed partial class UIInvitationItem : Component, ITemplateRoot, IScrollViewFillItem
{
    // The invitation popup offers this text, which a poster who writes nothing of his own sends in the language of his game.
    private const string PresetTextKey = "CR_InviteDesTip";

    public Text Level = null!;
    public Text userName = null!;
    public Text CorpsName = null!;
    public Text ItemMsgContent = null!;
    public Text SendTime = null!;
    public Text ModeTxt = null!;
    public Text DanLv = null!;
    public RawImage Portrait = null!;
    public Image PorTraitBorder = null!;
    public Image ImgCorpsLogoBg = null!;
    public Image ImgCorpsLogoFg = null!;
    public Button BtnJoin = null!;
    public Image DanSprite = null!;

    public InviteInfo? baseData;

    private readonly PlayerInfoMonitor _playerInfo = new();
    private int _idx;

    public int Index => _idx;

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    /// <summary>The text of the room types that invitations are posted for; other types have none.</summary>
    public static string GetRoomType(int type) => type switch
    {
        1 => Localization.GetText("Main_17"),
        3 => Localization.GetText("Main_18"),
        4 => Localization.GetText("Main_19"),
        _ => "",
    };

    public void SetFillParam(object? param, int idx)
    {
        if (param is null)
        {
            return;
        }

        _idx = Convert.ToInt32(param, CultureInfo.InvariantCulture);
        InviteInfo invitation = ChatMgr.Instance.GetInviteInfoByIdx(_idx);
        baseData = invitation;
        invitation.isNew = false;

        _playerInfo.Info = PlayerInfoManager.Instance.GetPlayerInfo(invitation.OwnerId, true, true);
        RefreshPlayerInfo(_playerInfo.Info);
        RefreshGuild(invitation);
        ModeTxt.Value = GetRoomType(invitation.RoomType);
        SendTime.Value = SelfPlayerInfo.Instance.GetTimeString(invitation.Time);
        ItemMsgContent.Value = ShippedTexts.InPlayersLanguage(invitation.InviteDes, PresetTextKey);
        BtnJoin.Interactable = !(Team.IsValid && Team.TeamId == invitation.RoomId);
    }

    public void RefreshPlayerInfo(PlayerInfo? info)
    {
        UIUtil.RefreshPlayerBasicInfo(info, Portrait, PorTraitBorder, userName, Level, corps: null, small: false);

        // The poster's record may arrive after the fill, and with it the guild's name.
        CorpsName.Value = info?.CorpsName ?? "";
        if (info is null)
        {
            return;
        }

        DanData dan = new(info.DanLv);
        if (dan.BaseData is { } cup)
        {
            DanSprite.Sprite = dan.GetDanIconSprite(big: false);
            DanLv.Value = cup.Name;
        }
    }

    /// <summary>Joins the posted room at once, without the popup's steps of cancelling a search and leaving a team.</summary>
    public void InviteCallBack()
    {
        if (baseData is { RoomId: > 0 } invitation)
        {
            Team.ReqJoinTeam((uint)invitation.RoomId);
        }
    }

    public void OnClickPortrait()
    {
        if (_playerInfo.Info is { } poster)
        {
            UIHallPlayerInfo.Show(poster);
        }
    }

    protected override void OnEnable()
    {
        _playerInfo.Callback = RefreshPlayerInfo;
        if (baseData is not null)
        {
            SendTime.Value = SelfPlayerInfo.Instance.GetTimeString(baseData.Time);
        }
    }

    protected override void OnDisable() => _playerInfo.Callback = null;

    protected override void OnDestroy() => _playerInfo.Info = null;

    /// <summary>Shown or hidden at every fill, since the row may have shown a guildless poster before.</summary>
    private void RefreshGuild(InviteInfo invitation)
    {
        bool hasGuild = invitation.CorpsLogoId >= 0;
        CorpsName.Node.SetActive(hasGuild);
        ImgCorpsLogoBg.Node.SetActive(hasGuild);
        if (hasGuild)
        {
            CorpsManager.RefreshCorpsLogo((uint)invitation.CorpsLogoId, ImgCorpsLogoBg, ImgCorpsLogoFg);
        }
    }
}

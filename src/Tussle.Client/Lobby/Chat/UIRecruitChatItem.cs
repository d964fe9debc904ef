/*
 * Fills a recycled row from a guild's recruitment post and handles its clicks. SetFillParam stores
 * the post, points the monitor at the sender's record and writes the texts; the monitor's callback
 * redraws the poster through RefreshPlayerInfo while the row is enabled. The click handlers read
 * the stored post and record, so they act on whatever the row was last filled with.
 */
using System.Globalization;
using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Chat;

/// <summary>A guild's recruitment post: the poster, the guild's logo, level, entry level and points, and a way to apply.</summary>
[ResourceConfig("UI/Hall/UIRecruitChatItem")]
public sealed partial class UIRecruitChatItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public RawImage Protrait = null!;
    public Image PortraitBorder = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Image ImgCorpsLogoBg = null!;
    public Image ImgCorpsLogoFg = null!;
    public Text TxtCorpsName = null!;
    public Text TxtCorpsLvl = null!;
    public Text TxtCorpsJoinLvl = null!;
    public Text TxtMsg = null!;
    public Text Time = null!;
    public Text[] AttrVals = [];
    public Button BtnJoin = null!;

    private readonly PlayerInfoMonitor _playerInfo = new();
    private CorpsRecruitInfo? _info;

    public CorpsRecruitInfo? Info => _info;

    private static CorpsManager Guilds => CorpsManager.Instance;

    private static PlayerInfo Own => SelfPlayerInfo.Instance.PlayerInfo;

    public void SetFillParam(object? p, int idx)
    {
        // A parameter of another type, or null, leaves the row and its stored post as they were.
        if (p is not CorpsRecruitInfo post)
        {
            return;
        }

        _info = post;
        _playerInfo.Info = PlayerInfoManager.Instance.GetPlayerInfo(post.SenderId, true, true);
        // Draws the poster at once from the record at hand; the callback set in OnEnable uses the
        // same method for later updates.
        RefreshPlayerInfo(_playerInfo.Info);
        CorpsManager.RefreshCorpsLogo(post.LogoId, ImgCorpsLogoBg, ImgCorpsLogoFg);
        TxtCorpsName.Value = post.CorpsName;
        TxtCorpsLvl.Value = post.Lvl.ToString(CultureInfo.InvariantCulture);
        TxtCorpsJoinLvl.Value = post.LvlLimit.ToString(CultureInfo.InvariantCulture);
        TxtMsg.Value = post.Msg;
        for (int i = 0; i < AttrVals.Length; i++)
        {
            // A post with two attributes gets "0" in the third place, which also overwrites the
            // number left there by the row's previous post.
            AttrVals[i].Value = i < post.Attrs.Length ? post.Attrs[i].ToString(CultureInfo.InvariantCulture) : "0";
        }

        // A player whose level equals the limit may apply: with a limit of 10, level 10 enables
        // the button and level 9 does not.
        BtnJoin.Interactable = Guilds.IsOpen && Guilds.SelfCorpsInfo is null && Own.Level >= post.LvlLimit;
        Time.Value = SelfPlayerInfo.Instance.GetTimeString(post.Time);
    }

    public void RefreshPlayerInfo(PlayerInfo? playerInfo) =>
        UIUtil.RefreshPlayerBasicInfo(playerInfo, Protrait, PortraitBorder, TxtName, TxtLv, corps: null, small: false);

    public void OnClickPortrait()
    {
        if (_playerInfo.Info is { } poster)
        {
            UIHallPlayerInfo.Show(poster);
        }
    }

    /// <summary>The tips explain a click on a row whose state has changed since it was filled.</summary>
    public void OnClickJoin()
    {
        // Stops both when no post has been filled in and when the post has a null or empty guild
        // id, so no request goes out without one.
        if (_info is not { CorpsId.Length: > 0 } post)
        {
            return;
        }

        if (Guilds.SelfCorpsInfo is not null)
        {
            UIPopupTips.ShowLocalized("Corps_AlreadyInCorps");
        }
        else if (Own.Level < post.LvlLimit)
        {
            UIPopupTips.ShowLocalized("Corps_LevelLimit");
        }
        else
        {
            Guilds.ReqJoinCorps(post.CorpsId);
        }
    }

    public void OnClickInfo()
    {
        if (_info is not null)
        {
            UIHallCorpsSearch.Show(_info.CorpsId);
        }
    }

    protected override void OnEnable()
    {
        _playerInfo.Callback = RefreshPlayerInfo;
        if (_info is not null)
        {
            // The time text was made at the last fill, so it is made again whenever the row comes
            // back into view.
            Time.Value = SelfPlayerInfo.Instance.GetTimeString(_info.Time);
        }
    }

    protected override void OnDisable() => _playerInfo.Callback = null;

    protected override void OnDestroy() => _playerInfo.Info = null;
}

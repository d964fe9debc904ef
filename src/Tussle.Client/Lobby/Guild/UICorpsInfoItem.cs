/*
 * Shows one guild of the search list as a clickable row. Init fills the texts from the guild
 * record and points a monitor at the captain, whose portrait is painted at once and again through
 * RefreshInfo when the monitor reports. The row does not select itself: OnClick hands the guild to
 * the search screen, and the Selected setter changes the background.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>A guild in the search list: logo, id, name, level, members, join level and the captain's portrait.</summary>
public sealed class UICorpsInfoItem : Component, ITemplateRoot
{
    public const float RowHeight = 58;

    public Image ImgBg = null!;
    public Sprite[] BgSprites = [];
    public Image ImgLogoBg = null!;
    public Image ImgLogoFg = null!;
    public Text TxtId = null!;
    public Text TxtCorpsName = null!;
    public Text TxtLvl = null!;
    public Text TxtMemberCnt = null!;
    public Text TxtLvlLimit = null!;
    public RawImage ImgPortrait = null!;
    public Image ImgPortraitBorder = null!;

    private readonly PlayerInfoMonitor _playerInfo = new();
    private CorpsInfo? _corpsInfo;
    private bool _selected;
    /// <summary>
    /// The row's place in the list, needed only to choose the background of an unselected row.
    /// </summary>
    private int _idx;

    public CorpsInfo? Info => _corpsInfo;

    public bool Selected
    {
        get => _selected;
        set
        {
            // Repaints at once, so BuildLayout must have made the plate and its sprites first.
            _selected = value;
            RefreshBg();
        }
    }

    public Node BuildLayout()
    {
        // RefreshBg relies on this order and on there being at least two sprites; with a single
        // one its remainder would divide by zero.
        BgSprites = [Art(ButtonKind.Secondary), Art(Surface.Card), Art(Surface.CardBlue)];
        Node logo = UIHallCorpsInfo.Logo("Logo", 44, out ImgLogoBg, out ImgLogoFg);
        ImgPortrait = TextureSlot("Portrait", 36).At(Alignment.MiddleCenter);
        ImgPortraitBorder = IconSlot("Border", 42).At(Alignment.MiddleCenter);
        Node captain = Stack(ImgPortrait, ImgPortraitBorder).Named("Captain").Size(42).Clickable(OnClickPortrait).ToNode();
        ImgBg = Plate("Bg", Surface.Card);
        ImgBg.Clickable(OnClick);
        return Stack(
            ImgBg.ToNode().Fill(),
            Row(Space.Small,
                logo,
                Column(Space.None,
                    TxtCorpsName = PlayerText("Name").Left().Grow(),
                    TxtId = Text("Id", TextSize.Tiny).Colored(Palette.Muted).Left().Grow()).Grow(),
                Column(Space.None, Hint("Corps_Lvl"), TxtLvl = Text("Lvl", TextSize.Small)).Width(60),
                Column(Space.None, Hint("Corps_Members"), TxtMemberCnt = Text("MemberCnt", TextSize.Small)).Width(70),
                Column(Space.None, Hint("Corps_JoinLvl"), TxtLvlLimit = Text("LvlLimit", TextSize.Small)).Width(70),
                captain).Ghostly().Pad(new Padding(10, 10, 6, 6)).Fill()).Named("CorpsRow").Height(RowHeight);
    }

    public void Init(CorpsInfo info, int idx)
    {
        _corpsInfo = info;
        _idx = idx;
        // The portrait painted at the end of Init is read back from this monitor, so it has to be
        // set first.
        _playerInfo.Info = PlayerInfoManager.Instance.GetPlayerInfo(info.Captain);
        CorpsManager.RefreshCorpsLogo(info.LogoId, ImgLogoBg, ImgLogoFg);
        TxtId.Value = info.Id;
        TxtCorpsName.Value = info.Name;
        TxtLvl.Value = info.Lvl.ToString();
        TxtMemberCnt.Value = $"{info.MemberCnt}/{info.MaxMemberCnt}";
        TxtLvlLimit.Value = info.JoinLvlLimit.ToString();
        // Needs the index stored above. With three sprites, row 0 takes 1 + 0 % 2 = sprite 1, row
        // 1 takes sprite 2, and row 2 takes sprite 1 again.
        RefreshBg();
        UIUtil.RefreshPlayerBasicInfo(_playerInfo.Info, ImgPortrait, ImgPortraitBorder, name: null, level: null, corps: null, small: true);
    }

    /// <summary>Unselected rows take turns through the sprites after the first, which marks the selected row.</summary>
    public void RefreshBg() =>
        ImgBg.Sprite = _selected ? BgSprites[0] : BgSprites[1 + (_idx % (BgSprites.Length - 1))];

    /// <summary>
    /// Repaints the portrait and border alone, since the row has no widgets for the captain's name,
    /// level or guild.
    /// </summary>
    public void RefreshInfo(PlayerInfo info) =>
        UIUtil.RefreshPlayerBasicInfo(info, ImgPortrait, ImgPortraitBorder, name: null, level: null, corps: null, small: true);

    public void OnClick()
    {
        // A click does nothing before Init or while the search screen has no instance.
        if (_corpsInfo is not null && UIHallCorpsSearch.HasInstance)
        {
            UIHallCorpsSearch.Instance.SelectCorps(_corpsInfo);
        }
    }

    public void OnClickPortrait()
    {
        if (_playerInfo.Info is { } captain)
        {
            UIHallPlayerInfo.Show(captain);
        }
    }

    /// <summary>
    /// The callback is bound only while the row is enabled, so a disabled row is not repainted by
    /// its monitor.
    /// </summary>
    protected override void OnEnable() => _playerInfo.Callback = RefreshInfo;

    protected override void OnDisable() => _playerInfo.Callback = null;
}

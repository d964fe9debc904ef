namespace Tussle.Client.Lobby.Season;

/// <summary>
/// The card of one distinction of a finished season: what it honours, and the player who earned it with the figure that
/// did it, or a note that nobody did.
/// </summary>
[ResourceConfig("UI/Hall/UISeasonFamousPlayerItem")]
public sealed partial class UISeasonFamousPlayerItem : Component, ITemplateRoot
{
    private const uint DefaultPortrait = 10001;
    private const string DefaultBorder = "0";

    public Text Title = null!;
    public Text Desc = null!;
    public Node ObjPlayerInfo = null!;
    public Text Name = null!;
    public Text Number = null!;
    public Text Unit = null!;
    public RawImage Portrait = null!;
    public Image Border = null!;
    public Node ObjDefault = null!;
    public Text TxtDefault = null!;

    private readonly PlayerInfoMonitor _info = new();

    public PlayerInfo? Info => _info.Info;

    /// <summary>
    /// The card of a distinction that nobody holds; <paramref name="begin"/> tells a season without such a player from
    /// one that has not finished yet.
    /// </summary>
    public void InitDefault(int typeId, bool begin)
    {
        // A card left empty must not follow the player of the season shown before.
        _info.Info = null;
        ObjDefault.SetActive(true);
        ObjPlayerInfo.SetActive(false);
        ShowDistinction(typeId);
        Util.SetPortraitContent(Portrait, DefaultPortrait);
        Border.Sprite = IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, DefaultBorder);
        Border.SetNativeSize();
        Name.Value = "";
        TxtDefault.Value = Localization.GetText(begin ? "HallOfFame_NoData" : "HallOfFame_NotBegin");
    }

    public void Init(string id, int typeId, uint val)
    {
        ObjDefault.SetActive(false);
        ObjPlayerInfo.SetActive(true);
        _info.Info = PlayerInfoManager.Instance.GetPlayerInfo(id, autoCreate: true, autoRequestInfo: true);
        Refresh(_info.Info);
        ShowDistinction(typeId);
        Number.Value = val.ToString();
        Unit.Value = Localization.GetCountText("FamousPlayerUnit_" + typeId, val);
    }

    public void OnClickInfo()
    {
        if (_info.Info is { UserId.Length: > 0 } info)
        {
            UIHallPlayerInfo.Show(info);
        }
    }

    protected override void OnCreate() => _info.Callback = Refresh;

    protected override void OnDestroy() => _info.Callback = null;

    private void ShowDistinction(int typeId)
    {
        Title.Value = Localization.GetText("FamousPlayerTitle_" + typeId);
        Desc.Value = Localization.GetText("FamousPlayerDesc_" + typeId);
    }

    private void Refresh(PlayerInfo? info)
    {
        UIUtil.RefreshPlayerBasicInfo(info, Portrait, Border, Name, level: null, corps: null, small: false);
        Name.Value = info?.UserName ?? "";
    }
}

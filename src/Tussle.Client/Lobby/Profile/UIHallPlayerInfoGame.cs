/*
 * Fills the casual modes' page from one player record and switches it between a folded and an
 * unfolded view. Initialize stores the record, writes the totals, has ModeCells build the mode
 * lines through FillCell, and ends folded. OnClickShowAll unfolds the list and turns scrolling on.
 * BuildLayout has to come first, as it makes the widgets used here.
 */
namespace Tussle.Client.Lobby.Profile;

/// <summary>The casual modes' page: the totals, a line for each mode and the player's best figures.</summary>
public sealed partial class UIHallPlayerInfoGame : UIHallPlayerInfoPage, ITemplateRoot
{
    public ScrollRect SRGame = null!;
    public RectMask SRMask = null!;
    public Image ImgMask = null!;
    public RectTransform TraCont = null!;
    public Text RoundCount = null!;
    public Text WinRate = null!;
    public Node ObjMidBtn = null!;
    public Node ObjAll = null!;
    public Node ObjDetail = null!;
    public Node ObjCell = null!;
    public Sprite SprSig = null!;
    public Sprite SprDob = null!;
    public Text RoleCnt = null!;
    public Text SkinCnt = null!;
    public Text MvpCnt = null!;
    public Text MaxWiningStreak = null!;
    public Text TripleKillCnt = null!;
    public Text MostUsedRole = null!;
    public UIVipTag[] VipTags = [];

    private PlayerInfo? _info;

    public override void Initialize(PlayerInfo? info)
    {
        _info = info;
        if (info is null)
        {
            return;
        }

        // Entry 0 holds the totals and FillCell reads the others by the number of their mode, so
        // ModeInfos must reach as far as the highest mode in NormalModes.
        PlayerModeInfo total = info.ModeInfos[0];
        RoundCount.Value = total.RoundCount.ToString();
        WinRate.Value = ProfileLooks.Percent(total.WinRate);
        // FillCell reads _info, so the record has to be stored before the cells are built.
        ModeCells.Build(ObjCell, GlobalConfig.Instance.NormalModes, SprSig, SprDob, FillCell);

        bool isSelf = info.UserId == SelfPlayerInfo.Instance.UserId;
        // The own player's roles and skins are counted from the local managers, and only another
        // player's come from the record.
        RoleCnt.Value = (isSelf ? (uint)RoleDataMgr.Instance.ValidRoles.Count : info.RoleCnt).ToString();
        SkinCnt.Value = (isSelf ? (uint)SkinDataMgr.Instance.AllOwnSkinCount() : info.SkinCnt).ToString();
        MvpCnt.Value = info.MvpCnt.ToString();
        MaxWiningStreak.Value = info.MaxWiningStreak.ToString();
        TripleKillCnt.Value = info.ThreeKillCnt.ToString();
        MostUsedRole.Value = info.MostUsedRoleName;

        ShowSummary();
        Array.ForEach(VipTags, tag => tag.SetVip(info.IsMonthCardUser));
    }

    public override void Uninitialize()
    {
    }

    public override bool Prepare(PlayerInfo info) => PrepareDetails(info);

    /// <summary>Kept for callers; the page shows the record as it was when it opened.</summary>
    public void RefreshModeInfo()
    {
    }

    public void OnClickShowAll()
    {
        // The button goes away once used. Only ShowSummary brings it back, which happens on the
        // next Initialize.
        ObjMidBtn.SetActive(false);
        ObjAll.SetActive(true);
        ObjDetail.SetActive(true);
        SetScrolling(true);
    }

    public void OnClickInfo(int mode) => UIModeDesc.Show(mode, 0);

    private void ShowSummary()
    {
        ObjMidBtn.SetActive(true);
        ObjAll.SetActive(false);
        ObjDetail.SetActive(true);
        // Folded, the page shows just the detail grid, so scrolling is off until the mode lines
        // appear.
        SetScrolling(false);
    }

    private void SetScrolling(bool on) => ModeCells.SetScrolling(SRGame, SRMask, ImgMask, TraCont, on);

    private void FillCell(Node cell, GameMode mode)
    {
        if (_info is null)
        {
            return;
        }

        PlayerModeInfo stats = _info.ModeInfos[(int)mode];
        // The paths must match the names of the nodes inside the mode cell, so rename them in both
        // places.
        ModeCells.SetText(cell, "i_back/txt_count", Localization.GetCountText("UI_373", stats.RoundCount));
        ModeCells.SetText(cell, "i_back/txt_suc_pec", ProfileLooks.Percent(stats.WinRate));
    }
}

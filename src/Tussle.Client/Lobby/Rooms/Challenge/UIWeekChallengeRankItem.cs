/*
 * Paints one row of a leaderboard list and reacts to presses on it. BuildLayout loads the sprites
 * and creates the widgets; SetFillParam then takes a rank, looks up its entry in RankDataMgr and
 * fills the cells, leaving the score to ShowValue and the award to ShowAward. The row keeps the
 * rank but not the entry, so a press looks the entry up again.
 */
using Tussle.Data.Leaderboards;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A row of a challenge's weekly leaderboard: rank, player, guild, score and the award of that rank.</summary>
[ResourceConfig("UI/Hall/Challenge/UIWeekChallengeRankItem")]
public sealed class UIWeekChallengeRankItem : Component, ITemplateRoot, IScrollViewFillItem
{
    private const int NameLength = 14;
    private const int CorpsLength = 12;

    private static readonly Color OwnNameColor = new(0.3254f, 1, 0.145f, 1);
    private static readonly Color OwnOutlineColor = new(0.1882f, 0.1882f, 0.1882f, 1);
    private static readonly Color OtherOutlineColor = new(0.1372f, 0.3058f, 0.4823f, 1);
    private static readonly AwardCellLook AwardLook = new() { Size = 44 };

    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Sprite SprBSelf = null!;
    public Sprite SprRankOne = null!;
    public Sprite SprRankOther = null!;
    public Button Btn = null!;
    public Image BgImg = null!;
    public Image RankBg = null!;
    public Text RankTxt = null!;
    public Image HeadIcon = null!;
    public Image ImgBorder = null!;
    public Text NameTxt = null!;
    public Text TxtCorps = null!;
    public Text RankValueTxt = null!;
    public UIAwardItem Awd = null!;

    private int _rank;

    public int Rank => _rank;

    /// <summary>
    /// Worked out anew at each use, so a fill and a later press each ask for the board that is
    /// active at that moment. Escape is also the answer when neither match state is active.
    /// </summary>
    private static eRankType BoardType => HallPveMatchState.IsInstanceActive ? eRankType.Pve : eRankType.Escape;

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.Panel);
        SprBSelf = Art(Surface.CardBlue);
        SprRankOne = Art("UI/Icons/Place1");
        SprRankOther = Art("UI/Kit/Tag");
        // Held in a local so that it can be nested in the row below and then become HeadIcon. The
        // border of 42 around the face of 36 leaves 3 on each side.
        Image face = IconSlot("Head", 36).At(Alignment.MiddleCenter);
        BgImg = Plate("Row", Surface.Card).With(
            Row(Space.Small,
                Stack(RankBg = IconSlot("RankBg", 34).At(Alignment.MiddleCenter), RankTxt = Text("Rank", TextSize.Small)).Size(40),
                Stack(face, ImgBorder = IconSlot("Border", 42).At(Alignment.MiddleCenter)).Size(42),
                Column(Space.None,
                    NameTxt = PlayerText("Name", TextSize.Small).Left().Grow(),
                    TxtCorps = Text("Corps", TextSize.Tiny).Colored(Palette.Cyan).Left().Grow()).Grow(),
                RankValueTxt = Text("Value", TextSize.Small).Width(40),
                Awd = UIAwardItem.Build<UIAwardItem>("Award", AwardLook)).Fill(new Padding(8, 8, 3, 3)));
        HeadIcon = face;
        Btn = BgImg.Clickable(OnClickCell);
        return BgImg.Node;
    }

    /// <summary>
    /// The rank comes boxed in p, and idx plays no part. A parameter that is not an int leaves the
    /// row untouched.
    /// </summary>
    public void SetFillParam(object? p, int idx)
    {
        if (p is not int rank)
        {
            return;
        }

        // Stored before the lookup because ShowAward and OnClickCell read the rank from the field.
        _rank = rank;
        if (RankDataMgr.Instance.GetRankDataByRank(BoardType, _rank) is not { } entry)
        {
            return;
        }

        RankRoleData player = entry.RoleData;
        bool isOwn = player.Uid == SelfPlayerInfo.Instance.UserId;
        // The player's own row takes the blue card whatever its rank; the others alternate, so
        // rank 3 gets SprBDou and rank 4 SprBSig.
        BgImg.Sprite = isOwn ? SprBSelf : _rank % 2 == 1 ? SprBDou : SprBSig;
        RankBg.Sprite = _rank == 1 ? SprRankOne : SprRankOther;
        RankBg.Enabled = true;
        RankTxt.Value = _rank.ToString();
        Util.SetPortraitContent(HeadIcon, player.PortraitId);
        NameTxt.Value = Utility.GetShortString(player.Nickname, NameLength) ?? "";
        NameTxt.Color = isOwn ? OwnNameColor : Palette.White;
        UIUtility.SetOutlineColor(NameTxt, isOwn ? OwnOutlineColor : OtherOutlineColor);
        UIUtil.RefreshVipInfo(player.VipLvl, player.IsMonthCardUser, ImgBorder, NameTxt, small: true, nativeSize: false);
        TxtCorps.Node.SetActive(player.CorpsName.Length > 0);
        // The name is shortened before GuildTag gets it, so whatever the tag adds does not count
        // towards CorpsLength.
        TxtCorps.Value = UIUtil.GuildTag(Utility.GetShortString(player.CorpsName, CorpsLength) ?? "");
        ShowValue(entry.Para);
        ShowAward();
    }

    /// <summary>
    /// ShowAward hands this to the award cell as its callback; the tip is anchored to that cell's
    /// icon, not to the row.
    /// </summary>
    public void OnClickAward(UIAwardItem item, Award awd) => UIPopupTips.ShowItem(item.Icon.Node, awd);

    /// <summary>
    /// A boxed number unboxes only to its exact type, so uint and int each need a test. A value of
    /// another type leaves the text as it was.
    /// </summary>
    private void ShowValue(object para)
    {
        if (para is uint value)
        {
            RankValueTxt.Value = value.ToString();
        }
        else if (para is int signed)
        {
            RankValueTxt.Value = signed.ToString();
        }
    }

    /// <summary>
    /// Escape is asked before Pve. The cell is hidden when neither is active or the rank has no
    /// award, and shown again by the next fill that finds one.
    /// </summary>
    private void ShowAward()
    {
        Award? award = HallEscapeMatchState.IsInstanceActive ? RankDataMgr.Instance.GetEscapeRankAwardData(_rank)
            : HallPveMatchState.IsInstanceActive ? RankDataMgr.Instance.GetPveRankAwardData(_rank)
            : null;
        Awd.Node.SetActive(award is not null);
        if (award is not null)
        {
            Awd.InitAward(award, OnClickAward, false);
        }
    }

    /// <summary>
    /// Opens the player's window only if the rank still has an entry and the manager returns a
    /// player for its Uid.
    /// </summary>
    private void OnClickCell()
    {
        if (RankDataMgr.Instance.GetRankDataByRank(BoardType, _rank) is { } entry
            && PlayerInfoManager.Instance.GetPlayerInfo(entry.RoleData.Uid, autoCreate: true, autoRequestInfo: true) is { } player)
        {
            UIHallPlayerInfo.Show(player);
        }
    }
}

/*
 * Draws a player row for the level and peak boards; the subclasses give only the board type and
 * the caption. The list passes a rank number to SetFillParam, which remembers it and looks the
 * player up in RankDataMgr, and a click looks the same rank up again to open that player's info.
 * Apart from the sprites no widget is kept in a field: BuildLayout names the nodes and the other
 * methods find them by those names, so a name changed in one place must change in the other.
 */
using System.Globalization;
using Tussle.Data.Leaderboards;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>A row of the level or the peak board, whose parts are found by name: medal, rank, portrait, name and value.</summary>
public abstract class UIRankingInningRowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    private const float HeadSize = 44;

    /// <summary>
    /// Colours of the own name, a bright green, and of the outlines for the own and for other
    /// names; other names are white.
    /// </summary>
    private static readonly Color SelfName = new(0.3254f, 1, 0.145f, 1);
    private static readonly Color SelfNameOutline = new(0.1882f, 0.1882f, 0.1882f, 1);
    private static readonly Color OtherNameOutline = new(0.1372f, 0.3058f, 0.4823f, 1);

    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Sprite SprBSelf = null!;
    public Sprite SprRankOne = null!;
    public Sprite SprRankTwo = null!;
    public Sprite SprRankThree = null!;

    /// <summary>
    /// The rank last passed in, kept so that OnClickCell knows whose row it is.
    /// </summary>
    private int _rank;

    public int Rank => _rank;

    protected abstract eRankType Type { get; }

    /// <summary>The caption of the value, looked up once a process.</summary>
    protected abstract string Label { get; }

    public Node BuildLayout()
    {
        SprBSig = Art(Surface.Card);
        SprBDou = Art(Surface.CardBlue);
        SprBSelf = Art(Surface.CardGreen);
        SprRankOne = Art("UI/Icons/Place1");
        SprRankTwo = Art("UI/Icons/Place2");
        SprRankThree = Art("UI/Icons/Place3");
        Image back = Plate("i_back", Surface.Card).Fill();
        back.Clickable(OnClickCell);
        // The portrait is 44 * 0.86 = 37.84 wide, so the border, at the full 44, frames it.
        Node head = TextureSlot("i_head", HeadSize * 0.86f).With(IconSlot("i_border", HeadSize).At(Alignment.MiddleCenter)).Node;
        return Stack(
            back,
            Row(Space.Medium,
                Stack(Anchor("i_rank_back", IconSlot("i_rank", 36)).Fill(), Text("txt_rank", TextSize.Heading)).Size(56, 48),
                Anchor("Head", head.At(Alignment.MiddleCenter)).Size(HeadSize),
                PlayerText("txt_name").Left().Grow(),
                Column(Space.None, Text("txt_value", TextSize.Heading).Colored(Palette.Gold), Text("txt_inning", TextSize.Tiny).Colored(Palette.Muted))
                    .Named("Value").Width(110))
                .Named("Line").Pad(new Padding(8, 16, 4, 4)).Fill()).Named(GetType().Name);
    }

    /// <summary>
    /// Takes the rank as a boxed number or its text, so 5 and "5" both work. Null or anything that
    /// is no whole number leaves the row and its rank unchanged.
    /// </summary>
    public void SetFillParam(object? param, int idx)
    {
        if (param is null || !int.TryParse(Convert.ToString(param, CultureInfo.InvariantCulture), out int rank))
        {
            return;
        }

        // Stored before the lookup, so the row holds its new rank even if the manager has no entry
        // for it yet.
        _rank = rank;
        if (RankDataMgr.Instance.GetRankDataByRank(Type, rank) is not { } entry)
        {
            return;
        }

        RankRoleData player = entry.RoleData;
        bool isSelf = player.Uid == SelfPlayerInfo.Instance.UserId;
        // The own row's colour wins over the stripes, which give odd ranks CardBlue and even ranks
        // Card. If the node or its image is missing, the assignment is skipped.
        Node.Find("i_back")?.GetComponent<Image>()?.Sprite = isSelf ? SprBSelf : rank % 2 == 1 ? SprBDou : SprBSig;
        ShowMedal(rank);
        SetText("txt_rank", rank.ToString());

        if (Node.Find("i_head")?.GetComponent<RawImage>() is { } portrait)
        {
            Util.SetPortraitContent(portrait, player.PortraitId);
        }

        Text? name = Node.Find("txt_name")?.GetComponent<Text>();
        if (name is not null)
        {
            name.Color = isSelf ? SelfName : Color.White;
            name.GetComponent<OutlineEx>()?.EffectColor = isSelf ? SelfNameOutline : OtherNameOutline;
        }

        // Handed the name text after its colour was set above, so whatever this call sets on the
        // name has the last word.
        UIUtil.RefreshVipInfo(player.VipLvl, player.IsMonthCardUser, Node.Find("i_border")?.GetComponent<Image>(), name, small: false, nativeSize: true);
        // Nicknames are chosen by players, so markup in them is escaped to show as plain
        // characters.
        name?.Value = TextMarkup.Escape(player.Nickname);

        // Caption and value are written together, and only for a boxed uint or int; null, a string
        // or a long changes neither.
        if (entry.Para is uint or int)
        {
            SetText("txt_inning", Label);
            SetText("txt_value", Convert.ToString(entry.Para, CultureInfo.InvariantCulture) ?? "");
        }
    }

    public void OnClickCell()
    {
        // Looks the rank up at the moment of the click, so after a board update it opens whoever
        // holds that rank now. An entry without a user id does nothing.
        if (RankDataMgr.Instance.GetRankDataByRank(Type, _rank) is not { RoleData.Uid: { Length: > 0 } uid })
        {
            return;
        }

        if (PlayerInfoManager.Instance.GetPlayerInfo(uid, autoCreate: true, autoRequestInfo: true) is { } info)
        {
            UIHallPlayerInfo.Show(info);
        }
    }

    private void ShowMedal(int rank)
    {
        // Hides the medal's holder from rank 4 on. The rank number stands beside the holder, not
        // in it, so it stays visible.
        Node.Find("i_rank_back")?.SetActive(rank < 4);
        if (rank is < 1 or > 3 || Node.Find("i_rank")?.GetComponent<Image>() is not { } medal)
        {
            return;
        }

        // The check above lets only 1 to 3 through, so the last arm means rank 3.
        medal.Sprite = rank switch
        {
            1 => SprRankOne,
            2 => SprRankTwo,
            _ => SprRankThree,
        };
        medal.SetNativeSize();
    }

    /// <summary>
    /// A name that matches no node, or a node without a text, is passed over silently.
    /// </summary>
    private void SetText(string name, string value)
    {
        if (Node.Find(name)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }
}

/// <summary>A row of the level board.</summary>
[ResourceConfig("UI/Hall/UIRankingLvRowItem")]
public sealed class UIRankingLvRowItem : UIRankingInningRowItem
{
    private static readonly LanguageText LabelText = new(() => Localization.GetText("Rank_Lv", ""));

    protected override eRankType Type => eRankType.Lv;

    protected override string Label => LabelText.Value;
}

/// <summary>A row of the peak board.</summary>
[ResourceConfig("UI/Hall/UIRankingPeakRowItem")]
public sealed class UIRankingPeakRowItem : UIRankingInningRowItem
{
    private static readonly LanguageText LabelText = new(() => Localization.GetText("Rank_Inning", ""));

    protected override eRankType Type => eRankType.Peak;

    protected override string Label => LabelText.Value;
}

/*
 * Shows the guild board from the list CorpsManager already holds; the page itself requests nothing
 * and subscribes to nothing, so it is filled once, in Initialize. BuildLayout makes the recycled
 * list and two alternative bottom lines, of which RefreshSelfRank shows one.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>The guild board, read from the guild manager's list, with the own guild's place.</summary>
[ResourceConfig("UI/Hall/UIRankingCorps")]
public sealed class UIRankingCorps : UIMenu<UIRankingCorps>
{
    public Node ObjOneCell = null!;
    public ScrollViewFiller rankRowFiller = null!;
    public Node ObjSelfRank = null!;
    public Text TxtSelfRankValue = null!;
    public Node ObjNoSelfRank = null!;

    private static CorpsManager Guilds => CorpsManager.Instance;

    public void RefreshSelfRank()
    {
        string corpsId = SelfPlayerInfo.Instance.PlayerInfo.CorpsId;
        // An empty id means the player has no guild.
        bool inGuild = corpsId.Length > 0;
        ObjSelfRank.SetActive(inGuild);
        ObjNoSelfRank.SetActive(!inGuild);
        if (inGuild)
        {
            // A guild missing from the list shows "?", while one found at rank 12 shows "12".
            TxtSelfRankValue.Value = Guilds.RankList.Find(item => item.Id == corpsId)?.Rank.ToString() ?? "?";
        }
    }

    public void RefreshContent()
    {
        // The list items are the guild entries themselves, which the row casts back, unlike the
        // player boards, whose items are rank numbers.
        rankRowFiller.ItemsParams = Guilds.RankList;
        rankRowFiller.Template = ObjOneCell;
        rankRowFiller.RefreshItems();
    }

    public override Node BuildLayout()
    {
        // RowHeight is a constant of a generic class, so some type argument is needed to reach it;
        // UIRankingMvp has no other part here.
        rankRowFiller = RecycledList("Board", UIRankingPlayerPage<UIRankingMvp>.RowHeight, Part<UIRankingCorpsRowItem>())
            .WhenEmpty("Rank_Corps_Empty", "Guild");
        // Kept apart from the filler because Uninitialize clears the filler's template and
        // RefreshContent sets it again from here.
        ObjOneCell = rankRowFiller.Template!;
        TxtSelfRankValue = Text("SelfRankValue", TextSize.Heading).Colored(Palette.Gold);
        ObjSelfRank = CardRow(Icon("Guild", 30), Label("Rank_Self_Corps"), TxtSelfRankValue, Spacer()).Named("Self");
        ObjNoSelfRank = CardRow(Icon("Guild", 30), Label("Rank_Self_NoCorps").Left().Grow()).Named("NoSelf");
        return Column(Space.Small,
            rankRowFiller.ToNode().Expand(),
            ObjSelfRank,
            ObjNoSelfRank).Named("UIRankingCorps").Fill();
    }

    protected override void Initialize()
    {
        base.Initialize();
        RefreshSelfRank();
        RefreshContent();
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        rankRowFiller.ItemsParams = null;
        rankRowFiller.Template = null;
        rankRowFiller.RefreshItems();
    }
}

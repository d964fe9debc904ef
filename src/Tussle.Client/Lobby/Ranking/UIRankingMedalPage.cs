/*
 * Gives the level and peak boards two own-rank lines: the plain one of UIRankingPlayerPage and a
 * medal line for places 1 to 3. BuildSelfLine makes both, and RefreshSelfRank, which the base page
 * calls at start and after each update of its board, decides which is visible. The two pages at
 * the end add only their type, label key, handler and row.
 */
using Tussle.Data.Leaderboards;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>A board whose own-rank line shows a medal for the first three places: the level and the peak boards.</summary>
public abstract class UIRankingMedalPage<T> : UIRankingPlayerPage<T>
    where T : UIRankingMedalPage<T>
{
    public Image ImgRank = null!;
    public Text TxtSelfRankLabel = null!;
    public Text TxtRankValue1 = null!;
    public Sprite SprRankOne = null!;
    public Sprite SprRankTwo = null!;
    public Sprite SprRankThree = null!;

    /// <summary>
    /// Drops only the delayed scroll after the start; RefreshContent still scrolls to the own rank
    /// when it lists the rows.
    /// </summary>
    protected override bool SkipsToSelf => false;

    /// <summary>
    /// Replaces the base method without calling it, because the plain line must disappear when the
    /// medal line shows.
    /// </summary>
    public override void RefreshSelfRank()
    {
        int rank = Ranks.GetSelfRank(Type);
        bool medal = rank is >= 1 and <= 3;
        // Switches the node around the medal, label and number, so the three show and hide as one.
        ImgRank.Node.Parent!.SetActive(medal);
        if (medal)
        {
            TxtSelfRankLabel.Value = Localization.GetText(LabelKey, "");
            ImgRank.Sprite = rank switch
            {
                1 => SprRankOne,
                2 => SprRankTwo,
                _ => SprRankThree,
            };
            ImgRank.SetNativeSize();
            TxtRankValue1.Value = rank.ToString();
        }

        // Rank 2 gives the medal line; 57, 0 and NoRank give the plain line, where SelfRankLine
        // words the unranked cases. The two conditions never hold at once.
        bool line = rank > 3 || rank == 0 || rank == RankDataMgr.NoRank;
        TxtSelfRank.Node.Parent!.SetActive(line);
        if (line)
        {
            (TxtSelfRank.Value, TxtRankValue.Value) = SelfRankLine(rank);
        }
    }

    /// <summary>
    /// The base call creates TxtSelfRank and TxtRankValue, which RefreshSelfRank also needs. The
    /// medal line starts hidden until a rank is known to earn it.
    /// </summary>
    protected override Node BuildSelfLine()
    {
        SprRankOne = Art("UI/Icons/Place1");
        SprRankTwo = Art("UI/Icons/Place2");
        SprRankThree = Art("UI/Icons/Place3");
        ImgRank = IconSlot("Medal", 36);
        TxtSelfRankLabel = Text("MedalLabel");
        TxtRankValue1 = Text("MedalRank", TextSize.Heading).Colored(Palette.Gold);
        Node medal = CardRow(ImgRank, TxtSelfRankLabel, TxtRankValue1, Spacer()).Named("SelfMedal").Hidden();
        return Column(Space.None, base.BuildSelfLine(), medal).Named("SelfLines");
    }
}

/// <summary>The board of account levels. No tab opens it.</summary>
[ResourceConfig("UI/Hall/UIRankingLv")]
public sealed class UIRankingLv : UIRankingMedalPage<UIRankingLv>
{
    public override eRankType Type => eRankType.Lv;

    protected override string LabelKey => "Rank_Self_Lv";

    protected override Action<eRankType> UpdateHandler => OnGetLvRank;

    public void OnGetLvRank(eRankType type) => OnRankUpdate(type);

    /// <summary>
    /// The page passes its rows bare rank numbers, and the row looks them up under its own Type, so
    /// page and row must name the same board.
    /// </summary>
    protected override Node BuildRow() => Part<UIRankingLvRowItem>().Node;
}

/// <summary>The board of the most battles played. No tab opens it.</summary>
[ResourceConfig("UI/Hall/UIRankingPeak")]
public sealed class UIRankingPeak : UIRankingMedalPage<UIRankingPeak>
{
    public override eRankType Type => eRankType.Peak;

    protected override string LabelKey => "Rank_Self_Peak";

    protected override Action<eRankType> UpdateHandler => OnGetPeakRank;

    public void OnGetPeakRank(eRankType type) => OnRankUpdate(type);

    protected override Node BuildRow() => Part<UIRankingPeakRowItem>().Node;
}

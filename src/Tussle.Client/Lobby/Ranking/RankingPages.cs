/*
 * Declares four player boards that differ only in board type, own-rank label key, update handler
 * and row. UIRankingPlayerPage does the work: its Initialize subscribes the handler, lists what is
 * cached and asks for fresh data, and an update comes back through OnRankUpdate, which ignores
 * other board types. The survival page also adds a second figure to the own-rank line.
 */
using Tussle.Data.Leaderboards;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>The ranked board, by score, with each player's dan.</summary>
[ResourceConfig("UI/Hall/UIRankingMmr")]
public sealed class UIRankingMmr : UIRankingPlayerPage<UIRankingMmr>
{
    public override eRankType Type => eRankType.MMR;

    protected override string LabelKey => "Rank_Self_Mmr";

    /// <summary>
    /// The base page adds this in Initialize and takes it off in Uninitialize. Two reads yield
    /// equal delegates, with the same method and target, so the removal finds what was added.
    /// </summary>
    protected override Action<eRankType> UpdateHandler => OnGetMmrRank;

    public void OnGetMmrRank(eRankType type) => OnRankUpdate(type);

    protected override Node BuildRow() => Part<UIRankingMmrRowItem>().Node;
}

/// <summary>The board of the most battles won as the best player.</summary>
[ResourceConfig("UI/Hall/UIRankingMvp")]
public sealed class UIRankingMvp : UIRankingPlayerPage<UIRankingMvp>
{
    public override eRankType Type => eRankType.Mvp;

    protected override string LabelKey => "Rank_Self_Mvp";

    protected override Action<eRankType> UpdateHandler => OnRankDataUpdate;

    public void OnRankDataUpdate(eRankType type) => OnRankUpdate(type);

    protected override Node BuildRow() => Part<UIRankingMvpRowItem>().Node;
}

/// <summary>The survival board, with the own survival wins beside the own rank.</summary>
[ResourceConfig("UI/Hall/UIRankingBR")]
public sealed class UIRankingBR : UIRankingPlayerPage<UIRankingBR>
{
    public Text TxtWeekLab = null!;
    public Text TxtWeekValue = null!;

    public override eRankType Type => eRankType.BR;

    protected override string LabelKey => "Rank_Self_BR";

    protected override Action<eRankType> UpdateHandler => OnGetBRRank;

    public void OnGetBRRank(eRankType type) => OnRankUpdate(type);

    /// <summary>
    /// Runs from Initialize and again after a board update, so the win count is refreshed together
    /// with the rank.
    /// </summary>
    public override void RefreshSelfRank()
    {
        base.RefreshSelfRank();
        TxtWeekLab.Value = Localization.GetText("Rank_BR_TotalLab");
        // Comes from the player's own data, not the board, so it shows a number even for an
        // unranked player.
        TxtWeekValue.Value = SelfPlayerInfo.Instance.PlayerInfo.BRTWinCnt.ToString();
    }

    protected override Node BuildRow() => Part<UIRankingBRRowItem>().Node;

    /// <summary>
    /// Called from BuildSelfLine while the layout is built. It must have run before
    /// RefreshSelfRank, which writes to both texts.
    /// </summary>
    protected override Node? SelfLineExtra()
    {
        TxtWeekLab = Text("WeekLabel", TextSize.Small).Colored(Palette.Muted);
        TxtWeekValue = Text("WeekValue", TextSize.Heading).Colored(Palette.Green);
        return Row(Space.Small, Divider().Size(2, 32), TxtWeekLab, TxtWeekValue).Named("Week");
    }
}

/// <summary>The board of achievement stars.</summary>
[ResourceConfig("UI/Hall/UIRankingAchievement")]
public sealed class UIRankingAchievement : UIRankingPlayerPage<UIRankingAchievement>
{
    public override eRankType Type => eRankType.Achievement;

    protected override string LabelKey => "Rank_Self_Achi";

    protected override Action<eRankType> UpdateHandler => OnGetAchievementRank;

    public void OnGetAchievementRank(eRankType type) => OnRankUpdate(type);

    protected override Node BuildRow() => Part<UIRankingAchievementRowItem>().Node;
}

using Tussle.Data.Shop;

namespace Tussle.Data.Seams;

public partial interface IAwardPresenter
{
    /// <summary>
    /// Hands the open mall's current page a shop answer, whose awards have not been applied, or a pay notice, whose awards
    /// have. True when the page took an answer, and so applies its awards; false when none did, and the caller must.
    /// </summary>
    bool ShowMallResult(eMallType mt, CSTcpMsg msg);
}

public sealed partial class HeadlessAwardPresenter
{
    /// <summary>Whether the mall's current page takes the answers it is handed, as a page would that applies their awards.</summary>
    public bool MallPageTakesResults { get; set; }

    public List<(eMallType Page, CSTcpMsg Answer)> MallResults { get; } = [];

    public bool ShowMallResult(eMallType mt, CSTcpMsg msg)
    {
        MallResults.Add((mt, msg));
        if (MallPageTakesResults)
        {
            Shown.AddRange(AwardConsumeHandler.AddAward(AwardsOf(msg)));
        }

        return MallPageTakesResults;
    }

    private static IEnumerable<Award> AwardsOf(CSTcpMsg msg) =>
        msg.Rsp.BuyGoods?.Awards
        ?? msg.Rsp.Lottery?.LotteryAwards.SelectMany(draw => draw.Awards)
        ?? [];
}

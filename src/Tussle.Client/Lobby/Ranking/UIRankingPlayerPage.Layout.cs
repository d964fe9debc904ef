using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

public abstract partial class UIRankingPlayerPage<T>
{
    public const float RowHeight = 60;

    public override Node BuildLayout()
    {
        rankRowFiller = RecycledList("Board", RowHeight, BuildRow()).WhenEmpty("Rank_Empty", "Ranking");
        ObjOneCell = rankRowFiller.Template!;
        return Column(Space.Small,
            rankRowFiller.ToNode().Expand(),
            BuildSelfLine()).Named(GetType().Name).Fill();
    }

    /// <summary>The sample row, whose component fills itself by rank.</summary>
    protected abstract Node BuildRow();

    // The own figure follows its label, which ends in a colon, rather than standing at the far end of the line.
    protected virtual Node BuildSelfLine()
    {
        TxtSelfRank = Text("SelfRank");
        TxtRankValue = Text("SelfRankValue", TextSize.Heading).Colored(Palette.Gold);
        return CardRow(Icon("Ranking", 30), TxtSelfRank, TxtRankValue, Spacer(), SelfLineExtra()).Named("Self");
    }

    /// <summary>More of the own figures, beside the rank.</summary>
    protected virtual Node? SelfLineExtra() => null;
}

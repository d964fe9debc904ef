using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>The pieces that the leaderboard rows share.</summary>
internal static class RankingLooks
{
    /// <summary>A value over its caption, at the end of a row.</summary>
    public static Node ValueColumn(out Text label, out Text value)
    {
        value = Text("Value", TextSize.Heading).Colored(Palette.Gold);
        label = Text("Label", TextSize.Tiny).Colored(Palette.Muted);
        return Column(Space.None, value, label).Named("Value").Width(110);
    }
}

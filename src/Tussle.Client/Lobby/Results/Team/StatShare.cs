/*
 * Shows one figure of a player as a number, a rounded percentage of the team's sum and a bar;
 * Build makes the labels and the bar, and Show fills them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player's figure and its share of the team's total.</summary>
public sealed class StatShare : Component
{
    public Text TxtValue = null!;
    public Text TxtPercent = null!;
    public Slider ShareBar = null!;

    public static StatShare Build(string name, Color color)
    {
        var stat = new StatShare
        {
            TxtValue = Text("Value", TextSize.Small).Left(),
            TxtPercent = Text("Percent", TextSize.Small),
            ShareBar = Bar("Share", color, height: 12),
        };
        return Column(Space.None, Row(stat.TxtValue, stat.TxtPercent), stat.ShareBar).Named(name)
            .Pad(new Padding(8, 8, 0, 0)).Attach(stat);
    }

    public void Show(CSDTPvpPlayerStat player, CSDTCampData team, Func<CSDTPvpPlayerStat, long> figure)
    {
        long total = team.PlayerStat.Sum(figure);
        // The cast comes before the division: 250 of 1000 gives 0.25 and "25%", where whole
        // numbers would give 0. A total of 0 is caught first, since it would give NaN.
        float share = total == 0 ? 0 : (float)figure(player) / total;
        TxtValue.Value = $"{figure(player)}";
        TxtPercent.Value = $"{share * 100:F0}%";
        ShareBar.Value = share;
    }
}

/*
 * Builds a card of portrait, name and score, which Init then fills for one player. The layout has
 * to be built first, because Init writes into the widgets that it assigns.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A player and the personal score.</summary>
public sealed class UIBattleEndPlayerScore : Component, ITemplateRoot
{
    /// <summary>
    /// Divides the score of a battle still running, so 3,000,000 units show as 3; a finished
    /// battle's score is shown undivided.
    /// </summary>
    private const long UnitsPerPoint = 1_000_000;

    public PlayerHead Head = null!;
    public Text TxtName = null!;
    public Text TxtScore = null!;

    public RawImage Portrait => Head.Portrait;

    public Image ImgPortraitBorder => Head.Border;

    public Node BuildLayout() =>
        CardRow(
            Head = PlayerHead.Build(60),
            Column(Space.None,
                TxtName = PlayerText("Name").Left(),
                TxtScore = Text("Score", TextSize.Heading).Colored(Palette.Gold).Left())).Width(208);

    public void Init(BattlePlayer player)
    {
        TxtName.Value = player.UserName;

        // A finished battle has already turned its scores into whole points.
        TxtScore.Value = $"{(player.Context.Finished ? player.Score : player.Score / UnitsPerPoint)}";
        Head.Show(player.PortraitId, player.VipLvl, player.IsMonthCardUser, TxtName);
    }
}

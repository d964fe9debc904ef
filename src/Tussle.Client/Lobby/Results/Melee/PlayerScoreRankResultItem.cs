/*
 * Lays out and fills one row of the melee result list. BuildLayout creates the widgets and loads
 * the placing pictures, and Init then writes one player's result into them, so the layout has to
 * stand first. UIBattleResultMelee takes the rows from a pool, which is why Init sets both badges,
 * the placing and the figures anew whatever the outcome: a value left out would still show the
 * previous player's.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>One camp of a free-for-all: its placing, its player's role, name, score, knockouts and falls.</summary>
[ResourceConfig("UI/Hall/Result/PlayerScoreRankResultItem")]
public sealed class PlayerScoreRankResultItem : PrefabInstance<PlayerScoreRankResultItem>, ITemplateRoot
{
    public Text Rank = null!;
    public Text Name = null!;
    public Text Score = null!;
    public Text Kill = null!;
    public Text Death = null!;
    public Image RankBg = null!;
    public Image Icon = null!;
    public Node Win = null!;
    public Node Lose = null!;
    public Sprite[] RankBgWin = [];
    public Sprite RankBgLose = null!;

    public Node BuildLayout()
    {
        RankBgWin = [Art("UI/Icons/Place1"), Art("UI/Icons/Place2"), Art("UI/Icons/Place3"), Art("UI/Results/PlaceTop")];
        RankBgLose = Art("UI/Results/Place");
        return CardRow(
            Anchor("Placing",
                RankBg = IconSlot("RankBg", 56).At(Alignment.MiddleCenter),
                Rank = Text("Rank", TextSize.Heading).At(Alignment.MiddleCenter, 0, -5)).Size(56),
            Icon = IconSlot("Icon", 52),
            Column(Space.None,
                Name = PlayerText("Name").Left(),
                Row(Figure("Kill", "Sword", out Kill), Figure("Death", "Skull", out Death))).Grow(),
            Figure("Score", "Star", out Score, TextSize.Title).Width(88),
            Stack(
                Win = Badge("Result_Win_Short", Palette.Green).Named("Win"),
                Lose = Badge("Result_Lose_Short", Palette.Red).Named("Lose")).Width(64)).Height(80);
    }

    /// <summary>
    /// The rank counts from 1; a winner's rank of 0 would index the pictures at -1. The caller adds
    /// 1 to the camp's zero-based rank.
    /// </summary>
    public void Init(int rank, bool win, CSDTPvpPlayerStat item)
    {
        ShowPlacing(rank, win);
        Icon.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, item.LastRoleId);
        Name.Value = item.UsrName;
        Score.Value = $"{GameResultData.SignedScore(item)}";
        Kill.Value = $"{item.KillNum}";
        Death.Value = $"{item.DeathNum}";
        Win.SetActive(win);
        Lose.SetActive(!win);
    }

    /// <summary>A free-for-all offers no follow from its cells: the press is taken and ignored.</summary>
    public void OnClickFriend()
    {
    }

    private static Node Figure(string name, string icon, out Text value, int size = TextSize.Body) =>
        Row(Space.Tiny, Kit.Icon(icon, size + 6), value = Text(name, size).Left()).Named(name);

    private void ShowPlacing(int rank, bool win)
    {
        if (win && RankBgWin.Length > 0)
        {
            // Winners from the fourth place on share the last picture: rank 5 gives Min(4, 3) = 3,
            // while rank 2 gives 1. A winner's number is blanked, and only losers show theirs.
            RankBg.Sprite = RankBgWin[Math.Min(rank - 1, RankBgWin.Length - 1)];
            Rank.Value = "";
        }
        else
        {
            RankBg.Sprite = RankBgLose;
            Rank.Value = $"{rank}";
        }

        // Comes after both branches because the size is taken from the picture just set.
        RankBg.SetNativeSize();
    }
}

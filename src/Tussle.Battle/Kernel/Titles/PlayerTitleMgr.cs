/*
 * Measures each title of the table against the players of all teams, keeps the earned ones by
 * descending weight, and saves the MVP title and then at most two others on their winners. Each
 * calculation builds its own title objects, so the results live on only through SaveTitle.
 */
namespace Tussle.Battle.Kernel;

/// <summary>Awards the titles of a battle: the MVP title and up to two others, spread over as many players as possible.</summary>
[AutoCreateSingleton]
public sealed class PlayerTitleMgr : Singleton<PlayerTitleMgr>
{
    private const int MaxOtherTitles = 2;

    public event Action? DataChangeDlg;

    /// <summary>
    /// The title comes back unranked: GetPlayerData returns null until SetPlayerData has found a
    /// winner.
    /// </summary>
    public static PlayerBattleTitleBase? GetTitleBase(uint titleId) =>
        BattleHost.Tables.TitleDatas.FirstOrDefault(row => row.Id == titleId) is { } row ? new PlayerBattleTitleBase(row) : null;

    public static List<PlayerBattleTitleBase> GetAllTitleBase() =>
        [.. BattleHost.Tables.TitleDatas.Select(row => new PlayerBattleTitleBase(row))];

    public static void CalculateBattleList(List<BattleTeam> bt, GameMode mode)
    {
        var earned = FindEarnedTitles([.. bt.SelectMany(team => team.PlayerList)], mode);

        var mvpTitle = earned.Find(title => title.TitleId == PlayerBattleTitleBase.MvpId);
        var mvp = mvpTitle?.GetPlayerData();
        if (mvpTitle is not null)
        {
            mvpTitle.SaveTitle();
            // Taken out so that the MVP title cannot also fill one of the two other places.
            earned.Remove(mvpTitle);
        }

        var chosen = new List<PlayerBattleTitleBase>();
        // Each pass loosens the rule to fill places still empty. If A leads the two heaviest
        // titles and B the third, this pass picks A's first and B's; if only A has any, the next
        // pass gives A the second. The MVP gets another title only in the last pass.
        Award(earned, chosen, player => player != mvp && !chosen.Exists(title => title.GetPlayerData() == player));
        Award(earned, chosen, player => player != mvp);
        Award(earned, chosen, _ => true);
    }

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    /// <summary>Heaviest first, and in table order among equals: every client reports its titles, and they must agree.</summary>
    private static List<PlayerBattleTitleBase> FindEarnedTitles(List<BattlePlayer> players, GameMode mode)
    {
        var titles = GetAllTitleBase();
        foreach (var title in titles)
        {
            title.SetPlayerData(players, mode);
        }

        titles.RemoveAll(title => !title.IsValid);
        titles.InsertionSort((a, b) => b.TitleValue.CompareTo(a.TitleValue));
        return titles;
    }

    private static void Award(
        List<PlayerBattleTitleBase> earned, List<PlayerBattleTitleBase> chosen, Predicate<BattlePlayer?> mayReceive)
    {
        foreach (var title in earned)
        {
            if (chosen.Count < MaxOtherTitles && !chosen.Contains(title) && mayReceive(title.GetPlayerData()))
            {
                chosen.Add(title);
                title.SaveTitle();
            }
        }
    }
}

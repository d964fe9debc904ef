/*
 * Checks the melee result window against a battle result built by hand. The one theory fills the
 * camps, opens the window, lets it run, and compares each cell with the camp at the same index,
 * before Continue closes the window.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Results;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby;

public sealed class ResultTests : LobbyTest
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>
    /// The winners are half the listed camps, rounded down: 5 camps give 2 and a lone camp gives 0.
    /// The empty camp counts too, so 7 played camps plus an empty one give 4.
    /// </summary>
    [Theory]
    [InlineData(8, false, 4)]
    [InlineData(5, false, 2)]
    [InlineData(1, false, 0)]
    [InlineData(7, true, 4)]
    public void TheFirstHalfOfTheMeleePlacingsWinInTheServersOrder(int camps, bool emptyCamp, int winners)
    {
        EnterLobby();
        BattleEvalData data = new();
        for (int camp = 0; camp < camps; camp++)
        {
            // The server lists the camps by number, not by placing.
            uint placing = (uint)((camp * 3) % camps);
            // Stepping by 3 gives each camp its own placing only while the count is no multiple of
            // 3; five camps get 0, 3, 1, 4, 2.
            data.TeamResult.Add(new CSDTCampData { Rank = placing, PlayerStat = { Player($"9{camp}", $"Camp{camp}") } });
        }

        if (emptyCamp)
        {
            // Added last, so that cell indexes still match the camp indexes although this camp
            // gets no cell.
            data.TeamResult.Add(new CSDTCampData { Rank = (uint)camps });
        }

        UIBattleResultMelee window = UIBattleResultMelee.ShowPopup();
        window.InitResult(data);
        Run();

        List<PlayerScoreRankResultItem> cells = window.PlayerItemRoot.GetComponentsInChildren<PlayerScoreRankResultItem>();
        Assert.Equal([.. Enumerable.Range(0, camps).Select(camp => $"Camp{camp}")], cells.Select(cell => cell.Name.Value));
        Assert.Equal(winners, cells.Count(cell => cell.Win.ActiveSelf && !cell.Lose.ActiveSelf));
        foreach (PlayerScoreRankResultItem cell in cells)
        {
            int placing = (int)data.TeamResult[cells.IndexOf(cell)].Rank + 1;
            Assert.Equal(placing <= winners, cell.Win.ActiveSelf);
            Assert.Equal(cell.Win.ActiveSelf ? "" : $"{placing}", cell.Rank.Value);
            Assert.Same(cell.Win.ActiveSelf ? cell.RankBgWin[Math.Min(placing, cell.RankBgWin.Length) - 1] : cell.RankBgLose, cell.RankBg.Sprite);
        }

        Assert.True(window.ContinueNode.ActiveSelf);
        AssertFits(window);
        Click(window.ContinueNode);
        Assert.False(UIBattleResultMelee.HasInstance);
    }

    private static CSDTPvpPlayerStat Player(string id, string name) =>
        new() { Id = id, UsrName = name, LastRoleId = 101, KillNum = 3, DeathNum = 1, Score = 12 };
}

using Msg;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Progress;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Tests;

/// <summary>Tells the server's counting features of a battle that a player has just finished.</summary>
public static class BattleNews
{
    private const uint MvpTitleId = 1;

    /// <summary>The battle's own earnings are left out, as they come with a settlement that this does not send.</summary>
    public static void Settle(this TestServer server, string userId, bool win, uint kills = 0, bool mvp = false)
    {
        server.Hall.Run(work =>
        {
            Account account = work.GetAccount(userId);
            CSDTPvpPlayerStat player = new() { Id = userId, KillNum = kills };
            if (mvp)
            {
                player.TitleIds[MvpTitleId] = 1;
            }

            CSDTCampData camp = new() { Camp = 1, WinType = win ? WINTYPE.Win : WINTYPE.Fail, PlayerStat = { player } };
            BattleSetup setup = new() { Id = 1, Mode = PVPMODE.Normal, Map = new MapData(), Players = [] };
            BattleResult result = new(setup, new CSDTPvpCampResult { Camp = { camp } }, 60);
            foreach (ProgressFeature feature in work.Hall.Features.OfType<ProgressFeature>())
            {
                feature.OnBattleSettled(work, account, new BattleOutcome(result, camp, player), new CSNtfPvpStatus());
            }
        });
    }
}

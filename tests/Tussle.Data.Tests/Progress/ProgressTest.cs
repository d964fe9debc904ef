using Tussle.Data.Tests.Holdings;
using Tussle.Server.Battles;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Progress;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Data.Tests.Progress;

/// <summary>The base of a scenario about what a player earns over days and battles.</summary>
public abstract class ProgressTest : HoldingsTest
{
    private const uint MvpTitleId = 1;

    /// <summary>
    /// Has the server count a battle of the logged-in player, as if it had just ended, and lets the news arrive. The
    /// battle's own earnings are left out, as they come with a settlement that this does not send.
    /// </summary>
    protected void Settle(bool win, uint kills = 0, bool mvp = false)
    {
        Server.Hall.Run(work =>
        {
            Account account = work.GetAccount(UserId);
            CSDTPvpPlayerStat player = new() { Id = UserId, KillNum = kills };
            if (mvp)
            {
                player.TitleIds[MvpTitleId] = 1;
            }

            CSDTCampData camp = new() { Camp = 1, WinType = win ? WINTYPE.Win : WINTYPE.Fail, PlayerStat = { player } };
            BattleSetup setup = new() { Id = 1, Mode = PVPMODE.Normal, Map = new MapData(), Players = [] };
            BattleResult result = new(setup, new CSDTPvpCampResult { Camp = { camp } }, 60, true);
            foreach (ProgressFeature feature in work.Hall.Features.OfType<ProgressFeature>())
            {
                feature.OnBattleSettled(work, account, new BattleOutcome(result, camp, player), new CSNtfPvpStatus());
            }
        });
        Run();
    }

    /// <summary>Moves the server's clock to the next midnight and lets the new day reach the player.</summary>
    protected void PassMidnight()
    {
        DateTimeOffset now = Server.Time.Date;
        Server.Time.Date = now.Date.AddDays(1) + now.Offset;
        Run();
    }
}

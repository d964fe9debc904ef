using System.Diagnostics;
using Msg;
using Tussle.Server;
using Tussle.Server.Hall;
using Tussle.Server.Storage;

namespace Tussle.Tools.Bench;

/// <summary>The accounts of a busy server: guests who have named themselves, played, and stand on every board.</summary>
internal static class SiegeStore
{
    private const int AccountsPerWork = 2_000;

    public static string DeviceOf(int number) => $"siege {number}";

    /// <summary>Makes the accounts through the hall, as their logins would have, and returns the seconds that it took.</summary>
    public static double Fill(LocalServer server, int accounts)
    {
        long start = Stopwatch.GetTimestamp();
        for (int first = 0; first < accounts; first += AccountsPerWork)
        {
            int end = Math.Min(accounts, first + AccountsPerWork);
            server.Hall.Run(work =>
            {
                for (int number = first; number < end; number++)
                {
                    Play(work, work.Hall.CreateAccount(work, DeviceOf(number)), number);
                }
            });
        }

        return Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1);
    }

    /// <summary>Files every account anew, as the first start after an upgrade does, and returns the seconds that it took.</summary>
    public static double Refile(LocalServer server)
    {
        long start = Stopwatch.GetTimestamp();
        Documents.Refile<Account>(server.Hall.Store);
        return Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1);
    }

    private static void Play(HallWork work, Account account, int number)
    {
        NamingFeature.SetName(work, account, $"Siege{number}");
        uint season = work.Tables.SeasonAt(work.Clock.LocalNow);
        CSDTStat stat = account.Stat;
        stat.MvpCnt = (uint)(number % 97);
        stat.MMR = (uint)(number * 7919 % 3000);
        stat.CompetitionCnt = (uint)(number % 400);
        stat.EscapeMvpCnt = (uint)(number % 13);
        stat.EscapeTotalMvpCnt = (uint)(number % 57);
        stat.PveWeekScore = (uint)(number * 31 % 5000);
        account.Achievements.Star = (uint)(number % 120);
        foreach (uint played in new[] { season - 1, season })
        {
            stat.SeasonInfo[played] = new CSDTRankSeasonInfo
            {
                CompetitionCnt = (uint)(number % 60),
                CompetitionWinCnt = (uint)(number % 31),
                MaxMMR = (uint)(number * 104729 % 3200),
            };
        }
    }
}

/*
 * Credits guild members' contribution and wins, and turns both into guild levels and weekly boxes.
 * Contribute cuts an amount to the player's daily limit, books it on the account, the member entry
 * and the guild, then has RaiseLevel climb the level table. CountWin calls RollWeek before it
 * counts, so a win is booked in the current week. The guild's day and week counters reset on first
 * use in a new period, by comparing its stored index with the clock.
 */
using System.Globalization;

namespace Tussle.Server.Hall.Guilds;

public sealed partial class GuildFeature
{
    private const uint MaxPointsPerAttribute = 10;

    /// <summary>
    /// Adds to the player's and the guild's contribution within the day's limit, and raises the guild's level. Gives what was
    /// added.
    /// </summary>
    private static uint Contribute(HallWork work, Account account, Guild guild, uint amount)
    {
        // Capping the counted part at the limit keeps the unsigned subtraction from wrapping if
        // the limit is now lower. With a limit of 100 and 90 counted, 10 is left, so an amount of
        // 30 adds 10.
        uint left = work.Tables.Common.DayCorpsContributeLimit - Math.Min(account.CorpsDayContribute, work.Tables.Common.DayCorpsContributeLimit);
        uint added = Math.Min(amount, left);
        if (added == 0 || guild.Member(account.Id) is not { } member)
        {
            return 0;
        }

        // This must precede the additions below, or the day's first contribution would be wiped
        // with the old count.
        if (guild.DayIndex != work.Clock.DayIndex)
        {
            guild.DayIndex = work.Clock.DayIndex;
            guild.Corps.DayContribute = 0;
        }

        account.CorpsContribute += added;
        account.CorpsTotalContribute += added;
        account.CorpsDayContribute += added;
        member.WeekContribute += added;
        member.TotalContribute += added;
        guild.Corps.Contribute += added;
        guild.Corps.DayContribute += added;
        RaiseLevel(work, guild);

        // Built after RaiseLevel, so that it carries the level just reached.
        CSNtfAddCorpsContribute news = new() { Id = account.Id, AddContribute = added, Level = guild.Corps.Level, Contribute = guild.Corps.Contribute };
        TellMembers(work, guild, CSMsgID.NtfAddCorpsContribute, new CSNtfBody { AddCorpsContribute = news });
        work.Notify(account.Id, CSMsgID.NtfPlayerCorpsContribute, new CSNtfBody { PlayerCorpsContribute = new() { AddContribute = added } });
        return added;
    }

    private static void RaiseLevel(HallWork work, Guild guild)
    {
        // One large contribution can pass several levels, each logged on its own. Rising spends
        // nothing: the thresholds are compared with the guild's running total. A missing next row
        // ends the climb.
        while (work.Tables.GuildLevels.FirstOrDefault(row => row.Level == guild.Corps.Level + 1) is { } next &&
            guild.Corps.Contribute >= next.Contribute)
        {
            guild.Corps.Level = next.Level;
            Log(work, guild, CORPSCHATTYPE.Upgrade, next.Level.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void CountWin(HallWork work, Guild guild, string userId)
    {
        RollWeek(work, guild);
        guild.Corps.WeekWinCount++;
        if (guild.Member(userId) is { } member)
        {
            member.WinCount++;
        }

        CSNtfModifyCorpsData news = new() { PlayerId = userId, Type = CORPSMODIFYTYPE.WeekWinCount, WeekWinCount = guild.Corps.WeekWinCount };
        TellMembers(work, guild, CSMsgID.NtfModifyCorpsData, new CSNtfBody { ModifyCorpsData = news });
    }

    /// <summary>At the first moment of a week, the wins of the last one decide its box, and the week's counts start over.</summary>
    private static void RollWeek(HallWork work, Guild guild)
    {
        if (guild.WeekIndex == work.Clock.WeekIndex)
        {
            return;
        }

        // Only wins from the week directly before earn a box. Wins counted in week 7 give one in
        // week 8, but if the guild is first touched in week 9, the level is 0.
        bool lastWeek = guild.WeekIndex + 1 == work.Clock.WeekIndex;
        guild.LastWeekBoxLevel = lastWeek ? BoxLevelOf(work, guild.Corps.WeekWinCount) : 0;
        guild.WeekIndex = work.Clock.WeekIndex;
        guild.Corps.WeekWinCount = 0;
        foreach (CSDTCorpsMember member in guild.Corps.Members)
        {
            member.WeekContribute = 0;
            member.WinCount = 0;
        }
    }

    /// <summary>The boxes are reached in table order, each needing its wins beyond those before it.</summary>
    private static uint BoxLevelOf(HallWork work, uint wins)
    {
        uint level = 0;
        foreach (CorpsBoxData row in work.Tables.GuildBoxes)
        {
            // With rows needing 5 and 10 wins, 12 wins pass the first and leave 7, too few for the
            // second, which takes 15 in all.
            if (wins < row.WinCount)
            {
                break;
            }

            wins -= row.WinCount;
            level = row.Level;
        }

        return level;
    }
}

/*
 * Puts guilds and named players straight into the server's stored data, so that a test can begin
 * with them in place instead of sending the requests that would found them.
 */
using Tussle.Server.Hall;
using StoredGuild = Tussle.Server.Hall.Guilds.Guild;

namespace Tussle.Client.Tests.Lobby.Guild;

/// <summary>Guilds that exist on the server before the test's player arrives.</summary>
internal static class GuildSeeds
{
    /// <summary>A guild of level 1 with the given captain and, after it, the members in order.</summary>
    public static StoredGuild Found(HallWork work, string name, Account captain, params (Account Account, CORPSMEMBERTYPE Job)[] members)
    {
        StoredGuild guild = new()
        {
            Corps = new CSDTCorps
            {
                Id = "G" + work.Documents.NextNumber("guild"),
                Name = name,
                Desc = $"The {name} welcome you.",
                Logo = 1020304,
                LevelLimit = 1,
                Level = 1,
                AttrList = { new uint[3] },
            },
            DayIndex = work.Clock.DayIndex,
            WeekIndex = work.Clock.WeekIndex,
        };

        // The captain is put in front of the others, so he is the first entry of the member list,
        // and each account gets the guild's id in turn, so that both sides of the membership
        // agree.
        foreach ((Account account, CORPSMEMBERTYPE job) in members.Prepend((captain, CORPSMEMBERTYPE.Captain)))
        {
            guild.Corps.Members.Add(new CSDTCorpsMember { Id = account.Id, Type = job });
            account.CorpsId = guild.Id;
        }

        work.Documents.Put(guild.Id, guild);
        return guild;
    }

    /// <summary>
    /// The name serves as the device id as well.
    /// </summary>
    public static Account Player(HallWork work, string name)
    {
        Account account = work.Hall.CreateAccount(work, deviceId: name);
        NamingFeature.SetName(work, account, name);
        account.Level = 10;
        return account;
    }
}

/*
 * Sends requests that are sound except for one value outside its enumeration or range, and checks
 * that they fail and change nothing. Each case supplies a message id, a body and a function that
 * shows the state concerned as text. The test calls that function before and after the request and
 * compares the two texts.
 */
using Google.Protobuf;
using Tussle.Server.Hall.Guilds;

namespace Tussle.Server.Tests.Hall;

/// <summary>An enumeration value or an index that a request carries must be one that is defined, or nothing is kept of it.</summary>
public sealed class RequestValueTests : ServerTest
{
    /// <summary>
    /// Attributes take constants only, while the bodies need the ids of players who log in during
    /// the test; the cases are therefore named here and built in the switch.
    /// </summary>
    public enum Carried
    {
        GuildJob,
        ReportKind,
        SettingKind,
        AttackType,
        TargetRule,
        SideOfAComputer,
    }

    [Theory]
    [InlineData(Carried.GuildJob)]
    [InlineData(Carried.ReportKind)]
    [InlineData(Carried.SettingKind)]
    [InlineData(Carried.AttackType)]
    [InlineData(Carried.TargetRule)]
    [InlineData(Carried.SideOfAComputer)]
    public void AValueThatIsNotDefinedIsRefusedAndNothingIsKept(Carried carried)
    {
        WireClient ann = Server.LogIn("ann");
        WireClient bob = Server.LogIn("bob");
        (CSMsgID id, CSReqBody body, Func<string> kept) = carried switch
        {
            Carried.GuildJob => (
                CSMsgID.ReqGrantTitle,
                new CSReqBody { GrantTitle = new() { Id = bob.Id, Type = (CORPSMEMBERTYPE)7 } },
                FoundGuild(ann, bob)),
            Carried.ReportKind => (
                CSMsgID.ReqReport,
                new CSReqBody { Report = new() { Id = bob.Id, Type = (REPORTTYPE)9 } },
                () => Kept(work => work.Documents.Find<CSReqReport>($"{ann.Id}>{bob.Id}"))),
            Carried.SettingKind => (CSMsgID.ReqPlayerSetModify, Setting((SETTYPE)9, 1), () => SettingsOf(ann)),
            Carried.AttackType => (CSMsgID.ReqPlayerSetModify, Setting(SETTYPE.Attacktype, 5), () => SettingsOf(ann)),
            Carried.TargetRule => (CSMsgID.ReqPlayerSetModify, Setting(SETTYPE.SeqtypeTargettype, -1), () => SettingsOf(ann)),
            _ => (
                CSMsgID.ReqAddAiToTeam,
                new CSReqBody { AddTeamAI = new() { Dir = (SLOTDIRTYPE)5 } },
                OpenCustomRoom(ann)),
        };
        // The guild or room of a case was already set up in the switch, so this text includes the
        // setup and any later difference comes from the request.
        string before = kept();

        Assert.Equal(RESULT.Fail, ann.Ask(id, body).ErrCode);
        Assert.Equal(before, kept());
    }

    private static CSReqBody Setting(SETTYPE type, int value) =>
        new() { PlayerSetModify = new() { Data = { new CSDTSetData { Type = type, Value1 = value } } } };

    /// <summary>
    /// Reads within a hall run and turns the result into text there, so the comparison does not
    /// depend on an object that may change later. A missing document becomes "nothing", which lets
    /// a report that was not stored compare equal before and after.
    /// </summary>
    private string Kept(Func<HallWork, IMessage?> read)
    {
        string shown = "";
        Server.Hall.Run(work => shown = read(work)?.ToString() ?? "nothing");
        return shown;
    }

    private string SettingsOf(WireClient player) => Kept(work => work.GetAccount(player.Id).CombatSettings);

    /// <summary>
    /// Makes ann captain and bob a plain member, on the guild and on both accounts, so that the
    /// undefined title is what the request fails on. It returns a function instead of a text
    /// because the guild has to be read afresh each time.
    /// </summary>
    private Func<string> FoundGuild(WireClient captain, WireClient member)
    {
        const string GuildId = "G1";
        Server.Hall.Run(work =>
        {
            Guild guild = new() { Corps = new CSDTCorps { Id = GuildId, Name = "Lanterns", Level = 1 } };
            guild.Corps.Members.Add(new CSDTCorpsMember { Id = captain.Id, Type = CORPSMEMBERTYPE.Captain });
            guild.Corps.Members.Add(new CSDTCorpsMember { Id = member.Id });
            work.Documents.Put(GuildId, guild);
            work.GetAccount(captain.Id).CorpsId = work.GetAccount(member.Id).CorpsId = GuildId;
        });
        return () => Kept(work => work.Documents.Find<Guild>(GuildId)?.Corps);
    }

    /// <summary>
    /// The room is opened at once, when the case is built; the returned function looks it up again
    /// by its id and lists its seats, so a computer player that was seated after all would show.
    /// </summary>
    private Func<string> OpenCustomRoom(WireClient captain)
    {
        uint roomId = captain.Do(CSMsgID.ReqTeamGame, new CSReqBody { TeamGame = new() { Mode = PVPMODE.Custom } }).TeamGame.TeamId;
        return () => string.Join(",", Server.Hall.Rooms.Find(roomId)!.Seats.Values);
    }
}

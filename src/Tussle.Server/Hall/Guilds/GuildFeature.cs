/*
 * Connects guilds to the rest of the hall and holds the helpers that the guild handlers share.
 * Handlers maps request ids to the private methods, while the On... methods react to logins, new
 * days, new weeks and settled battles. An account points to its guild by CorpsId alone, which
 * GuildOf resolves; OwnGuild and Demand turn a missing guild or right into a refusal. Log and
 * TellMembers carry changes to the members, and KeepNewest bounds the stored lists.
 */
using System.Text.Json;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Guilds;

/// <summary>
/// Guilds: founding, joining and leaving them, their jobs and rights, settings, event log and chat, contribution, the
/// daily award, the weekly box and the shop. Every member hears of a change by notification, also the one who asked.
/// </summary>
public sealed partial class GuildFeature : HallFeature
{
    /// <summary>A guild's id is this letter and the next number of <see cref="IdSequence"/>.</summary>
    private const string IdPrefix = "G";

    /// <summary>
    /// Create takes new numbers from this sequence and DrawGuilds reads its last one, so both must
    /// use the same name.
    /// </summary>
    private const string IdSequence = "guild";

    /// <summary>How many guilds a recommendation looks at, at most: all of them on a server with no more.</summary>
    private const int GuildsDrawn = 60;

    /// <summary>
    /// The handlers are private, so a new one has to be listed here to be reachable.
    /// </summary>
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqCreateCorps, Create),
        (CSMsgID.ReqApplyCorps, Apply),
        (CSMsgID.ReqCheckJoinCorps, Decide),
        (CSMsgID.ReqGetBatchCorps, Recommend),
        (CSMsgID.ReqCorpsInfo, Search),
        (CSMsgID.ReqCorpsKickOff, Kick),
        (CSMsgID.ReqQuitCorps, Quit),
        (CSMsgID.ReqGrantTitle, Grant),
        (CSMsgID.ReqModifyCorpsSetting, ChangeSetting),
        (CSMsgID.ReqSetCorpsName, Rename),
        (CSMsgID.ReqAddCorpsAttr, AddPoints),
        (CSMsgID.ReqResetCorpsAttr, ResetPoints),
        (CSMsgID.ReqCorpsChat, Say),
        (CSMsgID.ReqGetCorpsAward, CollectAward),
        (CSMsgID.ReqBuyCorpsGoods, Buy),
    ];

    /// <summary>The player's guild, if any.</summary>
    public static Guild? GuildOf(HallWork work, Account account) =>
        account.CorpsId.Length == 0 ? null : work.Documents.Find<Guild>(account.CorpsId);

    /// <summary>Stores an advertisement of the sender's own guild; the sender must hold the right to recruit.</summary>
    public static void PostRecruit(HallWork work, Account account, string json)
    {
        Guild guild = OwnGuild(work, account);
        Demand(work, guild, account, CORPSPRIVILEGETYPE.Recruit);
        // The text is stored as the client sent it, so the guild it names is compared with the
        // sender's own; otherwise a member could advertise another guild.
        Refuse.Unless(AdvertisedGuild(json) == guild.Id);

        // One board serves all guilds, so the limit below counts everyone's posts together. The
        // first post creates it.
        RecruitBoard board = work.Documents.FindOrAdd<RecruitBoard>(RecruitBoard.Key);
        board.Posts.Add(new CSDTCorpsRecruit { Id = account.Id, Content = json, Ts = work.Clock.Now });
        KeepNewest(board.Posts, (int)work.Tables.Global.CorpsRecruitCount);
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        Guild? guild = GuildOf(work, account);
        // IsGetDayAward has the opposite sense of HasCorpsDayAward: it is true once nothing is
        // left to collect.
        login.Corps = new CSDTPlayerCorps
        {
            Id = guild?.Id ?? "",
            Name = guild?.Corps.Name ?? "",
            TotalContribute = account.CorpsTotalContribute,
            Contribute = account.CorpsContribute,
            DayAddContribute = account.CorpsDayContribute,
            IsGetDayAward = !account.HasCorpsDayAward,
            WeekBoxLevel = account.CorpsWeekBoxLevel,
            Goods = { account.CorpsGoodsBought },
        };

        RecruitBoard? board = work.Documents.Find<RecruitBoard>(RecruitBoard.Key);
        // Sent to players without a guild as well; they get no guild, but still the recruiting
        // posts.
        CSNtfCorps news = new() { Corps = guild?.Corps, RecruitList = { board?.Posts ?? [] } };
        work.Notify(account.Id, CSMsgID.NtfCorps, new CSNtfBody { Corps = news });
    }

    public override void OnDescribePlayer(HallWork work, Account account, CSDTPlayerBaseInfo info)
    {
        info.CorpsId = account.CorpsId;
        info.CorpsName = GuildOf(work, account)?.Corps.Name ?? "";
        info.Contribute = account.CorpsTotalContribute;
    }

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news)
    {
        account.HasCorpsDayAward = true;
        // Reset before the login contribution below, or yesterday's amount would use up today's
        // limit.
        account.CorpsDayContribute = 0;
        if (GuildOf(work, account) is { } guild)
        {
            Contribute(work, account, guild, work.Tables.Common.CorpsLoginContribute);
        }
    }

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news)
    {
        account.CorpsGoodsBought.Clear();
        if (GuildOf(work, account) is not { } guild)
        {
            return;
        }

        // The first member to reach the new week closes the old one, and later members find it
        // done and read the same box level. Reading LastWeekBoxLevel before this call could give
        // the level of an older week.
        RollWeek(work, guild);
        // Replaces a box that was not collected in time.
        account.CorpsWeekBoxLevel = guild.LastWeekBoxLevel;
        work.Notify(account.Id, CSMsgID.NtfCorpsWeekEval, new CSNtfBody { CorpsWeekEval = new() { BoxLevel = guild.LastWeekBoxLevel } });
    }

    public override void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        if (!outcome.Counts || GuildOf(work, account) is not { } guild)
        {
            return;
        }

        // Reports what was really added, which is 0 once the daily limit is used up. A lost battle
        // earns contribution too, and a win is counted below whatever the limit.
        settlement.AddCorpsContribute = Contribute(work, account, guild, work.Tables.Common.CorpsPvpContribute);
        if (outcome.IsWin)
        {
            CountWin(work, guild, account.Id);
        }
    }

    private static Guild OwnGuild(HallWork work, Account account) => GuildOf(work, account).OrRefuse(RESULT.CorpsNotExist);

    private static CSDTCorpsMember MemberOf(Guild guild, string userId) => guild.Member(userId).OrRefuse(RESULT.CorpsNotExist);

    private static bool Can(HallWork work, Guild guild, Account account, CORPSPRIVILEGETYPE right)
    {
        CORPSMEMBERTYPE job = guild.Member(account.Id)?.Type ?? CORPSMEMBERTYPE.Null;
        CorpsPrivilegeData? row = work.Tables.GuildRights.FirstOrDefault(each => each.Type == job);
        // The fallback job above is also that of an ordinary member, so without this membership
        // test an outsider would get a member's rights. A job without a row has no rights.
        return guild.Member(account.Id) is not null && (row?.PrivilegeList.Contains(right) ?? false);
    }

    private static void Demand(HallWork work, Guild guild, Account account, CORPSPRIVILEGETYPE right) =>
        Refuse.Unless(Can(work, guild, account, right), RESULT.CorpsPermissionLimit);

    /// <summary>
    /// Null when the table has no row for the level; callers take that as no room, no points or no
    /// award.
    /// </summary>
    private static CorpsUpgradeData? LevelRow(HallWork work, Guild guild) =>
        work.Tables.GuildLevels.FirstOrDefault(row => row.Level == guild.Corps.Level);

    /// <summary>
    /// The receivers are copied from the member list at this moment, so callers choose who hears by
    /// calling it before or after they change the list.
    /// </summary>
    private static void TellMembers(HallWork work, Guild guild, CSMsgID id, CSNtfBody body) => work.Notify([.. guild.MemberIds], id, body);

    /// <summary>Adds an entry to the event log, and tells the members.</summary>
    private static void Log(HallWork work, Guild guild, CORPSCHATTYPE type, params string[] parameters)
    {
        guild.Corps.ChatList.Add(LogEntry(work, type, parameters));
        KeepNewest(guild.Corps.ChatList, (int)work.Tables.Global.CorpsChatCount);
        TellMembers(work, guild, CSMsgID.NtfCorpsChat, new CSNtfBody { CorpsChat = new() { Type = type, Para = { parameters } } });
    }

    private static CSDTCorpsChat LogEntry(HallWork work, CORPSCHATTYPE type, params string[] parameters) =>
        new() { Type = type, Para = { parameters }, Ts = work.Clock.Now };

    private static void KeepNewest<T>(IList<T> list, int count)
    {
        // A count of 0 or less means no limit. Callers add at the end, so the oldest entries are
        // at the front: with a count of 3 and 5 entries, the first two go.
        while (count > 0 && list.Count > count)
        {
            list.RemoveAt(0);
        }
    }

    /// <summary>The guild that an advertisement names; empty for text that is not one.</summary>
    private static string AdvertisedGuild(string json)
    {
        try
        {
            using JsonDocument post = JsonDocument.Parse(json);
            // The kinds are tested first because TryGetProperty throws on anything but an object,
            // and GetString on a number or other non-text value. Neither exception would be a
            // JsonException, so the catch below would miss it.
            return post.RootElement.ValueKind == JsonValueKind.Object && post.RootElement.TryGetProperty("CorpsId", out JsonElement id) && id.ValueKind == JsonValueKind.String
                ? id.GetString() ?? ""
                : "";
        }
        catch (JsonException)
        {
            // Text that is not JSON counts as naming no guild, which lets PostRecruit refuse it in
            // the ordinary way.
            return "";
        }
    }
}

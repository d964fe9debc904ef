/*
 * Handles the ways into and out of a guild: founding, applying, being accepted, finding one, being
 * removed and quitting. Membership is stored twice, as the guild's member list and the account's
 * CorpsId, and an application likewise, in the guild's ApplyList and the account's
 * CorpsApplications. EnterGuild and LeaveGuild keep the account's side in step, while the handlers
 * that admit someone add the member entry themselves. TellMembers reads the member list at the
 * moment of the call, so its place before or after a change decides who hears of it.
 */
using Tussle.Server.Hall.Mail;

namespace Tussle.Server.Hall.Guilds;

public sealed partial class GuildFeature
{
    private static void Create(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqCreateCorps create = body.CreateCorps.OrRefuse();
        Refuse.If(account.CorpsId.Length > 0, RESULT.AlreadyJoinCorps);
        Refuse.If(account.Level < work.Tables.Common.CorpsLevel, RESULT.CorpsLevelLimit);
        CheckName(work, create.Name);
        // Payment comes after the checks above, so that a refused name or level is not charged.
        List<Consume> paid = work.Pay(account, work.Tables.Common.CorpsConsumes);

        // AttrList starts as one zero for each of the CorpsAttrLen attributes; AddPoints later
        // demands exactly as many increments. Starting both indexes at the clock's values keeps
        // the first contribution or win from being taken for a change of day or week.
        Guild guild = new()
        {
            Corps = new CSDTCorps
            {
                Id = IdPrefix + work.Documents.NextNumber(IdSequence),
                Name = create.Name,
                Desc = create.Desc,
                Logo = create.Logo,
                LevelLimit = create.LevelLimit,
                Level = 1,
                Members = { new CSDTCorpsMember { Id = account.Id, Type = CORPSMEMBERTYPE.Captain } },
                AttrList = { new uint[work.Tables.Common.CorpsAttrLen] },
            },
            DayIndex = work.Clock.DayIndex,
            WeekIndex = work.Clock.WeekIndex,
        };

        // The founder opens the board as the first to join; the answer carries the line, so nobody needs telling.
        guild.Corps.ChatList.Add(LogEntry(work, CORPSCHATTYPE.Join, account.Id, account.Id));
        work.Documents.Put(guild.Id, guild);
        EnterGuild(work, account, guild);
        request.Response.CreateCorps = new CSRspCreateCorps { Corps = guild.Corps, Consumes = { paid } };
    }

    /// <summary>The officers who may decide hear of the application.</summary>
    private static void Apply(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        Guild guild = work.Documents.Find<Guild>(body.ApplyCorps.OrRefuse().Id).OrRefuse(RESULT.CorpsNotExist);
        Refuse.If(account.CorpsId.Length > 0, RESULT.AlreadyJoinCorps);
        Refuse.If(account.Level < guild.Corps.LevelLimit, RESULT.CorpsLevelLimit);
        // Checked again in Decide, since the guild can fill up while the application waits.
        Refuse.If(IsFull(work, guild), RESULT.CorpsMemberCountLimit);

        request.Response.ApplyCorps = new CSRspApplyCorps { Id = guild.Id };
        // Applying twice is answered like the first time, but adds no second entry and notifies
        // nobody.
        if (guild.Corps.ApplyList.Any(apply => apply.Id == account.Id))
        {
            return;
        }

        guild.Corps.ApplyList.Add(new CSDTCorpsApplyMember { Id = account.Id, Ts = work.Clock.Now });
        // The newest application was added at the end, so the oldest ones give way when the list
        // is over its limit.
        KeepNewest(guild.Corps.ApplyList, (int)work.Tables.Global.CorpsApplyCount);
        account.CorpsApplications.Add(guild.Id);
        // Rights belong to a member's job, so each member's account is tested against the rights
        // table.
        IEnumerable<string> deciders = guild.MemberIds.Where(id => Can(work, guild, work.GetAccount(id), CORPSPRIVILEGETYPE.Member));
        work.Notify([.. deciders], CSMsgID.NtfApplyCorps, new CSNtfBody { ApplyCorps = new() { Id = account.Id } });
    }

    private static void Decide(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqCheckJoinCorps decision = body.CheckJoinCorps.OrRefuse();
        Guild guild = OwnGuild(work, account);
        Demand(work, guild, account, CORPSPRIVILEGETYPE.Member);
        CSDTCorpsApplyMember apply = guild.Corps.ApplyList.FirstOrDefault(each => each.Id == decision.ApplyId).OrRefuse();
        Account applicant = work.GetAccount(apply.Id);
        // False both for a rejection and for an acceptance that cannot be carried out; the next
        // line tells the two apart.
        bool joins = decision.Agree && applicant.CorpsId.Length == 0 && !IsFull(work, guild);
        // An impossible acceptance is refused before anything is removed, so the application stays
        // on the list. With Agree set and the guild full, the answer is CorpsMemberCountLimit;
        // with Agree unset, the code goes on and drops the application.
        Refuse.If(decision.Agree && !joins, applicant.CorpsId.Length > 0 ? RESULT.AlreadyJoinCorps : RESULT.CorpsMemberCountLimit);

        // EnterGuild skips the guild being joined, so this entry has to be removed here.
        guild.Corps.ApplyList.Remove(apply);
        applicant.CorpsApplications.Remove(guild.Id);
        request.Response.CheckJoinCorps = new CSRspCheckJoinCorps { Agree = joins, ApplyId = applicant.Id };
        CSNtfPlayerJoinCorps news = new() { Join = joins, Id = applicant.Id };
        // Sent before the applicant is on the member list: the existing members hear of the
        // decision, and a new member gets the whole guild in NtfJoinCorps instead.
        TellMembers(work, guild, CSMsgID.NtfPlayerJoinCorps, new CSNtfBody { PlayerJoinCorps = news });
        if (!joins)
        {
            return;
        }

        guild.Corps.Members.Add(new CSDTCorpsMember { Id = applicant.Id, Type = CORPSMEMBERTYPE.Null });
        EnterGuild(work, applicant, guild);
        Log(work, guild, CORPSCHATTYPE.Join, account.Id, applicant.Id);
        work.Notify(applicant.Id, CSMsgID.NtfJoinCorps, new CSNtfBody { JoinCorps = new() { Corps = guild.Corps } });
        GlobalInfo global = work.Tables.Global;
        MailFeature.Send(work, applicant, global.JoinCorpsMailTitle, global.JoinCorpsMailContent, []);
    }

    /// <summary>Open guilds in a random order, from among some drawn at random by their numbers.</summary>
    private static void Recommend(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        // The filter runs after the draw, so the answer can hold fewer guilds than BatchCorpsCount
        // even when more would suit.
        IEnumerable<Guild> open = DrawGuilds(work)
            .Where(guild => guild.Id != account.CorpsId && !IsFull(work, guild) && guild.Corps.LevelLimit <= account.Level);
        // Sorting by a random key for each guild shuffles them before the first few are taken.
        IEnumerable<CSDTBaseCorps> chosen = open.OrderBy(_ => work.Random.Next()).Take((int)work.Tables.Global.BatchCorpsCount).Select(guild => guild.Describe());
        request.Response.GetBatchCorps = new CSRspGetBatchCorps { Corps = { chosen } };
    }

    /// <summary>Every guild while there are few; otherwise those of some numbers drawn from all that were ever given.</summary>
    private static IEnumerable<Guild> DrawGuilds(HallWork work)
    {
        uint last = work.Documents.LastNumber(IdSequence);
        HashSet<uint> numbers = [];
        // With 40 numbers given out, the set becomes 1 to 40 and the loop below does not run; with
        // none given out it stays empty.
        if (last <= GuildsDrawn)
        {
            numbers.UnionWith(Enumerable.Range(1, (int)last).Select(number => (uint)number));
        }

        // The set ignores repeats, so this draws until it holds GuildsDrawn different numbers,
        // which must exist because last is larger here. The upper bound of NextInt64 is exclusive,
        // hence the added one, and the long keeps it from wrapping.
        while (numbers.Count < GuildsDrawn && numbers.Count < last)
        {
            numbers.Add((uint)work.Random.NextInt64(1, last + 1L));
        }

        // A dissolved guild's number finds nothing, and OfType drops those nulls.
        return numbers.Select(number => work.Documents.Find<Guild>(IdPrefix + number)).OfType<Guild>();
    }

    /// <summary>By exact id, else by the beginning of the name or of a later word of it.</summary>
    private static void Search(HallRequest request)
    {
        HallWork work = request.Work;
        string text = request.Body.CorpsInfo.OrRefuse().IdOrName.Trim();
        // An empty text would be the beginning of any name.
        Refuse.If(text.Length == 0);

        int count = (int)work.Tables.Global.BatchCorpsCount;
        // The id is looked up as typed, while the name is upper-cased first to match the keys that
        // Guild files itself under.
        List<Guild> found = work.Documents.Find<Guild>(text) is { } byId
            ? [byId]
            : work.Documents.FindNamedFrom<Guild>(Guild.NameKeyOf(text), count);
        request.Response.CorpsInfo = new CSRspCorpsInfo { Corps = { found.Select(guild => guild.Describe()) } };
    }

    /// <summary>Only a member of a lower job can be removed. Everyone hears of it, the removed player too.</summary>
    private static void Kick(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        string userId = body.CorpsKickOff.OrRefuse().Id;
        Guild guild = OwnGuild(work, account);
        Demand(work, guild, account, CORPSPRIVILEGETYPE.Member);
        CSDTCorpsMember target = MemberOf(guild, userId);
        // Jobs compare by their enum values. Equal jobs are refused too, which also stops members
        // from removing themselves this way.
        Refuse.If(target.Type >= MemberOf(guild, account.Id).Type, RESULT.CorpsPermissionLimit);

        // Must come before LeaveGuild, which takes the target off the list that the notification
        // is sent to. The log line below comes after it and so reaches only those who remain.
        TellMembers(work, guild, CSMsgID.NtfCorpsKickOff, new CSNtfBody { CorpsKickOff = new() { Id = userId } });
        Account kicked = work.GetAccount(userId);
        LeaveGuild(work, kicked, guild);
        Log(work, guild, CORPSCHATTYPE.KickOff, userId, account.Id);
        request.Response.CorpsKickOff = new CSRspCorpsKickOff { Id = userId };
        GlobalInfo global = work.Tables.Global;
        MailFeature.Send(work, kicked, global.KickOffCorpsMailTitle, global.KickOffCorpsMailContent, []);
    }

    /// <summary>A captain hands the guild over first, unless alone in it; the last member's leaving ends the guild.</summary>
    private static void Quit(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        Guild guild = OwnGuild(work, account);
        bool isCaptain = MemberOf(guild, account.Id).Type == CORPSMEMBERTYPE.Captain;
        // Keeps a captain in every guild that still has members; Guild.Captain throws without one,
        // and Describe reads it.
        Refuse.If(isCaptain && guild.Corps.Members.Count > 1, RESULT.CorpsPermissionLimit);

        // Sent while the player is still a member, so the one who quits hears of it as well.
        TellMembers(work, guild, CSMsgID.NtfQuitCorps, new CSNtfBody { QuitCorps = new() { Id = account.Id } });
        LeaveGuild(work, account, guild);
        request.Response.QuitCorps = new CSRspQuitCorps();
        if (guild.Corps.Members.Count == 0)
        {
            DissolveGuild(work, guild);
            return;
        }

        Log(work, guild, CORPSCHATTYPE.Quit, account.Id);
    }

    /// <summary>
    /// Shared by founding and renaming. The length is counted in UTF-16 units, and the last check
    /// compares upper-cased keys, so names that differ only in case count as taken.
    /// </summary>
    private static void CheckName(HallWork work, string name)
    {
        Refuse.If(string.IsNullOrWhiteSpace(name), RESULT.NoLvlname);
        Refuse.If(name.Length > work.Tables.Common.UsrNameMaxLen, RESULT.LvlnameToolong);
        Refuse.If(NameCheck.HoldsMarkupOrHiddenLetters(name), RESULT.Dirtyword);
        Refuse.If(work.Documents.FindNamed<Guild>(Guild.NameKeyOf(name)) is not null, RESULT.CorpsNameAlreadyExist);
    }

    /// <summary>
    /// A level without a table row has room for nobody, so such a guild counts as full.
    /// </summary>
    private static bool IsFull(HallWork work, Guild guild) =>
        guild.Corps.Members.Count >= (LevelRow(work, guild)?.MemberCount ?? 0);

    /// <summary>Withdraws the player's other applications.</summary>
    private static void EnterGuild(HallWork work, Account account, Guild guild)
    {
        account.CorpsId = guild.Id;
        foreach (string appliedTo in account.CorpsApplications)
        {
            // The other guild may be gone, or the entry may have been pushed off its list by newer
            // applications; both cases are passed over.
            if (appliedTo != guild.Id && work.Documents.Find<Guild>(appliedTo)?.Corps.ApplyList is { } others &&
                others.FirstOrDefault(apply => apply.Id == account.Id) is { } withdrawn)
            {
                others.Remove(withdrawn);
            }
        }

        // Cleared only after the loop, because a list must not change while it is being
        // enumerated.
        account.CorpsApplications.Clear();
    }

    private static void LeaveGuild(HallWork work, Account account, Guild guild)
    {
        // MemberOf refuses a player who is not in the guild before the account is touched.
        guild.Corps.Members.Remove(MemberOf(guild, account.Id));
        account.CorpsId = "";
        // A week box not yet collected is lost on leaving; the contribution the player has
        // gathered is kept.
        account.CorpsWeekBoxLevel = 0;
    }

    private static void DissolveGuild(HallWork work, Guild guild)
    {
        // Players still waiting get the guild's id taken off their own lists, so that these do not
        // point to a removed guild. An account that cannot be found is skipped.
        foreach (CSDTCorpsApplyMember apply in guild.Corps.ApplyList)
        {
            work.FindAccount(apply.Id)?.CorpsApplications.Remove(guild.Id);
        }

        work.Documents.Remove<Guild>(guild.Id);
    }
}

/*
 * Runs the daily life of an existing guild: jobs, settings, name, attribute points, chat, awards
 * and the shop. The handlers first find the player's own guild through OwnGuild, and those that
 * change the guild for everyone also call Demand for the matching right. Their checks come before
 * any payment or change, and a failed one ends the request. Changes to the guild are then
 * announced with TellMembers or Log, while awards and purchases touch only the player's account
 * and are answered to that player alone.
 */
using System.Globalization;

namespace Tussle.Server.Hall.Guilds;

public sealed partial class GuildFeature
{
    /// <summary>Only the captain hands the guild over, and becomes an ordinary member by it.</summary>
    private static void Grant(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqGrantTitle grant = body.GrantTitle.OrRefuse();
        // An enum variable can hold a number that no member defines; such a job must not be stored
        // or compared.
        Refuse.Unless(Enum.IsDefined(grant.Type));
        Guild guild = OwnGuild(work, account);
        Demand(work, guild, account, CORPSPRIVILEGETYPE.Grant);
        CSDTCorpsMember own = MemberOf(guild, account.Id);
        CSDTCorpsMember target = MemberOf(guild, grant.Id);
        // The "and" binds tighter than the "or": nobody may change their own job, and anyone but
        // the captain may only change members of a lower job. Someone with the right to grant thus
        // cannot touch an equal.
        Refuse.If(target == own || target.Type >= own.Type && own.Type != CORPSMEMBERTYPE.Captain, RESULT.CorpsPermissionLimit);
        Refuse.If(grant.Type == CORPSMEMBERTYPE.Captain && own.Type != CORPSMEMBERTYPE.Captain, RESULT.CorpsPermissionLimit);
        int viceCaptains = guild.Corps.Members.Count(member => member.Type == CORPSMEMBERTYPE.ViceCaptain);
        // A level without a table row allows no vice captains.
        bool tooManyVices = grant.Type == CORPSMEMBERTYPE.ViceCaptain && viceCaptains >= (LevelRow(work, guild)?.ViceCaptain ?? 0);
        Refuse.If(tooManyVices, RESULT.CorpsViceCaptainCountLimit);

        // The target is known to be someone else here, so the two assignments hit different
        // members and leave exactly one captain.
        if (grant.Type == CORPSMEMBERTYPE.Captain)
        {
            own.Type = CORPSMEMBERTYPE.Null;
        }

        target.Type = grant.Type;
        request.Response.GrantTitle = new CSRspGrantTitle { Id = grant.Id, Type = grant.Type };
        TellMembers(work, guild, CSMsgID.NtfGrantTitle, new CSNtfBody { GrantTitle = new() { Id = grant.Id, Type = grant.Type } });
        // The parameters are, in order, the member changed, the one who changed it and the new job
        // as a number.
        Log(work, guild, CORPSCHATTYPE.GrantTitle, grant.Id, account.Id, ((int)grant.Type).ToString(CultureInfo.InvariantCulture));
    }

    private static void ChangeSetting(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqModifyCorpsSetting setting = body.ModifyCorpsSetting.OrRefuse();
        Guild guild = OwnGuild(work, account);
        // Each case below fills in only the field it changes, so the members are sent just that
        // one, while the answer to the sender carries all three settings.
        CSNtfModifyCorpsData news = new() { PlayerId = account.Id, Type = setting.Type };
        switch (setting.Type)
        {
            case CORPSMODIFYTYPE.Desc:
                Demand(work, guild, account, CORPSPRIVILEGETYPE.Desc);
                // The description may be twice as long as SignMsgMaxLen, counted in UTF-16 units.
                Refuse.If(setting.Desc.Length > work.Tables.Common.SignMsgMaxLen * 2);
                guild.Corps.Desc = news.Desc = setting.Desc;
                break;
            case CORPSMODIFYTYPE.Logo:
                Demand(work, guild, account, CORPSPRIVILEGETYPE.Logo);
                guild.Corps.Logo = news.Logo = setting.Logo;
                break;
            case CORPSMODIFYTYPE.Levellimit:
                Demand(work, guild, account, CORPSPRIVILEGETYPE.LevelLimit);
                guild.Corps.LevelLimit = news.LevelLimit = setting.LevelLimit;
                break;
            default:
                // Other types are refused here, among them SetName and Attr, which are changed by
                // Rename and by AddPoints and ResetPoints under their own rights and conditions.
                Refuse.If(true);
                break;
        }

        request.Response.ModifyCorpsSetting = new CSRspModifyCorpsSetting
        {
            Type = setting.Type,
            Desc = guild.Corps.Desc,
            Logo = guild.Corps.Logo,
            LevelLimit = guild.Corps.LevelLimit,
        };
        TellMembers(work, guild, CSMsgID.NtfModifyCorpsData, new CSNtfBody { ModifyCorpsData = news });
    }

    private static void Rename(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        string name = body.SetCorpsName.OrRefuse().Name;
        Guild guild = OwnGuild(work, account);
        Demand(work, guild, account, CORPSPRIVILEGETYPE.SetName);
        CheckName(work, name);
        // Paid only once the right and the name have passed, so a name already in use costs
        // nothing.
        List<Consume> paid = work.Pay(account, work.Tables.Common.SetCorpsNameConsumes);

        guild.Corps.Name = name;
        request.Response.SetCorpsName = new CSRspSetCorpsName { Name = name, Consumes = { paid } };
        CSNtfModifyCorpsData news = new() { PlayerId = account.Id, Type = CORPSMODIFYTYPE.SetName, CorpsName = name };
        TellMembers(work, guild, CSMsgID.NtfModifyCorpsData, new CSNtfBody { ModifyCorpsData = news });
    }

    /// <summary>Each attribute holds at most ten points, and all together no more than the guild's level gives.</summary>
    private static void AddPoints(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        IList<uint> added = body.AddCorpsAttr.OrRefuse().AttrList;
        Guild guild = OwnGuild(work, account);
        Demand(work, guild, account, CORPSPRIVILEGETYPE.Attr);
        IList<uint> held = guild.Corps.AttrList;
        // The request holds increments, not totals, one for each attribute in the stored order.
        Refuse.If(added.Count != held.Count);
        // Adding as long and capping keeps a huge increment from wrapping round to a small total:
        // 5 held plus 4294967295 would wrap to 4 and pass the next check, but is capped and
        // refused.
        uint[] totals = [.. held.Zip(added, (points, more) => (uint)Math.Min((long)points + more, uint.MaxValue))];
        Refuse.If(totals.Any(points => points > MaxPointsPerAttribute));
        // The level's allowance covers the points already held as well as the new ones. If it
        // gives 12, totals of 8 and 5 are refused although each is within its own limit. Without a
        // table row the allowance is 0.
        Refuse.If(totals.Sum(points => (long)points) > (LevelRow(work, guild)?.Attr ?? 0));

        SetPoints(work, guild, account, totals);
        request.Response.AddCorpsAttr = new CSRspAddCorpsAttr { AttrList = { totals } };
    }

    private static void ResetPoints(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        Guild guild = OwnGuild(work, account);
        Demand(work, guild, account, CORPSPRIVILEGETYPE.Attr);
        List<Consume> paid = work.Pay(account, work.Tables.Common.ResetCorpsAttrConsumes);

        // A new array holds zeros, and keeping its length lets later increments still match the
        // list.
        SetPoints(work, guild, account, new uint[guild.Corps.AttrList.Count]);
        request.Response.ResetCorpsAttr = new CSRspResetCorpsAttr { Consumes = { paid } };
    }

    private static void SetPoints(HallWork work, Guild guild, Account account, uint[] totals)
    {
        // The stored list is emptied and refilled in place, so totals must be a separate array, as
        // both callers pass; given the list itself, the points would be lost.
        guild.Corps.AttrList.Clear();
        guild.Corps.AttrList.Add(totals);
        CSNtfModifyCorpsData news = new() { PlayerId = account.Id, Type = CORPSMODIFYTYPE.Attr, AttrList = { totals } };
        TellMembers(work, guild, CSMsgID.NtfModifyCorpsData, new CSNtfBody { ModifyCorpsData = news });
    }

    /// <summary>A guild line goes into the event log, with its writer first.</summary>
    private static void Say(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        string line = body.CorpsChat.OrRefuse().Content;
        Guild guild = OwnGuild(work, account);
        Refuse.If(line.Length == 0 || line.Length > work.Tables.Common.ChatMsgMaxLen);

        // The Null type sets a spoken line apart from the events in the same log, and it counts
        // towards the same limit on entries.
        Log(work, guild, CORPSCHATTYPE.Null, account.Id, line);
        request.Response.CorpsChat = new CSRspCorpsChat { Content = line };
    }

    private static void CollectAward(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        bool daily = body.GetCorpsAward.OrRefuse().IsDayAward;
        Guild guild = OwnGuild(work, account);
        List<Award> granted;
        if (daily)
        {
            // OnNewDay sets this flag. It is cleared before the award is granted, so a second
            // request on the same day is refused.
            Refuse.Unless(account.HasCorpsDayAward);
            account.HasCorpsDayAward = false;
            granted = work.Grant(account, DailyAwardsOf(work, guild, account));
        }
        else
        {
            // The account holds the level that OnNewWeek gave it. Level 0 stands for no box and is
            // refused as long as the table has no row for it.
            CorpsBoxData box = work.Tables.GuildBoxes.FirstOrDefault(row => row.Level == account.CorpsWeekBoxLevel).OrRefuse();
            account.CorpsWeekBoxLevel = 0;
            // The box's contents depend on the player's level when it is collected, not when it
            // was earned.
            granted = work.Grant(account, Goods.Award(ITEMTYPE.Box, (int)box.BoxId, (int)account.Level));
        }

        request.Response.GetCorpsAward = new CSRspGetCorpsAward { IsDayAward = daily, Awards = { granted } };
    }

    /// <summary>Officers get the level's extra award besides the daily one, as the guild screen promises them.</summary>
    private static IEnumerable<Award> DailyAwardsOf(HallWork work, Guild guild, Account account)
    {
        CorpsUpgradeData? row = LevelRow(work, guild);
        if (row is null)
        {
            return [];
        }

        // Null is the job of an ordinary member, so any other job counts as an officer.
        bool officer = MemberOf(guild, account.Id).Type != CORPSMEMBERTYPE.Null;
        return officer ? row.DayAwards.Concat(row.ExtraAwards) : row.DayAwards;
    }

    /// <summary>The shop offers one row of goods a week, each once, for the contribution that the player can spend.</summary>
    private static void Buy(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint id = body.BuyCorpsGoods.OrRefuse().Id;
        // Called only for its refusal: a player without a guild cannot buy.
        OwnGuild(work, account);
        IReadOnlyList<CorpsShopData> weeks = work.Tables.GuildShop;
        Refuse.If(weeks.Count == 0);
        // The rows repeat in a cycle: with 4 rows, week 10 uses row 2, counted from 0. The
        // account's week decides, not the clock's, and goods from another week's row are refused.
        CorpsGoods goods = weeks[(int)(account.WeekIndex % (uint)weeks.Count)].Goods.FirstOrDefault(each => each.Id == id).OrRefuse();
        Refuse.If(account.CorpsGoodsBought.Contains(id));
        Refuse.If(account.CorpsContribute < goods.Contribute, RESULT.NotEnoughMoney);

        // The check above keeps this unsigned subtraction from wrapping. Only the spendable amount
        // falls; CorpsTotalContribute stays as it was.
        account.CorpsContribute -= goods.Contribute;
        account.CorpsGoodsBought.Add(id);
        request.Response.BuyCorpsGoods = new CSRspBuyCorpsGoods { Id = id, Awards = { work.Grant(account, goods.Awards) } };
    }
}

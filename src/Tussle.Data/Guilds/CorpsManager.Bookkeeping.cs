namespace Tussle.Data.Guilds;

public sealed partial class CorpsManager
{
    /// <summary>The own counters from the login record, which always holds one.</summary>
    public void InitSelfInfo(CSDTPlayerCorps corps, uint weekIdx)
    {
        PlayerInfo own = Self.PlayerInfo;
        own.CorpsId = corps.Id;
        own.CorpsName = corps.Name;
        own.Contribution = corps.TotalContribute;

        // What the player can still spend, not what it has earned.
        Self.SetAttrValue(PlayerAttrType.Contribution, corps.Contribute);
        SelfDayContribution = corps.DayAddContribute;
        HasDailyAward = !corps.IsGetDayAward;
        WeekBoxAwardLevel = corps.WeekBoxLevel;
        _weekIndex = weekIdx;
        InitShopItems(corps.Goods);
    }

    /// <summary>The shop rotates through the table's rows, one a week.</summary>
    public void InitShopItems(IEnumerable<uint> boughtItems)
    {
        ShopItems.Clear();
        IList<CorpsShopData> rows = ShopDatas.Datas;
        if (rows.Count == 0)
        {
            return;
        }

        HashSet<uint> bought = [.. boughtItems];
        CorpsShopData week = rows[(int)(_weekIndex % (uint)rows.Count)];
        ShopItems.AddRange(week.Goods.Select(goods => new CorpsShopItemInfo { Goods = goods, Bought = bought.Contains(goods.Id) }));
    }

    /// <summary>Replaces the own guild; without a record the player is in none.</summary>
    public void InitCorpsInfo(CSDTCorps? corps)
    {
        // Recommendations were chosen for the guild the player was in (or for none) and counted its members then.
        if ((corps?.Id ?? "") != Self.PlayerInfo.CorpsId)
        {
            RecommendCorpsList = [];
        }

        ClearCorpsInfo();
        if (corps is null)
        {
            ClearSelfCorpsInfo();
            return;
        }

        SelfCorpsInfo = new CorpsInfo
        {
            Id = corps.Id,
            Name = corps.Name,
            Desc = corps.Desc,
            LogoId = corps.Logo,
            MemberCnt = (uint)corps.Members.Count,
            JoinLvlLimit = corps.LevelLimit,
            Lvl = corps.Level,
            Contribution = corps.Contribute,
            Attrs = [.. corps.AttrList],
        };

        corps.Members.ToList().ForEach(AppendMember);
        Self.PlayerInfo.CorpsId = corps.Id;
        Self.PlayerInfo.CorpsName = corps.Name;
        _weekIndex = Self.WeekIndex;
        WeekWinCnt = corps.WeekWinCount;
        CorpsDayContribution = corps.DayContribute;

        JoinReqList.AddRange(corps.ApplyList.Select(apply => new JoinReqInfo { Id = apply.Id, Time = apply.Ts }));
        foreach (CSDTCorpsChat chat in corps.ChatList)
        {
            AddMsg(new CorpsMsgInfo { Time = chat.Ts, MsgType = chat.Type, Params = [.. chat.Para] }, notify: false);
        }

        SortMsg();
        NotifyUpdate();
    }

    public void ClearCorpsInfo()
    {
        SelfInfo = null;
        SelfCorpsInfo = null;
        MemberList.Clear();
        JoinReqList.Clear();
        Msgs.Clear();
        WeekWinCnt = 0;
    }

    public void ClearSelfCorpsInfo()
    {
        Self.PlayerInfo.CorpsId = "";
        Self.PlayerInfo.CorpsName = "";
        WeekBoxAwardLevel = 0;
    }

    /// <summary>Needs the own guild; the callers check it.</summary>
    public bool AddMember(string userId, bool notify)
    {
        if (GetMember(userId) is not null)
        {
            return false;
        }

        CorpsMemberInfo member = NewMember(userId);
        MemberList.Add(member);
        SelfCorpsInfo!.MemberCnt = (uint)MemberList.Count;
        if (member.PlayerInfo is { } player)
        {
            player.CorpsId = SelfCorpsInfo.Id;
            player.CorpsName = SelfCorpsInfo.Name;
        }

        if (notify)
        {
            NotifyUpdate();
        }

        return true;
    }

    /// <summary>Needs the own guild; the callers check it. Removing the own player leaves the guild.</summary>
    public bool RemoveMember(string userId, bool notify)
    {
        if (GetMember(userId) is not { } member)
        {
            return false;
        }

        MemberList.Remove(member);
        SelfCorpsInfo!.MemberCnt = (uint)MemberList.Count;
        if (userId == Self.UserId)
        {
            ClearSelfCorpsInfo();
            ClearCorpsInfo();
        }

        if (notify)
        {
            NotifyUpdate();
        }

        return true;
    }

    public void AddMsg(CorpsMsgInfo msg, bool notify)
    {
        Msgs.Add(msg);
        if (notify)
        {
            MsgCallback?.Invoke(msg);
        }
    }

    public void SortMsg() => Msgs.Sort((left, right) => left.Time.CompareTo(right.Time));

    /// <summary>Stores each guild under its id, then announces each in list order.</summary>
    public void CacheCorpsList(List<CorpsInfo> list)
    {
        list.ForEach(corps => CachedCorpsList[corps.Id] = corps);
        if (CorpsCacheUpdateCallback is not null)
        {
            list.ForEach(CorpsCacheUpdateCallback);
        }
    }

    public void OnPassDay(CSNtfPassDayBody body)
    {
        HasDailyAward = true;
        SelfDayContribution = 0;
        CorpsDayContribution = 0;
        NotifyUpdate();
    }

    /// <summary>Win counts and the members' week counters are reset by the week's evaluation, not here.</summary>
    public void OnPassWeek(CSNtfPassWeekBody body)
    {
        if (body.WeekIndex != _weekIndex)
        {
            _weekIndex = body.WeekIndex;
            InitShopItems([]);
        }

        NotifyUpdate();
    }

    public void OnLogin()
    {
        _weekIndex = Self.WeekIndex;

        // Another account has logged in, or the own player was expelled while away.
        string loginCorpsId = Self.PlayerInfo.CorpsId;
        bool otherAccount = SelfInfo is not null && SelfInfo.Id != Self.UserId;
        bool otherGuild = SelfCorpsInfo is not null && SelfCorpsInfo.Id != loginCorpsId;
        if (otherAccount || otherGuild)
        {
            ClearCorpsInfo();
        }
    }

    private void AppendMember(CSDTCorpsMember record)
    {
        CorpsMemberInfo member = NewMember(record.Id);
        member.Job = record.Type;
        member.WeekContribution = record.WeekContribute;
        member.SumContribution = record.TotalContribute;
        member.WeekWinCnt = record.WinCount;
        MemberList.Add(member);
        if (member.Id == Self.UserId)
        {
            SelfInfo = member;
        }

        if (member.Job == CORPSMEMBERTYPE.Captain)
        {
            SelfCorpsInfo!.Captain = member.Id;
        }
    }

    private static CorpsMemberInfo NewMember(string userId) => new()
    {
        Id = userId,
        PlayerInfo = PlayerInfoManager.Instance.GetPlayerInfo(userId, autoCreate: true, autoRequestInfo: true),
    };
}

/*
 * Opens and closes the player's session, and spreads a login response over the player's record,
 * attributes, settings and the game's data managers. Login first runs BeginSession, which sets the
 * server clock and ends a session still open through Logout. It then fills the record, balances,
 * managers, timed states and settings, and FinishLogin starts the VIP watch and tells listeners.
 * The later steps write to PlayerInfo, so FillOwnRecord, which sets it, has to come before them.
 * OfflineLogin is the other way in: it builds a local player without any response. Logined is the
 * shared flag that lets Logout do its work once per session.
 */
using Tussle.Data.Achievements;
using Tussle.Data.Activities;
using Tussle.Data.Chat;
using Tussle.Data.Guilds;
using Tussle.Data.Leaderboards;
using Tussle.Data.LoginAwards;
using Tussle.Data.Mail;
using Tussle.Data.Notices;
using Tussle.Data.Questionnaires;
using Tussle.Data.Sharing;

namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    /// <summary>
    /// Key of the record that stands for the player while offline, so that offline values do not
    /// land in a real account's record.
    /// </summary>
    private const string OfflineUserId = "OfflineUser";

    /// <summary>Hands a login response to every manager. Later ones read what earlier ones hold, so the order is fixed.</summary>
    public void Login(CSRspLogin? rspLogin)
    {
        if (rspLogin is null)
        {
            return;
        }

        BeginSession(rspLogin);
        FillOwnRecord(rspLogin);
        // Needs the WeekIndex that BeginSession has just stored. A player without a corps gets an
        // empty one, so the manager is still reset.
        CorpsManager.Instance.InitSelfInfo(rspLogin.Corps ?? new CSDTPlayerCorps(), WeekIndex);
        NicknameChangeCount = rspLogin.Extra.SetNameCount;
        RoleDataMgr.Instance.InitByLogin(rspLogin);
        FillBalances(rspLogin);
        SeedManagers(rspLogin);
        FillTimedStates(rspLogin);
        BattlePassportMgr.Instance.InitByLogin(rspLogin.BattleStage);
        FillSettings(rspLogin);
        FinishLogin(rspLogin);
    }

    /// <summary>With <paramref name="clearAll"/> false, what the same player's next login will not bring again is kept.</summary>
    public void Logout(bool clearAll)
    {
        // Makes a repeated call harmless, and also the call from BeginSession at the first login,
        // when there is no session to end yet.
        if (!Logined)
        {
            return;
        }

        TeamInfo.Logout();
        MatchingInfo.StopMathcing(PVPMODE.ModeMax, 0, false);
        UnlockManager.Instance.EndCheck();
        AccountProfile.Accout = null;
        Offline = false;
        Logined = false;

        // A subscriber may ask for an attribute that has no holder yet.
        foreach (PlayerAttr attr in _attrTable.Values.ToList())
        {
            attr.Value = 0;
        }

        // The follow lists and settings belong to one account. They survive when the same player
        // logs in again, and must go before another account's data is filled in, because
        // FillSettings adds keys without clearing.
        if (clearAll)
        {
            ClearFollowLists();
            _setting.Clear();
        }

        FBToken = "";
        SkinDataMgr.Instance.ClearData();
        // Drops just the flag for this session. If the settings were kept and hold the player's
        // consent, ShowedUsage still reads true afterwards.
        ShowedUsage = false;
    }

    /// <summary>
    /// Sets up a playable level 1 profile with a random name and every role in RoleList, without a
    /// server request from here. Logined becomes true as well, so a later online login passes
    /// through Logout in full and resets the attributes set here.
    /// </summary>
    public void OfflineLogin()
    {
        Offline = true;
        Logined = true;
        PlayerInfo = PlayerInfoManager.Instance.GetOrCreate(OfflineUserId, requestInfo: false);
        PlayerInfo.UserName = RandomRoleName.GetOneRandomName();
        PlayerInfo.PortraitId = DefaultPortraitId;
        PlayerInfo.FollowCount = 0;
        PlayerInfo.FollowerCount = 0;
        PlayerInfo.LikeCount = 0;
        PlayerInfo.Level = 1;
        SetAttrValue(PlayerAttrType.Level, 1);
        SetAttrValue(PlayerAttrType.Exp, 1);
        ClearFollowLists();
        RoleDataMgr.Instance.RoleList.ForEach(roleId => RoleDataMgr.Instance.AddNewRole(roleId));
        PlayerInfo.NotifyChange();
        DataHost.Navigator.InitGuide(null, null);
    }

    /// <summary>
    /// Prepares the clock and the flags that the remaining login steps read. Nothing here may
    /// depend on PlayerInfo being that of the new player, since FillOwnRecord runs afterwards.
    /// </summary>
    private void BeginSession(CSRspLogin rspLogin)
    {
        // The remainder keeps the time within one week, and the next line does the same for a day:
        // a value of one week plus 3600 seconds becomes 3600.
        RefreshTimeWeekly = rspLogin.RefreshTimeWeekly % SecondsPerWeek;
        RefreshTimeDaily = rspLogin.RefreshTimeDaily % SecondsPerDay;
        SetSvrTime(rspLogin.LocalDistanceToUTC, rspLogin.ServerTime);
        // Has to run before the lines below, because Logout empties the account id and sets
        // Offline and Logined to false. The id is compared here, while UserId still tells who was
        // logged in before; a different player means that everything is cleared.
        Logout(clearAll: rspLogin.Id != UserId);

        WeekIndex = rspLogin.WeekIndex;
        MoneyShowBias = 0;
        DiamondShowBias = 0;
        RoleChipShowBias = 0;
        SkinChipShowBias = 0;
        Offline = false;
        Logined = true;
        AccountProfile.Accout = rspLogin.Id;
        ReportLogin(rspLogin);
    }

    private static void ReportLogin(CSRspLogin rspLogin)
    {
        if (rspLogin.IsNewPlayer)
        {
            OtherSDK.Instance.SetRegisterAccountId(rspLogin.Id);
        }

        OtherSDK.Instance.SetAccount(rspLogin.Id);
        OtherSDK.Instance.SetGameArea("0");
        OtherSDK.Instance.SetLoginAccont(rspLogin.Id);
    }

    /// <summary>
    /// Fetches the record under the player's id without requesting its details, as the response
    /// brings them, and overwrites the fields.
    /// </summary>
    private void FillOwnRecord(CSRspLogin rspLogin)
    {
        PlayerInfo = PlayerInfoManager.Instance.GetOrCreate(rspLogin.Id, requestInfo: false);
        PlayerInfo.UserName = rspLogin.UsrName;
        PlayerInfo.PortraitId = rspLogin.Base.HeadPic;
        AddHeadId(rspLogin.HeadPicList, bClear: true);
        // Reads both the portrait and the table of end times, so it must follow the two
        // assignments above.
        CheckPortraitTimeLimit();

        PlayerInfo.FillStat(rspLogin.Stat);
        PlayerInfo.FollowCount = rspLogin.Extra.FollowCnt;
        PlayerInfo.FollowerCount = rspLogin.Extra.FollowerCnt;
        PlayerInfo.LikeCount = 0;
        PlayerInfo.Mask = PlayerInfoMask.All;
        PlayerInfo.Sign = rspLogin.Sign;

        Blacklist.Clear();
        // A response without a list leaves the blacklist empty, since it was cleared just before.
        Blacklist.AddRange(rspLogin.DefriendList?.Ids ?? []);
    }

    /// <summary>
    /// Copies the currencies and experience into the attribute table. Pieces or tickets missing
    /// from the response count as 0.
    /// </summary>
    private void FillBalances(CSRspLogin rspLogin)
    {
        SetAttrValue(PlayerAttrType.Level, rspLogin.Base.Lvl);
        SetAttrValue(PlayerAttrType.Exp, rspLogin.Base.Exp);
        PlayerInfo.CurExp = rspLogin.Base.Exp;
        SetAttrValue(PlayerAttrType.Money, rspLogin.Base.Money);
        SetAttrValue(PlayerAttrType.RoleChip, rspLogin.Piece?.RolePieceCount ?? 0);
        SetAttrValue(PlayerAttrType.SkinChip, rspLogin.Piece?.SkinPieceCount ?? 0);
        SetAttrValue(PlayerAttrType.ChallengeTicket, rspLogin.Ticket?.TicketCnt ?? 0);
        SetAttrValue(PlayerAttrType.Atma, rspLogin.Extra.SoulCrystal);

        // Base.Diamond includes the free diamonds, so the second argument is the rest: with 500 in
        // all and 120 free, Init receives 120 and 380.
        Diamond.Init((int)rspLogin.FreeDiamond, (int)(rspLogin.Base.Diamond - rspLogin.FreeDiamond), rspLogin.NextGetDiamondCountTime);
        SetAttrValue(PlayerAttrType.Diamond, Diamond.TotalCount);
        // Comparing with true makes a missing ticket record count as "not taken today", so the
        // free ticket is then on offer.
        HasFreeChallengeTicket = rspLogin.Ticket?.IsGetTodayTicket != true;
    }

    /// <summary>
    /// Resets and fills the managers in a set order. The bag is emptied at the start and filled
    /// near the end, after the skins, shop, activities and tasks, and UnlockManager begins checking
    /// once these and the achievements hold their data.
    /// </summary>
    private void SeedManagers(CSRspLogin rspLogin)
    {
        BagDataMgr.Instance.ClearData();

        SkinDataMgr.Instance.UpdateSkinData(rspLogin.SkinList);
        SkinDataMgr.Instance.UpdateSkinDataState(rspLogin.Role);

        QuestionnaireDataMgr.Instance.ClearData();
        QuestionnaireDataMgr.Instance.UpdateQuestionnaireData(rspLogin.QuesInfo);

        EmailDataMgr.Instance.ClearData();

        RuneDataMgr.Instance.InitDataByLogin(rspLogin);

        ContinuedLoginMgr.Instance.InitDataByLogin(rspLogin);

        ChatMgr.Instance.InitDataByLogin(rspLogin);
        ShareMgr.Instance.InitDataByLogin(rspLogin);

        ShopMgr.Instance.InitDataByLogin(rspLogin);

        ActivityMgr.Instance.InitByLogin(rspLogin);
        Tasks.TaskMgr.Instance.InitByLogin(rspLogin);

        PlayerInfo.VipMemberInfo.Lv = rspLogin.Vip?.Lvl ?? 0;
        BagDataMgr.Instance.InitByLogin(rspLogin);

        // Registers the record before announcing the change, so a listener that looks the player
        // up by id finds the filled one.
        PlayerInfoManager.Instance.SetPlayerInfo(UserId, PlayerInfo);
        PlayerInfo.NotifyChange();
        RankDataMgr.Instance.SetSelfPlayerInfo(PlayerInfo);
        RankDataMgr.Instance.ClearData();

        AppConst.KvServiceAppId = rspLogin.ServiceAppId;
        AppConst.KvServiceAppKey = rspLogin.ServiceKey;
        AchievementMgr.Instance.InitByLogin(rspLogin);
        UnlockManager.Instance.BeginCheck();
        ReturnRewardsMgr.Instance.HandleReturnViewShow(rspLogin);
    }

    private void FillTimedStates(CSRspLogin rspLogin)
    {
        SetOpeningHours(rspLogin);
        _fwCDInterval = rspLogin.FirstWinAwardCDInterval;
        _fwRemainTime = rspLogin.NextFirstWinAwardTime;
        // Notes when the remaining time was received, so that the time passed since can be told.
        // It relies on the clock set in BeginSession.
        _fwTagSvrTime = GetSvrTime();
        PlayerInfo.MonthEndTime = rspLogin.Vip?.MonthCardEndTime ?? 0;
        // These setters look up the gold mine's rate and VIP gain. At 36 seconds per gold and a
        // gain of 0.5, 3600 seconds since the start time give 3600 / 36 * 1.5 = 150 gold, provided
        // the maximum time is not shorter.
        GMDanLv = rspLogin.MoneyAccumulate.Cup;
        GMVipLv = rspLogin.MoneyAccumulate.VipLvl;
        GMStartTime = rspLogin.MoneyAccumulate.StartTime;
    }

    /// <summary>
    /// Merges the received texts into the kept ones: a received key replaces its old value, and
    /// keys the response lacks stay as they are.
    /// </summary>
    private void FillSettings(CSRspLogin rspLogin)
    {
        foreach ((string key, string value) in rspLogin.Setting)
        {
            _setting[key] = value;
        }

        AccountPayBridge.Instance.SetToken(PlatformJson.Write(rspLogin.MapLoginDatas));
        AccountPayBridge.Instance.ShowOrHideSuspendBall(false);
        Setting = rspLogin.Set;
    }

    private void FinishLogin(CSRspLogin rspLogin)
    {
        // Lists kept from the same player's last session are out of date once the server reports
        // that nobody is followed.
        if (PlayerInfo.FollowCount == 0)
        {
            FollowList.Clear();
            MutualList.Clear();
        }

        NoticeManager.Instance.InitLoginNotice(rspLogin.Notice);
        if (PlayerInfo.VipLvl != 0)
        {
            CheckVipState();
        }

        TeamInfo.Login();
        // Raised after all the data is in place, so that subscribers can read any part of it. The
        // guide starts last.
        LoginCallback?.Invoke();
        DataHost.Navigator.InitGuide(UserId, rspLogin.Extra.Guids);
    }
}

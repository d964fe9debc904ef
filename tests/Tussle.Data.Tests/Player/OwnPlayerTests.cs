/*
 * Exercises the player's own data: balances and clock, the profile file, names, relations, other
 * players' records, unlock rules, dans and diamonds. Most tests log in against the test's own
 * Server, send a request through SelfPlayerInfo, pump it with Run or Await so that the answer has
 * arrived, and then read the singletons or log in afresh to see what the server kept.
 * SelfPlayerInfo and AccountProfile outlive a login, so one test switches accounts and checks what
 * the next one finds.
 */
using Tussle.Data.Dans;
using Tussle.Data.Player;
using Tussle.Data.Settings;

namespace Tussle.Data.Tests.Player;

public sealed class OwnPlayerTests : OnlineTest
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    [Fact]
    public void ALoginFillsRecordBalancesAndClockForWindowsThatSubscribedBefore()
    {
        List<long> shownMoney = [];
        // Attached before the login, as by a window opened early. The list must end with two
        // entries: the balance from the login, then the same balance less 100 when the bias is
        // set.
        Self.GetAttr(PlayerAttrType.Money).ValueChangeDelg += (_, _) => shownMoney.Add(Self.MoneyShowValue);

        CSRspLogin login = LogIn((_, account) => account.Level = 7);
        Self.MoneyShowBias = -100;
        Server.Time.Advance(TimeSpan.FromHours(11));

        Assert.Equal([login.Base.Money, login.Base.Money - 100], shownMoney);
        Assert.Equal((7u, login.Base.Diamond), (Self.PlayerInfo.Level, Self.GetAttrValue(PlayerAttrType.Diamond)));
        // The login falls at 12:00, as the next assertion shows, so eleven hours later it is 23:00
        // and 3600 seconds are left until midnight. The lower bound leaves five seconds for time
        // that passes while the test runs.
        Assert.InRange(Self.DailyRefreshLeftSec, 3595, 3600);
        Assert.Equal("12:00", Self.GetShortTimeString(login.ServerTime));
        Assert.Equal("2027.03.01", Self.GetShortTimeString(login.ServerTime - 9 * 86400));
    }

    [Fact]
    public void AnotherAccountInheritsNeitherConsentNorFollowersNorMarks()
    {
        LogIn("ann");
        string ann = UserId;
        Server.LogIn("fan").Do(CSMsgID.ReqFollowPlayer, new CSReqBody { FollowPlayer = new() { Id = ann } });
        Self.UpdateUserSetting("Usage", "1");
        // The profile file holds key=value lines, so a line break and an equals sign inside a
        // value would garble it unless the save encodes them.
        AccountProfile.SetProfileString("note", "two\nlines=");
        Run();

        LogIn("bob");
        Assert.Equal((false, 0, ""), (Self.ConsentUsage, Self.NewFollowerList.Count, AccountProfile.GetProfileString("note")));

        LogIn("ann");
        Assert.Equal((true, 1u, "two\nlines="), (Self.ConsentUsage, Self.PlayerInfo.FollowerCount, AccountProfile.GetProfileString("note")));
    }

    [Fact]
    public void AnAccountIdCannotLeadTheProfileOutOfItsFolder()
    {
        AccountProfile.Accout = "../../outside";
        AccountProfile.Save();

        // GetFiles looks in this one folder, neither above nor below it, so a file found here
        // proves that the slashes and dots of the id did not act as a path.
        Assert.Contains(Directory.GetFiles($"{Utility.PersistentDataPath}/AccountProfile"), path => path.Contains("outside"));
    }

    [Fact]
    public void AProfileThatCannotBeWrittenLeavesTheLastGoodOneInPlace()
    {
        string path = $"{Utility.PersistentDataPath}/AccountProfile/ann.dat";
        AccountProfile.Accout = "ann";
        AccountProfile.SetProfileString("note", "kept");
        AccountProfile.Save();

        // Something in the way of the scratch file stands for a full disk.
        Directory.CreateDirectory(path + ".new");
        AccountProfile.SetProfileString("note", "lost");
        AccountProfile.Save();
        // Loading replaces the value in memory, so "kept" afterwards comes from the file and shows
        // that the failed save left it whole.
        AccountProfile.Load();

        Assert.Equal(["note=kept"], File.ReadAllLines(path));
        Assert.Equal("kept", AccountProfile.GetProfileString("note"));
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ADamagedProfileIsKeptAsideAndTakenFromTheSaveBefore()
    {
        DamagedFiles.TakeNotes();
        string path = $"{Utility.PersistentDataPath}/AccountProfile/ann.dat";
        AccountProfile.Accout = "ann";
        AccountProfile.SetProfileString("note", "first");
        AccountProfile.Save();
        AccountProfile.SetProfileString("note", "second");
        AccountProfile.Save();

        // This is only the start of the line last saved, as a write cut short would leave it. It
        // must not be read as "sec": the file is set aside and the note comes from the save
        // before.
        File.WriteAllText(path, "note=sec");
        AccountProfile.Load();
        Assert.Equal("first", AccountProfile.GetProfileString("note"));
        Assert.Equal("note=sec", File.ReadAllText(path + ".damaged"));

        // Without the backup there is nothing to fall back on, so the note reads as empty. The
        // second damaged file gets a numbered name beside the first, and the two losses make a
        // single note.
        File.Delete(path + ".bak");
        File.WriteAllBytes(path, [0x6E, 0x3D, 0xC3, 0x28, 0x0A]);
        AccountProfile.Load();
        Assert.Equal("", AccountProfile.GetProfileString("note"));
        Assert.Equal([0x6E, 0x3D, 0xC3, 0x28, 0x0A], File.ReadAllBytes(path + ".damaged-2"));
        Assert.Equal(["DataFile_Profile"], DamagedFiles.TakeNotes().Select(note => note.TextKey));
    }

    [Fact]
    public void ANameIsMadeLegalAndATakenOneGivesATip()
    {
        Server.LogIn("other").Do(CSMsgID.ReqUsrnameSet, new CSReqBody { UsrNameSet = new() { UsrName = "Taken" } });
        LogIn();

        Await(callback => Self.ModifyUserNameReq("Ta ken", callback));
        // A character of this kind counts as two towards UsrNameMaxLen. The name is cut to half
        // that many characters and accepted, not refused, so it adds no tip.
        Await(callback => Self.ModifyUserNameReq(new string('猫', 40), callback));

        Assert.Equal([Localization.GetText("UserNameAlreadyUsed")], Feedback.Tips);
        Assert.Equal(Server.Hall.Tables.Common.UsrNameMaxLen / 2, (uint)Self.PlayerInfo.UserName.Length);
    }

    /// <summary>
    /// Only the plain space is taken out of a name, so the wide space that a Chinese or Japanese keyboard types reaches the
    /// server, which refuses every blank as it refuses marks.
    /// </summary>
    [Theory]
    [InlineData("Thorn<b>x", "< or >")]
    [InlineData("Thorn\u3000Ivy", "spaces")]
    [InlineData("Thorn\tIvy", "spaces")]
    public void ANameRefusedForItsMarksOrBlanksSaysWhatMayNotStandInAName(string refused, string named)
    {
        LogIn();
        string name = Self.PlayerInfo.UserName;

        Await(callback => Self.ModifyUserNameReq(refused, callback));

        Assert.Contains(named, Assert.Single(Feedback.Tips));
        Assert.Equal(name, Self.PlayerInfo.UserName);
    }

    [Fact]
    public void FollowingEachOtherIsMutualUntilOneStops()
    {
        WireClient bob = Server.LogIn("bob");
        LogIn();
        int answers = 0;
        void Count(CSTcpMsg? _) => answers++;

        // No account has this id, yet the request is answered like the next one, which makes the
        // count 2. It must not leave an entry in the lists.
        Self.ReqFollow("nobody", Count);
        Run();
        Self.ReqFollow(bob.Id, Count);
        Run();
        bob.Do(CSMsgID.ReqFollowPlayer, new CSReqBody { FollowPlayer = new() { Id = UserId } });
        Deliver(CSMsgID.NtfNewFollower, new CSNtfBody { NewFollower = new() { Id = bob.Id } });
        Run();
        Assert.Equal([bob.Id], Self.MutualList);
        Assert.Equal([bob.Id], Self.FollowerList);
        Assert.Equal(2, answers);

        bob.Do(CSMsgID.ReqUnfollowPlayer, new CSReqBody { UnFollowPlayer = new() { Id = UserId } });
        LogIn();
        Assert.Equal([bob.Id], Self.FollowList);
        Assert.Empty(Self.MutualList);
    }

    [Fact]
    public void TheServerKeepsTheBlacklistAndAFullOneIsRefusedBeforeAsking()
    {
        WireClient bob = Server.LogIn("bob");
        WireClient cat = Server.LogIn("cat");
        LogIn();
        // One place short of full. The made-up ids are put in on the server and reach the client
        // with the next login. Then bob takes the last place, and cat is refused before anything
        // is sent, so answers stays at 1.
        int room = (int)Self.BlacklistMaxCnt - 1;
        Server.Edit(UserId, (_, account) => account.Blacklist = [.. Enumerable.Range(0, room).Select(index => $"gone{index}")]);
        LogIn();
        int answers = 0;
        void Count(CSTcpMsg? _) => answers++;

        Self.ReqAddToBlacklist(bob.Id, Count);
        Run();
        Self.ReqAddToBlacklist(cat.Id, Count);
        Run();

        Assert.Equal(1, answers);
        Assert.Equal([Localization.GetText("Relation_AddToBL_Success"), Localization.GetText("Relation_BL_Full")], Feedback.Tips);
        LogIn();
        Assert.Equal((room + 1, bob.Id), (Self.Blacklist.Count, Self.Blacklist[^1]));

        Self.ReqRemoveFromBlacklist(bob.Id);
        Run();
        LogIn();
        Assert.DoesNotContain(bob.Id, Self.Blacklist);
    }

    [Fact]
    public void OtherPlayersAreFetchedInOneBatchAndRobotsNever()
    {
        WireClient[] others = [Server.LogIn("bob"), Server.LogIn("cat")];
        Server.Edit(others[1].Id, (_, account) => account.Level = 9);
        LogIn();
        PlayerInfoManager players = PlayerInfoManager.Instance;

        PlayerInfo[] records = [.. others.Select(other => players.GetOrCreate(other.Id))];
        players.GetOrCreate("AI_3");
        // Only the first player's status is asked for. The second therefore reads as offline
        // below, although it has logged in too.
        players.ReqPlayerStatus(others[0].Id);
        Assert.False(players.IsRequestingPlayerBaseInfo("AI_3"));
        Run();

        Assert.Equal([1u, 9u], records.Select(record => record.Level));
        Assert.Equal([true, false], records.Select(record => record.IsOnline));
    }

    [Fact]
    public void ATimedPortraitGivesWayToTheDefaultOne()
    {
        // The portrait ends ten seconds from now: after 8 seconds it is still worn, after 13 the
        // record is back at portrait 1.
        LogIn((work, account) => (account.HeadPic, account.HeadPics[204]) = (204, work.Clock.Now + 10));

        Run(8);
        Assert.Equal(204u, Self.PlayerInfo.PortraitId);
        Run(5);
        Assert.Equal(1u, Self.PlayerInfo.PortraitId);
    }

    [Fact]
    public void AFunctionIsAnnouncedOnceWhenItsRuleIsMet()
    {
        GlobalConfig.Instance.UnlockInfos = [new() { Fn = UnlockFunction.RankingMatch, LimitType = eUnlockLimitType.PlayerLv, Value = 3 }];
        LogIn();
        List<UnlockFunction> announced = [];
        UnlockManager.Instance.FunctionUnlockCallback += announced.Add;
        Assert.False(UnlockManager.Instance.CheckUnlocked(UnlockFunction.RankingMatch));

        // Level 4 crosses the threshold of 3 and announces the function; level 5 lies beyond a
        // threshold already crossed and must add nothing.
        Self.SetAttrValue(PlayerAttrType.Level, 4);
        Self.SetAttrValue(PlayerAttrType.Level, 5);

        Assert.Equal([UnlockFunction.RankingMatch], announced);
        Assert.Equal(RedPointState.New, AccountProfile.GetRedPointState("Function_4"));
    }

    [Fact]
    public void ALevelRuleDecidesOverARoundRuleWhileEveryRuleIsAnnouncedWhenItsThresholdIsCrossed()
    {
        // PveMode has two rules on purpose. At 25 rounds its round rule of 18 is crossed and
        // announced, but the level rule of 5 decides whether it is unlocked, so CheckUnlocked
        // still answers false.
        GlobalConfig.Instance.UnlockInfos =
        [
            new() { Fn = UnlockFunction.Shop, LimitType = eUnlockLimitType.PlayRound, Value = 20 },
            new() { Fn = UnlockFunction.PveMode, LimitType = eUnlockLimitType.PlayRound, Value = 18 },
            new() { Fn = UnlockFunction.PveMode, LimitType = eUnlockLimitType.PlayerLv, Value = 5 },
        ];
        LogIn();
        UnlockManager unlocks = UnlockManager.Instance;
        List<UnlockFunction> announced = [];
        unlocks.FunctionUnlockCallback += announced.Add;

        PlayRounds(17);
        Assert.Equal(Localization.GetText("Func_Unlock_PlayRound", 3), unlocks.GetUnlockText(UnlockFunction.Shop));
        PlayRounds(25);

        Assert.Equal([UnlockFunction.PveMode, UnlockFunction.Shop], announced);
        Assert.Equal((true, false), (unlocks.CheckUnlocked(UnlockFunction.Shop), unlocks.CheckUnlocked(UnlockFunction.PveMode)));
        Assert.Equal(
            (eUnlockLimitType.PlayerLv, 5),
            (unlocks.GetUnlockDataType(UnlockFunction.PveMode), unlocks.GetUnlockDataValue(UnlockFunction.PveMode)));

        static void PlayRounds(uint rounds)
        {
            Self.PlayerInfo.RoundCount = rounds;
            Self.PlayerInfo.NotifyChange();
        }
    }

    [Fact]
    public void AScoreBelongsToTheHighestDanThatItReaches()
    {
        DanDataMgr dans = DanDataMgr.Instance;
        uint second = dans.GetDataByLv(2)!.Score;
        uint third = dans.GetDataByLv(3)!.Score;

        // One point below a dan's score still belongs to the dan before it, the score itself opens
        // the dan, and a value beyond the table stays in the last one.
        Assert.Equal([1u, 2u, dans.DanDatas[^1].DanLv], new[] { second - 1, second, 999_999u }.Select(dans.GetDanLvlByScore));
        Assert.Equal($"5/{third - second}", dans.GetMetalProgressString(second + 5));
        Assert.Equal("999999", dans.GetMetalProgressString(999_999));
    }

    /// <summary>
    /// The diamonds start as 10 free and 20 limited. Spending 4 touches only the free ones;
    /// spending 15 uses up the 10 free ones and takes the other 5 from the limited, leaving 15.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 20)]
    [InlineData(15, 0, 15)]
    public void FreeDiamondsAreSpentFirst(int spent, int free, int limited)
    {
        DiamondInfo diamonds = new();
        diamonds.Init(10, 20, 0);

        diamonds.Consume(spent);

        Assert.Equal((free, limited), (diamonds.FreeCount, diamonds.LimitCount));
    }
}

using System.Globalization;
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Results;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Shop;
using Tussle.Data.Tables;
using RoleData = Tussle.Data.Roles.RoleData;

namespace Tussle.Client.Tests.Lobby.Results;

public sealed class AwardWindowTests : LobbyTest
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static uint Level => (uint)Self.GetAttrValue(PlayerAttrType.Level);

    [Fact]
    public void AStandardDefeatInAGuildEndsWithANumberInEveryBox()
    {
        EnterLobby();
        Self.PlayerInfo.CorpsId = "guild";
        BattleEvalData data = new()
        {
            Mode = PVPMODE.ModeMain,
            BeforeLevel = Level,
            MaxMoneyCount = 20000,
            BPWeakMedalMax = 1000,
            CorpsContribution = 4,
            TeamResult = [new CSDTCampData { Camp = 1, WinType = WINTYPE.Fail, PlayerStat = { new CSDTPvpPlayerStat { Id = Self.UserId } } }],
            Awards = [new Award { Type = ITEMTYPE.Money, Para = { 110 } }],
        };
        data.Compute();

        // After a battle the lobby's main window is hidden, as on leaving it for any other screen.
        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjAwd.ActiveSelf);

        // The guild's turn comes after the medals'.
        Assert.False(window.ObjAwdConInside.ActiveSelf);
        StepUntil(() => window.ObjBtns.ActiveSelf, maxSeconds: 20);

        Assert.True(window.ObjRLose.ActiveSelf);
        Assert.Equal(("+110", "+0", "+4"), (window.TxtAwdGen.Value, window.TxtAwdMedal.Value, window.TxtAwdCon.Value));
        uint daily = ResManager.Instance.CommonCfgInfo.DayCorpsContributeLimit;
        Assert.Equal(Words("BA_6", daily.ToString("N0", CultureInfo.InvariantCulture)), window.TxtWeakCorpsConPrompt.Value);

        // The weekly caps set their thousands apart, as the lobby's own figures do.
        Assert.Equal(Words("BA_4", "20,000"), window.TxtWeakGoldPrompt.Value);
        Assert.Equal(Words("BA_5", "1,000"), window.TxtWeakMedalPrompt.Value);
        Assert.True(window.ObjHook.ActiveSelf);
        AssertFits(window);

        // A thumb down, not the red arrow that elsewhere means a level or a rank lost.
        var dislike = window.BtnEvaSick.Node.GetComponentsInChildren<Image>().Select(image => image.Sprite?.Name);
        Assert.Contains(Tussle.Client.Widgets.Kit.Art("Dislike").Name, dislike);
        Click(window.BtnEvaSick);
        Assert.Contains(Toast, new[] { Words("MapEva_Bad_01"), Words("MapEva_Bad_02") });
        Assert.False(window.BtnEvaLike.Interactable || window.BtnEvaSick.Interactable);
    }

    // Until the player rates the map, its two thumbs look alike: a green thumb up beside a plain thumb down read as a vote
    // already cast. The thumb pressed then takes the colour of its answer and keeps it, and the other greys.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMapsThumbsLookAlikeUntilOneIsPressed(bool like)
    {
        EnterLobby();
        BattleEvalData data = new()
        {
            Mode = PVPMODE.ModeMain,
            BeforeLevel = Level,
            TeamResult = [new CSDTCampData { Camp = 1, WinType = WINTYPE.Win, PlayerStat = { new CSDTPvpPlayerStat { Id = Self.UserId } } }],
        };
        data.Compute();
        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjBtns.ActiveSelf, maxSeconds: 20);
        Assert.Equal(FaceOf(window.BtnEvaSick), FaceOf(window.BtnEvaLike));
        string unrated = FaceOf(window.BtnEvaLike);

        (Button pressed, Button other) = like ? (window.BtnEvaLike, window.BtnEvaSick) : (window.BtnEvaSick, window.BtnEvaLike);
        Click(pressed);

        Assert.Equal(Tussle.Client.Widgets.Kit.Art(like ? ButtonKind.Confirm : ButtonKind.Danger).Name, FaceOf(pressed));
        Assert.NotSame(ControlLook.Grey, pressed.GetComponent<Image>()?.Material);
        Assert.Equal(unrated, FaceOf(other));
        Assert.Same(ControlLook.Grey, other.GetComponent<Image>()?.Material);
    }

    /// <summary>
    /// The Standard button counts down today's ranked hours, so its battle's notice and medal line say that Standard leaves
    /// the rank alone and only Ranked gives its medals: "This battle did not count towards your rank" after a button that
    /// read "Ranked: 13h29m left" told a newcomer the opposite.
    /// </summary>
    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void AStandardBattleSaysThatOnlyRankedCountsAsTheStandardButtonDoes(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        string standard = Words("Main_Standard");
        string ranked = Words("Main_Ranked");
        Assert.Contains(ranked, UIHallMain.Instance.TxtNewPvpRankTime.Value);

        BattleEvalData data = new()
        {
            Mode = PVPMODE.ModeMain,
            BeforeLevel = Level,
            TeamResult = [new CSDTCampData { Camp = 1, WinType = WINTYPE.Win, PlayerStat = { new CSDTPvpPlayerStat { Id = Self.UserId } } }],
        };
        data.Compute();
        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjBtns.ActiveSelf, maxSeconds: 20);

        Assert.True(window.ObjHook.ActiveSelf);
        Assert.Contains(standard, window.TxtHookPrompt.Value);
        Assert.Contains(ranked, window.TxtHookPrompt.Value);
        Assert.Contains(ranked, Words("TM_MMR_Prompt", Self.MMRStart, Self.MMREnd));
        AssertFits(window);
    }

    /// <summary>
    /// The box of roles says why it is empty. A role played that the player does not own earns nothing: Survival, Last
    /// Stand, and a matched Hook Duel (map 1101) or Knockout (map 1201) gave it for the battle, as they draw their own roles;
    /// in a battle of chosen roles (map 1001) the player took it free this week or on trial, and it is not the player's yet.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.ModeMain, 0u, false, "BA_NoRole")]
    [InlineData(PVPMODE.ModeMain, 107u, false, "BA_NoRole_NotYours")]
    [InlineData(PVPMODE.ModeEscapeKill, 107u, false, "BA_NoRole_NotOwned")]
    [InlineData(PVPMODE.Pve, 107u, false, "BA_NoRole_NotOwned")]
    [InlineData(PVPMODE.ModeMain, 101u, false, "BA_NoRole")]
    [InlineData(PVPMODE.ModeMain, 101u, true, null)]
    [InlineData(PVPMODE.Normal, 107u, false, "BA_NoRole_NotYours", 1001u)]
    [InlineData(PVPMODE.Normal, 107u, false, "BA_NoRole_NotOwned", 1101u)]
    [InlineData(PVPMODE.ModeMain, 107u, false, "BA_NoRole_NotOwned", 1201u)]
    public void WhereNoRoleEarnedExperienceTheWindowSaysWhy(PVPMODE mode, uint played, bool earned, string? note, uint map = 0)
    {
        EnterLobby();
        Assert.Null(RoleDataMgr.Instance.GetRoleDataById(107, bValid: true));
        Assert.NotNull(RoleDataMgr.Instance.GetRoleDataById(101, bValid: true));
        CSDTPvpPlayerStat self = new() { Id = Self.UserId };
        if (played != 0)
        {
            // A role the battle gave that the player does not own earns no experience, so the server sends no change for it;
            // an owned one earns none once the week's limit is reached.
            self.Roles.Add(new CSDTRoleStat { Id = played, UseTime = 180 });
        }

        BattleEvalData data = new()
        {
            Mode = mode,
            MapId = map,
            BeforeLevel = Level,
            TeamResult = [new CSDTCampData { Camp = 1, WinType = WINTYPE.Fail, PlayerStat = { self } }],
            RoleExpChg = earned ? [new CSDTRoleExpChange { Id = played, AwardExp = 12 }] : [],
        };
        data.Compute();

        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjAwd.ActiveSelf, maxSeconds: 20);

        Assert.Equal(note is not null, window.ObjNoRole.ActiveSelf);
        Assert.Equal(note is null, window.RoleItems[0].Node.ActiveSelf);
        if (note is not null)
        {
            Assert.Equal(Words(note, EntityRes.Find(played)?.LocalizedName ?? ""), window.TxtNoRole.Value);
            AssertFits(window);
        }
    }

    /// <summary>
    /// A role changed in mid-battle to one the player does not own (107) leaves the owned roles (101, 102, 104) their share of
    /// the experience: their cells stand beside the note that the other role earned nothing, whichever was played longer. A
    /// role held for no whole second is not told of, nor is one where the owned roles earned nothing either, as in a custom
    /// room, which gives no experience.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.Normal, "101:45 107:135", "101", "BA_NoRole_NotYours")]
    [InlineData(PVPMODE.Normal, "101:135 107:45", "101", "BA_NoRole_NotYours")]
    [InlineData(PVPMODE.Normal, "101:40 102:40 104:40 107:60", "101 102 104", "BA_NoRole_NotYours")]
    [InlineData(PVPMODE.Normal, "101:90 102:90", "101 102", null)]
    [InlineData(PVPMODE.Normal, "101:180 107:0", "101", null)]
    [InlineData(PVPMODE.Custom, "101:135 107:45", "", "BA_NoRole")]
    public void AnUnownedRolePlayedBesideAnOwnedOneIsToldOfBesideTheOwnedOnesCell(PVPMODE mode, string played, string earned, string? note)
    {
        EnterLobby();
        CSDTPvpPlayerStat self = new() { Id = Self.UserId };
        foreach (string[] role in played.Split(' ').Select(each => each.Split(':')))
        {
            self.Roles.Add(new CSDTRoleStat { Id = uint.Parse(role[0], CultureInfo.InvariantCulture), UseTime = uint.Parse(role[1], CultureInfo.InvariantCulture) });
        }

        uint[] earners = [.. earned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => uint.Parse(id, CultureInfo.InvariantCulture))];
        BattleEvalData data = new()
        {
            Mode = mode,
            MapId = 1001,
            BeforeLevel = Level,
            TeamResult = [new CSDTCampData { Camp = 1, WinType = WINTYPE.Fail, PlayerStat = { self } }],
            RoleExpChg = [.. earners.Select(id => new CSDTRoleExpChange { Id = id, AwardExp = 5 })],
        };
        data.Compute();

        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjAwd.ActiveSelf, maxSeconds: 20);

        Assert.Equal(earners.Length, window.RoleItems.Count(cell => cell.Node.ActiveSelf));
        Assert.Equal(note is not null, window.ObjNoRole.ActiveSelf);
        if (note is not null)
        {
            Assert.Equal(Words(note, EntityRes.Find(107)!.LocalizedName), window.TxtNoRole.Value);
        }

        AssertFits(window);
    }

    // The comeback package that the server opens after a run of losses comes with the settlement of the loss, and is shown
    // after that battle's awards, with the time it stays open; a settlement without it shows none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALossThatOpensTheComebackPackageOffersItAfterItsAwards(bool offered)
    {
        EnterLobby();
        CSNtfPvpStatus lost = WonSettlement(PVPMODE.Normal, mapId: 1001);
        lost.CampResult.Camp[0].WinType = WINTYPE.Fail;
        lost.CampResult.Camp[1].WinType = WINTYPE.Win;
        lost.CanBuyStreakFailPackage = offered;
        lost.StreakFailPackageEndTime = Server.Time.GetUtcNow().AddHours(2).ToUnixTimeSeconds();
        Deliver(CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = lost });
        StepUntil(() => UIBattleResultTeam.HasInstance && UIBattleResultTeam.Instance.ContinueNode.ActiveSelf, maxSeconds: 20);
        Click(UIBattleResultTeam.Instance.ContinueNode);
        StepUntil(() => UIBattleAwardExt.HasInstance && UIBattleAwardExt.Instance.ObjBtns.ActiveSelf, maxSeconds: 30);
        Run(1);

        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        Assert.Equal(offered, window.ObjSpcGift.ActiveSelf);
        MallGiftData package = ShopMgr.Instance.GetGiftDatas((uint)eMallTabType.SpcGift_1).First();
        Assert.Equal(offered, package.CanShow);
        if (offered)
        {
            AssertFits(window.ObjSpcGift);
            Assert.InRange(((MallGiftDataSpc)package).ShowRemainTime(), 7100, 7200);
        }
    }

    [Theory]
    [InlineData(Localization.English)]
    [InlineData(Localization.Chinese)]
    [InlineData(Localization.Japanese)]
    public void TheComebackOfferAfterALosingStreakShowsItsLinesWhole(string language)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        BattleEvalData data = new()
        {
            Mode = PVPMODE.Pve,
            BeforeLevel = Level,
            LBJLEndTime = Server.Time.GetUtcNow().AddHours(1).ToUnixTimeSeconds(),
        };
        data.Compute();

        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjSpcGift.ActiveSelf, maxSeconds: 30);
        Run(1);

        Assert.Equal(Words("BA_Spc_LB_1"), window.TxtSpcTips[1].Value);
        AssertFits(window.ObjSpcGift);

        // Its discount badge speaks as the mall's badge on the same package does ("5.0折", "50% off"), not as a bare factor.
        MallGiftData package = ShopMgr.Instance.GetGiftDatas((uint)eMallTabType.SpcGift_1).First();
        Assert.True(window.ObjSpcDis.ActiveSelf);
        Assert.Equal(Localization.GetDiscountText(package.ShowDiscount), window.TxtSpcDis.Value);

        // The badge sits on the gift, with a gap before the title and the lines beside it, however long its words.
        Rect badge = window.ObjSpcDis.RectTransform.WorldRect;
        foreach (Text line in window.TxtSpcTips)
        {
            Assert.True(line.RectTransform.WorldRect.XMin - badge.XMax >= 4, $"{badge} runs into {line.Value} at {line.RectTransform.WorldRect}");
        }
    }

    [Theory]
    [InlineData(true, "UIBattleAwardExt_shujutoPanel")]
    [InlineData(false, "UIBattleAwardExt_WndtoPanel")]
    public void AnUnrankedBattleOpensWithTheClipOfTheViewItCameFromAndThenRunsTheRoles(bool fromDetail, string clip)
    {
        EnterLobby();
        RoleData role = OwnRole(level: 2, exp: 5);
        UIBattleAwardExt.ShowAward(new BattleEvalData
        {
            Mode = PVPMODE.Normal,
            BeforeLevel = Level,
            IsDetailSkip = fromDetail,
            RoleExpChg = [new CSDTRoleExpChange { Id = role.ID, AwardExp = 5 }],
        });
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        UIBattleAwardExtRoleItem cell = window.RoleItems[0];

        Assert.True(window.AniStart.IsPlayingClip(clip));
        Run(window.AniStart.GetLength(clip) - 0.1f);
        Assert.Equal("", cell.TxtAddExp.Value);
        Assert.Equal($"0/{Need(2)}", cell.TxtExp.Value);
        Run(0.3f);
        Assert.NotEqual("", cell.TxtAddExp.Value);
    }

    [Fact]
    public void ARankedBattleShowsItsDanAndLabelsOnlyOnceThePanelIsConfirmed()
    {
        EnterLobby();
        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(new BattleEvalData
        {
            Mode = PVPMODE.ModeRank,
            PreDanLv = 3,
            CurDanLv = 3,
            PreMMRValue = 230,
            MMRChgValue = -12,
            MMRAppAwd = 5,
            BeforeLevel = Level,
        });
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.BMCItem.ObjContinue.ActiveSelf, maxSeconds: 20);
        Run(1);
        Assert.False(window.ImgDan.Node.ActiveSelf || window.KVAdd.Node.ActiveSelf);

        Click(window.BMCItem.ObjContinue);
        Run(window.AniStart.GetLength("UIBattleAwardExt_WndtoPanel") + 0.1f);

        Assert.True(window.ImgDan.Node.ActiveSelf);
        Assert.Equal(("-12", "+5"), (window.KVAdd.Value.Value, window.KVAwd.Value.Value));
        Assert.Equal((true, false, true), (window.KVAdd.Node.ActiveSelf, window.KVApp.Node.ActiveSelf, window.KVAwd.Node.ActiveSelf));
        Assert.False(window.ObjBMCNode.ActiveSelf);
    }

    [Fact]
    public void ARoleCellRunsFromTheStateBeforeTheBattleThroughItsLevelUp()
    {
        EnterLobby();
        uint width = Need(2);
        RoleData role = OwnRole(level: 3, exp: 20);
        CSDTRoleExpChange change = new() { Id = role.ID, AwardExp = 50, Lvl = 1, LeftExp = 20 };
        UIBattleAwardExt.ShowAward(new BattleEvalData { Mode = PVPMODE.Normal, BeforeLevel = Level, RoleExpChg = [change] });
        UIBattleAwardExtRoleItem cell = UIBattleAwardExt.Instance.RoleItems[0];

        Assert.Equal($"{width - 30}/{width}", cell.TxtExp.Value);
        Assert.Equal(Words("Result_Level", 2), cell.TxtLvl.Value);
        StepUntil(() => cell.TxtLvl.Value == Words("Result_Level", 3), maxSeconds: 10);
        Assert.True(cell.LvUpEffect.ActiveSelf);
        StepUntil(() => cell.TxtAddExp.Value == "+50", maxSeconds: 10);
        Assert.Equal($"20/{Need(3)}", cell.TxtExp.Value);
    }

    // The lobby shows the player's level and the awards a role's level, with bars of other widths: the cell says whose it is.
    [Fact]
    public void ARoleCellNamesTheRoleWhoseLevelItShows()
    {
        EnterLobby();
        RoleData role = OwnRole(level: 1, exp: 30);
        UIBattleAwardExt.ShowAward(new BattleEvalData
        {
            Mode = PVPMODE.Normal,
            BeforeLevel = Level,
            RoleExpChg = [new CSDTRoleExpChange { Id = role.ID, AwardExp = 30, LeftExp = 30 }],
        });
        UIBattleAwardExtRoleItem cell = UIBattleAwardExt.Instance.RoleItems[0];

        string name = ResMetaManager<EntityRes>.Instance.GetRes(role.ID)!.LocalizedName;
        Assert.NotEqual("", name);
        Assert.Equal(name, cell.TxtName.Value);
        Assert.True(cell.TxtName.Node.ActiveInHierarchy);
    }

    // A stand is as tall as its figure with its hat, and feathers, flames and hats reach its top: the badge pops up above the
    // middle of the stand, under the window's title, and beside no other role's stand.
    [Theory]
    [InlineData(Localization.English, 3)]
    [InlineData(Localization.Chinese, 3)]
    [InlineData(Localization.Japanese, 3)]
    [InlineData(Localization.Japanese, 1)]
    public void TheLevelUpBadgeStandsAboveTheRolesHeadAndUnderTheTitle(string language, int roles)
    {
        Localization.Instance.CurrentLanguage = language;
        EnterLobby();
        uint[] played = [.. RoleDataMgr.Instance.GetAllRoleIds().Take(roles)];
        CSDTPvpPlayerStat self = new() { Id = Self.UserId };
        self.Roles.Add(played.Select(id => new CSDTRoleStat { Id = id, UseTime = 60 }));
        BattleEvalData data = new()
        {
            Mode = PVPMODE.ModeMain,
            BeforeLevel = Level,
            TeamResult = [new CSDTCampData { Camp = 1, WinType = WINTYPE.Win, PlayerStat = { self } }],
            RoleExpChg = [.. played.Select(id => new CSDTRoleExpChange { Id = id, AwardExp = 10 })],
        };
        data.Compute();
        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjAwd.ActiveSelf, maxSeconds: 20);
        Assert.True(window.ObjRWin.ActiveInHierarchy);
        List<UIBattleAwardExtRoleItem> shown = [.. window.RoleItems.Where(cell => cell.Node.ActiveInHierarchy)];
        Assert.Equal(roles, shown.Count);
        foreach (UIBattleAwardExtRoleItem cell in shown)
        {
            cell.LvUpEffect.SetActive(true);
        }

        Run(seconds: 1);
        Rect title = window.ObjRWin.RectTransform.WorldRect;
        List<string> faults = [];
        foreach (UIBattleAwardExtRoleItem cell in shown)
        {
            Rect badge = cell.LvUpEffect.RectTransform.WorldRect;
            Rect stand = cell.Stand.Node.RectTransform.WorldRect;
            bool overTheHead = Math.Abs(badge.Center.X - stand.Center.X) < stand.Width / 6;
            if (badge.YMin < stand.YMax || badge.Overlaps(title) || badge.XMin < -Screen.Width / 2f || !overTheHead)
            {
                faults.Add($"{cell.Node.Name}: the badge {badge} beside the stand {stand} and the title {title}");
            }

            faults.AddRange(
                from other in shown
                where other != cell && badge.Overlaps(other.Stand.Node.RectTransform.WorldRect)
                select $"{cell.Node.Name}: the badge {badge} lies on the stand of {other.Node.Name}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(3u, 20u, 0u, 3u, 20u)]
    [InlineData(3u, 20u, 15u, 3u, 5u)]
    [InlineData(1u, 10u, 50u, 1u, 0u)]
    [InlineData(2u, 0u, 100_000u, 1u, 0u)]
    public void TheStateBeforeTheBattleIsFoundByWalkingBack(uint level, uint exp, uint gained, uint startLevel, uint startExp)
    {
        EnterLobby();

        Assert.Equal((startLevel, startExp), UIBattleAwardExtRoleItem.GetStartLvExp(level, exp, gained));
    }

    /// <summary>The name of the picture that a button wears.</summary>
    private static string FaceOf(Button button) => button.GetComponent<Image>()?.Sprite?.Name ?? "no face";

    /// <summary>The width of the bar at a level: what the next level asks.</summary>
    private static uint Need(uint level) => RoleData.GetTargetLvData(level + 1)!.Exp;

    private static RoleData OwnRole(uint level, uint exp)
    {
        RoleData role = RoleDataMgr.Instance.GetRoleDataById(RoleDataMgr.Instance.ValidRoles[0], true)!;
        role.Lv = level;
        role.Exp = exp;
        return role;
    }
}

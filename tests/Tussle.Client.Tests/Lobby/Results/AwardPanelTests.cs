/*
 * Drives the award window and its rank panel through hand-built battle data and checks where their
 * counters, bars and popups come to rest. Each test enters the lobby first, shows the awards, then
 * steps frames until a control such as the button row or Continue appears, since the figures are
 * read once the animation has ended. The pass tests go through a helper that grants the medals to
 * the player's data before showing the same award, so figures meant as the state before the battle
 * must be read ahead of it. The rank tests pass scores and dans directly in the data.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Hub;
using Tussle.Client.Lobby.Pass;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Tests.Lobby.Guild;
using Tussle.Data.Awards;
using Tussle.Data.Dans;
using Tussle.Data.Pass;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Lobby.Results;

/// <summary>The parts of the award window, each shown alone: the award strip, the pass bar and the rank panel.</summary>
public sealed class AwardPanelTests : LobbyTest
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>
    /// The gold award is the total, and a bonus is taken out of it for the second row: 120 with a
    /// kill bonus of 20 reads 100 and 20. The Pve case sets both bonuses yet expects one row with
    /// the whole 40, so the mode decides which bonus is split off.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.ModeEscapeKill, 120, 20u, 0u, false, "BA_Awd_Rank", "100", "BA_Awd_Kill", "20")]
    [InlineData(PVPMODE.ModeMain, 60, 0u, 10u, false, "BA_Awd_Fit", "50", "BA_Awd_Team", "10")]
    [InlineData(PVPMODE.Pve, 40, 5u, 5u, false, "BA_Awd_Fit", "40", null, null)]
    [InlineData(PVPMODE.Normal, 60, 0u, 10u, true, null, null, null, null)]
    public void TheAwardStripCountsTheGoldAndSplitsItInItsDetail(
        PVPMODE mode, int gold, uint killBonus, uint teamBonus, bool idle, string? firstKey, string? first, string? secondKey, string? second)
    {
        EnterLobby();
        BattleEvalData data = new()
        {
            Mode = mode,
            Hook = idle,
            BeforeLevel = (uint)Self.GetAttrValue(PlayerAttrType.Level),
            KillMoneyApp = killBonus,
            MoneyTeamApp = teamBonus,
            MaxMoneyCount = 3000,
            BPWeakMedalMax = 300,
            Awards = [new Award { Type = ITEMTYPE.Money, Para = { gold } }],
        };
        UIBattleAwardExt.ShowAward(data);
        UIBattleAwardExt window = UIBattleAwardExt.Instance;
        StepUntil(() => window.ObjBtns.ActiveSelf, maxSeconds: 20);

        // An idle player reads +0 even though the award in the data still holds 60.
        Assert.Equal(idle ? "+0" : $"+{gold}", window.Gold.TxtCount.Value);
        Assert.Equal("+0", window.Medals.TxtCount.Value);
        Assert.Equal(idle || mode == PVPMODE.ModeMain, window.TxtHookPrompt.Node.ActiveSelf);
        window.OnClickGold();
        Assert.Equal(!idle, window.ObjGDPrompt.ActiveSelf);
        if (idle)
        {
            // The detail stays shut without gold, whatever its rows hold.
            return;
        }

        // A hidden row becomes null, so one comparison covers visibility, label and value, and
        // also that there are exactly two rows.
        string?[] shown = [.. window.ObjGDs.Select((row, i) => row.ActiveSelf ? $"{window.TxtAwdGDLabs[i].Value}={window.TxtAwdGDs[i].Value}" : null)];
        Assert.Equal([firstKey is null ? null : $"{Words(firstKey)}={first}", secondKey is null ? null : $"{Words(secondKey)}={second}"], shown);
    }

    [Fact]
    public void ThePassBarEndsAtTheMedalsThatTheBattleJustBrought()
    {
        EnterLobby();
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        uint level = pass.CurLv;
        // Read before the helper runs, because granting the award changes the manager's own count.
        uint before = pass.CurMedalCnt;
        uint need = pass.GetBPLvData(level)!.UpgradeNeedMedal;

        UIBattleAwardExt window = ShowAwardsOfABattleThatBrought(medals: 20);
        StepUntil(() => window.ObjBtns.ActiveSelf, maxSeconds: 20);

        Assert.Equal("+20", window.Medals.TxtCount.Value);
        // The level must stay the same, so this holds only while the entered account is at least
        // 20 medals short of its next level.
        Assert.Equal($"{level}", window.TxtBPLv.Value);
        Assert.Equal($"{before + 20}/{need}", window.TxtBPPro.Value);
    }

    // The counters before the medal counter are as wide as their words, and a guild member has one more after it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMedalSetsOffOverTheMedalCounterAndItsGlowLiesOnNoOtherCountersWords(bool inAGuild)
    {
        EnterLobby((work, account) =>
        {
            if (inAGuild)
            {
                GuildSeeds.Found(work, "Lantern Keepers", account);
            }
        });

        UIBattleAwardExt window = ShowAwardsOfABattleThatBrought(medals: 20);
        StepUntil(() => window.PsMedalFly.ActiveSelf, maxSeconds: 20);

        Rect start = window.PsMedalStart.RectTransform.WorldRect;
        Rect token = window.Medals.Token.RectTransform.WorldRect;
        // World Y grows upwards: the medal's centre must lie within the token's left and right
        // edges and above its top edge.
        Assert.True(start.Center.X >= token.XMin && start.Center.X <= token.XMax && start.Center.Y > token.YMax,
            $"The medal sets off at {start.Center}, over the counter's medal at {token}.");
        Assert.Equal(inAGuild, window.ObjAwdCon.ActiveInHierarchy);
        Text[] othersWords = [window.Gold.TxtCount, window.Gold.TxtLimit, window.Contribution.TxtCount, window.Contribution.TxtLimit];
        // Only counters on screen are compared, as the contribution counter is hidden for a player
        // without a guild.
        Assert.All(othersWords.Where(words => words.Node.ActiveInHierarchy), words => Assert.False(words.RectTransform.WorldRect.Overlaps(start)));
    }

    [Fact]
    public void TheMedalFliesToThePassOverTheCountersWordsRatherThanAcrossThem()
    {
        EnterLobby();
        UIBattleAwardExt window = ShowAwardsOfABattleThatBrought(medals: 30);
        StepUntil(() => window.PsMedalFly.ActiveSelf, maxSeconds: 20);
        Text[] words = [window.Gold.TxtCount, window.Gold.TxtLimit, window.Medals.TxtCount, window.Medals.TxtLimit];
        int frames = 0;
        // The overlap is checked before each step, so the first frame of the flight is covered as
        // well.
        while (window.PsMedalFly.ActiveSelf)
        {
            Rect medal = window.PsMedalFly.RectTransform.WorldRect;
            Assert.All(words, text => Assert.False(text.ShownWordsWorldRect.Overlaps(medal),
                $"In frame {frames} of the flight the medal at {medal} lies on \"{text.Value}\" at {text.ShownWordsWorldRect}."));
            Step();
            frames++;
        }

        // Without this a flight that ended at once would pass, the loop having checked next to
        // nothing.
        Assert.True(frames > 10, $"The flight lasted {frames} frames.");
    }

    /// <summary>
    /// When the server's notice of the new pass level arrives relative to the awards; with None,
    /// the medals alone have to raise the level.
    /// </summary>
    public enum LevelNotice
    {
        InTheLobbyFirst,
        AfterTheAwards,
        None,
    }

    [Theory]
    [InlineData(LevelNotice.InTheLobbyFirst)]
    [InlineData(LevelNotice.AfterTheAwards)]
    [InlineData(LevelNotice.None)]
    public void APassLevelThatABattlesMedalsReachIsCelebratedOnceWhetherItsNoticeComesBeforeOrAfter(LevelNotice notice)
    {
        // Level 1 asks 100 medals, so 90 and the battle's 30 make level 2 with 20 left over, the
        // same state that the notice carries.
        EnterLobby((_, account) => (account.Pass.Lvl, account.Pass.Medal) = (1, 90));
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        uint needOfTwo = pass.GetBPLvData(2)!.UpgradeNeedMedal;
        int celebrations = 0;
        if (notice == LevelNotice.InTheLobbyFirst)
        {
            // A player knocked out of Survival waits in the lobby, where the server's notice of the new level comes before
            // the settlement that carries the medals.
            DeliverLevelNotice();
            celebrations += CloseLevelUps();
        }

        UIBattleAwardExt window = ShowAwardsOfABattleThatBrought(medals: 30);
        // The condition also closes popups as it polls: a level-up may appear while the awards
        // still run, and each one closed is added to the count.
        StepUntil(() =>
        {
            celebrations += CloseLevelUps();
            return window.ObjBtns.ActiveSelf;
        }, maxSeconds: 30);
        if (notice == LevelNotice.AfterTheAwards)
        {
            DeliverLevelNotice();
            celebrations += CloseLevelUps();
        }

        Assert.Equal(1, celebrations);
        Assert.Equal(("2", $"20/{needOfTwo}"), (window.TxtBPLv.Value, window.TxtBPPro.Value));
        // The manager must end at the same state in all three cases; if notice and award were both
        // counted, the 30 medals would show up twice here.
        Assert.Equal((2u, 20u), (pass.CurLv, pass.CurMedalCnt));
    }

    /// <summary>
    /// The count is the score above the threshold of the dan shown. 230 + 40 = 270 crosses 250 and
    /// reads 20 of 200, while 260 - 40 = 220 falls back to the dan that starts at 100 and reads 120
    /// of 150. A score of 200 in dan 3 lies under its threshold and reads 0, not a negative number.
    /// Going from dan 0 to 1 brings no prompt.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 230, 40, "20/200", "BMC_Up_Prompt")]
    [InlineData(3, 2, 260, -40, "120/150", "BMC_Down_Prompt")]
    [InlineData(3, 3, 200, 0, "0/200", null)]
    [InlineData(0, 0, 0, 10, "10/100", null)]
    [InlineData(0, 1, 0, 10, "10/100", null)]
    public void TheRankPanelCountsEachPartOverOneThresholdAtMost(int preDan, int curDan, int preScore, int change, string shown, string? prompt)
    {
        EnterLobby();
        UIBattleAwardExt.ShowAward(new BattleEvalData
        {
            Mode = PVPMODE.ModeRank,
            PreDanLv = preDan,
            CurDanLv = curDan,
            PreMMRValue = preScore,
            MMRChgValue = change,
            BeforeLevel = (uint)Self.GetAttrValue(PlayerAttrType.Level),
            Awards = [],
        });
        UIBattleMedalChange panel = UIBattleAwardExt.Instance.BMCItem;
        StepUntil(() => panel.ObjContinue.ActiveSelf, maxSeconds: 20);

        Assert.True(panel.ObjDan.ActiveSelf);
        Assert.Equal(shown, panel.TxtMedal.Value);
        Assert.Equal(prompt is null ? "" : Words(prompt), panel.TxtUpPrompt.Value);
        // The main awards stay hidden behind the rank panel until Continue is pressed.
        Assert.False(UIBattleAwardExt.Instance.ObjMain.ActiveSelf);
        Click(panel.ObjContinue);
        Run();
        Assert.True(UIBattleAwardExt.Instance.ObjMain.ActiveSelf);
    }

    /// <summary>
    /// The last two cases reach 99 by different ways, one with no change and one by a gain of 9,
    /// and must fill the bar alike.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0/100", 0f)]
    [InlineData(99, 0, "99/100", 0.99f)]
    [InlineData(90, 9, "99/100", 0.99f)]
    public void TheRankBarShowsAsMuchFillAsItsCountReads(int preScore, int change, string shown, float filled)
    {
        EnterLobby();
        UIBattleAwardExt.ShowAward(new BattleEvalData
        {
            Mode = PVPMODE.ModeRank,
            PreDanLv = 0,
            CurDanLv = 0,
            PreMMRValue = preScore,
            MMRChgValue = change,
            BeforeLevel = (uint)Self.GetAttrValue(PlayerAttrType.Level),
            Awards = [],
        });
        UIBattleMedalChange panel = UIBattleAwardExt.Instance.BMCItem;
        StepUntil(() => panel.ObjContinue.ActiveSelf, maxSeconds: 20);

        Assert.Equal(shown, panel.TxtMedal.Value);
        // On a gain the lower fill runs ahead of the one that stands for the score before the battle.
        Assert.Equal(filled, Math.Max(VisibleShare(panel.ImgPec0), VisibleShare(panel.ImgPec1)), 0.01f);
    }

    [Fact]
    public void TheRankPanelsSkipEndsTheRunningPartWhereItWouldHaveEnded()
    {
        EnterLobby();

        // After a battle the lobby's main window is hidden, as on leaving it for any other screen.
        UIHallMain.IsVisable = false;
        UIBattleAwardExt.ShowAward(new BattleEvalData
        {
            Mode = PVPMODE.ModeRank,
            PreDanLv = 2,
            CurDanLv = 3,
            PreMMRValue = 230,
            MMRChgValue = 40,
            MMRAppAwd = 5,
            BeforeLevel = (uint)Self.GetAttrValue(PlayerAttrType.Level),
            Awards = [],
        });
        UIBattleMedalChange panel = UIBattleAwardExt.Instance.BMCItem;
        Step(1);

        // The first press ends the entering clip, the second the battle's part, across the promotion.
        Click(panel.BtnSkip);
        Click(panel.BtnSkip);
        Assert.Equal(("+40", "20/200"), (panel.KVAdd.Value.Value, panel.TxtMedal.Value));
        Assert.Equal(DanDataMgr.Instance.GetDanName(3), panel.TxtDan.Value);
        // The third press ends the part for the extra award, which adds its 5 to the 20 already
        // reached.
        Click(panel.BtnSkip);
        Assert.Equal(("+5", "25/200"), (panel.KVAwd.Value.Value, panel.TxtMedal.Value));
        Assert.True(panel.ObjContinue.ActiveSelf);
        // Showing Continue does not yet finish the panel; the awards behind it wait for the press.
        Assert.False(panel.IsFinish);
        Click(panel.ObjContinue);
        Assert.True(UIBattleAwardExt.Instance.ObjMain.ActiveSelf);
    }

    [Fact]
    public void ARankPanelOfItsOwnCallsBackOnceAndClosesItself()
    {
        EnterLobby();
        int calls = 0;
        // Nothing is clicked here: the panel has to run from 180 to 210 and close without help,
        // and the callback count is read only after it is gone.
        UIBattleMedalChange.Show(2, 2, 180, 210, 30, 0, 0, () => calls++);
        StepUntil(() => !UIBattleMedalChange.HasInstance, maxSeconds: 20);

        Assert.Equal(1, calls);
    }

    /// <summary>How much of the bar's track a fill covers where it can be seen.</summary>
    private static float VisibleShare(Image fill)
    {
        // The fill is measured inside its clipping mask, and a fill without one fails here. With a
        // track from 0 to 200 and a fill image from -20 to 200, half filled, the fill ends at 90
        // and the share is 90 / 200 = 0.45. A fill wholly outside the track counts as 0.
        Rect track = RectMask.FindClip(fill.Node)!.Value;
        Rect whole = fill.RectTransform.WorldRect;
        float fillEnd = whole.XMin + (fill.FillAmount * whole.Width);
        return Math.Max(0, Math.Min(fillEnd, track.XMax) - Math.Max(whole.XMin, track.XMin)) / track.Width;
    }

    /// <summary>The awards page after a standard battle whose only award is that many pass medals, as the settlement grants them.</summary>
    private UIBattleAwardExt ShowAwardsOfABattleThatBrought(int medals)
    {
        Award award = new() { Type = ITEMTYPE.Medal, Para = { medals } };
        // The grant comes before the window opens, so the pass data already includes these medals
        // when the bar is shown.
        AwardConsumeHandler.AddAward(award);
        UIBattleAwardExt.ShowAward(new BattleEvalData
        {
            Mode = PVPMODE.Normal,
            BeforeLevel = (uint)Self.GetAttrValue(PlayerAttrType.Level),
            MaxMoneyCount = 3000,
            BPWeakMedalMax = 300,
            Awards = [award],
        });
        return UIBattleAwardExt.Instance;
    }

    /// <summary>
    /// The notice states the level and medals reached, not a gain, and its figures must match the
    /// 90 + 30 start of the level test.
    /// </summary>
    private void DeliverLevelNotice() =>
        Deliver(CSMsgID.NtfUpgradeBattlEstage, new CSNtfBody { UpgradeBattleStage = new() { Lvl = 2, Medal = 20 } });

    /// <summary>Presses Continue on a level-up popup once it lets go; returns how many popups there were.</summary>
    private int CloseLevelUps()
    {
        // Returning 0 at once when no popup is open lets a wait condition call this on every poll.
        if (!UIPopupBPLvUp.HasInstance)
        {
            return 0;
        }

        // The click has to wait for the popup's own finish flag, and the run after it lets the
        // closing take effect before the next poll, so that one popup is not counted twice.
        StepUntil(() => UIPopupBPLvUp.Instance.ShowFinish, maxSeconds: 20);
        Click(UIPopupBPLvUp.Instance.ObjContinue);
        Run();
        return 1;
    }
}

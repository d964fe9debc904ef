/*
 * Checks the client's arithmetic for pass levels, medals, awards, discounts and season dates,
 * mostly without a purchase or a claim. InitByLogin puts the shared BattlePassportMgr into a known
 * state, one member is then exercised, and its results are read back. Two kinds of level matter:
 * the current one, which the screens show, and the final one from a notice, which waits until the
 * pass window takes it over.
 */
using Tussle.Data.Pass;
using Tussle.Data.Tests.Holdings;

namespace Tussle.Data.Tests.Pass;

/// <summary>How the client counts medals into levels, on the month's table: 100 medals a level at first, 200 near the top of 30.</summary>
public sealed class PassLevelTests : HoldingsTest
{
    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    [Fact]
    public void MedalsRaiseTheLevelAndTheTopLevelKeepsTheOldCount()
    {
        // From level 1 with 0 medals, 250 pays 100 + 100 and leaves 50 at level 3, yet the level
        // event is raised once. From level 29, 30 + 190 covers the 200 needed, but level 30 keeps
        // the old count of 30 instead of the remaining 20, so no change of medals is reported.
        // Level 30 itself takes no more.
        LogIn();
        (uint Level, uint Medals, uint Added, uint NewLevel, uint NewMedals, bool Levelled, bool MedalsChanged, int Raised)[] cases =
        [
            (29, 30, 190, 30, 30, true, false, 1),
            (3, 40, 60, 4, 0, true, true, 1),
            (1, 0, 250, 3, 50, true, true, 1),
            (5, 20, 50, 5, 70, false, true, 0),
            (30, 0, 500, 30, 0, false, false, 0),
            (1, 0, 0, 1, 0, false, false, 0),
        ];

        foreach (var each in cases)
        {
            Pass.InitByLogin(new CSDTBattleStage { Lvl = each.Level, Medal = each.Medals });
            // Clearing PreLv first makes sure that the value checked below was written by
            // AddMedalCnt. It gets the old level when the level rose, otherwise the current one.
            Pass.PreLv = 0;
            int raised = 0;
            Pass.BPLvChgDlg += Count;
            Pass.AddMedalCnt(each.Added);
            Pass.BPLvChgDlg -= Count;

            Assert.Equal(
                (each.NewLevel, each.NewMedals, each.Levelled, each.MedalsChanged, each.Raised),
                (Pass.CurLv, Pass.CurMedalCnt, Pass.IsBPLvChange, Pass.IsBPMedalChange, raised));
            Assert.Equal(each.Levelled ? each.Level : Pass.CurLv, Pass.PreLv);

            void Count() => raised++;
        }
    }

    [Fact]
    public void ALevelNoticeIsShownInTheLobbyOutsideThePassAndLeavesTheLevelToThePassWindow()
    {
        LogIn();
        List<(uint, uint, uint, uint)> told = [];
        Pass.BPLvMedalChgDlg += (preLv, finalLv, preMedals, finalMedals) => told.Add((preLv, finalLv, preMedals, finalMedals));
        Navigator.HallScreen = HallScreens.Main;
        Presenter.IsPassScreenOpen = true;

        Deliver(CSMsgID.NtfUpgradeBattlEstage, new CSNtfBody { UpgradeBattleStage = new() { Lvl = 3, Medal = 20 } });
        // An open pass screen suppresses the popup, but the level is still marked as changed.
        Assert.Empty(Presenter.PassLevelUps);
        Assert.True(Pass.IsBPLvChange);

        Presenter.IsPassScreenOpen = false;
        Deliver(CSMsgID.NtfUpgradeBattlEstage, new CSNtfBody { UpgradeBattleStage = new() { Lvl = 4, Medal = 5 } });

        // The popup starts from level 1, not 3: the current level did not move with the first
        // notice, so this popup covers both rises.
        Assert.Equal([(1u, 4u, false)], Presenter.PassLevelUps);
        Assert.Equal([(1u, 3u, 0u, 20u), (1u, 4u, 0u, 5u)], told);
        Assert.Equal((1u, 0u, 4u, 5u), (Pass.CurLv, Pass.CurMedalCnt, Pass.FinalLv, Pass.FinalMedalCnt));
    }

    [Fact]
    public void TheReachableLevelFillsTheCurrentOneFirst()
    {
        LogIn();
        Pass.InitByLogin(new CSDTBattleStage { Lvl = 5, Medal = 20 });

        // At level 5 with 20 medals, 80 more are needed. So 79 stays at 5, 80 reaches 6, and 180
        // reaches 7.
        Assert.Equal([5u, 6u, 7u], new uint[] { 79, 80, 180 }.Select(Pass.CanLvUpMaxLv));
        Assert.Equal((25u, false), (Pass.CanBuyMaxLv, Pass.IsMaxBPLv));

        // Level 31 lies beyond the table. Nothing can be bought, the reachable level stays 31, and
        // the data to show comes from level 1.
        Pass.InitByLogin(new CSDTBattleStage { Lvl = 31 });
        Assert.Equal((0u, true, 31u), (Pass.CanBuyMaxLv, Pass.IsMaxBPLv, Pass.CanLvUpMaxLv(1000)));
        Assert.Equal(1u, Pass.CurShowData!.Lv);
    }

    [Fact]
    public void ClaimedLevelsStayClaimedAndAnEmptyTrackIsNeverClaimable()
    {
        LogIn();
        // Level 77 is claimed in the stored data but has no row in the table, and it must be
        // ignored without harm to the others.
        Pass.InitByLogin(new CSDTBattleStage { Lvl = 3, UnLocked = true, AwardLevels = { 1, 3 }, ChargeAwardLevels = { 2, 77 } });

        Assert.Equal(
            ["1 Got CanGet", "2 CanGet Got", "3 Got CanGet", "4 Cannot Cannot"],
            Pass.AllLvAwardDatas.Take(4).Select(level => $"{level.Lv} {level.BaseAwdState} {level.HonourAwdState}"));
        // Level 2 is open on the base track, levels 1 and 3 on the honour track. The count is 1
        // for the base track alone and 3 for both.
        Assert.Equal((1, 3, 1u), (Pass.GetLvAwardsCnt(false), Pass.GetLvAwardsCnt(true), Pass.GetSkipTagertLv()));
        Assert.Equal((true, 15u), Pass.GetDataByPortraitId(203));
        Assert.Equal((true, 30u), (Pass.IsLvAwds(11201), Pass.GetLvAwdsLvByRoleSkinIs(11201)));
        Assert.True(SkinDataMgr.Instance.GetSkinDataBySkinId(11201)!.IsBPLvAward());

        BattlePassportLvData level = new(new BattleStageLvlAwardData { Lvl = 9, Awards = { new Award { Type = ITEMTYPE.Money, Para = { 1 } } } });
        level.UpdateAwdState(isHonour: true, eBPLvAwdsState.Got);
        level.UpdateAwdState(isHonour: false, eBPLvAwdsState.Got);
        // This row has no honour awards, so even an explicit Got leaves that track at Cannot.
        Assert.Equal((eBPLvAwdsState.Got, eBPLvAwdsState.Cannot), (level.BaseAwdState, level.HonourAwdState));
    }

    [Fact]
    public void OnlyTheNormalPassHasADiscountWhenNoLuxuryRowIsDiscounted()
    {
        // Two seconds before midnight the discount still runs; three seconds later, on the 15th,
        // it is over.
        Server.Time.Date = new DateTimeOffset(2027, 1, 14, 23, 59, 58, TimeSpan.Zero);
        LogIn();
        Assert.Equal((true, false), (Pass.IsBPRMBDis, Pass.IsBPLuxuryRMBDis));

        Server.Time.Date += TimeSpan.FromSeconds(3);
        Assert.False(Pass.IsBPRMBDis);

        Pass.BPBuyType = BATTLESTAGECARDBUY_TYPE.BattlestagecardbuyCommon;
        // The clock goes back into the discount period, so the false below is due to the pass
        // already bought and not to the date.
        Server.Time.Date -= TimeSpan.FromSeconds(3);
        Assert.False(Pass.IsBPRMBDis);
    }

    [Fact]
    public void TheSeasonEndsAtTheStartOfTheNextServerMonth()
    {
        // December makes the year roll over as well as the month.
        Server.Time.Date = new DateTimeOffset(2027, 12, 15, 9, 0, 0, TimeSpan.Zero);
        LogIn();

        Assert.Equal(new DateTime(2028, 1, 1), Pass.EndDate);
        Assert.Equal(36u, Pass.AllLvAwardDatas[0].BaseData.Season);
    }
}

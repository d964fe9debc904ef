/*
 * Covers the rune chest, upgrades, the conversion of spare pieces, rune pages, and piece requests
 * between friends. Most tests prepare the stored account in the callback of LogIn, send a request
 * through Runes and compare the client's lists and gold with the expected result. Two tests remove
 * a quality from an upgrade table: one from the client's, which it must restore, the other from
 * the hall's. In the friend tests a second connection, a WireClient, plays the other player.
 */
using Tussle.Core.Files;
using Tussle.Data.Player;
using Tussle.Server.Hall;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Holdings;

public sealed class RuneTests : HoldingsTest
{
    [Fact]
    public void TheChestHoldsWhatItsPreviewPromises()
    {
        LogIn();

        Succeed(Runes.ReqOpenRuneChest);

        ChestData preview = new(2, 1);
        // The chest took 300 of a fresh account's 500 gold.
        Assert.Equal(200, Gold);
        Assert.Equal([preview.ResId], Presenter.OpenedChests);
        // Which runes come out is left open. Only the total of pieces, the share of rare ones and
        // the range of numbers are fixed.
        Assert.Equal(preview.RuneCount, Runes.RuneList.Sum(rune => rune.ChipCount));
        Assert.Equal(
            preview.RuneSpcLv1, Runes.RuneList.Where(rune => rune.Quality == CRYSTALQUALITY.Rare).Sum(rune => rune.ChipCount));
        Assert.All(Runes.RuneList, rune => Assert.InRange(rune.ID, 1001u, 1009u));
    }

    [Fact]
    public void AnUpgradeTakesItsPiecesOnceAndLeavesThePlayerLevelToTheCaller()
    {
        LogInWith(Gain(ITEMTYPE.Crystal, 1005, 3));
        Assert.True(Runes.HasRuneCanUpgrade());

        CSRspUpgradeCrystal answer = Succeed(done => Runes.ReqUpgradeRune(1005, done)).UpgradeCrystal;

        // One upgrade took 2 of the 3 pieces and all 500 gold.
        Assert.Equal((2u, 1u, 0L), (Runes.RuneList[0].Lv, Runes.RuneList[0].ChipCount, Gold));
        // The answer carries the player's new level 2 while Runes.GenLv stays at 1. A caller has
        // to pass it on through SetGenLvExp, which lets a screen finish its animation first.
        Assert.Equal((2u, 1u), (answer.Lvl, Runes.GenLv));
        Assert.False(Runes.HasRuneCanUpgrade());
    }

    [Fact]
    public void OnlyThePiecesOfFinishedRunesAreConverted()
    {
        LogIn((work, account) =>
        {
            work.Grant(account, Gain(ITEMTYPE.Crystal, 1005, 3), Gain(ITEMTYPE.Crystal, 1001, 3));
            // Level 6 is the top for this rune's quality, so its pieces have no further use. Rune
            // 1001 stays below its own top and must keep its 3 pieces.
            account.FindRune(1005)!.Lvl = 6;
        });
        List<RuneData> finished = Runes.GetAllMaxRune(true);
        Assert.Equal(300u, Assert.Single(finished).AllTransformPrices);

        Succeed(done => Runes.ReqRuneTransform(finished, done));

        // Three pieces at 100 gold each bring 300 on top of the starting 500.
        Assert.Equal((800L, 0u, 3u), (Gold, Runes.GetRuneChipCount(1005), Runes.GetRuneChipCount(1001)));
        AssertSameAfterFreshLogin();
    }

    [Fact]
    public void ARuneOfAQualityThatTheUpgradeTableLacksIsNeverFinished()
    {
        LogIn((work, account) =>
        {
            work.Grant(account, Gain(ITEMTYPE.Crystal, 1005, 3));
            account.FindRune(1005)!.Lvl = 6;
        });
        CRYSTALQUALITY quality = Runes.GetRuneDataById(1005)!.Quality;
        try
        {
            ResUtility.NotifyResUpdate();
            foreach (CrystalUpgradeData row in RuneData.UpgradeDatas.Datas)
            {
                // The steps to keep are copied into a new list before Clear. A lazy filter over
                // the same collection would find nothing once it had been emptied.
                List<CrystalUpgradeConsume> others = [.. row.UpgradeConsumes.Where(step => step.Quality != quality)];
                row.UpgradeConsumes.Clear();
                row.UpgradeConsumes.AddRange(others);
            }

            // A quality without upgrade steps gets the largest possible top level. Level 6 can't
            // reach it, so the rune never counts as finished and its pieces are not offered for
            // conversion.
            Assert.Equal(uint.MaxValue, RuneData.GetQualityMaxLv(quality));
            Assert.False(Runes.GetRuneDataById(1005)!.IsMaxLv);
            Assert.Empty(Runes.GetAllMaxRune(checkCnt: true));
        }
        finally
        {
            // The notice makes the tables load afresh. UpgradeDatas is static, so without this the
            // missing quality would carry over into later tests; the last assertion confirms that
            // it is back.
            ResUtility.NotifyResUpdate();
        }

        Assert.True(Runes.GetRuneDataById(1005)!.IsMaxLv);
    }

    [Fact]
    public void TheHallConvertsNoPiecesOfAQualityThatItsUpgradeTableLacks()
    {
        LogIn((work, account) =>
        {
            work.Grant(account, Gain(ITEMTYPE.Crystal, 1005, 3));
            account.FindRune(1005)!.Lvl = 6;
            CRYSTALQUALITY quality = work.Tables.QualityOf(1005);
            // Only the hall's tables lose the quality here. The client's table stays whole, so the
            // refusal has to come from the hall.
            foreach (CrystalUpgradeData row in work.Tables.RuneUpgrades)
            {
                List<CrystalUpgradeConsume> others = [.. row.UpgradeConsumes.Where(step => step.Quality != quality)];
                row.UpgradeConsumes.Clear();
                row.UpgradeConsumes.AddRange(others);
            }
        });
        long gold = Gold;

        // The request goes out directly rather than through Runes, so no check of the client's can
        // stop it first.
        CSRspBody answer = Ask(CSMsgID.ReqConvertCrystal, new CSReqBody { ConvertCrystal = new() });

        Assert.NotEqual(RESULT.Success, answer.ErrCode);
        // The new login fetches what the hall has stored, which shows that the refusal took no
        // pieces and paid no gold.
        LogInAgain();
        Assert.Equal((gold, 3u), (Gold, Runes.GetRuneChipCount(1005)));
    }

    [Fact]
    public void RunesGoOnOpenPlacesOnlyAndEachAnswerActsOnce()
    {
        LogInWith(Gain(ITEMTYPE.Crystal, 1001, 1), Gain(ITEMTYPE.Crystal, 1002, 1));
        RunePage page = Runes.GetDefaultRunePage()!;
        Succeed(done => Runes.ReqEquipRune(1, 1, 1001, done));
        // Page 1 starts with a single open place, and rune 1001 has just filled it.
        Assert.Equal(RunePage.NoFreePlace, page.GetFreePlace());

        // The lock is set by hand, as a waiting screen would have it, to show that a refusal
        // releases it as well. Place 2 is not open yet, so the hall refuses, which gives one tip
        // and no callback.
        Feedback.Lock(CSMsgID.ReqDressCrystal);
        Runes.ReqUnequipRune(1, 2, 1002, _ => Assert.Fail("A refusal does not reach the caller."));
        Run();
        Assert.Single(Feedback.Tips);
        Assert.False(Feedback.IsInputLocked);

        Succeed(done => Runes.ReqOpenSlot(ITEMTYPE.Diamond, done));
        Succeed(done => Runes.ReqEquipRune(1, page.GetFreePlace(), 1002, done));
        int changes = 0;
        // Subscribing only now leaves the earlier equips out of the count, so the 1 belongs to
        // this single answer.
        Runes.RuneListChangeCallback += () => changes++;
        Succeed(done => Runes.ReqUnequipRune(1, 1, 1001, done));

        Assert.Equal((1, 2u), (changes, page.GetPlaceByUsedID(1002)));
        Assert.Equal([1001u], page.FreeIds);
    }

    [Fact]
    public void AFriendFillsARequestPieceByPieceWithinTheDaysLimit()
    {
        using WireClient friend = Server.LogIn("friend");
        LogIn((work, account) =>
        {
            Account giver = work.GetAccount(friend.Id);
            work.Grant(account, Gain(ITEMTYPE.Crystal, 1001, 1));
            work.Grant(giver, Gain(ITEMTYPE.Crystal, 1001, 9));
            // Each follows the other, which makes the two friends. The giver's 9 pieces are more
            // than the six gifts need, so the refusal below can't come from an empty stock.
            account.Follows.Add(giver.Id);
            giver.Follows.Add(account.Id);
        });
        Succeed(done => Runes.ReqBlagRune(1001, Runes.CanBlagCount(CRYSTALQUALITY.Common), done));
        Assert.False(Runes.CanDoBlag(true));

        CSReqBody gift = new() { DonateCrystal = new() { Donor = UserId, CrystalId = 1001 } };
        // Six gifts of one piece are sent, and the collection expression runs them at once. Five
        // succeed and the sixth meets the giver's limit for the day.
        RESULT[] results = [.. Enumerable.Range(0, 6).Select(_ => friend.Ask(CSMsgID.ReqDonateCrystal, gift).ErrCode)];
        Run();

        Assert.Equal([.. Enumerable.Repeat(RESULT.Success, 5), RESULT.CrystalQualityDonateLimit], results);
        // The piece already held and five gifts make 6. NewGiveCount counts givers rather than
        // pieces, hence 1.
        Assert.Equal((6u, 5u, 1), (Runes.GetRuneChipCount(1001), Runes.CurGotCount, Runes.NewGiveCount));
        AssertSameAfterFreshLogin();
        Assert.Equal(5u, Assert.Single(Runes.GetPastGiveList()).Count);
    }

    // Once nobody asked about has a request, the answer lists none: the friend whose request ran out asks no more.
    [Fact]
    public void AFriendsRequestIsLearntAndItsEndToo()
    {
        using WireClient friend = Server.LogIn("friend");
        LogIn((work, account) => work.Grant(work.GetAccount(friend.Id), Gain(ITEMTYPE.Crystal, 1001, 1)));
        CSReqBody wish = new() { RequestCrystal = new() { CrystalId = 1001, Count = 3 } };
        Assert.Equal(RESULT.Success, friend.Ask(CSMsgID.ReqRequestCrystal, wish).ErrCode);

        // This object is kept by the manager and updated when an answer arrives, so the test can
        // hold on to it and watch it change.
        PlayerInfo info = PlayerInfoManager.Instance.GetOrCreate(friend.Id);
        PlayerInfoManager.Instance.ReqPlayerRuneBlag(friend.Id);
        StepUntil(() => info.IsBlagRune, maxSeconds: 25);
        Assert.Equal((1001u, 0u, 3u), (info.BlagRuneId, info.RuneGotCount, info.RuneMaxCount));

        // A request time of 0 lies far enough back for the request to have run out, which saves
        // waiting for it.
        Server.Edit(friend.Id, (_, account) => account.RuneRequestTime = 0);
        PlayerInfoManager.Instance.ReqPlayerRuneBlag(friend.Id);
        StepUntil(() => !info.IsBlagRune, maxSeconds: 25);
        Assert.Equal(0u, info.BlagRuneId);
    }

    [Fact]
    public void AGiverWhoIsListedTwiceAddsUp()
    {
        // Two rows from the same Donator are merged into one entry with 2 + 2 = 4 pieces.
        CSDTDonateCrystalData gift = new() { Donator = "ann", CrystalId = 1001, Count = 2 };

        Runes.UpdateAllGiveData([gift, gift]);

        Assert.Equal(4u, Assert.Single(Runes.GetPastGiveList()).Count);
    }
}

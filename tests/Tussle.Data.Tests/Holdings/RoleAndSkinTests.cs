/*
 * Covers buying and levelling roles, buying and wearing skins, trial cards and the week's free
 * roles. A test logs in with chosen holdings, sends requests through the client's managers and
 * reads the state they leave behind; AssertSameAfterFreshLogin then checks that the server holds
 * the same. StartTrials prepares the two tests about trials, and Deliver hands the client a notice
 * that no request asked for.
 */
using Tussle.Data.Player;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Holdings;

public sealed class RoleAndSkinTests : HoldingsTest
{
    [Fact]
    public void ARoleIsBoughtOnceAndOnlyWhenAffordable()
    {
        LogInWith(Gain(ITEMTYPE.Money, 4000));

        Succeed(done => Self.ReqBuyRole(103, ITEMTYPE.Money, done));
        Assert.Equal(RESULT.Fail, Await(done => Self.ReqBuyRole(103, ITEMTYPE.Money, done))?.Rsp.ErrCode);
        Assert.Equal(RESULT.NotEnoughMoney, Await(done => Self.ReqBuyRole(107, ITEMTYPE.Money, done))?.Rsp.ErrCode);

        Assert.Equal([101u, 102u, 104u, 103u], Roles.ValidRoles);
        // The 500 gold of a fresh account and the 4000 granted make 4500. With 2500 left, the
        // price of 2000 was taken once and neither refusal cost anything.
        Assert.Equal(2500, Gold);
        Assert.Equal(Gain(ITEMTYPE.Role, 103), Assert.Single(Presenter.Shown).award);
        Assert.False(Feedback.IsInputLocked);
    }

    [Fact]
    public void LevellingARolePaysForTheMissingExperienceAndRaisesThePlayer()
    {
        // The role has 15 experience and the upgrade asks for 25 soul crystals to cover the rest.
        // Of the 30 in stock 5 remain, too few for the next level, so HasRoleCanUpgrade turns
        // false.
        LogIn((work, account) =>
        {
            account.Balances[ITEMTYPE.SoulCrystal] = 30;
            account.FindRole(101)!.Exp = 15;
            account.Exp = 45;
        });
        Assert.Equal([Price(ITEMTYPE.SoulCrystal, 25)], Roles.GetRoleDataById(101, true)!.LvUpConsume);
        Assert.True(Roles.HasRoleCanUpgrade);

        Succeed(done => Roles.ReqRoleUpgrade(101, done));

        Assert.Equal((2u, 5L), (Roles.GetRoleDataById(101, true)!.Lv, Self.GetAttrValue(PlayerAttrType.Atma)));
        Assert.Equal((2u, 5u, true), (Runes.GenLv, Runes.CurGenExp, Runes.NeedShowLevelUp));
        Assert.False(Roles.HasRoleCanUpgrade);
    }

    [Fact]
    public void ADiscountedSkinBringsItsPortraitAndStaysWorn()
    {
        LogInWith(Gain(ITEMTYPE.Diamond, 50));
        Assert.Equal(10101u, Skins.SpcSkinId);

        Succeed(done => Skins.ReqBuySkin(10101, ITEMTYPE.Diamond, done));
        Succeed(done => Skins.ReqUseSkin(10101, done));

        // A fresh account's 50 diamonds and the 50 granted make 100, so the discounted price was
        // 90.
        Assert.Equal(10, Self.Diamond.TotalCount);
        Assert.True(Self.HasPortrait(10101));
        // Once 10101 is owned it is no longer the skin on offer, and SpcSkinId moves on to 10201.
        Assert.Equal((10101u, 10201u), (Skins.GetUseSkinByRoleId(101)!.SkinId, Skins.SpcSkinId));
        AssertSameAfterFreshLogin();

        Succeed(done => Skins.ReqUseSkin(10100, done));
        Assert.True(Skins.GetUseSkinByRoleId(101)!.IsDefaultSkin);
    }

    [Fact]
    public void TrialsEndOnBothSidesAndTheDefaultSkinReturns()
    {
        StartTrials();
        Assert.True(Roles.GetRoleDataById(103, false)!.IsExperiencing);
        Assert.Equal([103u, 10101u], Presenter.TrialCards);
        Assert.Equal([10101u], Presenter.OfferedSkins);
        AssertSameAfterFreshLogin();

        int changes = 0;
        Roles.RoleListChangeDelg += () => changes++;
        Skins.skinDataChangeDlg += () => changes++;
        // Three days outlast both trials. The two checks are called directly, and each must raise
        // its own delegate once, which makes 2.
        Server.Time.Date += TimeSpan.FromDays(3);
        Roles.CheckRoleExpData();
        Skins.CheckSkinExpState();

        Assert.Equal(2, changes);
        Assert.Equal(10100u, Skins.GetUseSkinByRoleId(101)!.SkinId);
        AssertSameAfterFreshLogin();
    }

    [Fact]
    public void TheNextAccountInheritsNoTrialAndEveryRoleWearsOneSkin()
    {
        StartTrials();

        LogInAgain("another");

        // Ownership and wear must both equal IsDefaultSkin, so a trial left over from the first
        // account would show up here.
        Assert.All(
            Skins.GetAllSkinDatas(), skin => Assert.Equal((skin.IsDefaultSkin, skin.IsDefaultSkin, 0L), (skin.IsOwn, skin.IsUse, skin.ExpEndTime)));
        Assert.False(Roles.GetRoleDataById(103, false)!.IsExperiencing);

        Skins.SetUseSkin(10101, true);
        // A SkinId of 0 stands for the default skin. The 10101 marked as worn just before must
        // give way, since a role wears one skin at a time.
        Skins.UpdateSkinDataState(new CSDTRole { Roles = { new Msg.RoleData { Id = 101, SkinId = 0 } } });
        Assert.Equal(10100u, Skins.GetUseSkinByRoleId(101)?.SkinId);
    }

    [Fact]
    public void TheFreeRolesFollowTheWeekAndUseTheFirstPage()
    {
        LogIn();

        Deliver(CSMsgID.NtfPassWeek, new CSNtfBody { PassWeek = new() { LimitTimeRole = new() { Roles = { 112, 101, 103 } } } });

        // The owned roles 101, 102 and 104 are joined by the free 103 and 112. Role 101 is in both
        // groups but is listed once.
        Assert.Equal([101u, 103u, 102u, 112u, 104u], Roles.GetRoleIDListByRunePageNum(1));
        Assert.Empty(Roles.GetRoleIDListByRunePageNum(2));
    }

    private void StartTrials()
    {
        // The cards must be used before the skin is put on, because only the trial makes 10101
        // wearable for this account.
        LogInWith(Gain(ITEMTYPE.RoleExperienceCard, 103, 1), Gain(ITEMTYPE.SkinExperienceCard, 10101, 1));
        Succeed(done => Bag.ReqUseExpCard(103, done));
        Succeed(done => Bag.ReqUseExpCard(10101, done));
        Succeed(done => Skins.ReqUseSkin(10101, done));
    }
}

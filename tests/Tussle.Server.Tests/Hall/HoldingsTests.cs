/*
 * Follows an account's goods through a grant, a refused upgrade and the entry into a battle.
 * Server.Edit puts goods and balances straight into the account, client requests then act on them,
 * and the outcome is read from the returned awards, a fresh login or the battle's setup.
 */
using Tussle.Server.Hall;

namespace Tussle.Server.Tests.Hall;

public sealed class HoldingsTests : ServerTest
{
    [Fact]
    public void WhatIsOwnedAlreadyIsMarkedAndFollowedByItsWorth()
    {
        List<Award> granted = [];

        Server.Edit(Server.LogIn("ann").Id, (work, account) => granted = work.Grant(account, Goods.Award(ITEMTYPE.Role, 101)));

        // A new account already has role 101, so the role comes back with an extra 1 as its mark,
        // followed by 200 money.
        Assert.Equal([Goods.Award(ITEMTYPE.Role, 101, 1), Goods.Award(ITEMTYPE.Money, 200)], granted);
    }

    [Fact]
    public void ARefusedUpgradeKeepsItsPieces()
    {
        WireClient ann = Server.LogIn("ann");
        Server.Edit(ann.Id, (work, account) =>
        {
            account.AddRunePieces(1001, 2);
            // An empty purse makes money the reason for the refusal.
            account.Balances[ITEMTYPE.Money] = 0;
        });

        Assert.Equal(RESULT.NotEnoughMoney, ann.Ask(CSMsgID.ReqUpgradeCrystal, new() { UpgradeCrystal = new() { Id = 1001 } }).ErrCode);
        Assert.Equal([new CSDTCrystalItem { Id = 1001, Count = 2, Lvl = 1 }], Server.LogIn("ann").Login.CrystalList.Items);
    }

    [Fact]
    public void TheLoadoutGoesIntoBattle()
    {
        WireClient ann = Server.LogIn("ann");
        Server.Edit(ann.Id, (work, account) =>
        {
            work.Grant(account, Goods.Award(ITEMTYPE.Skin, 10101), Goods.Award(ITEMTYPE.Crystal, 1012, 2), Goods.Award(ITEMTYPE.Money, 900));
            // Role 103 is held on trial only until Now + 1, and the roles expected in the battle
            // leave it out.
            account.TrialRoles.Add(new RoleData { Id = 103, ExperienceEndTime = work.Clock.Now + 1 });
        });
        // The order matters: page 2 is bought before crystal 1012 is put in it, and only then is
        // the page given to role 101.
        ann.Do(CSMsgID.ReqDressSkin, new() { DressSkin = new() { RoleId = 101, Id = 10101 } });
        ann.Do(CSMsgID.ReqUpgradeCrystal, new() { UpgradeCrystal = new() { Id = 1012 } });
        ann.Do(CSMsgID.ReqBuyCrystalPage, new() { BuyCrystalPage = new() { Type = ITEMTYPE.Money } });
        ann.Do(CSMsgID.ReqDressCrystal, new() { DressCrystal = new() { Page = 2, SlotIndex = 1, Id = 1012 } });
        ann.Do(CSMsgID.ReqDressCrystalPage, new() { DressCrystalPage = new() { Page = 2, RoleId = 101 } });

        EnterBattle(PVPMODE.ModeMain, ann);

        PvpPlayerData player = Server.Hall.Battles.FindBattleOf(ann.Id)!.Setup.Players.Single(each => each.Id == ann.Id);
        Assert.Equal([101u, 102u, 104u], player.Role.Roles.Select(role => role.Id));
        Assert.Equal((10101u, 2u), (player.Role.Roles[0].SkinId, player.Role.Roles[0].CrystalPage));
        Assert.Equal([new CSDTDressCrystal { Id = 1012, Lvl = 2 }], player.CrystalPages[2].Crystals);
        Assert.Equal([1u, 2u, 3u, 4u], player.Expression.List.Single(kind => kind.Type == ITEMTYPE.Expression).DressList);
    }
}

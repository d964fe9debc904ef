/*
 * Covers the charge bonus, a run of steps in which the player picks one award from the step in
 * hand and is moved to the next. LogInWithBonusEarned writes an earned step straight into the
 * account, the tests then send the request as a client does, and a second login under the same
 * name shows what the account was left with. One test reads the ChargeBonuses table instead and
 * needs no player.
 */
using Tussle.Server.Hall;

namespace Tussle.Server.Tests.Hall;

public sealed class ChargeBonusTests : ServerTest
{
    [Theory]
    [InlineData(1u, 1u, ITEMTYPE.Role, 107, 2u)]
    [InlineData(1u, 2u, ITEMTYPE.Skin, 10701, 2u)]
    [InlineData(2u, 1u, ITEMTYPE.Skin, 10501, 3u)]
    [InlineData(2u, 2u, ITEMTYPE.Role, 105, 3u)]
    public void ThePlayerTakesTheOneAwardChosenInTheBonusInHand(uint bonus, uint chosen, ITEMTYPE kind, int id, uint next)
    {
        WireClient ann = LogInWithBonusEarned("ann", bonus);

        CSRspBody answer = ann.Ask(CSMsgID.ReqGetChargeActivityAward, new() { GetChargeActivityAward = new() { AwardId = chosen } });

        Assert.Equal(RESULT.Success, answer.ErrCode);
        Assert.Equal([(kind, id)], answer.GetChargeActivityAward.Awards.Select(award => (award.Type, award.Para[0])));
        Assert.Equal(next, answer.GetChargeActivityAward.NewActivityId);
        // The next step starts out unearned, so one earned bonus yields one award.
        Assert.Equal(new CSDTChargeActivity { Id = next, State = CHARGEACTIVITYSTATE.CanNotGet }, Server.LogIn("ann").Login.ChargeActivity);
    }

    // A skin of a role that the player has not seen anywhere tells nothing; a step offers it beside its own role.
    [Fact]
    public void EveryStepThatOffersASkinOffersItsRoleBesideIt()
    {
        List<(uint Step, uint Skin)> strays = [];
        Server.Hall.Run(work =>
        {
            foreach (ChargeActivityData row in work.Tables.ChargeBonuses)
            {
                Award[] awards = [.. row.ActivityAwards.Select(choice => choice.Award)];
                uint[] roles = [.. awards.Where(award => award.Type == ITEMTYPE.Role).Select(award => (uint)award.Para[0])];
                // Whole-number division turns a skin's id into its role's: with 100 skins per
                // role, 10701 gives 107.
                strays.AddRange(awards
                    .Where(award => award.Type == ITEMTYPE.Skin && !roles.Contains((uint)award.Para[0] / Goods.SkinsPerRole))
                    .Select(award => (row.Id, (uint)award.Para[0])));
            }
        });

        Assert.Empty(strays);
    }

    [Fact]
    public void AnAwardTheBonusDoesNotHoldOrABonusNotYetEarnedIsRefused()
    {
        WireClient ann = LogInWithBonusEarned("ann", 2);
        Assert.Equal(RESULT.Fail, ann.Ask(CSMsgID.ReqGetChargeActivityAward, new() { GetChargeActivityAward = new() { AwardId = 3 } }).ErrCode);

        // Step 2 does hold an award 1, so only the unearned state can cause this refusal.
        Server.Edit(ann.Id, (work, account) => account.ChargeBonus.State = CHARGEACTIVITYSTATE.CanNotGet);
        Assert.Equal(RESULT.Fail, ann.Ask(CSMsgID.ReqGetChargeActivityAward, new() { GetChargeActivityAward = new() { AwardId = 1 } }).ErrCode);
        // Neither refusal may move the player past step 2.
        Assert.Equal(new CSDTChargeActivity { Id = 2, State = CHARGEACTIVITYSTATE.CanNotGet }, Server.LogIn("ann").Login.ChargeActivity);
    }

    private WireClient LogInWithBonusEarned(string name, uint bonus)
    {
        WireClient client = Server.LogIn(name);
        Server.Edit(client.Id, (work, account) =>
            account.ChargeBonus = new CSDTChargeActivity { Id = bonus, State = CHARGEACTIVITYSTATE.CanGet });
        return client;
    }
}

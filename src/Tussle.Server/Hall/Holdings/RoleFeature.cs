/*
 * Handles the purchase, levelling and dressing of roles, and describes roles and skins for the
 * login answer and for battle. Both purchases run in the same order: find the row, refuse what is
 * owned, pay the price from Offer, grant through Goods, report the deed and answer. A refusal ends
 * the request at once, so the checks and the payment stand before the grant.
 */
using Tussle.Server.Hall.Runes;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall;

/// <summary>Buying and levelling roles, and buying and wearing their skins.</summary>
public sealed class RoleFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqBuyRole, BuyRole),
        (CSMsgID.ReqUpgradeRole, UpgradeRole),
        (CSMsgID.ReqBuySkin, BuySkin),
        (CSMsgID.ReqDressSkin, WearSkin),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        (login.Role, login.SkinList) = Describe(work, account);

    public override void OnEnterBattle(HallWork work, Account account, PvpPlayerData player) =>
        (player.Role, player.SkinList) = Describe(work, account);

    /// <summary>
    /// Trials that have run out are ended before the lists are read, so that neither the client nor
    /// a battle is told of them.
    /// </summary>
    private static (CSDTRole, CSDTSkinList) Describe(HallWork work, Account account)
    {
        account.EndOverdueTrials(work.Clock.Now);
        // The value of a skin is its end time; AddSkin stores 0 for one that is owned for good.
        IEnumerable<CSDTSkinItem> skins =
            account.Skins.Select(skin => new CSDTSkinItem { Id = skin.Key, ExperienceEndTime = skin.Value });
        // Owned roles and roles on trial travel in one list.
        return (new CSDTRole { Roles = { account.Roles, account.TrialRoles } }, new CSDTSkinList { Items = { skins } });
    }

    private static void BuyRole(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqBuyRole order = body.BuyRole.OrRefuse();
        Role row = work.Tables.Roles.FirstOrDefault(each => each.Id == order.RoleId).OrRefuse();
        // Without this check the player would pay, and Grant would turn the role that is owned
        // already into gold.
        Refuse.If(account.FindRole(row.Id) is not null);

        List<Consume> paid = work.Pay(account, Offer.Of(row).PriceIn(order.Type, work.Clock.LocalNow));
        work.Grant(account, Goods.Award(ITEMTYPE.Role, (int)row.Id));
        work.Report(account, Deed.BuyRole, row.Id);
        request.Response.BuyRole = new CSRspBuyRole { RoleId = row.Id, Consumes = { paid } };
    }

    /// <summary>Soul crystals stand in for the experience that is missing, one for one.</summary>
    private static void UpgradeRole(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        RoleData role = account.FindRole(body.UpgradeRole.OrRefuse().RoleId).OrRefuse();
        // At the highest level there is no next row, and the request is refused.
        RoleLvlData next = work.Tables.RoleLevels.FirstOrDefault(row => row.Lvl == role.Lvl + 1).OrRefuse();

        // With 300 needed and 120 gained, the price is 180 crystals. Experience beyond the need
        // gives 0 rather than a negative amount, which CanPay would refuse.
        work.Pay(account, Goods.Cost(ITEMTYPE.SoulCrystal, Math.Max(0, (int)next.Exp - (int)role.Exp)));
        role.Lvl = next.Lvl;
        role.Exp = 0;
        // This comes before the answer is built, because the answer reports the player's level and
        // experience.
        Experience.AddToPlayer(work, account, next.AddExp);
        work.Report(account, Deed.UpgradeRole, role.Id);

        request.Response.UpgradeRole = new CSRspUpgradeRole
        {
            RoleId = role.Id,
            Level = role.Lvl,
            AddExp = next.AddExp,
            CrystalWholeLvl = account.Level,
            CrystalWholeExp = account.Exp,
            CrystalSlotsCount = RunePageFeature.OpenSlotsOf(work, account),
            SoulCrystal = account.BalanceOf(ITEMTYPE.SoulCrystal),
        };
    }

    private static void BuySkin(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqBuySkin order = body.BuySkin.OrRefuse();
        SkinData row = work.Tables.Skins.FirstOrDefault(each => each.Id == order.SkinId).OrRefuse();
        // The sale is limited only if both dates are filled in; with one of them alone, neither is
        // looked at.
        bool isLimited = row is { LimitBeginTime.Length: > 0, LimitEndTime.Length: > 0 };
        Refuse.If(isLimited && !Offer.IsWithin(work.Clock.LocalNow, row.LimitBeginTime, row.LimitEndTime), RESULT.FunctionNotOpen);
        // As with roles, a skin that is owned already would be paid for and then turned into gold.
        Refuse.If(account.OwnsSkin(row.Id));

        List<Consume> paid = work.Pay(account, Offer.Of(row).PriceIn(order.Type, work.Clock.LocalNow));
        work.Grant(account, Goods.Award(ITEMTYPE.Skin, (int)row.Id));
        work.Report(account, Deed.BuySkin, row.Id);
        request.Response.BuySkin = new CSRspBuySkin { SkinId = row.Id, HeadPicId = row.HeadPicId, Consumes = { paid } };
    }

    private static void WearSkin(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqDressSkin choice = body.DressSkin.OrRefuse();
        // A role or skin whose trial is over must not pass the checks below.
        account.EndOverdueTrials(work.Clock.Now);
        RoleData role = account.FindRoleOrTrial(choice.RoleId).OrRefuse();
        // The id of a skin holds its role: 10102 / 100 is 101. Any skin in the account's list will
        // do, including one with an end time. A choice of 0 needs no skin at all.
        Refuse.Unless(choice.Id == 0 || (choice.Id / Goods.SkinsPerRole == role.Id && account.Skins.ContainsKey(choice.Id)));

        // A choice of 0 puts on the role's basic skin, 10100 for role 101, though the answer still
        // repeats the 0.
        role.SkinId = choice.Id != 0 ? choice.Id : role.Id * Goods.SkinsPerRole;
        request.Response.DressSkin = new CSRspDressSkin { RoleId = role.Id, Id = choice.Id };
    }
}

/*
 * Handles what a player does with owned runes: opening the rune chest, raising a rune by a level,
 * and selling pieces that can no longer be used. Upgrade and ConvertSurplus both rest on
 * NextStepOf, which finds the table step to the next level; the first needs such a step and the
 * second needs there to be none. Changes go to the account, and the answers report what was paid
 * and granted.
 */
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Runes;

/// <summary>The rune chest, upgrades, and turning the pieces of finished runes into gold.</summary>
public sealed class RuneFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqOpenCrystalBox, OpenChest),
        (CSMsgID.ReqUpgradeCrystal, Upgrade),
        (CSMsgID.ReqConvertCrystal, ConvertSurplus),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        login.CrystalList = new CSDTCrystalList { Items = { account.Runes } };

    private static void OpenChest(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        // The player's dan sets the price, and its cup is passed on to the chest. Initializers run
        // in written order, so payment comes before the awards.
        CupData dan = work.Tables.DanOf(account);
        request.Response.OpenCrystalBox = new CSRspOpenCrystalBox
        {
            Consumes = { work.Pay(account, dan.Consumes) },
            Awards = { work.OpenChest(account, work.Tables.Common.CrystalBoxId, dan.Cup) },
        };
    }

    private static void Upgrade(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSDTCrystalItem rune = account.FindRune(body.UpgradeCrystal.OrRefuse().Id).OrRefuse();
        CrystalUpgradeConsume step = NextStepOf(work.Tables, rune).OrRefuse();
        // A step that asks for no pieces is not offered as an upgrade.
        Refuse.If(step.PieceCount == 0);

        // The pieces have a field of their own in the answer; among the payments, the client would take them twice.
        work.Pay(account, Goods.Cost(ITEMTYPE.Crystal, (int)rune.Id, (int)step.PieceCount));
        List<Consume> paid = work.Pay(account, step.Consumes);
        rune.Lvl++;
        // Must precede the answer, which reads the player's level, experience and open slots after
        // the gain.
        Experience.AddToPlayer(work, account, step.AddExp);
        work.Report(account, Deed.UpgradeRune, rune.Id);

        request.Response.UpgradeCrystal = new CSRspUpgradeCrystal
        {
            Id = rune.Id,
            PieceCount = step.PieceCount,
            Consumes = { paid },
            Lvl = account.Level,
            Exp = account.Exp,
            AddExp = step.AddExp,
            CrystalSlotsCount = RunePageFeature.OpenSlotsOf(work, account),
        };
    }

    private static void ConvertSurplus(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        // Runes without pieces are left out, so a request that would bring nothing is refused
        // below.
        List<CSDTCrystalItem> finished = account.Runes.FindAll(rune => rune.Count > 0 && IsFinished(work.Tables, rune));
        Refuse.If(finished.Count == 0);

        // Summed before the counts are cleared. For example, 5 pieces worth 10 and 2 worth 50 give
        // 150. The runes themselves stay owned at their level.
        int gold = (int)finished.Sum(rune => rune.Count * work.Tables.PieceValueOf(rune.Id));
        finished.ForEach(rune => rune.Count = 0);
        request.Response.ConvertCrystal =
            new CSRspConvertCrystal { Awards = { work.Grant(account, Goods.Award(ITEMTYPE.Money, gold)) } };
    }

    /// <summary>No step further, for a quality that the upgrade table knows: the client never counts any other as finished.</summary>
    private static bool IsFinished(ServerTables tables, CSDTCrystalItem rune)
    {
        CRYSTALQUALITY quality = tables.QualityOf(rune.Id);
        bool known = tables.RuneUpgrades.Any(row => row.UpgradeConsumes.Any(step => step.Quality == quality));
        return known && NextStepOf(tables, rune) is null;
    }

    /// <summary>
    /// A rune at level 3 needs the row for level 4 and in it the step of its own quality. Null when
    /// either is missing.
    /// </summary>
    private static CrystalUpgradeConsume? NextStepOf(ServerTables tables, CSDTCrystalItem rune) => tables.RuneUpgrades
        .FirstOrDefault(row => row.Lvl == rune.Lvl + 1)?.UpgradeConsumes
        .FirstOrDefault(step => step.Quality == tables.QualityOf(rune.Id));
}

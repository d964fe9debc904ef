/*
 * Pays gold for the time since the mine was last emptied. The first login starts a mine through
 * EmptyMine, and Collect has YieldOf work out the gold from that record, then replaces it and
 * grants the amount.
 */
namespace Tussle.Server.Hall;

/// <summary>Gold that gathers with time, at the rate of the dan and the VIP level held when the mine was last emptied.</summary>
public sealed class GoldMineFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers => [(CSMsgID.ReqMoneyAccumulate, Collect)];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        login.MoneyAccumulate = (account.GoldMine ??= EmptyMine(work, account)).Clone();

    private static void Collect(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        int gold = YieldOf(work, account.GoldMine.OrRefuse());
        // A refused player keeps the old start time, so the fraction gathered so far is not lost.
        Refuse.If(gold == 0);

        account.GoldMine = EmptyMine(work, account);
        request.Response.MoneyAccumulate = new CSRspMoneyAccumulate { Awards = { work.Grant(account, Goods.Award(ITEMTYPE.Money, gold)) } };
    }

    private static int YieldOf(HallWork work, CSDTMoneyAccumulate mine)
    {
        CupData dan = work.Tables.Cups.FirstOrDefault(row => row.Cup == mine.Cup).OrRefuse();
        VipData? vip = work.Tables.Get<VipInfo>("vipinfo").Datas.FirstOrDefault(row => row.Level == mine.VipLvl);
        // A start time in the future counts as 0 seconds, and gathering stops at the table's
        // maximum.
        long seconds = Math.Clamp(work.Clock.Now - mine.StartTime, 0, work.Tables.Common.MoneyAccumulateMaxTime);
        double gold = (double)seconds * dan.MoneyAccumulateUnitMoney / dan.MoneyAccumulateUnitTime;
        // At 10 gold per 60 seconds, an hour gives 600, and a coefficient of 0.5 makes it 900. The
        // cast drops fractions.
        return (int)(gold * (1 + (vip?.MoneyAccumulateCoefficient ?? 0)));
    }

    /// <summary>
    /// Cup is at least 1 because YieldOf needs a row with exactly this cup and refuses without one.
    /// </summary>
    private static CSDTMoneyAccumulate EmptyMine(HallWork work, Account account) => new()
    {
        StartTime = work.Clock.Now,
        Cup = Math.Max(1, account.Stat.Cup),
        VipLvl = account.Stat.VipLvl,
    };
}

public sealed partial class Account
{
    public CSDTMoneyAccumulate? GoldMine { get; set; }
}

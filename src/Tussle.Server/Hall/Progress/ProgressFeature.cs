using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Progress;

/// <summary>A feature that counts conditions: it hears of every battle, payment, deed and purchase, and of new login days.</summary>
public abstract class ProgressFeature : HallFeature
{
    public override void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement) =>
        Count(work, account, condition => Conditions.OfBattle(condition, outcome, account), announce: true);

    public override void OnPaid(HallWork work, Account account, Consume payment) =>
        Count(work, account, condition => Conditions.OfPayment(condition, payment, account), announce: true);

    public override void OnDeed(HallWork work, Account account, Deed deed, uint id) =>
        Count(work, account, condition => Conditions.OfDeed(condition, deed, account), announce: true);

    public override void OnPurchaseDelivered(HallWork work, Account account, ChargeData goods, CSNtfPay delivery) =>
        Count(work, account, condition => Conditions.OfCharge(condition, goods, account), announce: true);

    public override void OnGained(HallWork work, Account account, Award award) =>
        Count(work, account, condition => Conditions.OfState(condition, account), announce: true);

    /// <summary>The progress after a step; null when it has not moved.</summary>
    protected static uint? Advanced(Cond? condition, uint progress, Func<Cond, Step> step)
    {
        if (condition is null)
        {
            return null;
        }

        uint advanced = step(condition).Apply(progress, Conditions.TargetOf(condition));
        return advanced != progress ? advanced : null;
    }

    /// <summary>Counts a login day. What it moves reaches the player with the new day's records, not on its own.</summary>
    protected void CountLoginDay(HallWork work, Account account) =>
        Count(work, account, condition => Conditions.OfLoginDay(condition, account), announce: false);

    /// <summary>Moves whatever the step moves and, with <paramref name="announce"/>, tells the player of each.</summary>
    protected abstract void Count(HallWork work, Account account, Func<Cond, Step> step, bool announce);
}

namespace Tussle.Server.Hall;

public static partial class Goods
{
    public static Consume Cost(ITEMTYPE type, params int[] parameters) => new() { Type = type, Para = { parameters } };

    /// <summary>Takes the current price of each cost or refuses the request, and returns what was paid.</summary>
    public static List<Consume> Pay(this HallWork work, Account account, params IEnumerable<Consume> costs)
    {
        List<Consume> paid = [.. costs.Where(IsDue).Select(cost => Take(account, cost))];
        foreach (HallFeature feature in work.Hall.Features)
        {
            paid.ForEach(payment => feature.OnPaid(work, account, payment));
        }

        return paid;
    }

    /// <summary>Pays the one of several prices that is in the currency which the player chose.</summary>
    public static List<Consume> PayIn(this HallWork work, Account account, IEnumerable<Consume> prices, ITEMTYPE currency) =>
        work.Pay(account, prices.FirstOrDefault(price => price.Type == currency).OrRefuse());

    public static bool CanPay(this Account account, IEnumerable<Consume> costs) =>
        costs.Where(IsDue).All(cost => AmountOf(cost) >= 0 && HeldOf(account, cost) >= AmountOf(cost));

    private static bool IsDue(Consume cost) => cost.Type != ITEMTYPE.Null && cost.Para.Count > 0;

    /// <summary>It comes last: after the list price where there is a reduced one, and after the id of a rune or card.</summary>
    private static int AmountOf(Consume cost) => cost.Para[^1];

    /// <summary>Null for what cannot be paid with.</summary>
    private static uint? HeldOf(Account account, Consume cost) => cost switch
    {
        { Type: ITEMTYPE.Crystal, Para: [int id, _] } => account.FindRune((uint)id)?.Count,
        { Type: ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard, Para: [int id, _] } =>
            account.Cards.GetValueOrDefault((uint)id),
        _ => IsCurrency(cost.Type) ? account.BalanceOf(cost.Type) : null,
    };

    private static Consume Take(Account account, Consume cost)
    {
        Refuse.Unless(account.CanPay([cost]), RESULT.NotEnoughMoney);
        uint left = (uint)(HeldOf(account, cost).GetValueOrDefault() - AmountOf(cost));
        if (IsCurrency(cost.Type))
        {
            // The client deducts the first number that it is sent, so the list price must not travel.
            account.Balances[cost.Type] = left;
            return Cost(cost.Type, AmountOf(cost));
        }

        uint id = (uint)cost.Para[0];
        if (cost.Type == ITEMTYPE.Crystal)
        {
            account.FindRune(id)?.Count = left;
        }
        else if (left > 0)
        {
            account.Cards[id] = left;
        }
        else
        {
            account.Cards.Remove(id);
        }

        return cost.Clone();
    }
}

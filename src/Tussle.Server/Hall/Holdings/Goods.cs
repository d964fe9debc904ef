namespace Tussle.Server.Hall;

/// <summary>The one way in which an account gains or pays anything.</summary>
public static class Goods
{
    public const uint SkinsPerRole = 100;

    public static Award Award(ITEMTYPE type, params int[] parameters) => new() { Type = type, Para = { parameters } };

    public static RoleData NewRole(uint roleId) => new() { Id = roleId, SkinId = roleId * SkinsPerRole, Lvl = 1 };

    /// <summary>Gives the awards, and returns them in the form that the client is to apply.</summary>
    public static List<Award> Grant(this HallWork work, Account account, IEnumerable<Award> awards)
    {
        List<Award> granted = [];
        foreach (Award award in awards.Where(each => each.Para.Count > 0))
        {
            GrantOne(account, award);
            granted.Add(award.Clone());
        }

        return granted;
    }

    /// <summary>Takes the current price of each cost or refuses the request, and returns what was paid.</summary>
    public static List<Consume> Pay(this HallWork work, Account account, IEnumerable<Consume> costs)
    {
        List<Consume> paid = [];
        foreach (Consume cost in costs.Where(each => each.Para.Count > 0))
        {
            Refuse.Unless(account.CanPay([cost]), RESULT.NotEnoughMoney);

            // The client deducts the first number that it is sent, so the list price must not travel.
            int price = CurrentPriceOf(cost);
            account.Balances[cost.Type] = account.BalanceOf(cost.Type) - (uint)price;
            paid.Add(new Consume { Type = cost.Type, Para = { price } });
        }

        return paid;
    }

    public static bool CanPay(this Account account, IEnumerable<Consume> costs) =>
        costs.All(cost => IsCurrency(cost.Type) && account.BalanceOf(cost.Type) >= CurrentPriceOf(cost));

    /// <summary>A price is its list price, then perhaps a reduced one.</summary>
    private static int CurrentPriceOf(Consume cost) => cost.Para.LastOrDefault();

    private static bool IsCurrency(ITEMTYPE type) => type is ITEMTYPE.Money or ITEMTYPE.Diamond or ITEMTYPE.SkinPiece
        or ITEMTYPE.Ticket or ITEMTYPE.SoulStone or ITEMTYPE.LotteryTicket or ITEMTYPE.SoulCrystal;

    private static void GrantOne(Account account, Award award)
    {
        uint first = (uint)award.Para[0];
        if (IsCurrency(award.Type))
        {
            account.Balances[award.Type] = account.BalanceOf(award.Type) + first;
        }
        else if (award.Type == ITEMTYPE.HeadPic)
        {
            account.HeadPics[first] = award.Para.ElementAtOrDefault(1);
        }
        else if (award.Type == ITEMTYPE.Role && account.FindRole(first) is null)
        {
            account.Roles.Add(NewRole(first));
        }
        else
        {
            Pending.Call($"Goods.Grant({award.Type})");
        }
    }
}

/*
 * Tests whether the player can pay a cost, and books costs that were paid. CheckCanConsume asks
 * CanPay and, on a shortfall, can show the tip that ShortfallKeyOf names; Consume is a separate
 * path that calls neither. Both work on the same balances, runes and bag goods that awards add to,
 * so a new cost type needs its place in CanPay, Consume and ShortfallKeyOf alike.
 */
namespace Tussle.Data.Awards;

// A cost is read from its first number. For a price from a table that is the list price, for an answer what was paid.
public static partial class AwardConsumeHandler
{
    /// <summary>Stops at the first cost that cannot be paid, so at most one tip is shown.</summary>
    public static bool CheckCanConsume(IEnumerable<Consume>? cons, bool showTips) =>
        cons is null || cons.All(con => CheckCanConsume(con, showTips));

    public static bool CheckCanConsume(Consume con, bool showTips)
    {
        if (CanPay(con))
        {
            return true;
        }

        if (showTips)
        {
            DataHost.Feedback.ShowLocalizedTip(ShortfallKeyOf(con.Type));
        }

        return false;
    }

    public static void Consume(IEnumerable<Consume>? cons)
    {
        // A null list books nothing, just as CheckCanConsume lets it pass.
        foreach (Consume con in cons ?? [])
        {
            Consume(con);
        }
    }

    /// <summary>Nothing is tested: the server has taken the payment already.</summary>
    public static void Consume(Consume con)
    {
        // Costs with too few numbers, and types without a case, match nothing and change nothing.
        // Diamonds stand before the currency case because IsCurrency is true for them as well and
        // would take them.
        switch (con)
        {
            case { Type: ITEMTYPE.Diamond, Para: [int amount, ..] }:
                Self.Diamond.Consume(amount);
                break;
            case { Para: [int amount, ..] } when IsCurrency(con.Type):
                // Soul stones and lottery tickets stop at zero: 3 held less 5 paid is clamped from
                // -2 to 0.
                ChangeBalance(con.Type, -(long)amount);
                break;
            case { Type: ITEMTYPE.Crystal, Para: [int runeId, int pieces, ..] }:
                RuneDataMgr.Instance.ConsumeRune((uint)runeId, (uint)pieces);
                break;
            case { Type: ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard, Para: [int cardId, int count, ..] }:
                BagDataMgr.Instance.ConsumeGoodsData(con.Type, cardId, count);
                break;
        }
    }

    /// <summary>
    /// A known type with too few numbers passes, since Consume would take nothing for it; a type
    /// outside these cases fails. A Money cost of 500 against a balance of 300 is false, and its
    /// tip key is MoneyNotEnough.
    /// </summary>
    private static bool CanPay(Consume con) => con.Type switch
    {
        ITEMTYPE.Null => true,
        ITEMTYPE.Crystal => con.Para.Count < 2 || RuneDataMgr.Instance.CheckCanConsumeRune((uint)con.Para[0], (uint)con.Para[1]),
        ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard =>
            con.Para.Count < 2 || BagDataMgr.Instance.CheckCanConsumeGoodsData(con.Type, con.Para[0], con.Para[1]),
        _ => IsCurrency(con.Type) && (con.Para.Count == 0 || BalanceOf(con.Type) >= con.Para[0]),
    };

    private static string ShortfallKeyOf(ITEMTYPE type) => type switch
    {
        ITEMTYPE.Money => "MoneyNotEnough",
        ITEMTYPE.Crystal => "RuneNotEnough",
        ITEMTYPE.Diamond => "DiamondNotEnough",
        ITEMTYPE.SkinPiece => "SkinChipNotEnough",
        ITEMTYPE.RoleExperienceCard => "RoleExpCardNotEnough",
        ITEMTYPE.SkinExperienceCard => "SkinExpCardNotEnough",
        ITEMTYPE.Ticket => "ChallengeTicketNotEnough",
        ITEMTYPE.SoulStone => "WraitstoneNotEnough",
        ITEMTYPE.LotteryTicket => "LotteryTicketNotEnough",
        ITEMTYPE.SoulCrystal => "AtmaNotEnough",
        _ => "UnknownConsumeType",
    };
}

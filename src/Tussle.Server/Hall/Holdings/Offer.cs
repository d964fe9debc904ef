namespace Tussle.Server.Hall;

/// <summary>A row's prices with its new-product and discount windows, read as the client reads them. An empty date sets no bound.</summary>
public sealed record Offer(IEnumerable<Consume> Prices, string NewBegin, string NewEnd, string DiscountBegin, string DiscountEnd)
{
    private bool HasNewWindow => NewBegin.Length > 0 && NewEnd.Length > 0;

    public static Offer Of(Role row) =>
        new(row.Consumes, row.NewProductBeginTime, row.NewProductEndTime, row.OnSailBeginTime, row.OnSailEndTime);

    public static Offer Of(SkinData row) =>
        new(row.Consumes, row.NewProductBeginTime, row.NewProductEndTime, row.OnSailBeginTime, row.OnSailEndTime);

    /// <summary>Both ends are included.</summary>
    public static bool IsWithin(DateTime now, string begin, string end) =>
        (begin.Length == 0 || Utility.ToDate(begin) <= now) && (end.Length == 0 || now <= Utility.ToDate(end));

    public bool IsOut(DateTime now) => !HasNewWindow || Utility.ToDate(NewBegin) <= now;

    /// <summary>What it costs now in a currency. Refuses one that is not taken, as gold is not for a new product.</summary>
    public Consume PriceIn(ITEMTYPE currency, DateTime now)
    {
        Refuse.Unless(IsOut(now), RESULT.FunctionNotOpen);
        Refuse.If(currency == ITEMTYPE.Money && HasNewWindow && now < Utility.ToDate(NewEnd));

        Consume price = Prices.FirstOrDefault(each => each.Type == currency && each.Para.Count > 0).OrRefuse();
        return Goods.Cost(currency, IsWithin(now, DiscountBegin, DiscountEnd) ? price.Para[^1] : price.Para[0]);
    }
}

namespace Tussle.Server.Hall;

/// <summary>Player names: unique whatever their case, the first one free.</summary>
public sealed class NamingFeature : HallFeature
{
    private const int NumbersAfterNickName = 100;

    /// <summary>How many of a player's names before the present one are kept, the latest last; older ones are let go.</summary>
    private const int KeptFormerNames = 4;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqUsrnameSet, Rename),
        (CSMsgID.ReqUsrnameRandom, SuggestName),
    ];

    public static Account? FindByName(HallWork work, string name) =>
        work.Documents.Find<TakenName>(KeyOf(name)) is { } taken ? work.FindAccount(taken.UserId) : null;

    public static void SetName(HallWork work, Account account, string name)
    {
        Refuse.If(FindByName(work, name) is { } holder && holder != account, RESULT.UsrnameUsed);

        work.Documents.Remove<TakenName>(KeyOf(account.Name));
        work.Documents.Put(KeyOf(name), new TakenName(account.Id));
        KeepAsFormer(account, account.Name, name);
        account.Name = name;
    }

    /// <summary>
    /// Keeps the name given up, as the latest of the few former names, and drops the one taken again: a player who
    /// renames often would otherwise carry every name he ever bore.
    /// </summary>
    private static void KeepAsFormer(Account account, string givenUp, string taken)
    {
        account.FormerNames.RemoveAll(former =>
            string.Equals(former, givenUp, StringComparison.OrdinalIgnoreCase) ||
            string.Equals(former, taken, StringComparison.OrdinalIgnoreCase));
        if (givenUp.Length > 0 && !string.Equals(givenUp, taken, StringComparison.OrdinalIgnoreCase))
        {
            account.FormerNames.Add(givenUp);
        }

        int surplus = account.FormerNames.Count - KeptFormerNames;
        if (surplus > 0)
        {
            account.FormerNames.RemoveRange(0, surplus);
        }
    }

    private static void Rename(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        string name = body.UsrNameSet.OrRefuse().UsrName;
        Refuse.If(name.Length == 0 || name.Any(char.IsWhiteSpace) || NameCheck.HoldsMarkupOrHiddenLetters(name), RESULT.NoLvlname);
        Refuse.If(WidthOf(name) > work.Tables.Common.UsrNameMaxLen, RESULT.LvlnameToolong);

        CSRspUsrNameSet answer = new() { UsrName = name };

        // A name asked for twice (a second press while the first naming was on its way) changes nothing,
        // so it must not use up the free rename or be paid for.
        if (name != account.Name)
        {
            PayForTheChange(work, account, answer);
            SetName(work, account, name);
        }

        answer.Count = account.NameChanges;
        request.Response.UsrNameSet = answer;
    }

    /// <summary>The first naming is free; each later change pays the price of its number, and is counted only once paid.</summary>
    private static void PayForTheChange(HallWork work, Account account, CSRspUsrNameSet answer)
    {
        if (account.Name.Length == 0)
        {
            return;
        }

        answer.Consumes.Add(work.Pay(account, PriceOf(work.Tables.RenamePrices, account.NameChanges + 1)));
        account.NameChanges++;
    }

    private static void SuggestName(HallRequest request)
    {
        HallWork work = request.Work;
        IReadOnlyList<NickName> names = work.Tables.NickNames;
        Refuse.If(names.Count == 0);

        string name = names[work.Random.Next(names.Count)].NickName_;
        if (FindByName(work, name) is not null)
        {
            name += work.Random.Next(NumbersAfterNickName);
        }

        request.Response.UsrNameRandom = new CSRspUsrNameRandom { UsrName = name };
    }

    private static IEnumerable<Consume> PriceOf(IReadOnlyList<SetNameData> prices, uint change) =>
        (prices.FirstOrDefault(row => row.Count == change) ?? prices.MaxBy(row => row.Count))?.Consumes ?? [];

    private static int WidthOf(string name) => name.Sum(letter => char.IsAscii(letter) ? 1 : 2);

    private static string KeyOf(string name) => name.ToUpperInvariant();

    private sealed record TakenName(string UserId);
}

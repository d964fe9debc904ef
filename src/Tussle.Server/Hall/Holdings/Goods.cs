namespace Tussle.Server.Hall;

/// <summary>The one way in which an account gains or pays anything.</summary>
public static partial class Goods
{
    public const uint SkinsPerRole = 100;

    /// <summary>A second number tells the client that the item was owned already, and that its worth in gold follows.</summary>
    private const int OwnedMark = 1;

    public static Award Award(ITEMTYPE type, params int[] parameters) => new() { Type = type, Para = { parameters } };

    public static RoleData NewRole(uint roleId) => new() { Id = roleId, SkinId = roleId * SkinsPerRole, Lvl = 1 };

    /// <summary>
    /// Gives the awards, and returns them in the form that the client is to apply: chests opened, tickets drawn, and what
    /// was owned already turned into gold.
    /// </summary>
    public static List<Award> Grant(this HallWork work, Account account, params IEnumerable<Award> awards)
    {
        List<Award> granted = [];
        foreach (Award award in awards.Where(each => each.Para.Count > 0 || each.Type == ITEMTYPE.BattlestageHelicopter))
        {
            granted.AddRange(GrantOne(work, account, award.Clone()));
        }

        return granted;
    }

    private static List<Award> GrantOne(HallWork work, Account account, Award award)
    {
        uint first = (uint)award.Para.FirstOrDefault();
        if (award.Type == ITEMTYPE.Box)
        {
            return work.OpenChest(account, first, (uint)award.Para.ElementAtOrDefault(1));
        }

        if (award.Type == ITEMTYPE.RandRoleTicket)
        {
            return DrawRoles(work, account, first);
        }

        if (WorthIfOwned(work.Tables, account, award.Type, first) is { } gold)
        {
            Award owned = new() { Type = award.Type, Para = { (int)first, OwnedMark }, BoxId = award.BoxId };
            return [owned, .. work.Grant(account, new Award { Type = ITEMTYPE.Money, Para = { (int)gold }, BoxId = award.BoxId })];
        }

        Store(work, account, award, first);
        foreach (HallFeature feature in work.Hall.Features)
        {
            feature.OnGained(work, account, award);
        }

        return [award];
    }

    /// <summary>Each ticket is followed by the role that it drew, which is a new one as long as there is any.</summary>
    private static List<Award> DrawRoles(HallWork work, Account account, uint tickets)
    {
        List<Role> onSale = [.. work.Tables.Roles.Where(row => Offer.Of(row).IsOut(work.Clock.LocalNow))];
        List<Award> granted = [];
        for (int ticket = 0; ticket < tickets && onSale.Count > 0; ticket++)
        {
            List<Role> pool = onSale.FindAll(row => account.FindRole(row.Id) is null) is { Count: > 0 } missing ? missing : onSale;
            granted.Add(Award(ITEMTYPE.RandRoleTicket, 1));
            granted.AddRange(work.Grant(account, Award(ITEMTYPE.Role, (int)pool[work.Random.Next(pool.Count)].Id)));
        }

        return granted;
    }

    /// <summary>Null unless it is an item that can be owned once, and is.</summary>
    private static uint? WorthIfOwned(ServerTables tables, Account account, ITEMTYPE type, uint id) => type switch
    {
        ITEMTYPE.Role when account.FindRole(id) is not null => tables.Roles.FirstOrDefault(row => row.Id == id)?.ExchangeMoney ?? 0,
        ITEMTYPE.Skin when account.OwnsSkin(id) => tables.Skins.FirstOrDefault(row => row.Id == id)?.ExchangeMoney ?? 0,
        _ when IsWearable(type) && account.WearablesOf(type).ExpressionList.Contains(id) =>
            tables.Wearables.FirstOrDefault(row => row.Id == id && row.Type == type)?.ExchangeMoney ?? 0,
        _ => null,
    };

    /// <summary>Medals and the pass's helicopter are not stored here: their feature hears of them.</summary>
    private static void Store(HallWork work, Account account, Award award, uint first)
    {
        uint second = (uint)award.Para.ElementAtOrDefault(1);
        switch (award.Type)
        {
            case var currency when IsCurrency(currency):
                account.Balances[currency] = account.BalanceOf(currency) + first;
                break;
            case var kind when IsWearable(kind):
                account.WearablesOf(kind).ExpressionList.Add(first);
                break;
            case ITEMTYPE.Role:
                AddRole(account, first);
                break;
            case ITEMTYPE.Skin:
                AddSkin(work.Tables, account, first);
                break;
            case ITEMTYPE.HeadPic:
                AddHeadPic(work, account, award);
                break;
            case ITEMTYPE.Crystal when award.Para.Count >= 2:
                account.AddRunePieces(first, second);
                break;
            case ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard when second > 0:
                account.Cards[first] = account.Cards.GetValueOrDefault(first) + second;
                break;
        }
    }

    /// <summary>A role that was on trial keeps the skin that it wears.</summary>
    private static void AddRole(Account account, uint roleId)
    {
        RoleData role = account.FindRoleOrTrial(roleId) ?? NewRole(roleId);
        account.TrialRoles.Remove(role);
        role.ExperienceEndTime = 0;
        account.Roles.Add(role);
        account.Stat.RoleCnt = (uint)account.Roles.Count;
    }

    private static void AddSkin(ServerTables tables, Account account, uint skinId)
    {
        account.Skins[skinId] = 0;
        account.Stat.SkinCnt = (uint)account.Skins.Keys.Count(account.OwnsSkin);
        if (tables.Skins.FirstOrDefault(row => row.Id == skinId) is { HeadPicId: not 0 } skin)
        {
            account.HeadPics[skin.HeadPicId] = 0;
        }
    }

    /// <summary>A portrait that is only lent never takes time away. The client copies the end time from the award.</summary>
    private static void AddHeadPic(HallWork work, Account account, Award award)
    {
        uint id = (uint)award.Para[0];
        long lentSeconds = work.Tables.HeadPics.FirstOrDefault(row => row.Id == id)?.ExpiredTime ?? 0;
        long end = award.Para.Count > 1 ? award.Para[1] : lentSeconds > 0 ? work.Clock.Now + lentSeconds : 0;
        if (end != 0 && account.HeadPics.TryGetValue(id, out long heldUntil))
        {
            end = heldUntil == 0 ? 0 : Math.Max(end, heldUntil);
        }

        account.HeadPics[id] = end;
        award.Para.Clear();
        award.Para.Add(end == 0 ? [(int)id] : [(int)id, (int)Math.Min(end, int.MaxValue)]);
    }

    private static bool IsCurrency(ITEMTYPE type) => type is ITEMTYPE.Money or ITEMTYPE.Diamond or ITEMTYPE.SkinPiece
        or ITEMTYPE.Ticket or ITEMTYPE.SoulStone or ITEMTYPE.LotteryTicket or ITEMTYPE.SoulCrystal;

    private static bool IsWearable(ITEMTYPE type) => type is ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression;
}

/*
 * Gives a new account its starting goods and lasting portraits, and tells the client at login what
 * the account holds. OnAccountCreated sends the goods through Goods.Grant, while OnLogin copies
 * the balances into the login answer. The week's free roles are not stored: FreeRoles works them
 * out from the clock, for the login answer and for the news of a new week alike.
 */
namespace Tussle.Server.Hall;

/// <summary>What an account starts with, its balances and portraits, and the free roles of the week.</summary>
public sealed class HoldingsFeature : HallFeature
{
    /// <summary>
    /// StartingRoles is read off this list, so a role added here also appears there. Grant clones
    /// each award, which leaves this shared array unchanged.
    /// </summary>
    private static readonly Award[] StartingGoods =
    [
        Goods.Award(ITEMTYPE.Role, 101),
        Goods.Award(ITEMTYPE.Role, 102),
        Goods.Award(ITEMTYPE.Role, 104),
        Goods.Award(ITEMTYPE.Money, 500),
        Goods.Award(ITEMTYPE.Diamond, 50),
        Goods.Award(ITEMTYPE.Ticket, 5),
    ];

    /// <summary>The roles that every account starts with.</summary>
    public static IEnumerable<uint> StartingRoles =>
        StartingGoods.Where(award => award.Type == ITEMTYPE.Role).Select(award => (uint)award.Para[0]);

    /// <summary>The roles that everybody may play this week.</summary>
    public static IEnumerable<uint> FreeRoles(HallWork work)
    {
        // The rows take turns by week: with 4 rows, week 9 takes index 1 (9 % 4). An empty table
        // would mean a division by zero, hence the check.
        IReadOnlyList<LimitTimeRoleData> weeks = work.Tables.FreeRoles;
        return weeks.Count == 0
            ? []
            : weeks[(int)(work.Clock.WeekIndex % weeks.Count)].Roles.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse);
    }

    public override void OnAccountCreated(HallWork work, Account account)
    {
        work.Grant(account, StartingGoods);
        foreach (HeadPicData headPic in work.Tables.HeadPics.Where(row => row.Type == HEADPICGETTYPE.Give && row.ExpiredTime == 0))
        {
            // An end time of 0 means that the portrait does not run out.
            account.HeadPics[headPic.Id] = 0;
        }
    }

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news) =>
        news.LimitTimeRole = new CSDTPassWeekLimitTimeRole { Roles = { FreeRoles(work) } };

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.Base.Money = account.BalanceOf(ITEMTYPE.Money);
        login.Base.Diamond = login.FreeDiamond = account.BalanceOf(ITEMTYPE.Diamond);
        login.Extra.SoulCrystal = account.BalanceOf(ITEMTYPE.SoulCrystal);
        login.Piece = new CSDTPiece { SkinPieceCount = account.BalanceOf(ITEMTYPE.SkinPiece) };
        // TicketFeature.OnLogin sets a flag on this record, so this has to run before it.
        login.Ticket = new CSDTTicket { TicketCnt = account.BalanceOf(ITEMTYPE.Ticket) };
        login.Lottery = new CSDTLottery
        {
            Ticket = account.BalanceOf(ITEMTYPE.LotteryTicket),
            SoulStone = account.BalanceOf(ITEMTYPE.SoulStone),
        };
        login.LimitTimeRoles.Add(FreeRoles(work));
        login.HeadPicList.Add(account.HeadPics);

        // The client relies on these records being there, even when they are empty.
        login.Corps ??= new CSDTPlayerCorps();
        // A record that is already filled is kept.
        login.MoneyAccumulate ??= new CSDTMoneyAccumulate();
        login.Task ??= new CSDTTask();
        login.Vip ??= new CSDTVip();
    }
}

/*
 * Lets a player fill, buy, rename and choose rune pages, with the lasting state kept on the
 * Account. Handlers ties each request id to a method that checks the request through Refuse and
 * OrRefuse, changes the account and fills in the response. OpenSlotsOf is the one rule for how
 * many slots are usable, shared by login, placing and buying. On entering a battle, the pages are
 * rebuilt for the battle's player data with the rune levels of that moment.
 */
namespace Tussle.Server.Hall.Runes;

/// <summary>Rune pages, their slots, and which page each role takes into battle.</summary>
public sealed class RunePageFeature : HallFeature
{
    private const int MaxNameLength = 20;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqDressCrystal, PlaceRune),
        (CSMsgID.ReqBuyCrystalSlot, BuySlot),
        (CSMsgID.ReqBuyCrystalPage, BuyPage),
        (CSMsgID.ReqModifyCrystalPageName, RenamePage),
        (CSMsgID.ReqDressCrystalPage, ChoosePage),
    ];

    /// <summary>
    /// Levels and purchases overlap rather than add up: with rows at levels 1, 5 and 10, a level 6
    /// player has two slots, or three after buying the third, and still three on reaching level 10.
    /// </summary>
    public static uint OpenSlotsOf(HallWork work, Account account) =>
        Math.Max(account.LastBoughtRuneSlot, (uint)work.Tables.RuneSlots.Count(row => row.Level <= account.Level));

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        login.CrystalPages = new CSDTCrystalPages { Pages = { account.RunePages }, CrystalSlotsCount = OpenSlotsOf(work, account) };

    public override void OnEnterBattle(HallWork work, Account account, PvpPlayerData player)
    {
        foreach ((uint number, CSDTCrystalPage page) in account.RunePages)
        {
            // Slot numbers are dropped here, so the runes go out in slot order with empty slots
            // closed up. A rune the account does not own gets level 0.
            IEnumerable<CSDTDressCrystal> runes =
                from slot in page.Crystals
                orderby slot.Key
                select new CSDTDressCrystal { Id = slot.Value, Lvl = account.FindRune(slot.Value)?.Lvl ?? 0 };
            player.CrystalPages[number] = new CSDTPvpCrystalPage { Name = page.Name, Crystals = { runes } };
        }
    }

    private static CSDTCrystalPage PageOf(Account account, uint number) => account.RunePages.GetValueOrDefault(number).OrRefuse();

    /// <summary>Rune 0 empties the slot. A page holds each rune once.</summary>
    private static void PlaceRune(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqDressCrystal change = body.DressCrystal.OrRefuse();
        CSDTCrystalPage page = PageOf(account, change.Page);
        Refuse.If(change.SlotIndex < 1 || change.SlotIndex > OpenSlotsOf(work, account));

        // The slot is emptied before the duplicate check below, so putting the same rune back into
        // its own slot is not taken for a second copy.
        page.Crystals.Remove(change.SlotIndex);
        if (change.Id != 0)
        {
            Refuse.If(account.FindRune(change.Id) is null || page.Crystals.Values.Contains(change.Id));
            page.Crystals[change.SlotIndex] = change.Id;
            work.Report(account, Deed.PlaceRune, change.Id);
        }

        request.Response.DressCrystal = new CSRspDressCrystal { Page = change.Page, SlotIndex = change.SlotIndex, Id = change.Id };
    }

    private static void BuySlot(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        ITEMTYPE currency = body.BuyCrystalSlot.OrRefuse().Type;
        uint open = OpenSlotsOf(work, account);
        // The index is zero-based, so the count of open slots points at the first closed one: with
        // two open, it picks the third row by level. With every row open there is none, and the
        // request is refused.
        CrystalSlotData next = work.Tables.RuneSlots.OrderBy(row => row.Level).ElementAtOrDefault((int)open).OrRefuse();

        account.LastBoughtRuneSlot = open + 1;
        request.Response.BuyCrystalSlot =
            new CSRspBuyCrystalSlot { Type = currency, Consumes = { work.PayIn(account, next.Consumes, currency) } };
    }

    private static void BuyPage(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        // Pages are numbered from 1 without gaps, which is what makes the count plus one a free
        // number.
        uint number = (uint)account.RunePages.Count + 1;
        Refuse.If(number > work.Tables.Common.CrystalPageMaxCount);

        IReadOnlyList<CrystalPageData> rows = work.Tables.RunePagePrices;
        // A page number without a price row costs what the row with the highest count does: with
        // rows up to 3, page 5 is paid at row 3's price.
        CrystalPageData row = (rows.FirstOrDefault(each => each.Count == number) ?? rows.MaxBy(each => each.Count)).OrRefuse();
        List<Consume> paid = work.PayIn(account, row.Consumes, body.BuyCrystalPage.OrRefuse().Type);
        account.RunePages[number] = new CSDTCrystalPage();
        request.Response.BuyCrystalPage = new CSRspBuyCrystalPage { Page = number, Consumes = { paid } };
    }

    private static void RenamePage(HallRequest request)
    {
        CSReqModifyCrystalPageName renaming = request.Body.ModifyCrystalPageName.OrRefuse();
        Refuse.If(string.IsNullOrWhiteSpace(renaming.Name) || renaming.Name.Any(char.IsControl), RESULT.NoLvlname);
        Refuse.If(renaming.Name.Length > MaxNameLength, RESULT.LvlnameToolong);

        PageOf(request.Account, renaming.Page).Name = renaming.Name;
        request.Response.ModifyCrystalPageName = new CSRspModifyCrystalPageName { Page = renaming.Page, Name = renaming.Name };
    }

    private static void ChoosePage(HallRequest request)
    {
        CSReqDressCrystalPage choice = request.Body.DressCrystalPage.OrRefuse();
        Refuse.Unless(request.Account.RunePages.ContainsKey(choice.Page));

        // The role stores only the page's number, so later changes to the page reach each role
        // that uses it.
        request.Account.FindRole(choice.RoleId).OrRefuse().CrystalPage = choice.Page;
        request.Response.DressCrystalPage = new CSRspDressCrystalPage { Page = choice.Page, RoleId = choice.RoleId };
    }
}

/*
 * Tests the mall's role and skin pages: the order of their offers, the state of each cell, buying
 * a role for gold, and where a refusal is told. OpenTab enters the lobby with a set balance and
 * opens one mall tab; the tests then either use the cells on the page, found by id through Cell,
 * or build a lone cell from its template and fill it with Init. Several tests measure world
 * rectangles, so they need a Run after a change for the layout to settle before they read it.
 * Purchases go from the cell's price to the confirmation panel and on to the server.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Shop;
using Tussle.Data.Skins;
using Tussle.Server.Hall;
using SkinData = Tussle.Data.Skins.SkinData;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallRoleSkinTests : LobbyTest
{
    /// <summary>
    /// A skin id, not a role id. The strike-through test needs this skin to be discounted in one
    /// currency only, because it expects a single old price to be shown.
    /// </summary>
    private const uint Sheriff = 10101;

    private static UIHallMallRole RolePage => UIHallMallRole.Instance;

    private static long Gold => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Money);

    [Fact]
    public void TheRolePageListsRolesForSaleInRowsOfThreeWithTheOwnedOnesLast()
    {
        OpenTab(eMallType.Role);
        AssertFits(UIHallMall.Instance);

        List<uint> all = RoleDataMgr.Instance.GetRoleIDList(0);
        List<uint> shown = RolePage.SortRoleId(all);
        List<uint> owned = [.. all.Where(RoleDataMgr.Instance.HasRole)];
        Assert.NotEmpty(owned);
        // Owned roles close the list from the highest id to the lowest, so their order is checked
        // as well as their place.
        Assert.Equal(owned.OrderByDescending(id => id), shown.TakeLast(owned.Count));
        Assert.Equal(UIMallRoleSkinRowItem.RowsOf(shown), RolePage.SVF.ItemsParams);
        // Each row is one string of up to three ids joined by underscores; seven ids make two full
        // rows and a last row holding only the 7.
        Assert.Equal(["1_2_3", "4_5_6", "7"], UIMallRoleSkinRowItem.RowsOf([1, 2, 3, 4, 5, 6, 7]));

        // A row that showed three cells hides what the next ids do not fill.
        UIMallRoleSkinRowItem row = RolePage.Node.GetComponentsInChildren<UIMallRoleSkinRowItem>().First(each => each.Items.Count == 3);
        // Refilling a full row with one id must hide the other two cells and set their Id back to
        // 0, otherwise a search by id could still find the role shown there before.
        row.SetFillParam(shown[0].ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        Assert.Equal([true, false, false], row.Items.Select(cell => cell.Node.ActiveSelf));
        Assert.Equal(0u, row.Items[1].Id);

        UIMallRoleSkinItem ownedCell = Templates.Build<UIMallRoleSkinItem>();
        ownedCell.Init(owned[0]);
        Assert.Equal((true, false, false), (ownedCell.ObjOwned.ActiveSelf, ownedCell.ObjBuyBtn.ActiveSelf, ownedCell.ObjTL.ActiveSelf));
        Assert.Equal(Words("Common_Owned"), ownedCell.TxtOwned.Value);
    }

    [Fact]
    public void ARoleBoughtForGoldFromItsCellTurnsOwnedOnThePage()
    {
        OpenTab(eMallType.Role);
        // Takes the first listed role that is not owned and has a gold price, as a role without
        // one would offer no gold button to press.
        uint roleId = RolePage.SortRoleId(RoleDataMgr.Instance.GetRoleIDList(0))
            .First(id => !RoleDataMgr.Instance.HasRole(id) && RoleDataMgr.Instance.GetRoleDataById(id, false)!.GetFeeConsume(ITEMTYPE.Money) is not null);
        UIMallRoleSkinItem cell = Cell(roleId);
        Assert.Equal((true, false), (cell.ObjBuyBtn.ActiveSelf, cell.ObjOwned.ActiveSelf));
        long gold = Gold;

        Click(cell.FeeGold);
        UIHallShopConfirmRoleSkin panel = UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!;
        Click(panel.RSGold);
        StepUntil(() => RoleDataMgr.Instance.HasRole(roleId));
        // Ownership arrives first; this further run gives the page time to redraw its cells before
        // they are read.
        Run();

        Assert.True(gold > Gold);
        // The cell is looked up again by id, because a role that has become owned moves to the end
        // of the list and the old cell may now show another.
        Assert.True(Cell(roleId).ObjOwned.ActiveSelf);
    }

    [Fact]
    public void TheSkinPageListsRoleSkinsAndRefusesASkinOfARoleNotOwned()
    {
        OpenTab(eMallType.Skin);
        UIHallMallSkin page = UIHallMallSkin.Instance;
        Assert.Equal(0, page.Tabs.CurIndex);
        Assert.False(page.BtnSortRole.Node.ActiveSelf);

        List<uint> ids = page.SortRoleId(SkinDataMgr.Instance.GetSkinIds(0));
        Assert.Equal(UIMallRoleSkinRowItem.RowsOf(ids), page.SVF.ItemsParams);
        // The order is checked only if some listed skin is discounted; without one the test goes
        // on.
        SkinData? limitedOrDiscounted = ids.Select(SkinDataMgr.Instance.GetSkinDataBySkinId).FirstOrDefault(skin => skin!.IsDiscount);
        if (limitedOrDiscounted is not null)
        {
            // Offers on sale come before plain ones.
            Assert.True(ids.IndexOf(limitedOrDiscounted.SkinId) < ids.FindIndex(id => !SkinDataMgr.Instance.GetSkinDataBySkinId(id)!.IsDiscount));
        }

        // A skin id divided by SkinsPerRole, as whole numbers, gives the id of its role. Skins
        // with a soul stone price are left out, so that the missing role is what decides the
        // refusal.
        uint foreign = ids.First(id => !RoleDataMgr.Instance.HasRole(id / SkinData.SkinsPerRole)
            && SkinDataMgr.Instance.GetSkinDataBySkinId(id)!.GetFeeConsume(ITEMTYPE.SoulStone) is null);
        UIMallRoleSkinItem cell = page.Node.GetComponentsInChildren<UIMallRoleSkinItem>().First(each => each.Id == foreign);
        cell.OnClickBuy();
        Run(seconds: 0.5f);
        Assert.False(UIHallShopConfirm.HasInstance);

        // The refusal is told over the price pressed, not in a toast at the top over the tabs.
        Assert.Null(Toast);
        Assert.Equal(Words("MallPrompt_NeedRole"), NoteBy(cell.ObjBuyBtn));
        Rect note = NotesBubble();
        Rect prices = cell.ObjBuyBtn.RectTransform.WorldRect;
        // Y grows upwards here. The note's lower edge may dip 1 unit below the top of the prices
        // and must stay less than one price height above it: with a top at 100 and a height of 40,
        // from 99 up to just under 140. The two must also share some width.
        Assert.True(
            note.YMin >= prices.YMax - 1 && note.YMin - prices.YMax < prices.Height && note.XMin < prices.XMax && note.XMax > prices.XMin,
            $"the note {note} is not just over the prices {prices}");

        // The other goods tabs swap the role skins for a cell of each expression for sale.
        Click(page.Tabs.GetTabButton(UIHallMallSkin.ExpressionTab)!);
        Assert.Equal((false, true), (page.SVF.Node.ActiveSelf, page.SROther.Node.ActiveSelf));
        Assert.Equal(
            page.SortTCEData(ShopMgr.Instance.GetGiftDatas(5)).Select(offer => offer.SID),
            page.OtherCells.Select(cell => cell.GetComponent<UIMallExpressionItem>()!.Data!.SID));
    }

    // The Ranger is every player's first role; the Juggler has to be bought.
    [Theory]
    [InlineData(10100u, true)]
    [InlineData(10900u, false)]
    public void ADefaultSkinIsOwnedOnlyWithItsRole(uint classic, bool owned)
    {
        OpenTab(eMallType.Skin);
        // Checks the premise first: if the starting roles change, the test fails here and not on
        // the cell's look.
        Assert.Equal(owned, RoleDataMgr.Instance.HasRole(classic / SkinData.SkinsPerRole));

        UIMallRoleSkinItem cell = Templates.Build<UIMallRoleSkinItem>();
        cell.Init(classic);

        Assert.Equal(owned, cell.ObjOwned.ActiveSelf);
        // Neither case may show a price: the skin comes with its role, so without the role the
        // cell shows only the prompt.
        Assert.False(cell.ObjBuyBtn.ActiveSelf);
        Assert.Equal(!owned, cell.TxtTLPrompt.Node.ActiveSelf);
        if (!owned)
        {
            Assert.Equal(Words("MallPrompt_NeedRole"), cell.TxtTLPrompt.Value);
        }
    }

    [Fact]
    public void ADiscountedSkinsListPriceIsStruckThrough()
    {
        OpenTab(eMallType.Skin);
        UIMallRoleSkinItem cell = Templates.Build<UIMallRoleSkinItem>();
        cell.Init(Sheriff);
        Run();

        // Single fails unless exactly one old price is visible among the cell's buy buttons.
        Text before = cell.GetComponentsInChildren<UIBuyButton>().Select(button => button.TxtPreValue!).Single(text => text.Node.ActiveSelf);
        Rect stroke = before.Node.Find("Stroke")!.RectTransform.WorldRect;
        Rect price = before.Node.RectTransform.WorldRect;
        Assert.True(stroke.XMin <= price.XMin && stroke.XMax >= price.XMax, $"The stroke {stroke} does not cross the price {price}.");
        // The stroke's centre must lie in the middle third of the price's height: for a price from
        // 0 to 30, between 10 and 20.
        Assert.InRange(stroke.Center.Y, price.YMin + (price.Height / 3), price.YMax - (price.Height / 3));
    }

    /// <summary>
    /// Hidden cells are passed over even if they carry the id, and First throws when the role's row
    /// is not among those currently shown.
    /// </summary>
    private static UIMallRoleSkinItem Cell(uint id) =>
        RolePage.Node.GetComponentsInChildren<UIMallRoleSkinItem>().First(cell => cell.Id == id && cell.Node.ActiveInHierarchy);

    // The mall's cards stand every role whole inside its stage, as the roster's do.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void EveryRoleOnSaleStandsWholeInsideItsCellsStage(int width, int height)
    {
        const uint angler = 112;
        Tussle.Engine.Scene.Screen.Resize(width, height);
        OpenTab(eMallType.Role);
        Dictionary<uint, string> faults = [];
        // The list has cells only for the rows near the view, so the test scrolls one cell height
        // at a time, from 0 to 5, and refreshes the list at each stop. Results are kept by role
        // id, and a role met again overwrites its earlier result.
        for (int row = 0; row < 6; row++)
        {
            RolePage.SVF.ScrollView!.Content!.AnchoredPosition = new Vector2(0, row * UIMallRoleSkinItem.CellHeight);
            RolePage.SVF.RefreshItems();
            Run();
            foreach (UIMallRoleSkinItem cell in RolePage.Node.GetComponentsInChildren<UIMallRoleSkinItem>())
            {
                // A cell whose figure is missing or no longer alive is skipped, so it adds no
                // entry at all.
                if (cell.Node.ActiveInHierarchy && cell.Figure is { } figure && figure.IsAlive())
                {
                    faults[cell.Id] = Roles.RolePageTests.FigureOutsideItsStage(figure, cell.RoleNode.Parent!);
                }
            }
        }

        // Shows that the scrolling really measured this role; with no figures found, the check for
        // faults below would pass on an empty set.
        Assert.Contains(angler, faults.Keys);
        Assert.Equal("", string.Join('\n', faults.Values.Where(fault => fault != "")));
    }

    // A role dearer than the player's gold was told so in a toast at the screen's top, far from the price pressed, and before
    // that over the next row's card. The note stands over the role's own prices, once the confirmation has closed, and on no
    // other card.
    [Theory]
    [MemberData(nameof(EveryLanguageAtBothSizes))]
    public void TooLittleGoldIsToldOverThePricePressedAndOnNoOtherCard(string language, int width, int height)
    {
        ShowIn(language, width, height);
        // With 100 gold the chosen role must cost more than that, or the purchase would go through
        // and no note would appear.
        OpenTab(eMallType.Role, gold: 100);
        UIMallRoleSkinItem cell = Cell(RolePage.SortRoleId(RoleDataMgr.Instance.GetRoleIDList(0))
            .First(id => !RoleDataMgr.Instance.HasRole(id) && RoleDataMgr.Instance.GetRoleDataById(id, false)!.GetFeeConsume(ITEMTYPE.Money) is not null));

        Click(cell.FeeGold);
        Click(UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRoleSkin>()!.RSGold);
        Run(seconds: 0.5f);

        Assert.False(UIHallShopConfirm.HasInstance);
        Assert.Null(Toast);
        Assert.Equal(Words("MoneyNotEnough"), NoteBy(cell.ObjBuyBtn));
        Rect note = NotesBubble();
        Rect prices = cell.ObjBuyBtn.RectTransform.WorldRect;
        Assert.True(
            note.YMin >= prices.YMax - 1 && note.YMin - prices.YMax < prices.Height && note.XMin < prices.XMax && note.XMax > prices.XMin,
            $"the note {note} is not just over the prices {prices}");

        // Cards are cut to the list's visible area before the comparison, so a part scrolled out
        // of sight does not count as covered. If nothing clips the cell, the area of the tips
        // popup stands in.
        Rect list = RectMask.FindClip(cell.Node) ?? UIPopupTips.Instance.Node.RectTransform.WorldRect;
        List<string> covered = [];
        foreach (UIMallRoleSkinItem each in RolePage.Node.GetComponentsInChildren<UIMallRoleSkinItem>())
        {
            Rect card = each.Node.RectTransform.WorldRect.Intersect(list);
            if (each != cell && each.Node.ActiveInHierarchy && !card.IsEmpty && card.Overlaps(note))
            {
                covered.Add($"{each.TxtName.Value} {card}");
            }
        }

        Assert.True(covered.Count == 0, $"The note {note} lies on {string.Join(", ", covered)}.");
    }

    /// <summary>
    /// The balances are set on the account as the lobby is entered, so the client starts with them.
    /// Callers change only the gold; the diamonds stay at 1000.
    /// </summary>
    private void OpenTab(eMallType tab, uint gold = 50000)
    {
        EnterLobby((_, account) =>
        {
            account.Balances[ITEMTYPE.Money] = gold;
            account.Balances[ITEMTYPE.Diamond] = 1000;
        });
        Click("Mall");
        Run();
        Click(UIHallMall.Instance.Tabs.GetTabButton((int)tab)!);
        Run();
    }
}

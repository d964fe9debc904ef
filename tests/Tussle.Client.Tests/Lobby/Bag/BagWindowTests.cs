/*
 * Drives the bag window: its tabs of cards, tombstones, creatures and expressions, the panel that
 * describes and uses the selected item, and the look of an empty tab. Most tests grant goods to
 * the server's account in the callback of EnterLobby, so that the client already holds them at
 * login, then open the bag, choose a tab and click cells. BagDataMgr holds the client's goods and
 * the window shows them, so tests check one against the other. Cells() reads the rows active at
 * the time of the call, so it is called again after a change.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Bag;
using Tussle.Data.Bag;
using Tussle.Data.Roles;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Bag;

public sealed class BagWindowTests : LobbyTest
{
    private static UIHallBag Window => UIHallBag.Instance;

    private static BagDataMgr Bag => BagDataMgr.Instance;

    [Fact]
    public void TheBagOpensFromTheLobbyOnItsCardsAndASelectionClearsTheNewMark()
    {
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.RoleExperienceCard, 103, 2)));

        // What the account held at its first login here is not news; a card that arrives afterwards is.
        Bag.AddGoodsData(ITEMTYPE.SkinExperienceCard, 10201, 1);

        Click("Bag");
        Assert.Equal(nameof(HallBagState), HallScreen);
        Assert.Equal(eBagShowType.ExpCard, Window.ShowType);
        // The filler counts rows, not goods: four rows are laid out for two cards, and the cells
        // left over have no Goods.
        Assert.Equal(4, Window.goodsRowFiller.ItemsParams!.Count);
        UIBagItem[] cells = Cells();
        Assert.Equal([103u, 10201u], cells.Where(cell => cell.Goods is not null).Select(cell => cell.Goods!.Id));
        Assert.True(Window.CardDes.Node.ActiveSelf);
        Assert.False(Window.TxtEmpty.Node.ActiveInHierarchy);
        Assert.Equal("2", cells[0].TxtCount.Value);
        Assert.True(cells[1].ObjNew.ActiveSelf);
        AssertFits(Window);

        Click(cells[1].ImgBg);
        Assert.Same(cells[1].Goods, Bag.ShowSelectData);
        // The cells are read again, since the selection may have refilled the rows; the mark must
        // be gone from what is shown now.
        Assert.False(Cells()[1].ObjNew.ActiveSelf);
        Assert.True(BagDataMgr.IsGoodsShowed(ITEMTYPE.SkinExperienceCard, 10201));

        Click(Window.Tabs.GetTabButton(1)!);
        Assert.Equal(eBagShowType.Tombstone, Window.ShowType);
        Assert.True(Window.TCDes.Node.ActiveSelf);
        // The tab opens on the tombstone already worn, so its button is disabled and says so.
        Assert.False(Window.TCDes.BtnUse.Interactable);
        Assert.Equal(Words("Bag_InUse"), Window.TCDes.BtnUse.Caption.Value);
        // A wearable is owned or not, so its cell shows no count, unlike the two cards above.
        Assert.Equal("", Cells()[0].TxtCount.Value);

        Click(Window.Frame.Title!.Node.Parent!.Find("Back")!);
        Assert.False(UIHallBag.HasInstance);
    }

    [Fact]
    public void ATombstoneIsWornByItsButtonWhichThenSaysItIsInUse()
    {
        EnterLobby((work, account) => work.Grant(account, Goods.Award(ITEMTYPE.GravestoneSkin, 103)));
        HallBagState.Enter();
        Run();
        Click(Window.Tabs.GetTabButton(1)!);
        // The granted tombstone is not worn yet; the pattern passes over empty cells and the one
        // in use.
        UIBagItem spare = Cells().First(cell => cell.Goods is GoodsWearable { Used: false });
        Click(spare.ImgBg);
        Assert.True(Window.TCDes.BtnUse.Interactable);
        Assert.Equal(Words("Bag_Wear"), Window.TCDes.BtnUse.Caption.Value);

        Click(Window.TCDes.BtnUse);
        Assert.False(Window.TCDes.BtnUse.Interactable);
        Assert.Equal(Words("Bag_InUse"), Window.TCDes.BtnUse.Caption.Value);
        AssertFits(Window);
    }

    // Every tombstone and creature stands in its cell above the badge that says it is in use, whichever of them is worn.
    [Theory]
    [InlineData(1, ITEMTYPE.GravestoneSkin)]
    [InlineData(2, ITEMTYPE.PlumlingSkin)]
    public void TheInUseBadgeLiesOnNoFiguresFoot(int tab, ITEMTYPE kind)
    {
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        // Grants the ids 101, 102 and 103 of the kind under test.
        EnterLobby((work, account) => work.Grant(account, [.. Enumerable.Range(101, 3).Select(id => Goods.Award(kind, id))]));
        HallBagState.Enter();
        Run();
        Click(Window.Tabs.GetTabButton(tab)!);
        Run();

        // Only cells with a figure have a Preview. Four are expected, one more than was granted,
        // because the account starts with one of its own.
        UIBagItem[] shown = [.. Cells().Where(cell => cell.Preview is not null)];
        Assert.Equal(4, shown.Length);
        foreach (UIBagItem cell in shown)
        {
            // The badge is forced on in each cell, so one run covers every figure as if it were
            // the one worn.
            cell.ObjUsed!.SetActive(true);
        }

        Run();

        // The creature floats, so it is looked at through three seconds of its float rather than at one moment.
        List<string> faults = [];
        // 60 samples of 0.05 seconds make the three seconds. The loop ends at the first sample
        // with a fault, which keeps the message short.
        for (var sample = 0; sample < 60 && faults.Count == 0; sample++)
        {
            StepSeconds(0.05f);
            // A figure is at fault if it touches the badge or leaves its cell; with upright
            // rectangles, testing the two opposite corners Min and Max is enough to prove it lies
            // inside.
            faults.AddRange(
                from cell in shown
                let badge = cell.ObjUsed!.RectTransform.WorldRect
                let figure = DrawnRect(cell.Preview!)
                let place = cell.ImgBg.RectTransform.WorldRect
                where badge.Overlaps(figure) || !place.Contains(figure.Min) || !place.Contains(figure.Max)
                select $"{cell.Goods!.Id}: the figure {figure} in the cell {place} beside the badge {badge}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void AnEmptyTabSaysSo()
    {
        EnterLobby();

        Click("Bag");
        Assert.Equal(0, Bag.GetShowDataCount());
        Assert.True(Window.TxtEmpty.Node.ActiveInHierarchy);
        Assert.Equal("Nothing of this kind yet.", Window.TxtEmpty.Value);

        // The empty cells stay, and the note stands clear of every one of them.
        Rect note = Window.ObjEmpty.RectTransform.WorldRect;
        Assert.All(Cells(), cell => Assert.False(note.Overlaps(cell.ImgBg.RectTransform.WorldRect), "The note lies on an empty cell."));
        // Assert.All passes on an empty collection, so without this the check above could succeed
        // with no cells at all.
        Assert.NotEmpty(Cells());

        // With nothing to describe, the note still lies in the description's frame, not on the page's background.
        Assert.True(Window.TxtEmptyDes.Node.ActiveInHierarchy);
        // The frame is recognised by its sprite, which must be the panel's art.
        Assert.Equal(Kit.Art(Surface.Panel), Window.TxtEmptyDes.Node.Parent!.GetComponent<Image>()?.Sprite);
    }

    [Fact]
    public void AnExpressionIsEquippedLastAndANinthReplacesTheClickedSlot()
    {
        // Grants the expressions 5 to 9. Together with those the account starts with, they must
        // fill all eight slots and leave at least one over for the replacement.
        EnterLobby((work, account) => work.Grant(account, [.. Enumerable.Range(5, 5).Select(id => Goods.Award(ITEMTYPE.Expression, id))]));
        List<uint> equipped = [.. Bag.UsedExpressionIds];
        Assert.NotEmpty(equipped);

        HallBagState.Enter();
        Run();
        Click(Window.Tabs.GetTabButton(3)!);
        UIBagExpressionDes panel = Window.ExpressionDes;
        Assert.True(panel.Node.ActiveSelf);

        // Fill the free slots one at a time; each new one goes last.
        while (Bag.HasFreeExpressionSpace)
        {
            // First throws if no unequipped expression is left, and the check on the last id fails
            // if equipping did nothing, so the loop cannot run on without progress.
            UIBagItem next = Cells().First(cell => cell.Goods is { } goods && !Bag.UsedExpressionIds.Contains(goods.Id));
            uint id = next.Goods!.Id;
            Click(next.ImgBg);
            Assert.Equal(Words("Bag_Equip"), panel.BtnUse.Caption.Value);
            Click(panel.BtnUse);
            Assert.Equal(id, Bag.UsedExpressionIds[^1]);
            Assert.Equal(Words("Bag_InUse"), panel.BtnUse.Caption.Value);
        }

        Assert.Equal(8, Bag.UsedExpressionIds.Count);
        // A click on a filled slot must not start a replacement by itself; only the use button
        // does, once no slot is free.
        Click(panel.Items[0]);
        Assert.False(panel.IsReplacing);

        UIBagItem ninth = Cells().First(cell => cell.Goods is { } goods && !Bag.UsedExpressionIds.Contains(goods.Id));
        uint ninthId = ninth.Goods!.Id;
        Click(ninth.ImgBg);
        Click(panel.BtnUse);
        // With all eight slots taken, the button equips nothing yet: it asks for a slot, so the
        // slots shake and the mask comes on until one is clicked.
        Assert.True(panel.IsReplacing);
        Assert.All(panel.Items, slot => Assert.True(slot.IsShaking));
        Assert.True(panel.GridMask[0].ActiveSelf);

        List<uint> before = [.. Bag.UsedExpressionIds];
        Click(panel.Items[2]);
        // Only the clicked place may change and the order must hold: 1 2 3 4 5 6 7 8 with 9 put in
        // the third slot becomes 1 2 9 4 5 6 7 8.
        List<uint> expected = [.. before];
        expected[2] = ninthId;
        Assert.Equal(expected, Bag.UsedExpressionIds);
        Assert.False(panel.IsReplacing);
        Assert.False(panel.GridMask[0].ActiveSelf);
        // The server must hold the same ids in the same order, not just the client.
        Server.Edit(UserId, (_, account) => Assert.Equal(expected, account.WearablesOf(ITEMTYPE.Expression).DressList));
        Assert.False(panel.BtnUse.Interactable);
    }

    // Every place of the toast's line over the stamps lies on a cell or a tab, the chosen one among them: the note that a
    // stamp is set stands elsewhere, on no control and no words of the bag.
    [Theory]
    [InlineData(Localization.English, 1280, 720)]
    [InlineData(Localization.Chinese, 1280, 720)]
    [InlineData(Localization.Japanese, 1280, 720)]
    [InlineData(Localization.English, 2340, 1080)]
    [InlineData(Localization.Chinese, 2340, 1080)]
    [InlineData(Localization.Japanese, 2340, 1080)]
    public void TheNoteThatAStampIsSetLiesOnNoTabCellOrWordsOfTheBag(string language, int width, int height)
    {
        Localization.Instance.CurrentLanguage = language;
        // Language and screen size are set before the lobby is entered, so the bag is laid out
        // with both from the start.
        Tussle.Engine.Scene.Screen.Resize(width, height);
        EnterLobby((work, account) => work.Grant(account, [.. Enumerable.Range(5, 5).Select(id => Goods.Award(ITEMTYPE.Expression, id))]));
        HallBagState.Enter();
        Run();
        Click(Window.Tabs.GetTabButton(3)!);
        Click(Cells().First(cell => cell.Goods is { } goods && !Bag.UsedExpressionIds.Contains(goods.Id)).ImgBg);
        Click(Window.ExpressionDes.BtnUse);
        // Gives the toast half a second to come up before its place is measured.
        Run(seconds: 0.5f);

        UIPopupTips tips = UIPopupTips.Instance;
        Assert.Equal(Words("PT_Use_Success"), tips.Msg.Value);
        Rect toast = tips.Bg.RectTransform.WorldRect;
        // Collects each active control and each non-empty text under the toast. A text is measured
        // by the words it shows, not by its box, which may be wider; the paths name the culprits
        // if the check fails.
        IEnumerable<string> covered =
            from part in Window.Node.GetComponentsInChildren<UIComponent>()
            where part is Selectable or Text { Value: not "" } && part.Node.ActiveInHierarchy
            let rect = part is Text text ? text.ShownWordsWorldRect : part.RectTransform.WorldRect
            where rect.Overlaps(toast)
            select part.Node.Path;
        Assert.Empty(covered);
    }

    [Fact]
    public void ASkinCardIsUsedOnlyForARoleThePlayerHasAndOtherwiseSaysSoAndSendsNothing()
    {
        IReadOnlyList<uint> cardRoles = Tussle.Data.Roles.RoleData.RoleIdList;
        // A skin card's id is the role's id times 100 plus 1, so role 102 has card 10201. One card
        // is granted for each role, whether the player has the role or not.
        EnterLobby((work, account) =>
            work.Grant(account, [.. cardRoles.Select(role => Goods.Award(ITEMTYPE.SkinExperienceCard, (int)((role * 100) + 1), 1))]));
        // A role without data gives null, which the pattern counts as not owned.
        bool Has(uint role) => RoleDataMgr.Instance.GetRoleDataById(role, bValid: false) is { IsOwn: true };
        // Both searches throw when nothing matches, so the new account must own at least one of
        // these roles and lack at least one.
        uint ownedCard = (cardRoles.First(Has) * 100) + 1;
        uint missingCard = (cardRoles.First(role => !Has(role)) * 100) + 1;

        Click("Bag");
        Click(Cells().First(cell => cell.Goods?.Id == missingCard).ImgBg);
        Click(Window.CardDes.BtnUse);
        Assert.Equal(Words("UseGoods_NoRole"), Toast);
        // The refused card is still there, so the press used nothing up.
        Assert.Equal(1u, Bag.GetGoodsCount(missingCard, ITEMTYPE.SkinExperienceCard));

        Click(Cells().First(cell => cell.Goods?.Id == ownedCard).ImgBg);
        Click(Window.CardDes.BtnUse);
        Assert.Equal(0u, Bag.GetGoodsCount(ownedCard, ITEMTYPE.SkinExperienceCard));
        // Using one card must leave the other role's card alone.
        Assert.Equal(1u, Bag.GetGoodsCount(missingCard, ITEMTYPE.SkinExperienceCard));
    }

    /// <summary>
    /// Flattens the active rows into one array, empty cells included. Sorting by RowIndex makes the
    /// positions reliable, so that Cells()[1] is the second cell of the first row whatever order
    /// the filler keeps its rows in.
    /// </summary>
    private static UIBagItem[] Cells() =>
        [.. Window.goodsRowFiller.ActiveItems.Cast<UIBagRowItem>().OrderBy(row => row.RowIndex).SelectMany(row => row.Items)];
}

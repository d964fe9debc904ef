/*
 * Builds the gift panel and fills the fields that the rest of the class works on, so it must run
 * before Init. The awards scroll in a grid, with the count row and the buying controls under it.
 * The price buttons and the real-money button lie in one stack, because RefreshUI shows only one
 * of the two.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallShopConfirmGift
{
    private const int PriceButtons = 3;

    /// <summary>Beside a cell, for the name under it, which is wider than the cell.</summary>
    private const float NameRoom = 40;
    private static readonly AwardCellLook CellLook = AwardCellLook.Goods;

    public Node BuildLayout()
    {
        TxtTitle = Text("Title", TextSize.Heading);
        OnceItem = UIAwardItem.Build<UIAwardItem>("Award", CellLook);
        // This hidden cell is the template: FillContents spawns one copy of it per award under the
        // same parent.
        ScrollRect contents = ScrollGrid("Contents", CellLook.Size + NameRoom, CellLook.Size + 40, OnceItem.Node.Hidden()).Centred();

        // Each button carries its index, which OnClickBuyIdx uses to find the price at the same
        // place in the gift's Consumes.
        BuyBtns = [.. Enumerable.Range(0, PriceButtons).Select(i =>
            MallLooks.PriceButton($"Price{i}", ITEMTYPE.Diamond, Handler.Bind(OnClickBuyIdx, i), i == 0 ? ButtonKind.Main : ButtonKind.Secondary))];
        ObjBtns = Row(Space.Small, BuyBtns).Named("Prices");
        TxtRMB = Text("Price");
        ObjRMBBuy = Button("RealMoney", ButtonKind.Confirm, OnClickRMBBuy, TxtRMB).Node;

        NumIF = Input("Count", limit: 3);
        NumIF.ContentType = InputContentType.Digits;
        NumIF.TextComponent!.Align(Alignment.MiddleCenter);
        NumIF.OnEndEdit.AddListener(OnInputEnd);
        BtnDec = RoundButton("Less", "Minus", Handler.Bind(OnClickNumChg, -1));
        BtnAdd = RoundButton("More", "Plus", Handler.Bind(OnClickNumChg, 1));
        ObjNum = Row(Space.Small, Label("Shop_Count", TextSize.Small).Colored(Palette.Muted), BtnDec, NumIF.Node.Width(72), BtnAdd)
            .Named("Number");

        return MallLooks.ConfirmPanel("UIHallShopConfirmGift", TxtTitle, OnClose, 520,
            contents.Node.On(Surface.Well).Height(CellLook.Size + 64).Grow(),
            ObjNum,
            Stack(ObjBtns.CenteredAt(Alignment.MiddleCenter), ObjRMBBuy.CenteredAt(Alignment.MiddleCenter)).Named("Buy").Height(48));
    }
}

/*
 * Builds the popup with its five dialog bodies, one method for each, and sets the fields that the
 * Show methods write to. The bodies are all made at once as children of one popup, and SetShow
 * later leaves a single one active. Buttons are tied here to the click methods, and the two rune
 * grids each start with one template cell that ShowRuneCells fills and copies.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIPopupRune
{
    private const int NameLimit = 12;

    // The five kinds of dialog share the popup, and each names itself in its header as it is shown.
    public override Node BuildLayout()
    {
        // No title key is given, because each dialog writes its own title when it is shown.
        Node root = Popup(titleKey: null, width: 480,
            ObjMPN = BuildRename(),
            ObjBuyPage = BuildBuyPage(),
            ObjOpenSlot = BuildOpenSlot(),
            ObjRT = BuildTransform(),
            ObjBlag = BuildBlag());
        // Three names for one header text, so writing through any of them changes the same title.
        // The transform and asking dialogs write to Frame.Title directly.
        TxtMPNTitle = TxtBPTitle = TxtOSTitle = Frame.Title;
        return root;
    }

    private Node BuildRename() =>
        Column(Space.Medium,
            TxtMPNOld = Text("OldName").Colored(Palette.Muted),
            IFMPN = Input("Name", placeholderKey: "Rune_MPN_Hint", limit: NameLimit).Clearable().SaysWhenCut("Rune_MPN_TooLong"),
            Row(Space.Large,
                Button("Cancel", "Rune_Cancel", ButtonKind.Secondary, Close),
                Button("Confirm", "Rune_Confirm", ButtonKind.Main, OnClickMPN))).Named("Rename");

    /// <summary>
    /// The price texts are created inside the arguments, which sets their fields and places them in
    /// the buttons in one step.
    /// </summary>
    private Node BuildBuyPage() =>
        Column(Space.Medium,
            Icon("UI/Runes/PageNew", 72),
            TxtBPDes = Paragraph("Description").Width(420),
            TxtBPPages = Text("Pages").Colored(Palette.Muted),
            Row(Space.Large,
                ObjBPGold = BuyButton("BuyGold", ITEMTYPE.Money, TxtBPFee = Text("Price"), OnClickBuyPage),
                ObjBPDiamond = BuyButton("BuyDiamond", ITEMTYPE.Diamond, TxtBPDiamond = Text("Price"), OnClickBuyPageByDiamond)))
            .Named("BuyPage");

    /// <summary>
    /// Returns the node of the whole button, so ShowBuyPageDialog hides token and price with it
    /// when the fee is 0.
    /// </summary>
    private static Node BuyButton(string name, ITEMTYPE currency, Text price, Action onClick)
    {
        Image token = IconSlot("Token", 28);
        token.Sprite = TokenArt(currency);
        return Button(name, currency == ITEMTYPE.Money ? ButtonKind.Main : ButtonKind.Secondary, onClick, token, price).Node;
    }

    private Node BuildOpenSlot()
    {
        // Both buttons are built without a price; ShowPrice fills or hides them each time the
        // dialog is shown.
        OSBuyGold = PriceButtons.Build("OpenGold", ButtonKind.Main, OnClickOpenSlotByGold);
        OSBuyDiamond = PriceButtons.Build("OpenDiamond", ButtonKind.Secondary, OnClickOpenSlotByDiamond);
        return Column(Space.Medium,
            Icon("Unlock", 64),
            TxtOSLv = Text("Level"),
            TxtOSFee = Paragraph("Fee").Width(420).Colored(Palette.Muted),
            Row(Space.Large, OSBuyGold, OSBuyDiamond)).Named("OpenSlot");
    }

    private Node BuildTransform()
    {
        // The template goes into this dialog's own grid, and its parent is where ShowRuneCells
        // looks for cells. The asking dialog has a separate template and grid, so the two lists do
        // not mix.
        OnceRuneItem = UIAwardItem.Build<UIAwardItem>("Rune", AwardCellLook.Plain);
        return Column(Space.Medium,
            Row(Space.Large, UnitPrice(1, TxtQ1Price = Text("Price1")), UnitPrice(2, TxtQ2Price = Text("Price2")),
                UnitPrice(3, TxtQ3Price = Text("Price3"))),
            ScrollGrid("Runes", 80, 80, OnceRuneItem).Size(440, 176),
            Row(Space.Small, Label("Rune_RT_Total"), Coin(), TxtTotalGold = Text("Total", TextSize.Heading).Colored(Palette.Gold)),
            Button("Convert", "Rune_RT_Confirm", ButtonKind.Main, OnClickRuneTransform)).Named("Transform");
    }

    private Node BuildBlag()
    {
        BlagRuneItem = UIAwardItem.Build<UIAwardItem>("Rune", AwardCellLook.Plain);
        return Column(Space.Medium,
            TxtBlagDes = Paragraph("Description").Width(420),
            ScrollGrid("Runes", 80, 80, BlagRuneItem).Size(440, 176),
            TxtBlagChoice = Paragraph("Choice").Width(420).Colored(Palette.Gold),
            Row(Space.Large,
                Button("Cancel", "Rune_Cancel", ButtonKind.Secondary, Close),
                Button("Ask", "Rune_Blag_Confirm", ButtonKind.Main, OnClickConfirmBlag))).Named("Blag");
    }

    /// <summary>
    /// The number picks the node name, the text key and the colour together: 2 gives "Quality2" and
    /// "Rune_Qua_2".
    /// </summary>
    private static Node UnitPrice(int quality, Text price) =>
        Row(Space.Tiny, Text($"Quality{quality}", TextSize.Small).Keyed($"Rune_Qua_{quality}").Colored(RuneLooks.SparkColor(quality)),
            Coin(), price);

    /// <summary>
    /// Makes a new image at each call, since the three unit prices and the total each need their
    /// own in the tree.
    /// </summary>
    private static Image Coin()
    {
        Image coin = IconSlot("Coin", 24);
        coin.Sprite = TokenArt(ITEMTYPE.Money);
        return coin;
    }
}

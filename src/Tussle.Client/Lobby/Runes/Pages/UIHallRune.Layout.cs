using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRune
{
    private const float SideWidth = 288;
    private const float CellGap = 6;

    /// <summary>How many of the five places stand in the upper row; the others stand under them.</summary>
    private const int PlacesInTopRow = 3;

    private const float PlacesPadding = 10;

    /// <summary>Three places side by side, with their gaps and the card's padding, fit inside the page panel.</summary>
    private const float PagePanelWidth = (3 * UIHallRuneItem.Width) + (2 * CellGap) + (2 * PlacesPadding) + 8;

    public override Node BuildLayout()
    {
        PriceTag gold = CurrencyPill("Gold", ITEMTYPE.Money);
        PriceTag diamonds = CurrencyPill("Diamonds", ITEMTYPE.Diamond, OnClickDiamond);
        TxtGold = gold.Amount;
        TxtDiamond = diamonds.Amount;

        // Raised before the page's frame is made, which numbers every canvas of the window.
        Node look = BuildLookPanel();
        Node root = Page(titleKey: null, OnClickClose, header: [gold, diamonds],
            BuildPagePanel(),
            BuildDetails(),
            BuildFreeList());
        TxtTitle = Frame.Title!;
        return root.With(look);
    }

    private Node BuildPagePanel()
    {
        SprDDItem = Art("UI/Runes/Page");
        SprSigDou = [Art("UI/Runes/PageOdd"), Art("UI/Runes/PageEven")];
        SprArrows = [Art("Down"), Art("Up")];
        DDPages = Dropdown("Pages", withImages: true).Width(176);
        DDArrow = DDPages.Node.FindDescendant("Down")!.GetComponent<Image>()!;
        LightenPageRows(DDPages);

        ObjsUsed = [.. Enumerable.Range(1, 5).Select(Place)];
        Node selector = Row(Space.Small,
            DDPages,
            RoundButton("Rename", "Edit", OnClickModifyPageName, size: 40),
            BtnAddPage = RoundButton("AddPage", "Plus", OnClickAddPage, ButtonKind.Confirm, 40)).Named("Selector");
        ObjMask = Layer("Mask",
            Plate("Shade", Surface.Panel).Fill().Solid(),
            Row(Space.Small, Hint("Rune_Replace_Prompt").Width(200), Button("CancelReplace", "Rune_Replace_Cancel",
                ButtonKind.Secondary, OnClickDisequip).Small()).Fill(new Padding(Space.Small, 0))).Hidden();

        _placesCard = Card(
                Row(CellGap, ObjsUsed[..PlacesInTopRow]),
                Row(CellGap, ObjsUsed[PlacesInTopRow..]),
                Row(Space.Small, Label("Rune_Placed", TextSize.Small), TxtEquipedCnt = Text("Placed", TextSize.Small)))
            .Pad(PlacesPadding).Grow();

        // The buttons stand at the panel's foot: the room over them, under the card, is where the places' notes stand.
        return Column(Space.Medium,
                Anchor("Top", selector.Fill(), ObjMask).Height(48).Grow(),
                _placesCard,
                SpacerDown(),
                Row(Space.Small,
                    Button("Look", "Rune_Look", ButtonKind.Secondary, OnClickLook, "Eye").Small(),
                    Button("ToRoles", "Rune_ToRoles", ButtonKind.Secondary, OnClickSkipToRole, "Roles").Small()))
            .Named("PagePanel").Width(PagePanelWidth).GrowDown();
    }

    /// <summary>The chosen page is written in a dark purple while the list is open, so the rows are light and their names dark.</summary>
    private static void LightenPageRows(Dropdown dropdown)
    {
        DropdownItem row = dropdown.Template!.GetComponentInChildren<DropdownItem>(includeInactive: true)!;
        row.TargetGraphic!.Color = Palette.White;
        row.Tints = ControlTints.Default;
        row.Label!.Color = Palette.Ink;
        row.Label.GetComponent<OutlineEx>()?.Enabled = false;
    }

    private static UIHallRuneItem Place(int number)
    {
        UIHallRuneItem cell = Part<UIHallRuneItem>().Named(number.ToCachedString());
        return cell;
    }

    private Node BuildDetails()
    {
        SprQuas = [.. Enumerable.Range(1, 3).Select(quality => IconSpriteManager.Get(IconSpriteType.RuneBg, quality.ToCachedString())!)];
        ImgQua = IconSlot("Quality", 96);
        ImgIcon = IconSlot("Icon", 72);
        TxtFee = Text("Fee");
        Image coin = IconSlot("Coin", 26);
        coin.Sprite = TokenArt(ITEMTYPE.Money);
        BtnUpgrade = Button("Upgrade", ButtonKind.Main, OnClickUpgrade, Icon("Upgrade", 26), coin, TxtFee).TellsWhenOff(OnClickUpgrade);
        _btnEquip = Button("Equip", ButtonKind.Confirm, OnClickEquip, TxtBtnEquip = Text("Label")).GuideMark(GuideIds.Runes, 3);

        SRRuneAttr = ScrollList("Effects",
            TxtAttrCur = Paragraph("Current", TextSize.Small),
            TxtAttrNext = Paragraph("Next", TextSize.Small).Colored(Palette.Green),
            TxtForbid = Paragraph("Forbidden", TextSize.Small).Colored(Palette.Orange)).Bare().GrowDown();

        ObjRune = Column(Space.Small,
            Row(Space.Medium,
                Anchor("Frame", ImgQua.CenteredAt(Alignment.MiddleCenter), ImgIcon.CenteredAt(Alignment.MiddleCenter),
                    ImgUpgrade = Icon("Upgrade", 28).At(Alignment.UpperRight).Hidden().Node).Size(96),
                Column(Space.Tiny, TxtName = Text("Name", TextSize.Heading).Left().Width(160), TxtQua = Text("Quality", TextSize.Small).Left()
                    .Width(160))),
            SliPro = Bar("Pieces", Palette.Purple, TxtPro = Text("Count", TextSize.Small), height: 22),
            ObjAppExp = Row(Space.Tiny, Icon("Exp", 24), Label("Rune_App_Exp", TextSize.Small), TxtAppExpValue = Text("Exp", TextSize.Small)
                .Colored(Palette.Green)).Named("AppExp"),
            SRRuneAttr,
            Row(Space.Small, _btnEquip, BtnUpgrade)).Named("Rune").Expand();

        return Card(
                ObjRune,
                TxtPrompt = Hint("Rune_Choose_Prompt").CenteredAt(Alignment.MiddleCenter).Hidden(),
                ObjNoRune = BuildNoRuneHint())
            .Named("Details").Pad(Space.Medium).Width(SideWidth).GrowDown();
    }

    /// <summary>What a player who owns no rune yet sees in place of the details: where runes come from.</summary>
    private static Node BuildNoRuneHint() =>
        Column(Space.Small,
                Icon("Gift", 56).Faded(0.6f),
                Paragraph("Prompt").Keyed("Rune_None_Prompt").Colored(Palette.Muted).Width(SideWidth - 48))
            .Named("NoRune").CenteredAt(Alignment.MiddleCenter).Hidden();

    private Node BuildFreeList()
    {
        CellItem = Part<UIHallRuneItem>().Named("CellItem").Hidden();
        CellItem.Icon.Solid().Node.AddComponent<UIRuneItemDrag>();
        ScrollRect list = ScrollGrid("Free", UIHallRuneItem.Width, UIHallRuneItem.Height, CellItem).Expand();
        CellParent = list.Content!.Node;

        return Column(Space.Small,
                Row(Space.Small,
                    TxtSelPrompt = Text("Prompt", TextSize.Small).Left().Grow(),
                    RoundButton("Sort", "Sort", OnClickSwitchSort, size: 36),
                    RoundButton("Catalogue", "Book", OnClickTJ, size: 36)),
                list,
                BtnQuickTranform = Button("Transform", "Rune_Transform", ButtonKind.Secondary, OnClickQuickTransform, "Swap").Small(),
                Row(Space.Small,
                        BuildChestButton(),
                        _btnBlag = Button("Blag", "Rune_Blag", ButtonKind.Secondary, OnClickBlag, "Heart").Small(),
                        BtnBlagInfo = RoundButton("BlagInfo", "Info", OnClickBlagInfo, size: 36))
                    .Pad(new Padding(0, 0, ChestPriceRise - Space.Small + Space.Tiny, 0)))
            .Named("FreePanel").Expand();
    }

    /// <summary>
    /// How far the chest's price tag rises over its button. The button's row leaves that free above it, less the gap under the
    /// list, so that the tag lies a little below the rune list and not on its last row, which the list then cuts no more than
    /// it must.
    /// </summary>
    private const float ChestPriceRise = 14;

    // The chest is bought at the first press, so its button carries its gold price, on a tag over its top edge, as the row
    // has no room beside its label.
    private Button BuildChestButton()
    {
        TxtChestFee = Text("Fee", TextSize.Tiny);
        Image coin = IconSlot("Coin", 18);
        coin.Sprite = TokenArt(ITEMTYPE.Money);
        ObjChestFee = Row(Space.Tiny, coin, TxtChestFee).Named("Price").On(Surface.Tag).Colored(Palette.Panel)
            .Pad(new Padding(Space.Small, 3)).Ghostly().At(Alignment.UpperCenter, 0, ChestPriceRise);

        Button chest = Button("Chest", "Rune_Chest", ButtonKind.Main, OnClickOpen, "Gift").Small();
        chest.With(ObjChestFee);
        return chest;
    }

    private Node BuildLookPanel()
    {
        OnceItem = Part<UIHallRuneRoleUsedItem>();
        Node panel = Column(Space.Small,
                Row(Space.Small,
                    TxtLookTitle = Text("Title", TextSize.Heading).Left().Grow(),
                    RoundButton("CloseLook", "Close", OnClickHideLook, ButtonKind.Danger, 36)),
                Row(Space.Small, TxtLookUsed = Text("Used", TextSize.Small), TxtLookUsedCnt = Text("Count", TextSize.Small).Colored(Palette.Gold),
                    Spacer()),
                ScrollGrid("Roles", 120, 132, OnceItem).Expand(),
                TxtLookPrompt = Text("Prompt", TextSize.Small).Colored(Palette.Muted).Width(620))
            .On(Surface.Panel).Pad(Space.Medium).Size(700, 440);

        // A dialog over the page: above the locked places' locks and sparkles, and a rune dragged over them.
        ObjLook = Layer("Look", Dim().Solid(), panel.CenteredAt(Alignment.MiddleCenter)).Hidden();
        return Raised(ObjLook, freeOrders: UIHallRuneItem.LockOrderOffset + 1);
    }
}

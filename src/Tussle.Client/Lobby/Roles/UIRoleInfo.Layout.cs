/*
 * Builds the node tree of the role window and keeps the controls that refreshes write to in
 * fields. BuildLayout composes the page from a header, the role grid, the middle column with the
 * figure, and two panels that share one place on the right. Each helper returns its root node and
 * fills its fields on the way, often by assignments inside the expressions, so BuildLayout must
 * run before a refresh touches them. The arrays made here are read by index, so their length and
 * order have to agree with the refreshing methods.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIRoleInfo
{
    private const int GridColumns = 3;
    private const float GridWidth = 300;
    private const float MiddleWidth = 224;
    private const float StageHeight = 200;
    /// <summary>
    /// ShowBase fills no more tips than there are lines: of three tips in a record, the third is
    /// left out.
    /// </summary>
    private const int TipSlots = 2;
    private const int SkillSlots = 4;
    private const int RunePlaces = 5;
    private const int Qualities = 4;

    // One skill a row, as wide as the panel, so that a note keeps to one line in every language.
    private const float SkillRowHeight = 56;

    /// <summary>
    /// Position i stands for feature type i + 1: the second icon is shown for type 2 and opens the
    /// title Skin_Spe_2. Reordering the icons or inserting one shifts that match.
    /// </summary>
    private static readonly string[] FeatureIcons = ["Skin", "Star", "Bolt"];

    public override Node BuildLayout()
    {
        Node root = Page("Role_Title", OnClickBack, header: [Switches(), Purse()], RoleGrid(), Middle(), Right());
        return root.With(RoleIconTmpl = Templates.Build<UIRoleIcon>().Named("RoleIconTmpl").Hidden());
    }

    /// <summary>
    /// The amounts and icon nodes are kept for all four pills, but the whole pill only for the two
    /// kinds of pieces, so that those can be switched on and off as a unit.
    /// </summary>
    private Node Purse()
    {
        PriceTag gold = CurrencyPill("Gold", ITEMTYPE.Money);
        PriceTag diamonds = CurrencyPill("Diamonds", ITEMTYPE.Diamond);
        PriceTag rolePieces = CurrencyPill("RolePieces", ITEMTYPE.Null);
        // This pill is built with ITEMTYPE.Null, which names no currency to take a picture from,
        // so its sprite is set by hand.
        rolePieces.Icon.Sprite = Art("Roles");
        PriceTag skinPieces = CurrencyPill("SkinPieces", ITEMTYPE.SkinPiece);
        gold.Clickable(OnClickIconMoney);
        diamonds.Clickable(OnClickIconDiamond);
        rolePieces.Clickable(OnClickIconRC);
        skinPieces.Clickable(OnClickIconSC);
        (TxtGold, TxtDiamond, TxtRCCnt, TxtSCCnt) = (gold.Amount, diamonds.Amount, rolePieces.Amount, skinPieces.Amount);
        (ObjIconMoney, ObjIconDiamond, ObjIconRC, ObjIconSC) = (gold.Icon.Node, diamonds.Icon.Node, rolePieces.Icon.Node, skinPieces.Icon.Node);
        (ObjRC, ObjSC) = (rolePieces.Node, skinPieces.Node);
        return Row(Space.Small, gold, diamonds, rolePieces, skinPieces).Named("Purse");
    }

    private Node RoleGrid()
    {
        // The grid's height is set by code, without the spacing between rows.
        ScrollRect list = ScrollGrid("Roles", UIRoleIcon.Width, UIRoleIcon.Height);
        RoleIconGrid = list.Content!.GetComponent<GridLayoutGroup>()!;
        RoleIconGrid.Columns = GridColumns;
        // The vertical spacing stays 0 because the height calculation leaves it out; a gap here
        // would make the rows taller than the height set for them.
        RoleIconGrid.Spacing = new Vector2(Space.Tiny, 0);
        RoleIconGrid.Padding = new Padding(4, 4, 6, 6);
        // An active fitter would write its own height over the one set by code.
        list.Content.GetComponent<ContentSizeFitter>()?.Enabled = false;
        return list.Width(GridWidth).GrowDown().Node;
    }

    private Node Middle()
    {
        // The preview sequence creates the figure under CharacterNode, so the field has to point
        // into the stand that is placed on this stage.
        Hud.RoleStand stand = Hud.RoleStand.Build(StageHeight);
        CharacterNode = stand.CharacterNode;
        fingerMove = Layer("FingerMove").Solid();
        Node stage = Stack(stand.At(Alignment.LowerCenter), fingerMove).Named("Stage").Height(StageHeight).Grow();

        // A trial's time left stands under the role, within the panel: in Japanese it says the clock's units and takes a
        // second line.
        TxtExpPrompt = Paragraph("Trial", TextSize.Small).Colored(Palette.Gold);

        Node title = Row(Space.Tiny, CharacterType = IconSlot("Type", 30), CharacterName = Text("Name", TextSize.Heading).Left()).Grow();
        Node level = Row(Space.Tiny,
            Badge(TxtRoleLv = Text("Level", TextSize.Small), Palette.Blue),
            SliRoleExp = Bar("Exp", text: TxtRoleExp = Text("Exp", TextSize.Tiny), height: 18)).Named("Level").Grow();
        // The whole row takes the click, badge and bar alike, while OnClickExp anchors its tip to
        // the bar.
        level.Clickable(OnClickExp);

        // The currency given to each button must match the one RefreshButtons passes to ShowPrice
        // for it, and the one its click handler checks; otherwise the price shown and the price
        // charged would differ.
        MoneyBuy = RoleLooks.PriceButton("MoneyBuy", ITEMTYPE.Money, OnClickMoneyBuy, ButtonKind.Secondary);
        DiamondBuy = RoleLooks.PriceButton("DiamondBuy", ITEMTYPE.Diamond, OnClickDiamondBuy);
        SkinChipBuy = RoleLooks.PriceButton("SkinChipBuy", ITEMTYPE.SkinPiece, OnClickSkinChip, ButtonKind.Secondary);
        RoleChipBuy = RoleLooks.PriceButton("RoleChipBuy", ITEMTYPE.Null, OnClickDiamondBuy).Hidden();
        // These nodes are not meant to show all at once. RefreshButtons picks among them: the lock
        // line appears only when there are no prices, and the time limit only for a skin on
        // limited sale that is not owned.
        Node prices = Column(Space.Tiny,
            Row(Space.Tiny, MoneyBuy, DiamondBuy),
            Row(Space.Tiny, SkinChipBuy, RoleChipBuy),
            ObjBuyPro = Row(Icon("Lock", 22), Label("Role_Skin_NeedRole", TextSize.Tiny)).Named("BuyPro"),
            TxtTLPrompt = Text("TimeLimit", TextSize.Small).Colored(Palette.Gold)).Named("Prices");
        return Column(Space.Small, title, level, stage, TxtExpPrompt, prices).Named("Middle").On(Surface.Panel).Pad(Space.Small)
            .Align(Alignment.UpperCenter).Width(MiddleWidth).GrowDown();
    }

    private Node Switches()
    {
        // The sprites and colours are pairs read by index, so the two entries of each array belong
        // together: Secondary with GoldShade, Main with Ink.
        SprBtns = [Art(ButtonKind.Secondary), Art(ButtonKind.Main)];
        ColBaseSkin = [Palette.GoldShade, Palette.Ink];
        // Both buttons share one handler, told apart by the bound flag: true for the base panel,
        // false for the skins.
        BtnBase = Button("Base", "Role_Switch_Base", ButtonKind.Secondary, Handler.Bind(OnClickSwitchBS, true)).Small();
        BtnSkin = Button("Skin", "Role_Switch_Skin", ButtonKind.Secondary, Handler.Bind(OnClickSwitchBS, false)).Small();
        // Same order as the buttons, base at 0 and skin at 1.
        OutBaseSkin = [BtnBase.Caption.GetComponent<OutlineEx>()!, BtnSkin.Caption.GetComponent<OutlineEx>()!];
        return Row(Space.Small, BtnBase, BtnSkin).Named("Switch");
    }

    /// <summary>
    /// Both panels fill the same place. SkinPanel returns its node hidden, so the base panel is the
    /// one seen first.
    /// </summary>
    private Node Right() => Stack(ObjBSBase = BasePanel(), ObjBSSkin = SkinPanel()).Named("Panels");

    private Node BasePanel()
    {
        TxtTips = [.. Enumerable.Range(0, TipSlots).Select(i => Paragraph($"Tip{i}", TextSize.Small).Colored(Palette.Muted).Left())];
        // Taken from TxtTips, so it must follow it; ShowBase uses one index for both, switching
        // the node and writing the text.
        TipsNode = [.. TxtTips.Select(tip => tip.Node)];
        SkillIcons = [.. Enumerable.Range(0, SkillSlots).Select(i => UISkillIcon.Build($"Skill{i}"))];
        return Column(Space.Tiny,
            [.. TxtTips,
            Rating("Attack", "Role_Rating_Attack", SliAtkVal = Bar("Attack", Palette.Gold, height: 14)),
            Rating("Life", "Role_Rating_Life", SliLifeVal = Bar("Life", Palette.Gold, height: 14)),
            Rating("Assist", "Role_Rating_Assist", SliAssistVal = Bar("Assist", Palette.Gold, height: 14)),
            Column(Space.Tiny, SkillIcons.Select(icon => icon.Node.Height(SkillRowHeight).Grow())).Named("Skills").Grow(),
            RuneSection()]).Named("Base").On(Surface.Panel).Pad(Space.Small).Align(Alignment.UpperLeft).Fill();
    }

    /// <summary>
    /// The fixed caption width makes the three bars start at the same distance from the edge,
    /// however long the translated captions are.
    /// </summary>
    private static Node Rating(string name, string key, Slider bar) =>
        Row(Space.Tiny, Hint(key).Width(104).Left(), bar).Named(name).Grow();

    private Node RuneSection()
    {
        // Places are named from 1 but indexed from 0: Place1 is Runes[0] and Place5 is Runes[4].
        Runes = [.. Enumerable.Range(0, RunePlaces).Select(i => UIRuneIcon.Build($"Place{i + 1}", 34, nameWidth: 66))];
        DDPages = Dropdown("Pages", onChanged: null).Size(132, 34);
        SprDDItem = Art("Runes");
        // The marker of whether the page can be changed is the chooser's own arrow: white while it opens the pages, black
        // while the role is not owned. The rune mark before the chooser only tells what it chooses, so it keeps its colours,
        // which a black tint made a blank hexagon of.
        ImgDDState = DDPages.Node.Find("Down")!.GetComponent<Image>()!;
        ObjFreePrompt = Row(TxtFreePrompt = Paragraph("Prompt", TextSize.Tiny).Width(110)).Named("FreePrompt");
        Node page = Row(Space.Tiny,
            Icon("Runes", 20),
            DDPages,
            ObjFreePrompt,
            Spacer(),
            Button("SkipToRune", "Role_GoToRunes", ButtonKind.Secondary, OnClickSkipToRune).Small()).Grow();
        return ObjBSRune = Column(Space.Tiny, Row(2, Runes).Named("Places"), page).Named("Rune").On(Surface.Well).Pad(6).Grow();
    }

    private Node SkinPanel()
    {
        SRSkin = ScrollGrid("SkinList", 88, 112);
        // RefreshSkin hands this node to SkinIconList as the parent of the skin icons.
        TraSkinParent = SRSkin.Content!.Node;

        // Qualities count from 1 and the array from 0, so quality 3 finds mt3 at index 2.
        // RefreshRoleSkin subtracts the 1 and gets no sprite for a quality beyond the last.
        SprQua = [.. Enumerable.Range(1, Qualities).Select(q => Art($"Icons/Skin/mt{q}"))];
        // The bound number is i + 1, the feature type itself, which OnClickBtn turns back into an
        // index.
        ObjSpcs = [.. FeatureIcons.Select((icon, i) =>
            Icon(icon, 28).Named($"Feature{i + 1}").Clickable(Handler.Bind(OnClickBtn, i + 1)).Node)];
        // Title, attributes and features are separate nodes because RefreshRoleSkin hides each of
        // them for a default skin, while the surrounding node goes only when there is no skin
        // list.
        ObjSkinInfo = Column(Space.Tiny,
            ObjSkinTitle = Row(Space.Tiny,
                TxtSkinTitle = Text("Title", TextSize.Heading).Left(),
                ImgSkinQua = IconSlot("Quality", 24),
                TxtSkinQua = Text("Quality", TextSize.Small)).Named("SkinTitle").Grow(),
            ObjSkinAttr = Row(Space.Tiny,
                TxtSkinAttrPrompt = Text("Prompt", TextSize.Small).Colored(Palette.Muted),
                TxtSkinAttr = Text("Attr", TextSize.Small),
                TxtSkinAttrValue = Text("Value", TextSize.Small).Colored(Palette.Green)).Named("Attr"),
            ObjSpc = Row(Space.Tiny, [Hint("Role_Skin_Features"), .. ObjSpcs]).Named("Features")).Named("SkinInfo").Align(Alignment.UpperLeft).Grow();

        // The caption is passed in as a Text of its own so that RefreshSkinState can write it
        // later.
        BtnEquip = Button("Equip", ButtonKind.Confirm, OnClickUse, TxtEquip = Text("Label")).Small();
        return Column(Space.Small,
            SRSkin.Height(248).Grow(),
            Row(Space.Small, ObjSkinInfo, BtnEquip).Grow()).Named("Skins").On(Surface.Panel).Pad(Space.Small)
            .Align(Alignment.UpperCenter).Fill().Hidden();
    }
}

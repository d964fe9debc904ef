/*
 * Builds the node tree of the role page and, while building, fills the fields through which the
 * refresh methods later change it. BuildLayout sets the left side (stage, trial timers, role
 * actions) beside a tab bar over two stacked pages, the intro and the skins. Controls that exclude
 * each other are built together, and the refresh methods choose later which of them shows.
 * BuildLayout has to run before SetSelection or a refresh, since those write to the fields without
 * a null check.
 */
using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIHallRoleInfoDetail
{
    private const float LeftWidth = 290;
    private const float StageHeight = 176;
    private const int Stars = 5;
    private const int AttrLines = 7;
    private const int SkillSlots = 4;
    private const int RunePlaces = 5;
    /// <summary>
    /// Shared by the rating rows and the difficulty row, so that the bars and the stars start at
    /// the same distance from the left.
    /// </summary>
    private const float RatingLabelWidth = 104;

    /// <summary>
    /// The position sets the feature type: the icon at index i belongs to type i + 1, so "Skin" is
    /// type 1 and "Bolt" is type 3. RefreshRoleSkin and OnClickBtn count the same way, so a new
    /// order here would put icons beside the wrong names.
    /// </summary>
    private static readonly string[] FeatureIcons = ["Skin", "Star", "Bolt"];

    public Node BuildLayout()
    {
        // The order of the tabs must match IntroTab (0) and SkinTab (1), because OnTab and
        // ShowRoleSkin tell the pages apart by index alone.
        Tabs = Kit.Tabs("Tabs", OnTab, Tab("Intro", "Role_Tab_Intro", "Book"), Tab("Skins", "Role_Tab_Skins", "Skin"));
        // Both pages share one place. SkinPage comes back hidden, so the intro shows until
        // SetSelection or OnTab switches them.
        Node pages = Stack(ObjIntro = IntroPage(), ObjSkin = SkinPage()).Named("Pages");
        return Row(Space.Medium,
            LeftSide(),
            Column(Space.Small, Tabs, pages).Named("Right").Expand()).Named("UIHallRoleInfoDetail").Fill();
    }

    private Node LeftSide()
    {
        Hud.RoleStand stand = Hud.RoleStand.Build(StageHeight);
        RoleNode = stand.CharacterNode;
        Node stage = Stack(
            stand.Named("Stand").At(Alignment.LowerCenter, 0, 4),
            Layer("Tap").Clickable(OnClickPreview).Node,
            RoundButton("PreRole", "Back", OnClickPreRole).At(Alignment.MiddleLeft, 4),
            RoundButton("NextRole", "Next", OnClickNextRole).At(Alignment.MiddleRight, -4)).Named("Stage").Height(StageHeight).Grow();

        Node title = Row(Space.Tiny,
            ImgRoleType = IconSlot("Type", 32),
            Column(Space.None,
                TxtRoleName = Text("Name", TextSize.Heading).Left(),
                TxtRoleType = Text("Type", TextSize.Small).Colored(Palette.Muted).Left()).Grow(),
            Row(2, Label("Role_Lv", TextSize.Tiny), TxtRoleLv = Text("Level", TextSize.Small)).Named("Level").On(Surface.Pill)
                .Pad(new Padding(10, 10, 2, 2))).Named("Title").Grow();

        // The trial's time left stands under the stage, so that it hides no boots, hem or tail of the role.
        return Column(Space.Small, title, stage, TrialTimers(), RoleActions().Grow())
            .Named("Left").On(Surface.Panel).Pad(Space.Small).Align(Alignment.UpperCenter).Width(LeftWidth).GrowDown();
    }

    private Node TrialTimers()
    {
        Node role = Row(Space.Tiny, Icon("Clock", 20), Label("Role_Trial_Role", TextSize.Tiny),
            TxtRoleExpTime = Text("Time", TextSize.Small).Colored(Palette.Gold)).Named("RoleExp");
        Node skin = Row(Space.Tiny, Icon("Clock", 20), Label("Role_Trial_Skin", TextSize.Tiny),
            TxtSkinExpTime = Text("Time", TextSize.Small).Colored(Palette.Gold)).Named("SkinExp");
        (ObjRoleExp, ObjSkinExp) = (role, skin);
        // Each timer keeps its own node, so that the role's line and the skin's can be switched
        // apart from each other, while ObjExp switches the shade with both.
        return ObjExp = Column(2, role, skin).Named("Exp").On(Surface.Shade).Pad(new Padding(Space.Small, 4));
    }

    /// <summary>
    /// The price row, the lottery button, the upgrade column and the prompt lie in one stack, as
    /// they are alternatives for the same spot. ShowRolePurchase and ShowUpgrade pick among them,
    /// and the fixed height keeps the left side steady whichever shows.
    /// </summary>
    private Node RoleActions()
    {
        BuyRoleGold = RoleLooks.PriceButton("BuyRoleGold", ITEMTYPE.Money, OnClickGoldBuyRole, ButtonKind.Secondary);
        BuyRoleDiamond = RoleLooks.PriceButton("BuyRoleDiamond", ITEMTYPE.Diamond, OnClickDiamondBuyRole);
        ObjBuyRole = Row(Space.Small, BuyRoleGold, BuyRoleDiamond).Named("BuyRole");

        // One button serves two ways of getting the role, with a content row for each.
        // ShowRolePurchase turns on the "Lot" row or the "BP" row, never both, and the tap goes to
        // OnClickLottery either way.
        Button lottery = Button("BuyRoleLottery", ButtonKind.Confirm, OnClickLottery,
            ObjBuyRoleLot = Row(RoleLooks.TokenIcon(ITEMTYPE.SoulStone, 24), Label("Role_17", TextSize.Small)).Named("Lot"),
            ObjBuyRoleBP = Row(Icon("Pass", 24), Label("Role_GetInPass", TextSize.Small)).Named("BP"));
        BuyRoleLottery = lottery.Node;

        Node progress = Row(Space.Tiny,
            Hint("Role_Exp"),
            SldExp = Bar("Exp", text: TxtExp = Text("Value", TextSize.Tiny), height: 18)).Named("Progress").Width(256);
        // The guide mark starts disabled. SetSelection enables it only while the chosen role is
        // GuideIds.RoleLevelRole.
        BtnUpgrade = Button("Upgrade", ButtonKind.Main, OnClickRoleUpgrade,
            TxtUpgradeTitle = Label("Role_Upgrade"),
            RoleLooks.TokenIcon(ITEMTYPE.SoulCrystal, 26),
            TxtUpgradeFee = Text("Fee")).AtLeast(width: 220).GuideMark(GuideIds.RoleLevel, 3, enabled: false);
        // Relies on GuideMark having put a GuideNode on the button just above. Without it the
        // field would be null and SetSelection would fail on its second line.
        LevelUpMark = BtnUpgrade.GetComponent<GuideNode>()!;
        ObjUpgrade = Column(Space.Tiny, progress, BtnUpgrade, PsUpgrade = RoleLooks.LevelUpBurst(220).CenteredAt(Alignment.MiddleCenter, 0, 120))
            .Named("Upgrade").Grow();

        TxtBuyRolePrompt = Paragraph("TopLevel", TextSize.Small).Colored(Palette.Gold).Width(256);
        return Stack(ObjBuyRole, BuyRoleLottery, ObjUpgrade, TxtBuyRolePrompt).Named("RoleActions").Height(84);
    }

    private Node IntroPage()
    {
        RoleLvAttrs = [KeyValue("Attack"), KeyValue("Defence")];
        // Index 0 holds the unlit star and index 1 the lit one, so a 0 or 1 can pick the sprite.
        SprStars = [Art("StarOff"), Art("Star")];
        // The icons start unlit and are named Star0 to Star4. The same array is spread into the
        // difficulty row below, so it must be filled before that row is built.
        DifStars = [.. Enumerable.Range(0, Stars).Select(i => Icon("StarOff", 20).Named($"Star{i}"))];
        RoleAttrs = [.. Enumerable.Range(0, AttrLines).Select(i => Text($"Attr{i}", TextSize.Tiny).Left())];

        Node figures = Column(Space.Tiny,
            Column(2, RoleLvAttrs[0].Grow(), RoleLvAttrs[1].Grow()).Named("LevelBonus").Grow(),
            Rating("Attack", "Role_Rating_Attack", SliAtkVal = RatingBar("Attack")),
            Rating("Life", "Role_Rating_Life", SliLifeVal = RatingBar("Life")),
            Rating("Assist", "Role_Rating_Assist", SliAssistVal = RatingBar("Assist")),
            Rating("Control", "Role_Rating_Control", SliCtrlVal = RatingBar("Control")),
            Row(Space.Tiny, [Hint("Role_Difficulty").Width(RatingLabelWidth).Left(), .. DifStars, Spacer()]).Named("Difficulty").Grow(),
            Grid(2, 124, 18, RoleAttrs).Named("Attrs").Grow()).Named("Figures").Align(Alignment.UpperLeft).Width(256).GrowDown();

        SkillIcons = [.. Enumerable.Range(0, SkillSlots).Select(i => UIHallSkillIcon.Build($"Skill{i}"))];
        Node about = Column(Space.Tiny, [TxtRoleIntro = Paragraph("Intro", TextSize.Small).Colored(Palette.Muted).Left(), .. SkillIcons])
            .Named("About").Align(Alignment.UpperLeft).Expand();
        return Column(Space.Small,
            Row(Space.Medium, figures, about).Named("Role").Align(Alignment.UpperLeft).Expand(),
            RuneSection()).Named("Intro").On(Surface.Panel).Pad(Space.Small).Fill();
    }

    /// <summary>
    /// The name goes on the row and the key on its hint. The bar is passed in ready-made, so that
    /// the caller can store it in a field within the same expression.
    /// </summary>
    private static Node Rating(string name, string key, Slider bar) =>
        Row(Space.Tiny, Hint(key).Width(RatingLabelWidth).Left(), bar).Named(name).Grow();

    private static Slider RatingBar(string name) => Bar(name, Palette.Gold, height: 14);

    private Node RuneSection()
    {
        // The nodes are named Place1 to Place5, while the array indexes run from 0 to 4.
        Runes = [.. Enumerable.Range(0, RunePlaces).Select(i => UIRuneIcon.Build($"Place{i + 1}", 40, nameWidth: 84))];
        DDPages = Dropdown("Pages", OnDDChanged).Size(148, 36);
        SprDDItem = Art("Runes");
        // The marker of whether the page can be changed is the chooser's own arrow: white while it opens the pages, black
        // while the role is not owned. The rune mark before the chooser only tells what it chooses, so it keeps its colours,
        // which a black tint made a blank hexagon of.
        ImgDDState = DDPages.Node.Find("Down")!.GetComponent<Image>()!;
        // Kept apart from the chooser so that RolePageSection.ShowChosenPage, which receives both
        // this node and its text, can switch the prompt without touching the row above it.
        ObjFreePrompt = Row(Space.Tiny, Icon("Lock", 18), TxtFreePrompt = Paragraph("Prompt", TextSize.Tiny).Width(150)).Named("FreePrompt");
        Node page = Column(2,
            Row(Space.Tiny, Icon("Runes", 22), DDPages),
            ObjFreePrompt);
        Button skip = Button("SkipToRune", "Role_GoToRunes", ButtonKind.Secondary, OnClickSkipToRune, "Runes").Small();
        // The whole row is one node because RefreshRuneSequence hides it at once when there are no
        // runes.
        return ObjRune = Row(Space.Tiny, [.. Runes, Spacer(), page, skip]).Named("Rune").On(Surface.Well).Pad(6).Grow();
    }

    private Node SkinPage()
    {
        SRSkin = ScrollRow("SkinList");
        TraSkinParent = SRSkin.Content!.Node;
        // Select hands FeatureChip the index along with the icon. ObjSpcs holds the chips without
        // the heading, which keeps index i equal to type i + 1.
        ObjSpcs = [.. FeatureIcons.Select(FeatureChip)];
        ObjSpc = Column(Space.Tiny, [Hint("Role_Skin_Features").Left(), .. ObjSpcs]).Named("Features").Align(Alignment.UpperLeft);

        Node about = Column(Space.Small,
            TxtSkinName = Text("SkinName", TextSize.Title).Left(),
            TxtSkinAttrLab = Text("Bonus", TextSize.Small).Left(),
            ObjSpc).Named("AboutSkin").Align(Alignment.UpperLeft).Grow();
        return Column(Space.Small,
            SRSkin.Height(136).Grow(),
            Row(Space.Medium, about, SkinActions()).Named("SkinInfo").Align(Alignment.UpperLeft).Grow()).Named("Skin")
            .On(Surface.Panel).Pad(Space.Small).Align(Alignment.UpperCenter).Fill().Hidden();
    }

    /// <summary>A feature's icon and name; a tap tells what it brings.</summary>
    private Node FeatureChip(string icon, int index) =>
        Row(Space.Tiny, Icon(icon, 28), Label($"Skin_Spe_{index + 1}", TextSize.Small))
            .Named($"Feature{index + 1}").On(Surface.Card).Pad(new Padding(10, 14, 4, 4))
            .Clickable(Handler.Bind(OnClickBtn, index + 1)).Node;

    /// <summary>
    /// This is a column and not a stack, since a prompt can stand together with the prices. Of its
    /// children, ObjSkinBuy and ObjLotteryBuySkin exclude each other, which ShowSkinPurchase sees
    /// to.
    /// </summary>
    private Node SkinActions()
    {
        SkinBuyGold = RoleLooks.PriceButton("SkinBuyGold", ITEMTYPE.Money, OnClickGoldBuySkin, ButtonKind.Secondary);
        SkinBuyDiamond = RoleLooks.PriceButton("SkinBuyDiamond", ITEMTYPE.Diamond, OnClickDiamondBuySkin, ButtonKind.Secondary);
        SkinBuyChip = RoleLooks.PriceButton("SkinBuyChip", ITEMTYPE.SkinPiece, OnClickChipBuySkin, ButtonKind.Secondary);
        ObjSkinBuy = Row(Space.Small, SkinBuyGold, SkinBuyDiamond, SkinBuyChip).Named("SkinBuy");

        // Only the node is kept, because later code just shows or hides the button. Its two
        // content rows work as those of the role's lottery button do.
        ObjLotteryBuySkin = Button("LotteryBuySkin", ButtonKind.Confirm, OnClickLotterySkin,
            ObjBuySkinLot = Row(RoleLooks.TokenIcon(ITEMTYPE.SoulStone, 24), Label("Role_17", TextSize.Small)).Named("Lot"),
            ObjBuySkinBP = Row(Icon("Pass", 24), Label("Role_GetInPass", TextSize.Small)).Named("BP")).Node;

        // Shown by ShowPrompts for a skin whose role has to be owned first.
        ObjBuyPro = Row(Icon("Lock", 22), Label("Role_Skin_NeedRole", TextSize.Small)).Named("BuyPro");
        TxtSkinTLPrompt = Text("TimeLimit", TextSize.Small).Colored(Palette.Gold);
        BtnEquip = Button("Equip", "Skin_Equip", ButtonKind.Confirm, OnClickUse);
        return Column(Space.Tiny, ObjSkinBuy, ObjLotteryBuySkin, ObjBuyPro, TxtSkinTLPrompt, BtnEquip)
            .Named("SkinActions").Align(Alignment.UpperRight);
    }
}

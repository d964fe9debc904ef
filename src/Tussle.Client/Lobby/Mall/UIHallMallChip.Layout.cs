/*
 * Builds the chip page's widgets and stores those the page later writes to in its fields.
 * BuildLayout loads the pictures both lotteries need, makes the tabs, then joins the two halves:
 * Featured for the role or skin on offer, Draw for the draw and the direct purchase. Parts for
 * both tabs are built together, and RefreshContent and RefreshRoleSkinOwnState later switch them
 * on or off, so nothing is rebuilt on a tab change. Texts made with Text and the icon slots get
 * their content from those methods, which therefore need this layout to exist first.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallChip
{
    private const float StandHeight = 200;
    /// <summary>
    /// ShowSkills fills at most this many icons, so a role's fifth default skill and later ones are
    /// not shown.
    /// </summary>
    private const int SkillSlots = 4;
    private const float SkillWidth = 210;
    private const float SkillHeight = 60;
    /// <summary>
    /// Must not exceed the length of FeatureIcons, which Featured indexes once for each mark.
    /// </summary>
    private const int FeatureMarks = 3;
    private const int SkinQualities = 4;

    /// <summary>
    /// The order carries meaning: the icon at index i stands for the skin feature whose Type is i +
    /// 1.
    /// </summary>
    private static readonly string[] FeatureIcons = ["Skin", "Fire", "Sound"];

    public override Node BuildLayout()
    {
        SprBigRC = Art("Icons/Token/2_b");
        SprBigSC = Art("Icons/Token/8_b");
        SprSmallRC = Art("Icons/Token/2_s");
        SprSmallSC = Art("Icons/Token/8_s");

        // The skin qualities' pictures follow those of the item qualities.
        SprSkinQua = [.. Enumerable.Range(0, SkinQualityOffset + 1).Select(QualityArt),
            .. Enumerable.Range(1, SkinQualities).Select(quality => Art($"Icons/Skin/mt{quality}"))];

        Tabs = Kit.Tabs("Tabs", OnTab, Tab("Tab0", "MallChip_Tab_RC", "Roles"), Tab("Tab1", "MallChip_Tab_SC", "Skin"));
        return Column(Space.Small,
            Row(Space.Medium, Tabs).Named("Toolbar").Height(48).Grow(),
            Row(Space.Medium, Featured(), Draw()).Named("Body").Expand())
            .Named("UIHallMallChip").Fill();
    }

    private Node Featured()
    {
        Hud.RoleStand stand = Hud.RoleStand.Build(StandHeight);
        // ReplaceFigure hangs the character model under this node, so the stand stays while the
        // model is swapped.
        RoleNode = stand.CharacterNode;
        ObjRoleBtn = Stack(
            stand.Node.CenteredAt(Alignment.MiddleCenter),
            ImgRS = IconSlot("Portrait", 56).At(Alignment.UpperLeft, 8, -8)).Named("Figure").Size(250, StandHeight + 20);
        ObjRoleBtn.Clickable(OnClickRoleSkin);

        SkillIcons = [.. Enumerable.Range(0, SkillSlots).Select(i => UISkillIcon.Build($"Skill{i}"))];
        ObjSkill = Column(Space.Tiny, [.. SkillIcons.Select(icon => icon.Node.Size(SkillWidth, SkillHeight))]).Named("Skills");

        // Marks are bound to the numbers 1 to 3, while the array runs from 0 to 2; OnClickBtn
        // turns the number back into an index.
        ObjSpcs = [.. Enumerable.Range(0, FeatureMarks).Select(i =>
            RoundButton($"Feature{i + 1}", FeatureIcons[i], Handler.Bind(OnClickBtn, i + 1)).Node)];
        ObjSpc = Row(Space.Small, ObjSpcs).Named("Features");
        ObjSkinAttr = Column(Space.Tiny,
            TxtSkinTitle = Text("SkinTitle", TextSize.Heading).Left(),
            Row(Space.Tiny, ImgSkinQua = IconSlot("Quality", 28), TxtSkinQua = Text("Quality", TextSize.Small)),
            Row(Space.Tiny,
                TxtSkinAttr = Text("Bonus", TextSize.Small),
                TxtSkinAttrValue = Text("Value", TextSize.Small).Colored(Palette.Green))).Named("SkinAttr").Align(Alignment.UpperLeft);

        // Skills, skin attributes and feature marks share one column because a tab shows either
        // the skills or the other two.
        return Row(Space.Medium,
            ObjRoleBtn,
            Column(Space.Medium,
                Row(Space.Small, ImgRoleType = IconSlot("RoleType", 32), TxtRoleName = Text("RoleName", TextSize.Title).Left().Width(170)),
                ObjSkill,
                ObjSkinAttr,
                ObjSpc).Named("Words").Align(Alignment.UpperLeft).Width(210).GrowDown())
            .Named("Featured").On(Surface.Well).Pad(12).Width(500).GrowDown();
    }

    private Node Draw()
    {
        ImgBigIcon = IconSlot("BigIcon", 72);
        ImgSmallIcon = IconSlot("SmallIcon", 30);
        Image diamond = IconSlot("Token", 26);
        // The token is set once because both lotteries charge their draw in diamonds.
        diamond.Sprite = TokenArt(ITEMTYPE.Diamond);

        GoldBuy = MallLooks.PriceButton("Gold", ITEMTYPE.Money, OnClickGoldBuy, ButtonKind.Secondary);
        DiamondBuy = MallLooks.PriceButton("Diamond", ITEMTYPE.Diamond, OnClickDiamondBuy, ButtonKind.Secondary);
        SCBuy = MallLooks.PriceButton("SkinPieces", ITEMTYPE.SkinPiece, OnClickSCBuy, ButtonKind.Secondary);
        RCBuy = MallLooks.PriceButton("RolePieces", ITEMTYPE.Role, OnClickRCBuy, ButtonKind.Secondary);
        // RefreshRoleSkinOwnState sets the visibility of the other three buttons only, so this one
        // stays hidden.
        RCBuy.Node.SetActive(false);

        // RefreshContent hides the extra row through TxtExtra's parent, so TxtExtra must stay a
        // direct child of that row; wrapping it in another node would leave the icon and count
        // visible.
        return Column(Space.Small,
            Label("MallChip_Draw", TextSize.Heading).Colored(Palette.Gold),
            ImgBigIcon.Node.Clickable(Handler.Bind(OnClickChipIcon, true)).Node,
            Row(Space.Tiny,
                TxtExtra = Text("Extra", TextSize.Small).Colored(Palette.Muted),
                ImgSmallIcon.Node.Clickable(Handler.Bind(OnClickChipIcon, false)).Node,
                TxtSCnt = Text("Count", TextSize.Small)).Named("Extra"),
            Button("Buy", ButtonKind.Main, OnClickBuyChip, Label("MallChip_Buy"), diamond, TxtFee = Text("Fee")).Node,
            Divider(),
            Label("MallChip_Direct", TextSize.Small).Colored(Palette.Muted),
            ObjBuy = Row(Space.Small, GoldBuy, DiamondBuy, SCBuy, RCBuy).Named("DirectBuy"),
            TxtOwned = Text("Owned").Colored(Palette.Green),
            TxtTimeLimit = Label("MallChip_TimeLimit", TextSize.Small).Colored(Palette.Muted))
            .Named("Draw").Align(Alignment.UpperCenter).On(Surface.Panel).Pad(12).Grow().GrowDown();
    }
}

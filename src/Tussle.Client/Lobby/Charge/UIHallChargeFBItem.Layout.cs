using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Charge;

public sealed partial class UIHallChargeFBItem
{
    // Figures are measured in map cells: at this scale a role stands about 110 units tall.
    private const float ModelScale = 72;
    private const int Qualities = 4;
    private const float ValueHeight = 24;

    /// <summary>The width of the grey Claim's bubble, as much as the window holds beside its card.</summary>
    private const float ClaimNoteWidth = 200;

    public Node BuildLayout()
    {
        SprSkinQua = [.. Enumerable.Range(1, Qualities).Select(quality => Art($"Icons/Skin/mt{quality}"))];
        SprNBg = [.. Enumerable.Range(0, Qualities + 1).Select(quality => QualityArt(quality))];
        RoleNode = Anchor("Role").At(Alignment.LowerCenter, 0, 2);
        RoleNode.LocalScale = new Vector3(ModelScale);
        ObjRoleType = Row(Space.Tiny, ImgRoleType = IconSlot("Type", 24), TxtRoleType = Text("TypeName", TextSize.Small)).Named("RoleType");
        ObjSkinQua = Row(Space.Tiny, ImgSkinQua = IconSlot("Quality", 24), TxtSkinQua = Text("QualityName", TextSize.Small)).Named("SkinQuality");
        ObjVGold = Row(Space.Tiny, Icon("Icons/Token/1_m", 20), TxtVGold = Text("Gold", TextSize.Small)).Named("Gold").Hidden();
        ObjVOr = Label("CFB_Or", TextSize.Small).Hidden().Node;
        ObjVDiamond = Row(Space.Tiny,
            Label("CFB_Worth", TextSize.Small).Colored(Palette.Muted),
            Icon("Icons/Token/6_m", 20),
            TxtVDiamond = Text("Diamonds", TextSize.Small).Colored(Palette.Cyan)).Named("Diamonds");
        ObjGot = Label("CFB_Owned", TextSize.Small).Colored(Palette.Gold).Hidden().Node;
        ImgNameBg = Picture("UI/Kit/Cell0").Named("NameBg").Size(180, 34);
        BtnGet = Button("Get", "CFB_Get", ButtonKind.Confirm, OnClickGet).Small().TellsWhenOff(OnClickGet);
        TxtGet = BtnGet.Node.GetComponentInChildren<Text>()!;
        Node stage = Stack(
            Glow(180, Palette.Blue).CenteredAt(Alignment.MiddleCenter, 0, 10).Ghostly().Node,
            RoleNode,
            ObjGot.At(Alignment.UpperRight, -6, -6)).Named("Stage").Size(190, 116).Clickable(OnClickRole).Node;
        return Card(
            stage,
            Stack(ImgNameBg.Node.CenteredAt(Alignment.MiddleCenter), TxtName = Text("Name", TextSize.Heading).CenteredAt(Alignment.MiddleCenter)).Named("NameRow").Size(190, 36),
            TxtKind = Text("Kind", TextSize.Small).Colored(Palette.Gold),
            ObjRoleType,
            ObjSkinQua,
            // The value line keeps its height when an award has no value to tell, so that every card is as tall.
            Row(Space.Tiny, ObjVGold, ObjVOr, ObjVDiamond).Named("Value").Height(ValueHeight),
            BtnGet.Node).Named("Award").Width(210);
    }
}

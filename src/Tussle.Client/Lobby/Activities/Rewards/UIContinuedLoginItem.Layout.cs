/*
 * Loads the sprites a login row switches between and builds its nodes: the day plate, the award
 * cells and the claim button. The names given in BuildCell are the paths that FillCell,
 * FillRoleModel, RefreshContent and OnClickCell look up, so a rename must be made on both sides.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIContinuedLoginItem
{
    public const float Height = 120;
    /// <summary>
    /// RefreshContent loops over the cells, so a row with six awards shows only its first four.
    /// </summary>
    private const int CellCount = 4;
    private const float CellSize = 96;

    public Node BuildLayout()
    {
        SprSig = Art(Surface.Card);
        SprDou = Art(Surface.CardBlue);
        SprDBSig = Art(Surface.CardGold);
        SprDBDou = Art(Surface.CardRed);
        // Where no general icon is found, the named art stands in, so the field still gets a
        // sprite.
        SprGold = UIAwardItem.GetGeneralIconSprite(eGerneralIconSize.Small, ITEMTYPE.Money) ?? Art("Coin");
        SprDiamond = UIAwardItem.GetGeneralIconSprite(eGerneralIconSize.Small, ITEMTYPE.Diamond) ?? Art("Gem");
        SprSkinChip = UIAwardItem.GetGeneralIconSprite(eGerneralIconSize.Small, ITEMTYPE.SkinPiece) ?? Art("Gem");
        SprPortraitBorder = QualityArt(2);
        SprExpCardBorder = QualityArt(3);
        SprRoleCardTag = Localization.GetSprite("role_exp") ?? Art(Surface.CardRed);
        SprSkinCardTag = Localization.GetSprite("skin_exp") ?? Art(Surface.CardBlue);
        Cells = [.. Enumerable.Range(0, CellCount).Select(BuildCell)];
        // Shares its indexes with Cells: slot i holds the model shown in cell i.
        _roleObjs = new Node?[CellCount];
        // The button has no text key because RefreshContent writes its caption from the claim
        // state.
        BtnGet = Button("Get", key: null, ButtonKind.Main, OnClickGet).Small().TellsWhenOff(TellWhyNotYet);
        TxtBtn = BtnGet.Caption;
        ImgDayBack = Plate("DayBack", Surface.CardGold).Size(120, 88);
        ImgDayBack.Node.With(
            Column(0,
                TxtCLLabel = Text("Label", TextSize.Small),
                TxtDays = Text("Days", TextSize.Title).Colored(Palette.Gold),
                TxtDayLabel = Text("DayLabel", TextSize.Small)).Fill());
        Node row = CardRow(
            ImgDayBack.Node,
            Row(Space.Small, [.. Cells, Spacer()]).Named("Cells").Grow(),
            BtnGet.Node.Width(112)).Named("LoginDaysRow").Height(Height);
        ImgBack = row.GetComponent<Image>()!;
        return row;
    }

    private static Node BuildCell(int idx)
    {
        Image icon = IconSlot("i_icon", CellSize - 28);
        // Border and tag sit inside the icon, hence their paths "i_icon/i_border" and
        // "i_icon/i_tag".
        icon.Node.With(
            IconSlot("i_border", CellSize - 28).At(Alignment.MiddleCenter).Node.Hidden(),
            IconSlot("i_tag", 24).At(Alignment.UpperLeft).Node.Hidden());
        return Stack(
            Plate("Back", Surface.Well).Fill().Node,
            icon.At(Alignment.UpperCenter, 0, -8).Node,
            Anchor("RoleObj").At(Alignment.LowerCenter, 0, 22),
            Text("txt_name", TextSize.Tiny).At(Alignment.LowerCenter, 0, 4).Node,
            Anchor("btn").Fill().Clickable().Node).Named($"Cell{idx}").Size(CellSize);
    }
}

/*
 * Builds a dan card with three fixed rows of rune cells, which InitByDanData later fills, shows or
 * hides. The cells are made as one flat array and then dealt out to the rows in order, so a cell's
 * index is also its rune's place in the list.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallDanItem
{
    /// <summary>
    /// With three cells to a row the card holds nine runes; a longer list is shown only up to the
    /// ninth.
    /// </summary>
    private const int RowCount = 3;

    public Node BuildLayout()
    {
        SprComingSoon = Art("Lock");
        // Stored as an array before the rows are built, so that the rows hold the very cells that
        // ObjRunes keeps; row 1 takes cells 3 to 5.
        ObjRunes = [.. Enumerable.Range(0, RowCount * CellsPerRow).Select(Cell)];
        ObjRow = [.. Enumerable.Range(0, RowCount).Select(row =>
            Row(Space.Medium, ObjRunes.Skip(row * CellsPerRow).Take(CellsPerRow).Select(cell => cell.Obj)).Named($"Row{row}"))];

        return Card(
                Row(Space.Small,
                    ImgArrowLeft = Icon("Back", 24).Faded(0.5f),
                    ImgNameBack = Plate("NameBack", Surface.Tag).Colored(Palette.PanelShade).With(TxtDanName = Text("Name", TextSize.Heading).Fill()).Size(200, 40),
                    ImgArrowRight = Icon("Next", 24).Faded(0.5f)),
                Anchor("Icon", ImgDanIcon = IconSlot("Dan", 96).CenteredAt(Alignment.MiddleCenter),
                    ObjUnreach = Badge("Dan_Unreached", Palette.Red).At(Alignment.LowerCenter).Named("Unreach")).Size(110),
                Row(Space.Tiny, Icon("Trophy", 24), TxtMedalCount = Text("Medals").Colored(Palette.Gold)),
                Label("Dan_Unlocks", TextSize.Small).Colored(Palette.Muted),
                Column(Space.Small, ObjRow).Named("Runes"))
            .Pad(Space.Medium).Width(340);
    }

    private static UIDanRuneCell Cell(int index)
    {
        Image icon = IconSlot("Icon", 52).Solid();
        // ShowRune attaches its press handler to this button.
        icon.Node.AddComponent<Button>();
        Text name = Text("Name", TextSize.Tiny).Width(88);
        Node cell = Column(Space.Tiny, Plate("Back", Surface.Well).Size(64).With(icon.CenteredAt(Alignment.MiddleCenter)), name)
            .Named($"Rune{index}");
        return new UIDanRuneCell { Obj = cell, Img = icon, Txt = name };
    }
}

/*
 * Builds the card from top to bottom: the distinction's title and text, the face, then the player
 * block and the default note. Those two blocks are alternatives, and Init and InitDefault switch
 * one on and the other off. The face sits outside both, because a card without a holder still
 * shows a default portrait.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Season;

public sealed partial class UISeasonFamousPlayerItem
{
    private const float Width = 176;
    private const float Height = 292;
    private const float FaceSize = 76;

    public Node BuildLayout()
    {
        Title = Text("Title", TextSize.Heading).Colored(Palette.Gold);
        Desc = Paragraph("Desc", TextSize.Tiny).Colored(Palette.Muted).Width(Width - 24);
        Portrait = TextureSlot("Portrait", FaceSize * 0.86f).At(Alignment.MiddleCenter);
        Border = IconSlot("Border", FaceSize).At(Alignment.MiddleCenter);
        Name = PlayerText("Name").Width(Width - 24);
        Number = Text("Number", TextSize.Title).Colored(Palette.Gold);
        Unit = Text("Unit", TextSize.Small).Colored(Palette.Muted);
        // Starts hidden while ObjDefault starts shown, so the card reads as unheld until Init
        // swaps them.
        ObjPlayerInfo = Column(Space.None, Name, Row(Space.Tiny, Number, Unit).Named("Figure")).Named("Player").Hidden();
        TxtDefault = Paragraph("Default", TextSize.Small).Colored(Palette.Muted).Width(Width - 24);
        ObjDefault = Column(Space.None, TxtDefault).Named("Default");

        Node card = Card(
            Row(Space.Tiny, Icon("Crown", 26), Title).Named("Distinction"),
            Desc,
            Stack(Portrait, Border).Named("Face").Size(FaceSize),
            SpacerDown(),
            ObjPlayerInfo,
            ObjDefault,
            SpacerDown())
            .Named(nameof(UISeasonFamousPlayerItem)).Size(Width, Height);
        // The whole card takes the click; OnClickInfo ignores it while there is no player with an
        // id.
        card.Clickable(OnClickInfo);
        return card;
    }
}

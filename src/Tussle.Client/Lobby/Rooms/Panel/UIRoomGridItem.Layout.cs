/*
 * Builds the node tree of one room place and fills the fields that the rest of the class reads.
 * RefreshInfo later only switches, recolours and fills these nodes, so BuildLayout has to run
 * before Info is set.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UIRoomGridItem
{
    public Node BuildLayout()
    {
        // Both card backs are fetched once here; RefreshInfo puts SprBSelf behind the own player
        // and SprBFri behind anyone else or an empty place.
        SprBSelf = Art(Surface.CardBlue);
        SprBFri = Art(Surface.Card);
        Portrait = PlayerFace.Build(112);
        // The level stands bare on the portrait's corner, outlined so that it reads on any face; the plate behind it stays hidden.
        ObjLvBack = Row().Named("LevelBack").On(Surface.Tag).Colored(Palette.Purple).Size(36, 26).At(Alignment.LowerRight, 4, -4).Hidden();
        Level = Text("Level", TextSize.Small);
        Level.Node.AddComponent<OutlineEx>();
        Portrait.With(ObjLvBack, Level.Node.At(Alignment.LowerRight, -10, 6));
        Portrait.Clickable(OnClickPortrait);

        ObjMember = Column(6,
            Portrait,
            UserName = PlayerText("Name", TextSize.Heading).Width(172),
            TxtCorps = PlayerText("Corps", TextSize.Small).Colored(Palette.Cyan).Width(172),
            Row(Space.Tiny, ImgDan = IconSlot("Dan", 36), TxtDan = Text("DanName", TextSize.Small)));
        ObjQm = Column(Icon("Player", 84).Faded(0.25f), Hint("Room_OpenPlace"));

        // ObjMember starts hidden and ObjQm visible, so a place whose Info was never set already
        // looks like one that RefreshInfo(null) has emptied.
        ImgBack = Plate("Place", Surface.Card).Size(196, 272).With(
            ObjMember.Named("Member").Fill(new Padding(8, 8, 16, 36)).Hidden(),
            ObjQm.Named("Empty").Fill(),
            OwnerTag = Icon("Crown", 38).Named("Owner").At(Alignment.UpperLeft, 8, -6).Hidden().Node,
            KickButton = RoundButton("Kick", "Close", OnClickKick, ButtonKind.Danger, 32).At(Alignment.UpperRight, -8, -8).Hidden(),
            ObjReady = Badge(Label("Room_IsReady", TextSize.Small), Palette.Green).At(Alignment.LowerCenter, 0, 18).Hidden(),
            ObjReady2 = Icon("Check", 28).At(Alignment.LowerRight, -10, 16).Hidden().Node);
        return ImgBack.Node;
    }
}

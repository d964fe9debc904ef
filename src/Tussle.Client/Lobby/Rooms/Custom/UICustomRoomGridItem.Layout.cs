/*
 * Builds the seat as two layers filling the same 160 by 128 stack: the occupant's card, hidden at
 * first, and the empty well. Seat later shows one of them at a time, while the badges, crown and
 * buttons within the card are switched separately.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class UICustomRoomGridItem
{
    public Node BuildLayout()
    {
        Portrait = PlayerFace.Build(54);
        Portrait.With(
            ObjReady = Icon("Check", 24).At(Alignment.LowerRight, 6, -2).Node,
            ObjWait = Row(TxtRemain = Text("Remain", TextSize.Title)).Named("Wait").On(Surface.Shade).Fill().Hidden());
        Portrait.Clickable(OnClickPortrait);

        ObjUsr = Card(
            Portrait,
            Column(Space.None,
                UserName = PlayerText("Name", TextSize.Small).Width(140),
                TxtCorps = PlayerText("Corps", TextSize.Tiny).Colored(Palette.Cyan).Width(140)),
            ObjReadyState = Badge("Room_IsReady", Palette.Green).At(Alignment.LowerCenter, 0, 3),
            ObjExcState = Badge("Room_Swapping", Palette.Orange).At(Alignment.LowerCenter, 0, 3).Hidden(),
            OwnerTag = Icon("Crown", 30).Named("Owner").At(Alignment.UpperLeft, 6, -4).Hidden().Node,
            KickButton = RoundButton("Kick", "Close", OnClickKick, ButtonKind.Danger, 30).At(Alignment.UpperRight, -5, -5).Hidden(),
            BtnSwitch = RoundButton("Switch", "Swap", OnClickSwitch, size: 30).At(Alignment.UpperRight, -5, -39))
            // The face, name and guild stand from the top, the guild close under the name, leaving the card's foot to the
            // badge, which stays within the card.
            .Align(Alignment.UpperCenter);
        // Shares its handler with BtnSwitch: taking a free seat and asking for an occupied one are
        // the same request, told apart by whether the seat holds a player.
        ObjEmpty = Well(Icon("Player", 48).Faded(0.25f), Hint("Room_SitHere")).Named("Empty").Clickable(OnClickSwitch);

        // A bare anchor: ShowOwnExchange passes its position to the room, which uses X and Z but
        // takes Y from the mode row.
        TraReqPos = Anchor("Prompt").At(Alignment.LowerCenter, 0, -58);
        return Stack(ObjUsr.Fill().Hidden(), ObjEmpty.Fill(), TraReqPos).Size(160, 128);
    }
}

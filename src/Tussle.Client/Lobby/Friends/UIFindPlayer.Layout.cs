/*
 * Builds the search window and fills the widget fields that the other half of the class reads and
 * writes, so it must run before Initialize, which already uses them. The hint and the player card
 * are stacked in one place under the search field. SetPlayerInfo turns on one and hides the other.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

public sealed partial class UIFindPlayer
{
    private const float FaceSize = 72;

    public override Node BuildLayout()
    {
        SearchInput = Input("Search", placeholderKey: "Fri_Find_Hint").Clearable();
        ObjRoleTips = Paragraph("Tips").Keyed("Fri_Find_Tips").Colored(Palette.Muted);
        ObjRole = Column(Space.Small, Icon("Player", 64).Faded(0.8f), ObjRoleTips).Named("NoOne").Fill();

        Portrait = TextureSlot("Portrait", FaceSize);
        Id = Text("Id", TextSize.Small).Colored(Palette.Muted).Left().Grow();
        Name = PlayerText("Name", TextSize.Heading).Left().Grow();
        Level = Text("Level", TextSize.Small).Colored(Palette.Gold);
        // Held in a field because RefreshFollowButton rewrites the label while the card shows a
        // player, as that player becomes followed or not.
        FollowBtnText = Text("Label");
        FollowBtn = Button("Follow", ButtonKind.Confirm, OnClickFollow, Icon("AddFriend", 28), FollowBtnText);
        InfoRoot = CardRow(
                Stack(Portrait).Named("Face").Size(FaceSize).Clickable(OnClickInfo),
                Column(Space.None, Name, Row(Space.Tiny, Label("Chat_Lv", TextSize.Small), Level, Spacer()), Id).Grow(),
                FollowBtn)
            .Named("Card").Fill();

        return Popup("Fri_FindTitle", 520, SearchInput.Height(48), Stack(ObjRole, InfoRoot).Named("Result").Height(140));
    }
}

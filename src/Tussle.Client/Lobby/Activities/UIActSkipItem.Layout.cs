/*
 * Builds the tappable picture and, at its right, a caption of title and description that stays
 * hidden until ShowCaption finds texts for the activity's kind.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIActSkipItem
{
    private const int CaptionWidth = 300;

    public Node BuildLayout()
    {
        RISkip = TextureSlot("Picture", 0);
        // OnClick reads the data at the moment of the tap, so the handler can be attached before
        // Init.
        RISkip.Clickable(OnClick);
        TxtTitle = Text("Title", TextSize.Title).Right();
        TxtDes = Text("Description", TextSize.Body).Right();
        ObjCaption = Column(Space.Tiny, TxtTitle, TxtDes).Named("Caption").Width(CaptionWidth).At(Alignment.MiddleRight, -40, -8).Hidden();
        // The height follows the picture once it is loaded.
        return Stack(RISkip.Node.At(Alignment.UpperCenter), ObjCaption).Named("SkipItem").Height(120);
    }
}

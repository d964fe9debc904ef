using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIActSkipItem
{
    public Node BuildLayout()
    {
        RISkip = TextureSlot("Picture", 0);
        RISkip.Clickable(OnClick);
        // The height follows the picture once it is loaded.
        return Stack(RISkip.Node.At(Alignment.UpperCenter)).Named("SkipItem").Height(120);
    }
}

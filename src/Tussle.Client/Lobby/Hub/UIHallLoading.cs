using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Hub;

/// <summary>Covers the screen while the lobby's windows load.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallLoading")]
public sealed class UIHallLoading : UIMenu<UIHallLoading>
{
    public override Node BuildLayout() =>
        Overlay(WindowOrder.Page,
            Backdrop(),
            Picture("UI/Hall/Hills").Fill(),
            Column(Space.Medium, TitleScene.Logo(), Spinner(), Label("Main_Loading", TextSize.Heading)));
}

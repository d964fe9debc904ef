using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Hub;

/// <summary>Covers the screen while the lobby's windows load, or while the game goes back into a running battle.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallLoading")]
public sealed class UIHallLoading : UIMenu<UIHallLoading>
{
    public Text Caption = null!;

    /// <summary>Covers the lobby until the battle login has an answer.</summary>
    public static void ShowRejoining()
    {
        CreateInstance();
        Instance.Caption.Keyed("Main_Rejoining");
    }

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Cover,
            Backdrop(),
            Picture("UI/Hall/Hills").Fill(),
            Column(Space.Medium, TitleScene.Logo(), Spinner(), Caption = Label("Main_Loading", TextSize.Heading)));
}

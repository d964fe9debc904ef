namespace Tussle.Client.Lobby.Review;

/// <summary>The way to the web pages where players stream the game live, and where they watch such streams.</summary>
[ResourceConfig("UI/Hall/UIHallLiveShow")]
public sealed partial class UIHallLiveShow : UIMenu<UIHallLiveShow>
{
    public Button BtnLiveShow = null!;
    public Button BtnWatchShow = null!;

    public void LiveShowCallBack() => Application.OpenUrl(GlobalConfig.Instance.MarrativShowUrl);

    public void LiveWatchCallBack() => Application.OpenUrl(GlobalConfig.Instance.MarrativWatchUrl);
}

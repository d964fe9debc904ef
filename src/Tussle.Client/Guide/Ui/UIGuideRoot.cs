namespace Tussle.Client.Guide;

/// <summary>
/// The layer of the guide's overlays. While it exists the back key does nothing, invitations are not shown and rooms are not
/// joined; the guide destroys it, and all overlays with it, when it is released.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Guide/UIGuideRoot")]
public sealed partial class UIGuideRoot : UIMenu<UIGuideRoot>
{
    public Node Root = null!;
}

namespace Tussle.Client.Guide;

/// <summary>
/// The layer of the guide's overlays. While it exists the back key does nothing, invitations are not shown and rooms are not
/// joined; the guide destroys it, and all overlays with it, when it is released.
/// </summary>
/// <remarks>
/// The overlays stand above every window, so that a highlight is never hidden by the window it points into. A step belongs to
/// the popups that were open when its overlays were shown; a popup opened after them is none of the step's, and while one is
/// open the overlays step aside: they are not drawn, take no presses and limit none, and come back when it closes. They stay
/// in place meanwhile, so the guide's waits for them see no change. While presses are limited to one element, a popup that
/// stands over that element's window counts as none of the step's even when it was open first: the step would otherwise
/// lock the player in it, its close button among the presses dropped. The step so waits, aside, until its window is on top.
/// </remarks>
[AutoCreateSingleton]
[ResourceConfig("UI/Guide/UIGuideRoot")]
public sealed partial class UIGuideRoot : UIMenu<UIGuideRoot>
{
    public Node Root = null!;
    public CanvasGroup Shade = null!;

    private readonly List<IUIMenu> _stepPopups = [];

    /// <summary>Whether a popup that is none of the step's stands over it, so that its overlays are out of the way.</summary>
    public bool IsSteppedAside { get; private set; }

    /// <summary>Makes the overlays shown now belong to the popups that are open, and brings them back if they stood aside.</summary>
    public static void TakeOpenPopups()
    {
        UIGuideRoot root = Instance;
        root._stepPopups.Clear();
        if (UIPopupManager.HasInstance)
        {
            root._stepPopups.AddRange(UIPopupManager.Instance.PopupList);
        }

        root.StepAside(false);
    }

    protected override void OnLateUpdate() => StepAside(IsCoveredByAnotherPopup());

    private bool IsCoveredByAnotherPopup()
    {
        if (!UIPopupManager.HasInstance)
        {
            return false;
        }

        List<IUIMenu> popups = UIPopupManager.Instance.PopupList;
        int firstOverTheLimit = FirstPopupOverTheLimitedWindow(popups);
        for (int i = 0; i < popups.Count; i++)
        {
            if (i >= firstOverTheLimit || !_stepPopups.Contains(popups[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The place in the popup list from which popups stand over the window of the element that alone takes presses: the place
    /// after that window when it is a popup, the first when it is a screen (every screen lies under every popup), and none
    /// without such an element.
    /// </summary>
    private static int FirstPopupOverTheLimitedWindow(List<IUIMenu> popups)
    {
        if (!UIHighlightArea.HasInstance || UIHighlightArea.Instance.InputArea is not { } limit)
        {
            return popups.Count;
        }

        IUIMenu? window = limit.Node?.GetComponentInParent<IUIMenu>();
        return window is { IsPopup: true } ? popups.IndexOf(window) + 1 : 0;
    }

    private void StepAside(bool aside)
    {
        if (aside == IsSteppedAside)
        {
            return;
        }

        IsSteppedAside = aside;
        Shade.Alpha = aside ? 0 : 1;
        Shade.BlocksRaycasts = !aside;
        if (UIHighlightArea.HasInstance)
        {
            UIHighlightArea.Instance.StepAside(aside);
        }
    }
}

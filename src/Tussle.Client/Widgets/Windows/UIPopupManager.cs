namespace Tussle.Client.Widgets;

/// <summary>Keeps the open popups in their order on screen, and holds back actions until none is open.</summary>
[AutoCreateSingleton]
public sealed class UIPopupManager : MonoSingleton<UIPopupManager>
{
    /// <summary>From the bottom to the top.</summary>
    public readonly List<IUIMenu> PopupList = [];

    private readonly Queue<Action> _queuedActions = new();

    public bool HasPopup => PopupList.Count > 0 || _queuedActions.Count > 0;

    public void AddPopup(IUIMenu menu)
    {
        CloseOpenLists();
        UIPopupTips.HideItemUnderPopup();
        Number(menu, NextFreeOrder());
        PopupList.Add(menu);
    }

    public void RemovePopup(IUIMenu menu) => PopupList.Remove(menu);

    public void PushToFront(IUIMenu menu)
    {
        int position = PopupList.LastIndexOf(menu);
        if (position < 0 || position == PopupList.Count - 1)
        {
            return;
        }

        PopupList.RemoveAt(position);
        PopupList.Add(menu);

        int order = NextFreeOrder();
        foreach (IUIMenu popup in PopupList.Skip(position))
        {
            Number(popup, order);
            order += popup.CanvasList.Length;
        }
    }

    /// <summary>Runs the action at once if no popup is open.</summary>
    public void WaitAllPopupClose(Action action)
    {
        _queuedActions.Enqueue(action);
        RunWaitingActions();
    }

    public void ClearActions() => _queuedActions.Clear();

    protected override void OnUpdate() => RunWaitingActions();

    /// <summary>Puts the window's canvases in the draw order one after another, from the first order given.</summary>
    public static void Number(IUIMenu menu, int firstOrder)
    {
        for (int i = 0; i < menu.CanvasList.Length; i++)
        {
            if (menu.CanvasList[i] is { } canvas)
            {
                canvas.SortingOrder = firstOrder + i;
                canvas.PlaneDistance = -(firstOrder + i);
            }
        }
    }

    /// <summary>
    /// Shuts every open dropdown list and says whether one was open. An open list is drawn above every window, and its blocker
    /// takes every press: left open, it would hide a new popup's buttons and answer a press on them by closing itself.
    /// </summary>
    public static bool CloseOpenLists()
    {
        bool anyOpen = false;
        foreach (Dropdown dropdown in SceneGraph.FindComponents<Dropdown>())
        {
            anyOpen |= dropdown.List is not null;
            dropdown.Hide();
        }

        return anyOpen;
    }

    private int NextFreeOrder()
    {
        int skipped = 0;
        foreach (Canvas? canvas in PopupList.SelectMany(popup => popup.CanvasList).Reverse())
        {
            if (canvas is not null)
            {
                return canvas.SortingOrder + 1 + skipped;
            }

            skipped++;
        }

        return WindowOrder.Popup + skipped;
    }

    private void RunWaitingActions()
    {
        while (PopupList.Count == 0 && _queuedActions.TryDequeue(out Action? action))
        {
            action();
        }
    }
}

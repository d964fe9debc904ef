namespace Tussle.Client.Widgets;

/// <summary>The windows that exist, in the order in which they were made.</summary>
public static class UIMenuManager
{
    private static readonly List<IUIMenu> _menuList = [];

    public static void Add(IUIMenu menu) => _menuList.Add(menu);

    public static void Remove(IUIMenu menu) => _menuList.Remove(menu);

    public static void CloseAll()
    {
        foreach (IUIMenu menu in _menuList.ToArray())
        {
            // An earlier window may have taken this one with it.
            if (_menuList.Contains(menu))
            {
                menu.Close();
            }
        }
    }

    /// <summary>Takes the windows that the test picks down at once, as a screen that is left takes its own: none eases out.</summary>
    public static void DestroyAll(Func<IUIMenu, bool> which)
    {
        foreach (IUIMenu menu in _menuList.ToArray())
        {
            if (_menuList.Contains(menu) && which(menu) && menu is Component window)
            {
                window.Node.DestroyNow();
            }
        }
    }
}

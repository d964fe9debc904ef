namespace Tussle.Client.Lobby.Friends;

/// <summary>
/// One list of the friends window. A page is entered and left with the tab; while shown it keeps the online status of
/// its visible rows fresh, but only while the list is at rest.
/// </summary>
public abstract class UIFriendsPage : Component
{
    public Text TxtEmptyTips = null!;
    public ScrollViewFiller SVF = null!;
    public Node OnceItem = null!;

    private Vector3 _prePos;

    protected static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected static PlayerInfoManager Players => PlayerInfoManager.Instance;

    public virtual void Initialize()
    {
    }

    public virtual void Uninitialize()
    {
    }

    /// <summary>Whether the page's data is there to be shown.</summary>
    public virtual bool Prepare() => true;

    public abstract void RefreshPage();

    /// <summary>Hands the manager's own list to the recycled list; a list of another template is emptied first.</summary>
    protected void ShowIds(List<string> ids)
    {
        if (SVF.Template != OnceItem)
        {
            SVF.ItemsParams = null;
            SVF.Template = null;
            SVF.RefreshItems();
            SVF.ClearFreeItem();
        }

        SVF.Template = OnceItem;
        SVF.ItemsParams = ids;
        SVF.RefreshItems();
    }

    protected void ShowEmptyTips(bool empty, string key)
    {
        TxtEmptyTips.Node.SetActive(empty);
        if (empty)
        {
            TxtEmptyTips.Value = Localization.GetText(key);
        }
    }

    /// <summary>Statuses older than their time are asked for only in a frame in which the list did not move.</summary>
    protected void RefreshRowStatus()
    {
        Vector3 position = SVF.ScrollView?.Content?.Node.LocalPosition ?? default;
        if (position == _prePos)
        {
            foreach (UIFriendsItem row in SVF.ActiveItems.OfType<UIFriendsItem>())
            {
                if (row.Node.ActiveSelf && row.Info is { IsStatusOutOfDate: true } player)
                {
                    Players.ReqPlayerStatus(player.UserId);
                }
            }
        }

        _prePos = position;
    }
}

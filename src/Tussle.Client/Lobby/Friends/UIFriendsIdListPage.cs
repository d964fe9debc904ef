namespace Tussle.Client.Lobby.Friends;

/// <summary>
/// A page that shows one of the own player's lists of ids as it stands: it follows the list's changes and the players'
/// statuses, and asks the server for the statuses of the whole list while shown.
/// </summary>
public abstract class UIFriendsIdListPage : UIFriendsPage
{
    protected abstract List<string> Ids { get; }

    protected abstract string EmptyTipsKey { get; }

    public override void Initialize()
    {
        WatchList(RefreshPage);
        Players.PlayerStatusChgDlg += RefreshPage;
        RefreshPage();
    }

    public override void Uninitialize()
    {
        UnwatchList(RefreshPage);
        Players.PlayerStatusChgDlg -= RefreshPage;
    }

    public override void RefreshPage()
    {
        UpdateList();
        ShowIds(Ids);
        ShowEmptyTips(Ids.Count == 0, EmptyTipsKey);
    }

    public void OnSearch() => RefreshPage();

    protected abstract void WatchList(Action changed);

    protected abstract void UnwatchList(Action changed);

    protected abstract void UpdateList();

    protected abstract void ReqListStatus();

    /// <summary>The frame's status work, called from the update that the page chooses.</summary>
    protected void KeepStatusFresh()
    {
        RefreshRowStatus();
        ReqListStatus();
    }
}

namespace Tussle.Client.Lobby.Friends;

/// <summary>The players that the own player follows, those online first.</summary>
public sealed class UIFriendsFollow : UIFriendsPage
{
    public override void Initialize()
    {
        Self.FollowListChangeCallback += RefreshPage;
        Players.PlayerStatusChgDlg += RefreshPage;
        RefreshPage();
    }

    public override void Uninitialize()
    {
        Self.FollowListChangeCallback -= RefreshPage;
        Players.PlayerStatusChgDlg -= RefreshPage;
    }

    public override bool Prepare() => Self.HasFollowList;

    public override void RefreshPage()
    {
        Self.UpdateFollowList();
        ShowIds(Self.FollowList);
        ShowEmptyTips(Self.FollowList.Count == 0, "Fri_Follow_Empty");
    }

    public void OnSearch() => RefreshPage();

    protected override void OnLateUpdate()
    {
        RefreshRowStatus();
        Players.ReqAllFollowPlayerStatus();
    }
}

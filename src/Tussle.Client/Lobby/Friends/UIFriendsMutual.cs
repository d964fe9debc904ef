namespace Tussle.Client.Lobby.Friends;

/// <summary>The players who follow the own player back, those online first.</summary>
public sealed class UIFriendsMutual : UIFriendsPage
{
    public override void Initialize()
    {
        Self.MutualListChangeCallback += RefreshPage;
        Players.PlayerStatusChgDlg += RefreshPage;
        RefreshPage();
    }

    public override void Uninitialize()
    {
        Self.MutualListChangeCallback -= RefreshPage;
        Players.PlayerStatusChgDlg -= RefreshPage;
    }

    public override bool Prepare() => Self.HasFollowList;

    public override void RefreshPage()
    {
        Self.UpdateMutualList();
        ShowIds(Self.MutualList);
        ShowEmptyTips(Self.MutualList.Count == 0, "Fri_Mutual_Empty");
    }

    public void OnSearch() => RefreshPage();

    protected override void OnUpdate()
    {
        RefreshRowStatus();
        Players.ReqAllFollowPlayerStatus();
    }
}

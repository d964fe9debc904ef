namespace Tussle.Client.Lobby.Friends;

/// <summary>The players that the own player has blacklisted, those online first.</summary>
public sealed class UIFriendsBlacklist : UIFriendsPage
{
    public override void Initialize()
    {
        Self.BlacklistChangeCallback += RefreshPage;
        Players.PlayerStatusChgDlg += RefreshPage;
        RefreshPage();
    }

    public override void Uninitialize()
    {
        Self.BlacklistChangeCallback -= RefreshPage;
        Players.PlayerStatusChgDlg -= RefreshPage;
    }

    public override bool Prepare() => Self.HasBlacklist;

    public override void RefreshPage()
    {
        Self.UpdateBlacklist();
        ShowIds(Self.Blacklist);
        ShowEmptyTips(Self.Blacklist.Count == 0, "Fri_Blacklist_Empty");
    }

    public void OnSearch() => RefreshPage();

    protected override void OnLateUpdate()
    {
        RefreshRowStatus();
        Players.ReqAllBlacklistPlayerStatus();
    }
}

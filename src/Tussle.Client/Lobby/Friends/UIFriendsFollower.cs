namespace Tussle.Client.Lobby.Friends;

/// <summary>The own player's followers, new ones first, loaded from the server ten at a time as the count asks.</summary>
public sealed class UIFriendsFollower : UIFriendsPage
{
    private const uint PageSize = 10;
    private const float RequestPause = 0.4f;

    private float _lastReqTime = -10;

    public override void Initialize()
    {
        Self.UpdateFollowerList();
        RefreshPage();
        Self.NewFollowerChgDlg += RefreshPageByNew;
        Self.FollowerListUpdateCallback += RefreshPage;
    }

    public override void Uninitialize()
    {
        Self.NewFollowerChgDlg -= RefreshPageByNew;
        Self.FollowerListUpdateCallback -= RefreshPage;
    }

    /// <summary>Emptiness goes by the count, so a count whose ids have not come yet shows no empty text.</summary>
    public override void RefreshPage()
    {
        ShowIds(Self.FollowerList);
        ShowEmptyTips(Self.PlayerInfo.FollowerCount == 0, "Fri_Follower_Empty");
    }

    public void RefreshPageByNew()
    {
        Self.UpdateFollowerList();
        RefreshPage();
    }

    protected override void OnEnable() => RefreshPage();

    protected override void OnUpdate()
    {
        RequestMoreFollowers();
        RefreshRowStatus();
    }

    private void RequestMoreFollowers()
    {
        bool isShort = Self.FollowerList.Count < Self.PlayerInfo.FollowerCount;
        if (isShort && !Self.IsRequestFollowerList && Clock.RealTime - _lastReqTime > RequestPause)
        {
            _lastReqTime = Clock.RealTime;
            Self.ReqFollowerList((uint)Self.FollowerList.Count, PageSize);
        }
    }
}

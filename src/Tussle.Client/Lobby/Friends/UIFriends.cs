namespace Tussle.Client.Lobby.Friends;

/// <summary>
/// The player's relations: mutual friends, follows, followers and the blacklist, with their counts. A chosen page
/// opens only once its data is there; until then the previous one stays.
/// </summary>
[ResourceConfig("UI/Hall/UIFriends")]
public sealed partial class UIFriends : UIMenu<UIFriends>
{
    public TabButtonGroup Tab = null!;
    public UIFriendsPage[] Pages = [];
    public Text TxtEach = null!;
    public Text TxtFollow = null!;
    public Text TxtFans = null!;
    public Text TxtBlacklist = null!;
    public Text TxtPrompt = null!;

    private int _destPage;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>The page shown next frame, once it is ready.</summary>
    public void GoToPage(int idx) => _destPage = idx;

    public void SetPage(int idx)
    {
        if (idx == Tab.CurIndex)
        {
            return;
        }

        if (PageAt(Tab.CurIndex) is { } shown)
        {
            shown.Uninitialize();
            shown.Node.SetActive(false);
        }

        Tab.CurIndex = idx;
        if (PageAt(idx) is { } page)
        {
            page.Node.SetActive(true);
            page.Initialize();
        }
    }

    public void RefreshCnt()
    {
        PlayerInfo own = Self.PlayerInfo;
        TxtEach.Value = Localization.GetText("Fri_T_Each", Self.MutualList.Count);
        TxtFollow.Value = Localization.GetText("Fri_T_Follow", own.FollowCount, Self.MaxFollowCnt);
        TxtFans.Value = Localization.GetText("Fri_T_Fans", own.FollowerCount);
        TxtBlacklist.Value = Localization.GetText("Fri_T_Blacklist", Self.Blacklist.Count, Self.BlacklistMaxCnt);
    }

    public void OnPlayerInfoChange(PlayerInfo info) => PageAt(Tab.CurIndex)?.RefreshPage();

    public void OnClickFindPlayer()
    {
        if (!UIFindPlayer.HasInstance)
        {
            UIFindPlayer.CreateInstance();
        }
    }

    /// <summary>As the friends page of the lobby the window goes with the page; opened from the chat it closes alone.</summary>
    public void OnClickClose()
    {
        if (HallState.Instance.Fsm.CurrentStateName == HallFriendsState.Name)
        {
            HallState.Instance.Fsm.GoBack();
        }
        else
        {
            Close();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        RefreshCnt();
        Self.PlayerInfo.ChangeCallback += OnPlayerInfoChange;
        foreach (UIFriendsPage page in Pages)
        {
            page.Node.SetActive(false);
        }

        Tab.CurIndex = -1;
        _destPage = 0;
    }

    protected override void Uninitialize()
    {
        _destPage = -1;
        SetPage(-1);
        Self.PlayerInfo.ChangeCallback -= OnPlayerInfoChange;
        base.Uninitialize();
        Self.NewFriendsCount = 0;
    }

    protected override void OnUpdate()
    {
        RefreshCnt();
        if (Tab.CurIndex == _destPage)
        {
            return;
        }

        if (PageAt(_destPage) is { } page && !page.Prepare())
        {
            return;
        }

        SetPage(_destPage);
    }

    private UIFriendsPage? PageAt(int idx) => idx >= 0 && idx < Pages.Length ? Pages[idx] : null;
}

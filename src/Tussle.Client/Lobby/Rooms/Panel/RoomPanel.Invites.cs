using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Rooms;

public sealed partial class RoomPanel
{
    private const int FriendsTab = 0;
    private const int CorpsTab = 1;
    private const string TeamFullKey = "InvitePrompt_01";

    public TabButtonGroup Tabs = null!;
    public ScrollViewFiller FriendItemFiller = null!;
    public Button InviteAllBtn = null!;
    public Node TxtNoFollow = null!;
    public Node TxtNoCorps = null!;

    private readonly List<PlayerInfo> _playerList = [];

    /// <summary>
    /// The members whose records this panel has asked for since it opened. A player's cached record may be older than his
    /// last level-up, so one who comes into the room is asked for at once rather than when his record grows old.
    /// </summary>
    private readonly HashSet<string> _membersAsked = [];

    /// <summary>The guild tab, shown only to a guild's member.</summary>
    public Node ObjCorps => Tabs.Btns[CorpsTab].Node;

    /// <summary>The other members of the player's guild; null without a guild.</summary>
    private static List<string>? FindGuildMates()
    {
        CorpsManager guilds = CorpsManager.Instance;
        string ownId = SelfPlayerInfo.Instance.UserId;
        return guilds.IsInCorps ? [.. guilds.MemberList.Select(member => member.Id).Where(id => id != ownId)] : null;
    }

    private void OpenInviteList()
    {
        ObjCorps.SetActive(FindGuildMates() is not null);
        FriendItemFiller.ItemsParams = _playerList;
        OnTab(FriendsTab);
        UpdateFriendStatus(force: true);
        Players.ForceReqStatus();
    }

    public void OnTab(int idx)
    {
        Tabs.CurIndex = idx;
        RefreshInviteObjects();
        ScrollToTop();
    }

    private void OnMutualListUpdate()
    {
        RefreshInviteObjects();
        if (!Options.IsCustomRoom)
        {
            ScrollToTop();
        }
    }

    private void RefreshInviteObjects()
    {
        if (Tabs.CurIndex == FriendsTab)
        {
            RefreshFriendsList();
        }
        else if (Tabs.CurIndex == CorpsTab)
        {
            RefreshCorpsMemberList();
        }
    }

    private void RefreshFriendsList()
    {
        ListPlayers(Self.FollowList);
        TxtNoFollow.SetActive(Self.FollowList.Count == 0);
        TxtNoCorps.SetActive(false);
    }

    private void RefreshCorpsMemberList()
    {
        ListPlayers(FindGuildMates() ?? []);
        TxtNoCorps.SetActive(_playerList.Count == 0);
        TxtNoFollow.SetActive(false);
    }

    private void ListPlayers(IEnumerable<string> ids)
    {
        ClearPlayersList();
        foreach (string id in ids)
        {
            if (Players.GetPlayerInfo(id) is { } player)
            {
                player.ChangeCallback += OnFriendInfoChange;
                _playerList.Add(player);
            }
        }

        SortPlayers();
    }

    private void ClearPlayersList()
    {
        _playerList.ForEach(player => player.ChangeCallback -= OnFriendInfoChange);
        _playerList.Clear();
    }

    private void OnFriendInfoChange(PlayerInfo player) => SortPlayers();

    private void SortPlayers()
    {
        _playerList.InsertionSort(static (a, b) => b.Status.GetPriority() - a.Status.GetPriority());
        FriendItemFiller.RefreshItems();
        RefreshInviteAll();
    }

    /// <summary>
    /// Greys invite-all while nobody that it would invite could come: no friends, or none of them free. A press on the grey
    /// button still says why, in the words that a press on the lit one would find.
    /// </summary>
    private void RefreshInviteAll()
    {
        List<string>? ids = InviteAllIds();
        InviteAllBtn.Interactable = Team.ChooseInvitable(ids).Count > 0;
        InviteAllBtn.GetComponent<OffButtonTip>()!.TipKey = Team.IsTeamFull() ? TeamFullKey : NobodyToInviteKey(ids);
    }

    /// <summary>The guild mates on the guild tab, otherwise none, which means the followed players.</summary>
    private List<string>? InviteAllIds() =>
        Tabs.CurIndex == CorpsTab && FindGuildMates() is { Count: > 0 } mates ? mates : null;

    // On the tab of a guild with no other member the friends are meant, and so are the words.
    private static string NobodyToInviteKey(List<string>? ids) => ids is null ? "NoInviteList" : "NoCorpsInviteList";

    private void ScrollToTop()
    {
        ScrollRect view = FriendItemFiller.ScrollView!;
        view.StopMovement();
        view.Content!.AnchoredPosition = Vector2.Zero;
        FriendItemFiller.RefreshItems();
    }

    private void UpdateFriendStatus(bool force)
    {
        foreach (PlayerInfo player in _playerList)
        {
            if (force || player.IsStatusOutOfDate)
            {
                Players.ReqPlayerStatus(player.UserId);
            }
        }

        if (force)
        {
            _membersAsked.Clear();
        }

        IEnumerable<string> members = Options.IsCustomRoom ? Team.PlaceDic.Values : Team.PlayerIdList;
        foreach (string id in members)
        {
            if (id == Self.UserId || Players.GetPlayerInfo(id) is not { } member)
            {
                continue;
            }

            bool newcomer = _membersAsked.Add(id);
            if (force || newcomer || member.IsBaseInfoOutOfDate)
            {
                Players.ReqPlayerBaseInfo(id);
            }
        }
    }

    /// <summary>Names the friends who have not come a while after their invitation, so that the inviter is not left waiting.</summary>
    private void TellOfUnansweredInvitations()
    {
        IReadOnlyList<string> late = Team.TakeUnansweredInvitations();
        if (late.Count > 0)
        {
            IEnumerable<string> lines = late.Select(id => Localization.GetText("Room_InviteNoAnswer", Players.GetOrCreate(id).UserName));
            UIPopupTips.Show(string.Join("\n", lines));
        }
    }

    private void OnClickInviteAll()
    {
        if (Self.MatchingInfo.IsMathcing)
        {
            return;
        }

        // A full team and a second invite too soon are told at the bottom of the screen.
        if (Team.IsTeamFull())
        {
            UIPopupTips.ShowLocalized(TeamFullKey, 0, eTipsType.DownSide);
            return;
        }

        if (!(Options.IsCustomRoom ? HallCustomRoomState.Instance.CanInviteAll : Team.CanInviteAll))
        {
            UIPopupTips.ShowLocalized("InviteFrequent", 0, eTipsType.DownSide);
            return;
        }

        UIPopupTips.ShowLocalized(InviteAll());
    }

    /// <summary>Invites the guild mates on the guild tab, otherwise the followed players, and returns the text key of the outcome.</summary>
    private string InviteAll()
    {
        List<string>? ids = InviteAllIds();
        if (Options.IsCustomRoom ? HallCustomRoomState.Instance.ReqInviteAllFriends(ids) : Team.ReqInviteAllFriends(ids))
        {
            return "AlreayInviteAll";
        }

        return NobodyToInviteKey(ids);
    }
}

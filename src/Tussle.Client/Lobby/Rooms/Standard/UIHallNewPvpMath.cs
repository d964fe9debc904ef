namespace Tussle.Client.Lobby.Rooms;

/// <summary>
/// The room of a standard match: the team, friends to invite, and a side panel with the ranked leaderboard beside the own
/// Dan and season, and the modes that the player would like.
/// </summary>
[ResourceConfig("UI/Hall/UIHallNewPvpMath")]
public sealed partial class UIHallNewPvpMath : UIMenu<UIHallNewPvpMath>
{
    private const float MatchButtonAlphaThreshold = 0.1f;
    private const float StateRefreshSeconds = 0.25f;
    private const int RankTab = 0;
    private const int PreferenceTab = 1;

    public RoomPanel Room = null!;
    public RankContent Rank = null!;
    public Node RoomGrid = null!;
    public Button StartButton = null!;
    public Button BtnPreference = null!;
    public ModePreferences Preferences = null!;
    public Node LeftPanel = null!;
    public Node ObjRankPrompt = null!;
    public Node ObjNewPvpTime = null!;

    /// <summary>The time of the ranked season, which the template carries and the window never writes.</summary>
    public Text TxtNewPvpRankTime = null!;

    private readonly List<UIRoomGridItem> _roomItems = [];
    private bool _bShowRank = true;

    /// <summary>The ladder's sample Dan cell, beside the sample mode of the preferences.</summary>
    public UIHallRankingMatchDanItem DanOnceItem => Rank.OnceItem;

    /// <summary>Whether the side panel shows the leaderboard rather than the modes.</summary>
    public bool ShowsRank => _bShowRank;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private SlidingDrawer SidePanel => Preferences.Drawer;

    /// <summary>
    /// A tab of the side panel: on a closed panel it opens there, on the open panel another tab switches the page and sends
    /// the changed modes, and the shown tab closes the panel.
    /// </summary>
    public void OnPreferenceRankTab(int idx)
    {
        if (SidePanel.IsMoving)
        {
            return;
        }

        _bShowRank = idx == RankTab;
        Preferences.ObjRank!.SetActive(_bShowRank);
        Preferences.PrePage.SetActive(!_bShowRank);
        TabButtonGroup tabs = Preferences.RPTabs!;
        if (SidePanel.IsOpen && idx != tabs.CurIndex)
        {
            tabs.CurIndex = idx;
            Preferences.CheckModePreferenceChange();
            return;
        }

        tabs.CurIndex = idx;
        DoRP();
    }

    /// <summary>Opens or closes the side panel; a page switch of the ladder that is still running ends first.</summary>
    public void DoRP()
    {
        if (SidePanel.IsMoving)
        {
            return;
        }

        Rank.StopSwitch();
        LeftPanel.SetActive(true);
        SidePanel.Slide();
    }

    protected override void Initialize()
    {
        base.Initialize();
        for (int i = 0; i < HallTeamInfo.GetPlaceCount(PVPMODE.Normal); i++)
        {
            _roomItems.Add(UIRoomGridItem.Create(RoomGrid, usePool: false)!);
        }

        Self.TeamInfo.InfoChangeCallback += RefreshRoomInfo;
        SidePanel.Arrived += OnSidePanelArrived;
        LeftPanel.SetActive(false);
        StartButton.Face.AlphaHitTestMinimumThreshold = MatchButtonAlphaThreshold;

        Room.Open();
        Preferences.Open();
        RefreshRoomInfo();
        Rank.Open();
        _bShowRank = true;
        Preferences.RPTabs!.CurIndex = RankTab;
        StartCoroutine(RefreshNewPvpStateEvery());
    }

    protected override void Uninitialize()
    {
        Self.TeamInfo.InfoChangeCallback -= RefreshRoomInfo;
        SidePanel.Arrived -= OnSidePanelArrived;
        Rank.Close();
        Preferences.Close();
        Room.Close();
        _roomItems.ForEach(cell => cell.Info = null);
        _roomItems.Clear();
        base.Uninitialize();
    }

    private void OnSidePanelArrived(bool open) => LeftPanel.SetActive(open);

    private IEnumerator RefreshNewPvpStateEvery()
    {
        while (true)
        {
            RefreshNewPvpState();
            yield return Wait.Seconds(StateRefreshSeconds);
        }
    }

    /// <summary>The leaderboard's button tells when the ranked season has begun.</summary>
    private void RefreshNewPvpState()
    {
        ObjNewPvpTime.SetActive(false);
        ObjRankPrompt.SetActive(ResManager.Instance.DateRankStartTime <= Self.GetSvrDateTime());
    }

    private void RefreshRoomInfo()
    {
        RoomPanel.FillPlaces(_roomItems);
        StartButton.Caption.Value = Localization.GetText(RoomPanel.IsCaptain ? "PvpMatchStart" : RoomPanel.ReadyKey);
    }

    private void OnClickMatch() => RoomPanel.StartOrToggleReady(PVPMODE.Normal);

    /// <summary>The back button first leaves the ladder's page, and only then the room.</summary>
    private void OnClickClose()
    {
        if (!Rank.OnClickClose())
        {
            Room.OnGoBack();
        }
    }
}

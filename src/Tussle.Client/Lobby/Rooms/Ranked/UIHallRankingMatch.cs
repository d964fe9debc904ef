namespace Tussle.Client.Lobby.Rooms;

/// <summary>The room of ranked play: the team, the own Dan and season, the leaderboard, and the ladder of all Dans.</summary>
[ResourceConfig("UI/Hall/UIHallRankingMatch")]
public sealed partial class UIHallRankingMatch : UIMenu<UIHallRankingMatch>
{
    private const float MatchButtonAlphaThreshold = 0.1f;

    public RoomPanel Room = null!;
    public RankContent Rank = null!;
    public Node RoomGrid = null!;
    public Button BtnMatch = null!;
    public Text TxtMatch = null!;
    public Text TxtTitle = null!;
    public Text TxtLastMsg = null!;
    public SlidingDrawer RankPanel = null!;
    public SlidingDrawer InvitePanel = null!;

    private readonly List<UIRoomGridItem> _roomItems = [];

    /// <summary>The leaderboard that slides in.</summary>
    public Node TraRankRoot => RankPanel.Root;

    /// <summary>The page dimmed behind the open leaderboard.</summary>
    public Image ImgRankBg => RankPanel.ImgBg;

    public Image[] ImgRankRootBg => RankPanel.ImgRootBg;

    public Image ImgRankArrow => RankPanel.ImgBtnArrow;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private bool _bRankOpen => RankPanel.IsOpen;

    private bool _bRankMoving => RankPanel.IsMoving;

    /// <summary>
    /// Whether the match button takes presses. With hours that pass midnight the season's start is not asked, so the button
    /// can be on before the season; the press then refuses.
    /// </summary>
    public static bool IsMatchButtonOn(DateTime now, DateTime seasonStart, OpenHours hours)
    {
        TimeSpan tod = now.TimeOfDay;
        bool wraps = hours.End < hours.Start;
        return (now >= seasonStart && hours.Start < tod && tod < hours.End) || (wraps && (tod < hours.End || tod > hours.Start));
    }

    private static OpenHours Hours => new(Self.MMRStartDate.TimeOfDay, Self.MMREndDate.TimeOfDay);

    protected override void Initialize()
    {
        base.Initialize();
        for (int i = 0; i < HallTeamInfo.GetPlaceCount(PVPMODE.ModeRank); i++)
        {
            _roomItems.Add(UIRoomGridItem.Create(RoomGrid, usePool: false)!);
        }

        Self.TeamInfo.InfoChangeCallback += RefreshRoomInfo;
        SetRootBgImage(false);
        ImgRankBg.Node.SetActive(false);
        BtnMatch.Face.AlphaHitTestMinimumThreshold = MatchButtonAlphaThreshold;

        Room.Open();
        RefreshRoomInfo();
        Rank.Open();
        TxtLastMsg.Value = Localization.GetText("ClickChat");
    }

    protected override void Uninitialize()
    {
        Self.TeamInfo.InfoChangeCallback -= RefreshRoomInfo;
        Room.Close();
        Rank.Close();
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        BtnMatch.Interactable = IsMatchButtonOn(Self.GetSvrDateTime(), ResManager.Instance.DateRankStartTime, Hours);
    }

    private void RefreshRoomInfo()
    {
        RoomPanel.FillPlaces(_roomItems);
        TxtMatch.Value = Localization.GetText(RoomPanel.IsCaptain ? "PvpMatchStart" : RoomPanel.ReadyKey);
    }

    private void OnClickMatch()
    {
        if (Self.MatchingInfo.IsMathcing)
        {
            return;
        }

        if (Self.GetSvrDateTime() < ResManager.Instance.DateRankStartTime)
        {
            UIPopupTips.ShowLocalized("RM_NotBegin");
        }
        else if (!Hours.IsOpen(Self.GetSvrTimeOfDay()))
        {
            UIPopupTips.ShowLocalized("RM_DalyNotBegin");
        }
        else
        {
            RoomPanel.StartOrToggleReady(PVPMODE.ModeRank);
        }
    }

    /// <summary>Whether the leaderboard stands open, its movement over.</summary>
    public bool IsRankOpen => _bRankOpen;

    public void SetRootBgImage(bool enabled) => RankPanel.SetRootBgImage(enabled);

    /// <summary>The leaderboard slides in or out; a press during its movement is ignored.</summary>
    private void OnClickRank()
    {
        if (_bRankMoving)
        {
            return;
        }

        Rank.StopSwitch();
        DoShowHideRank();
    }

    private void DoShowHideRank() => RankPanel.Slide();

    private void OnClickInvite()
    {
        if (!InvitePanel.IsMoving)
        {
            InvitePanel.Slide();
        }
    }

    private void OnClickClose()
    {
        if (!Rank.OnClickClose())
        {
            Room.OnGoBack();
        }
    }
}

namespace Tussle.Client.Lobby.Rooms;

/// <summary>The room of a standard match: the team, friends to invite, and the modes that the player would like.</summary>
[ResourceConfig("UI/Hall/UIHallNewPvpMath")]
public sealed partial class UIHallNewPvpMath : UIMenu<UIHallNewPvpMath>
{
    private const float MatchButtonAlphaThreshold = 0.1f;

    public RoomPanel Room = null!;
    public Node RoomGrid = null!;
    public Button StartButton = null!;
    public SlidingDrawer SidePanel = null!;
    public Node ObjPre = null!;
    public UIModePreferenceItem OnceItem = null!;

    private readonly List<UIRoomGridItem> _roomItems = [];
    private readonly List<UIModePreferenceItem> _itemList = [];

    public int LikeModeCnt => _itemList.Count(item => item.Tog.IsOn);

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        for (int i = 0; i < HallTeamInfo.GetPlaceCount(PVPMODE.Normal); i++)
        {
            _roomItems.Add(UIRoomGridItem.Create(RoomGrid, usePool: false)!);
        }

        Self.TeamInfo.InfoChangeCallback += RefreshRoomInfo;
        Self.PlayerInfo.ChangeCallback += OnPlayerInfoChg;
        SidePanel.Closed += CheckModePreferenceChange;
        StartButton.Face.AlphaHitTestMinimumThreshold = MatchButtonAlphaThreshold;

        Room.Open();
        InitPreference();
        RefreshRoomInfo();
        Pending.Call("RankDataMgr: the side panel's leaderboard tab, the season texts and the description page");
    }

    protected override void Uninitialize()
    {
        Self.TeamInfo.InfoChangeCallback -= RefreshRoomInfo;
        Self.PlayerInfo.ChangeCallback -= OnPlayerInfoChg;
        Room.Close();
        base.Uninitialize();
    }

    private void RefreshRoomInfo()
    {
        RoomPanel.FillPlaces(_roomItems);
        StartButton.Caption.Value = Localization.GetText(RoomPanel.IsCaptain ? "PvpMatchStart" : RoomPanel.ReadyKey);
    }

    private void OnClickMatch() => RoomPanel.StartOrToggleReady(PVPMODE.Normal);

    private void DoRP()
    {
        if (!SidePanel.IsMoving)
        {
            SidePanel.Slide();
        }
    }

    private void InitPreference()
    {
        foreach (GameMode mode in GlobalConfig.Instance.NormalModes)
        {
            UIModePreferenceItem item = OnceItem.Spawn(ObjPre).Named(mode.ToString());
            item.Init(mode, Self.PlayerInfo.IsUnlikeMode(mode), OnSelectChg);
            _itemList.Add(item);
        }
    }

    private void OnPlayerInfoChg(PlayerInfo player) => _itemList.ForEach(item => item.Reset(player.IsUnlikeMode(item.Mode)));

    private void OnSelectChg(UIModePreferenceItem item)
    {
        if (!UnlockManager.Instance.CheckUnlocked(UnlockFunction.ModePreference))
        {
            item.Reset(Self.PlayerInfo.IsUnlikeMode(item.Mode));
            UIPopupTips.Show(UnlockManager.Instance.GetUnlockText(UnlockFunction.ModePreference));
        }
        else if (!item.Tog.IsOn && LikeModeCnt < _itemList.Count - 1)
        {
            UIPopupTips.ShowLocalized("MP_MaxOne");
            item.Tog.SetIsOnWithoutNotify(true);
        }
    }

    private void CheckModePreferenceChange()
    {
        List<UIModePreferenceItem> changed = _itemList.FindAll(item => item.IsChanged);
        if (changed.Count == 0)
        {
            return;
        }

        changed.ForEach(item => item.Reset(!item.Tog.IsOn));
        if (LikeModeCnt > 0)
        {
            Self.ReqSetModePreference(changed.ToDictionary(item => (int)item.Mode, item => !item.Tog.IsOn));
        }
        else
        {
            UIPopupTips.ShowLocalized("MP_LeastOne");
        }
    }
}

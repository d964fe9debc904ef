namespace Tussle.Client.Lobby.Rooms;

/// <summary>The room of a standard match: the team, friends to invite, and the modes that the player would like.</summary>
[ResourceConfig("UI/Hall/UIHallNewPvpMath")]
public sealed partial class UIHallNewPvpMath : UIMenu<UIHallNewPvpMath>
{
    private const float MatchButtonAlphaThreshold = 0.1f;

    public RoomPanel Room = null!;
    public Node RoomGrid = null!;
    public Button StartButton = null!;
    public ModePreferences Preferences = null!;

    private readonly List<UIRoomGridItem> _roomItems = [];

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        for (int i = 0; i < HallTeamInfo.GetPlaceCount(PVPMODE.Normal); i++)
        {
            _roomItems.Add(UIRoomGridItem.Create(RoomGrid, usePool: false)!);
        }

        Self.TeamInfo.InfoChangeCallback += RefreshRoomInfo;
        StartButton.Face.AlphaHitTestMinimumThreshold = MatchButtonAlphaThreshold;

        Room.Open();
        Preferences.Open();
        RefreshRoomInfo();
        Pending.Call("RankDataMgr: the side panel's leaderboard tab, the season texts and the description page");
    }

    protected override void Uninitialize()
    {
        Self.TeamInfo.InfoChangeCallback -= RefreshRoomInfo;
        Preferences.Close();
        Room.Close();
        base.Uninitialize();
    }

    private void RefreshRoomInfo()
    {
        RoomPanel.FillPlaces(_roomItems);
        StartButton.Caption.Value = Localization.GetText(RoomPanel.IsCaptain ? "PvpMatchStart" : RoomPanel.ReadyKey);
    }

    private void OnClickMatch() => RoomPanel.StartOrToggleReady(PVPMODE.Normal);
}

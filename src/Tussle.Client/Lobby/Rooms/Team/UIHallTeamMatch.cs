namespace Tussle.Client.Lobby.Rooms;

/// <summary>The room of a quick team match: the places, friends to invite, the team's chat line and the modes the team would skip.</summary>
[ResourceConfig("UI/Hall/UIHallTeamMatch")]
public sealed partial class UIHallTeamMatch : UIMenu<UIHallTeamMatch>
{
    public RoomPanel Room = null!;
    public Node RoomGrid = null!;
    public Button StartButton = null!;
    public Text TxtBtnStart = null!;
    public ModePreferences Preferences = null!;
    public Button BtnPreference = null!;
    public Node ObjRole = null!;

    /// <summary>The modes that the team is matched into: all of them, or all but the one skipped.</summary>
    public Text TxtMode = null!;

    private readonly List<UIRoomGridItem> _roomItems = [];
    private Node? _figure;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected override void Initialize()
    {
        base.Initialize();
        for (int i = 0; i < HallTeamInfo.GetPlaceCount(PVPMODE.ModeMain); i++)
        {
            _roomItems.Add(UIRoomGridItem.Create(RoomGrid, usePool: false)!);
        }

        Self.TeamInfo.InfoChangeCallback += RefreshRoomInfo;
        Preferences.Drawer.Arrived += ShowRole;
        ObjRole.SetActive(false);

        Room.Open();
        Preferences.Open();

        // After the panel's own handlers, which set its modes to what was chosen or stored.
        Preferences.Drawer.Closed += ShowModes;
        Self.PlayerInfo.ChangeCallback += ShowModes;
        RefreshRoomInfo();
        ShowModes();
    }

    protected override void Uninitialize()
    {
        Self.TeamInfo.InfoChangeCallback -= RefreshRoomInfo;
        Self.PlayerInfo.ChangeCallback -= ShowModes;
        Preferences.Drawer.Closed -= ShowModes;
        Preferences.Drawer.Arrived -= ShowRole;
        _roomItems.ForEach(cell => cell.Info = null);
        _roomItems.Clear();
        Preferences.Close();
        Room.Close();
        base.Uninitialize();
    }

    private void RefreshRoomInfo()
    {
        RoomPanel.FillPlaces(_roomItems);
        TxtBtnStart.Value = Localization.GetText(RoomPanel.IsCaptain ? "PvpMatchStart" : RoomPanel.ReadyKey);
    }

    private void ShowModes(PlayerInfo player) => ShowModes();

    /// <summary>
    /// Names the modes switched off in the panel, which is what the team is matched by: the stored choice changes with no
    /// notice.
    /// </summary>
    private void ShowModes()
    {
        IEnumerable<string> skipped =
            from item in Preferences.Items
            where !item.Tog.IsOn
            select Localization.GetText($"GameMode_{(int)item.Mode}");
        string names = string.Join(" / ", skipped);
        TxtMode.Value = names.Length == 0 ? Localization.GetText("TM_Mode") : Localization.GetText("TM_ModeBut", names);
    }

    private void OnClickMatch() => RoomPanel.StartOrToggleReady(PVPMODE.ModeMain);

    private void OnClickPreference() => Preferences.OnClickPreference();

    /// <summary>An offline player has no team on a server, and goes straight back to the lobby.</summary>
    private void OnGoBack()
    {
        if (Self.Offline)
        {
            HallState.Instance.Fsm.EnterState(HallMainState.Name);
            return;
        }

        Room.OnGoBack();
    }

    /// <summary>The role that the battle's role choice offers first stands beside the open panel, as in the lobby.</summary>
    private void ShowRole(bool isOpen)
    {
        ObjRole.SetActive(isOpen);
        uint roleId = RoleDataMgr.Instance.FirstRoleId;
        if (isOpen && _figure is null && roleId != 0)
        {
            Util.CreateRoleObj(ref _figure, roleId, skinId: 0, ObjRole, playIdleShow: true);
        }
    }
}

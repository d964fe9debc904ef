using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>
/// The modes of a random match that the player would rather not be matched into, in a sliding panel. At most one mode is
/// switched off, and a change is sent only when the panel closes.
/// </summary>
public sealed class ModePreferences : Component
{
    public SlidingDrawer Drawer = null!;
    public Node ObjPre = null!;
    public UIModePreferenceItem OnceItem = null!;

    private readonly List<UIModePreferenceItem> _itemList = [];

    public int LikeModeCnt => _itemList.Count(item => item.Tog.IsOn);

    public IReadOnlyList<UIModePreferenceItem> Items => _itemList;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public static ModePreferences Build()
    {
        ModePreferences preferences = new();
        Node content = Panel(
            Label("MP_Title", TextSize.Heading),
            Hint("MP_Hint"),
            preferences.ObjPre = Grid(columns: 5, cellWidth: 130, cellHeight: 116).Named("Modes"),
            preferences.OnceItem = Part<UIModePreferenceItem>().Hidden());
        preferences.Drawer = SlidingDrawer.Build("SidePanel", width: 720, height: 468, content, preferences.OnClickPreference);
        return preferences.Drawer.Node.Attach(preferences);
    }

    public void OnClickPreference()
    {
        if (!Drawer.IsMoving)
        {
            Drawer.Slide();
        }
    }

    public void Open()
    {
        Drawer.Closed += CheckModePreferenceChange;
        Self.PlayerInfo.ChangeCallback += OnPlayerInfoChg;
        InitPreference();
    }

    public void Close()
    {
        Drawer.Closed -= CheckModePreferenceChange;
        Self.PlayerInfo.ChangeCallback -= OnPlayerInfoChg;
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

using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>
/// The modes of a random match that the player would rather not be matched into, in a sliding panel. At most one mode is
/// switched off, and a change is sent only when the panel closes.
/// </summary>
public sealed class ModePreferences : Component
{
    /// <summary>The panel with a leaderboard page is nearly as large as the screen, for the ladder of all Dans.</summary>
    private const float TabbedWidth = 880;
    private const float TabbedHeight = 524;

    public SlidingDrawer Drawer = null!;
    public Node ObjPre = null!;
    public UIModePreferenceItem OnceItem = null!;

    /// <summary>The page of the modes, beside a leaderboard page in a panel with two tabs.</summary>
    public Node PrePage = null!;

    /// <summary>The leaderboard page and the tabs of a panel that has them; none in a panel of the modes alone.</summary>
    public Node? ObjRank;
    public TabButtonGroup? RPTabs;

    private readonly List<UIModePreferenceItem> _itemList = [];

    public int LikeModeCnt => _itemList.Count(item => item.Tog.IsOn);

    /// <summary>The page dimmed behind the open panel.</summary>
    public Image ImgPreBg => Drawer.ImgBg;

    public Image[] ImgPreRootBg => Drawer.ImgRootBg;

    /// <summary>The panel that slides in, with the modes.</summary>
    public Node TraPreRoot => Drawer.Root;

    /// <summary>The arrow of the panel's handle, which points the way that the panel will go.</summary>
    public Image ImgPreBtnArrow => Drawer.ImgBtnArrow;

    public IReadOnlyList<UIModePreferenceItem> Items => _itemList;

    /// <summary>
    /// The control that the notes of a sending stand by: the button that opened the panel, or what was pressed on the open
    /// panel. The answer's toast stood at the screen's foot, on the list of players followed, far from what it spoke of.
    /// </summary>
    public Func<Node> NotesBy = null!;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private bool _bPreferenceMoving => Drawer.IsMoving;

    public static ModePreferences Build()
    {
        ModePreferences preferences = new();
        Node content = preferences.BuildModes(Panel);
        preferences.Drawer = SlidingDrawer.Build("SidePanel", width: 720, height: 468, content, preferences.OnClickPreference);
        return preferences.Drawer.Node.Attach(preferences);
    }

    /// <summary>
    /// A panel with a leaderboard page and the modes, one at a time under two tabs; <paramref name="onTab"/> hears the tabs,
    /// and <paramref name="onClickHandle"/> the drawer's handle and the dimmed page.
    /// </summary>
    public static ModePreferences Build(Node rankPage, Action<int> onTab, Action onClickHandle)
    {
        ModePreferences preferences = new() { ObjRank = rankPage };
        preferences.RPTabs = Tabs("RPTabs", onTab, Tab("TabRank", "RM_Board", "Ranking"), Tab("TabPre", "MP_Title", "Dice"));
        Node pages = Stack(rankPage.Fill(), preferences.BuildModes(Column).Fill().Hidden()).Named("Pages").Expand();
        Node content = Panel(preferences.RPTabs, pages).Pad(new Padding(12, 12, 10, 12));
        preferences.Drawer = SlidingDrawer.Build("SidePanel", width: TabbedWidth, height: TabbedHeight, content, onClickHandle);
        return preferences.Drawer.Node.Attach(preferences);
    }

    /// <summary>Opens or closes the panel; a press while it slides is ignored.</summary>
    public void OnClickPreference()
    {
        if (!_bPreferenceMoving)
        {
            DoShowHidePreference();
        }
    }

    /// <summary>Slides the panel the other way; the modes changed meanwhile are sent once it has closed.</summary>
    public void DoShowHidePreference() => Drawer.Slide();

    public void Open()
    {
        Drawer.Closed += CheckModePreferenceChange;
        Self.PlayerInfo.ChangeCallback += OnPlayerInfoChg;
        Self.ModePreferenceCallback += OnPreferenceAnswered;
        InitPreference();
    }

    public void Close()
    {
        Drawer.Closed -= CheckModePreferenceChange;
        Self.PlayerInfo.ChangeCallback -= OnPlayerInfoChg;
        Self.ModePreferenceCallback -= OnPreferenceAnswered;
    }

    /// <summary>Sends the modes switched on or off since the last time; at least one must stay on.</summary>
    public void CheckModePreferenceChange()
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
            Tell("MP_LeastOne");
        }
    }

    private void OnPreferenceAnswered(bool saved) => Tell(saved ? "MP_Set_Success" : "MP_Set_Failed");

    /// <summary>Under the control, within its row: past the row's end it lay on the list of players followed.</summary>
    private void Tell(string key)
    {
        Node by = NotesBy();
        UIPopupTips.ShowItem(by, Localization.GetText(key), eTipsPos.Below, UIPopupTips.BubbleWidth, within: by.Parent);
    }

    private Node BuildModes(Func<IEnumerable<EngineObject?>, Node> frame) => PrePage = frame(
    [
        Label("MP_Title", TextSize.Heading),
        Hint("MP_Hint"),
        ObjPre = Grid(columns: 5, cellWidth: 130, cellHeight: 116).Named("Modes"),
        OnceItem = Part<UIModePreferenceItem>().Hidden(),
    ]).Named("Preferences");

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
            // On the tile pressed: as a toast it lay on the panel's heading, far from the tile.
            float width = item.Node.RectTransform.WorldRect.Width - (2 * Space.Tiny);
            UIPopupTips.ShowItem(item.TxtModeName.Node, Localization.GetText("MP_MaxOne"), eTipsPos.Above, width, within: item.Node);
            item.Tog.SetIsOnWithoutNotify(true);
        }
    }
}

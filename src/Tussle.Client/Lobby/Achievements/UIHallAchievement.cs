/*
 * Switches between the tabs and holds one tab's page at a time in contentTra. Initialize starts a
 * coroutine that selects tab 0 one frame later. After that OnTab records the new index and
 * RefreshPage replaces the page. Tab 0 loads the overview, while tabs 1 to 3 load the same
 * resource and differ by the number given to SetShowType.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Achievements;

/// <summary>The achievements page: the star overview and the three kinds of achievements, each on a tab.</summary>
[ResourceConfig("UI/Hall/Achievement/UIHallAchievement")]
public sealed partial class UIHallAchievement : UIMenu<UIHallAchievement>
{
    public TabButtonGroup Tabs = null!;
    public Image[] ImgBtns = [];
    public Node contentTra = null!;

    private const float TabHitThreshold = 0.1f;
    private const string OverviewKey = "UI/Hall/Achievement/UIHallAchievementOV";
    private const string GroupsKey = "UI/Hall/Achievement/UIHallAchievementOther";

    /// <summary>The page of the selected tab; null before the first frame.</summary>
    public Component? CurrentPage { get; private set; }

    public void OnTab(int idx)
    {
        // A press on the tab already shown keeps its page, with its scroll position, instead of
        // loading it again.
        if (idx == Tabs.CurIndex)
        {
            return;
        }

        // This has to run before CurIndex changes, since it stops the tween of the tab being left.
        // On the first selection the index is -1, and the null checks cover a missing button.
        Tabs.GetTabButton(Tabs.CurIndex)?.Node.GetComponent<TweenPlayer>()?.Stop();
        Tabs.CurIndex = idx;
        RefreshPage();
    }

    public void OnGoBack() => HallState.Instance.Fsm.GoBack();

    public void RefreshPage()
    {
        // The old page is destroyed before the new one loads, so two never share the content node.
        contentTra.DestroyChildrenNow();
        CurrentPage = null;
        int tab = Tabs.CurIndex;
        if (tab == 0)
        {
            CurrentPage = ResourceManagerExt.LoadAndInstantiate(OverviewKey, contentTra)?.GetComponent<UIHallAchievementOV>();
        }
        else if (tab is >= 1 and <= 3)
        {
            UIHallAchievementOther? page = ResourceManagerExt.LoadAndInstantiate(GroupsKey, contentTra)?.GetComponent<UIHallAchievementOther>();
            // The tab number is also the ACHIEVEMENTTYPE value, to which SetShowType casts it.
            page?.SetShowType(tab);
            CurrentPage = page;
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Array.ForEach(ImgBtns, image => image.AlphaHitTestMinimumThreshold = TabHitThreshold);
        // An index of -1 matches no tab; if it were 0 already, OnTab(0) would return early and no
        // page would load.
        Tabs.CurIndex = -1;
        StartCoroutine(SelectFirstTab());
    }

    private IEnumerator SelectFirstTab()
    {
        yield return null;
        OnTab(0);
    }
}

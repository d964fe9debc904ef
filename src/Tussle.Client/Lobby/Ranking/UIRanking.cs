namespace Tussle.Client.Lobby.Ranking;

/// <summary>The lobby's leaderboards: a tab for each board, and the board of the chosen tab in the content area.</summary>
[ResourceConfig("UI/Hall/UIRanking")]
public sealed partial class UIRanking : UIMenu<UIRanking>
{
    public TabButtonGroup Tabs = null!;
    public Node contentTra = null!;

    /// <summary>The page of the selected tab; null when the index has none.</summary>
    public Component? CurrentPage { get; private set; }

    public void OnTab(int index)
    {
        if (index == Tabs.CurIndex)
        {
            return;
        }

        Tabs.CurIndex = index;
        RefreshPage();
    }

    public void OnClickClose() => HallState.Instance.Fsm.GoBack();

    /// <summary>Throws the old page away before the new one starts, so that it never holds its subscriptions beside it.</summary>
    public void RefreshPage()
    {
        contentTra.DestroyChildrenNow();
        CurrentPage = Tabs.CurIndex switch
        {
            0 => CreatePage<UIRankingMmr>(),
            1 => CreatePage<UIRankingMvp>(),
            2 => CreatePage<UIRankingBR>(),
            3 => CreatePage<UIRankingAchievement>(),
            4 => CreatePage<UIRankingCorps>(),
            _ => null,
        };
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (SelfPlayerInfo.Instance.GetSvrDateTime() < ResManager.Instance.DateRankStartTime)
        {
            Tabs.Hide(0);
            Tabs.CurIndex = 1;
        }
        else
        {
            Tabs.CurIndex = 0;
        }

        RefreshPage();
    }

    protected override void Dismiss() => OnClickClose();

    /// <summary>Makes the page under the content area, which starts it at once, and stretches it over the area.</summary>
    private TPage CreatePage<TPage>()
        where TPage : UIMenu<TPage>
    {
        UIMenu<TPage>.CreateInstance(contentTra);
        TPage page = UIMenu<TPage>.Instance;
        page.AdjustToContainer();
        return page;
    }
}

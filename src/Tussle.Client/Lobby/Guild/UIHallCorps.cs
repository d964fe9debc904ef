using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Guild;

/// <summary>The guild screen of a member: a tab for each page, and the page of the selected tab in the content area.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorps")]
public sealed partial class UIHallCorps : UIMenu<UIHallCorps>
{
    public TabButtonGroup Tabs = null!;
    public Node contentTra = null!;

    private const int InfoTab = 0;
    private const int MembersTab = 1;
    private const int AttrTab = 2;
    private const int BoxTab = 3;
    private const int ShopTab = 4;

    private static CorpsManager Corps => CorpsManager.Instance;

    public static uint InfoRedPointCnt
    {
        get
        {
            if (Corps.SelfInfo is null)
            {
                return 0;
            }

            uint award = Corps.HasDailyAward ? 1u : 0u;
            uint unread = Corps.UnreadMsgCnt > 0 ? 1u : 0u;
            return award + unread;
        }
    }

    public static uint MemRedPointCnt => Corps.CheckPermission(CORPSPRIVILEGETYPE.Member) ? (uint)Corps.JoinReqList.Count : 0;

    public static uint AttrRedPointCnt =>
        Corps.CheckPermission(CORPSPRIVILEGETYPE.Attr) && Corps.SelfCorpsInfo is { } corps ? corps.UnusedPointsCnt : 0;

    public static uint BoxRedPointCnt => Corps.WeekBoxAwardLevel != 0 ? 1u : 0u;

    public static uint ShopRedPointCnt => 0;

    /// <summary>The shop's count is left out on purpose: the shop never calls for attention.</summary>
    public static uint AllRedPointCnt => InfoRedPointCnt + MemRedPointCnt + AttrRedPointCnt + BoxRedPointCnt;

    /// <summary>The page of the selected tab; null while there is none.</summary>
    public Component? CurrentPage { get; private set; }

    public void OnTab(int idx)
    {
        if (idx == Tabs.CurIndex || !Corps.Inited)
        {
            return;
        }

        Tabs.GetTabButton(Tabs.CurIndex)?.Node.GetComponent<TweenPlayer>()?.Stop();
        Tabs.CurIndex = idx;
        RefreshPage();
    }

    public void OnGoBack() => HallState.Instance.Fsm.GoBack();

    /// <summary>The old page goes at once, so that its subscriptions end before the new page makes its own.</summary>
    public void RefreshPage()
    {
        contentTra.DestroyChildrenNow();
        CurrentPage = null;
        switch (Tabs.CurIndex)
        {
            case InfoTab:
                CurrentPage = Open<UIHallCorpsInfo>();
                break;
            case MembersTab:
                CurrentPage = Open<UIHallCorpsMembers>();
                break;
            case AttrTab:
                CurrentPage = Open<UIHallCorpsAttrPoint>();
                break;
            case BoxTab:
                CurrentPage = Open<UIHallCorpsBox>();
                break;
            case ShopTab:
                CurrentPage = Open<UIHallCorpsShop>();
                break;
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Tabs.CurIndex = -1;
        StartCoroutine(DelayRefresh());
    }

    /// <summary>
    /// The cache keeps a member's record as it was first fetched, so a mate who has levelled up since would show his old
    /// level on every page; each opening asks for the members' records again, in one batch.
    /// </summary>
    private static void AskMembersAnew()
    {
        string ownId = SelfPlayerInfo.Instance.UserId;
        foreach (CorpsMemberInfo member in Corps.MemberList.Where(member => member.Id != ownId))
        {
            PlayerInfoManager.Instance.ReqPlayerBaseInfo(member.Id);
        }
    }

    /// <summary>Keeps the members' online states fresh while the screen is open; the manager batches the requests.</summary>
    protected override void OnLateUpdate()
    {
        foreach (CorpsMemberInfo member in Corps.MemberList)
        {
            PlayerInfoManager.Instance.ReqPlayerStatus(member.Id);
        }
    }

    private TPage Open<TPage>()
        where TPage : UIMenu<TPage>
    {
        UIMenu<TPage>.CreateInstance(contentTra);
        TPage page = UIMenu<TPage>.Instance;
        page.AdjustToContainer();
        return page;
    }

    /// <summary>No page shows before the own guild's record has arrived, however long that takes.</summary>
    private IEnumerator DelayRefresh()
    {
        yield return null;
        while (!Corps.Inited)
        {
            yield return null;
        }

        AskMembersAnew();
        Tabs.CurIndex = InfoTab;
        RefreshPage();
    }
}

using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Guild;

/// <summary>Finds a guild to join: recommended guilds or search results, the chosen one's description and points, and a way to found one.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsSearch")]
public sealed partial class UIHallCorpsSearch : UIMenu<UIHallCorpsSearch>
{
    public Node ItemRoot = null!;
    public UICorpsInfoItem ItemTmpl = null!;
    public Text TxtDesc = null!;
    public Text[] TxtAttrs = [];
    public Node ObjEmpty = null!;
    public Node ObjCreate = null!;
    public InputField IptSearch = null!;
    public Button BtnJoin = null!;
    public Button BtnRefresh = null!;

    private readonly List<UICorpsInfoItem> _items = [];
    private CorpsInfo? _selected;

    /// <summary>Set by the refresh button until its answer comes, so that an empty answer says why the list emptied.</summary>
    private bool _refreshPressed;

    private static CorpsManager Corps => CorpsManager.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public IReadOnlyList<UICorpsInfoItem> Items => _items;

    public CorpsInfo? Selected => _selected;

    /// <summary>Opens the popup on a search for a guild's id or name.</summary>
    public static void Show(string idOrName)
    {
        UIHallCorpsSearch search = ShowPopup();
        search.IptSearch.SetTextWithoutNotify(idOrName);
        Corps.ReqSearchCorps(idOrName);
    }

    public void RefreshList(List<CorpsInfo> list)
    {
        _items.ShowRows(list, _ => ItemTmpl.Spawn(ItemRoot), (row, corps, i) => row.Init(corps, i));

        // The selection goes by identity, so a new list never holds the old one.
        if (_selected is null || !list.Contains(_selected))
        {
            SelectCorps(list.Count == 1 ? list[0] : null);
        }

        ObjEmpty.SetActive(list.Count == 0);
    }

    public void SelectCorps(CorpsInfo? info)
    {
        _selected = info;
        foreach (UICorpsInfoItem item in _items)
        {
            item.Selected = info is not null && item.Info == info;
        }

        if (info is null)
        {
            TxtDesc.Value = "";
            Array.ForEach(TxtAttrs, text => text.Value = "?");
            BtnJoin.Interactable = false;
            return;
        }

        TxtDesc.Value = info.Desc;
        for (int k = 0; k < TxtAttrs.Length; k++)
        {
            TxtAttrs[k].Value = k < info.Attrs.Length ? info.Attrs[k].ToString() : "0";
        }

        BtnJoin.Interactable = !Corps.IsInCorps && Self.PlayerInfo.Level >= info.JoinLvlLimit && !info.MemberFull;
    }

    public void OnClickRefresh()
    {
        IptSearch.SetTextWithoutNotify("");
        _refreshPressed = true;
        Corps.ReqRefreshRecommendList();
    }

    public void OnClickCreateCorps()
    {
        if (!Corps.IsOpen)
        {
            SayBy(ObjCreate, "Corps_NotOpen");
            return;
        }

        DestroyInstance();
        UIHallCorpsCreate.ShowPopup();
    }

    public void OnClickJoin()
    {
        if (_selected is not { } corps)
        {
            SayBy(BtnJoin.Node, WhyNoneIsPicked());
            return;
        }

        if (Corps.IsInCorps)
        {
            SayBy(BtnJoin.Node, "Corps_AlreadyInCorps");
        }
        else if (Self.PlayerInfo.Level < corps.JoinLvlLimit)
        {
            SayBy(BtnJoin.Node, "Corps_LevelLimit");
        }
        else if (corps.MemberFull)
        {
            SayBy(BtnJoin.Node, "Corps_MemberFull");
        }
        else
        {
            Corps.ReqJoinCorps(corps.Id);
        }
    }

    public void OnClickClearSearch()
    {
        IptSearch.SetTextWithoutNotify("");
        RefreshList(Corps.RecommendCorpsList);
    }

    public void OnEditFinish(string text)
    {
        if (text.Length == 0)
        {
            RefreshList(Corps.RecommendCorpsList);
        }
        else
        {
            Corps.ReqSearchCorps(text);
        }
    }

    /// <summary>An accepted application makes the player a member; the guild screen then takes over.</summary>
    public void OnCorpsUpdate()
    {
        if (Corps.IsInCorps && !HallCorpsState.IsInstanceActive)
        {
            HallCorpsState.Enter();
        }
    }

    /// <summary>
    /// Recommendations asked for when the popup opened may arrive after a search was typed or opened with it; the search
    /// then keeps its text and results. The refresh button empties the search first, so its answer always shows.
    /// </summary>
    public void OnRecommandListUpdate(List<CorpsInfo> list)
    {
        if (IptSearch.Text.Length > 0)
        {
            return;
        }

        RefreshList(list);
        if (_refreshPressed && list.Count == 0)
        {
            SayBy(BtnRefresh.Node, Corps.IsInCorps ? "Corps_NoOtherGuild" : "Corps_NoGuildToJoin");
        }

        _refreshPressed = false;
    }

    public void OnSearchCallback(List<CorpsInfo> list) => RefreshList(list);

    /// <summary>
    /// An empty list asks for no pick: it holds no guild at all yet, or none that the search matched. The rows of an earlier
    /// list stay hidden in it, so only the empty note tells that it is empty.
    /// </summary>
    private string WhyNoneIsPicked()
    {
        if (!ObjEmpty.ActiveSelf)
        {
            return "Corps_PickOne";
        }

        return IptSearch.Text.Length > 0 ? "Corps_NoneMatches" : "Corps_NoneToApply";
    }

    /// <summary>
    /// The note of a press stands in a bubble over the button pressed, where the player looks, and within the width of the
    /// button's row, which spans the window: at the window's edge it stood out over the lobby.
    /// </summary>
    private static void SayBy(Node pressed, string key) =>
        UIPopupTips.ShowItem(pressed, Localization.GetText(key), eTipsPos.Above, UIPopupTips.BubbleWidth, pressed.Parent);

    protected override void Initialize()
    {
        base.Initialize();
        bool guildless = !Corps.IsInCorps;
        ObjCreate.SetActive(guildless);
        BtnJoin.Node.SetActive(guildless);
        Corps.UpdateCallback += OnCorpsUpdate;
        Corps.RecommandListUpdateCallback += OnRecommandListUpdate;
        Corps.CorpsSearchCallback += OnSearchCallback;
        if (Corps.RecommendCorpsList.Count == 0)
        {
            Corps.ReqRefreshRecommendList();
        }

        RefreshList(Corps.RecommendCorpsList);
    }

    protected override void Uninitialize()
    {
        Corps.UpdateCallback -= OnCorpsUpdate;
        Corps.RecommandListUpdateCallback -= OnRecommandListUpdate;
        Corps.CorpsSearchCallback -= OnSearchCallback;
        base.Uninitialize();
    }
}

/*
 * Hosts the activity, newer and notice pages in one content area and rebuilds the page at each
 * selection. Show and ShowNotice create the board if need be and go through ShowIdx, as does a
 * press on a tab. ShowIdx settles which tab can really open, and Select then sets the index,
 * copies the title colours to the small lines and has RefreshPage replace the page. ShowNotice
 * must store its notices before it calls ShowIdx, because the page reads them while it is being
 * built.
 */
using Tussle.Client.Lobby.Notices;
using Tussle.Data.Activities;
using Tussle.Data.Notices;

namespace Tussle.Client.Lobby.Activities;

/// <summary>
/// The activity and notice board: three tabs, each with its own page in the content area. It decides which tab may show and
/// closes itself when the chosen page has nothing to show.
/// </summary>
[ResourceConfig("UI/Hall/UIHallActNotice")]
public sealed partial class UIHallActNotice : UIMenu<UIHallActNotice>
{
    private const int ActivityTab = 0;
    private const int NewerTab = 1;
    private const int NoticeTab = 2;

    public TabButtonGroup Tabs = null!;
    public Node contentTra = null!;
    public Node ObjNewerAct = null!;
    public Text TxtActTitle = null!;
    public Text TxtActTitle1 = null!;
    public Text TxtNewerActTitle = null!;
    public Text TxtNewerActTitle1 = null!;
    public Text TxtNoticeTitle = null!;
    public Text TxtNoticeTitle1 = null!;

    /// <summary>
    /// Null means that no notices were given, and ShowNoticeTab may then take the manager's. An
    /// empty list counts as given, so the notice page is chosen and the board closes.
    /// </summary>
    private List<NoticeData>? _noticeDatas;
    private bool _needQuit;
    /// <summary>
    /// True until a page has been selected, which keeps the tips about missing content quiet while
    /// the board opens.
    /// </summary>
    private bool _showFirst = true;

    public static void Show()
    {
        if (!HasInstance)
        {
            CreateInstance();
        }

        Instance.ShowIdx(ActivityTab);
    }

    public static void ShowActivity() => Show();

    public static void ShowNotice(List<NoticeData>? notices, bool needQuit)
    {
        if (!HasInstance)
        {
            CreateInstance();
        }

        Instance._noticeDatas = notices;
        Instance._needQuit = needQuit;
        // Asks for the newer tab first; without newer activities ShowIdx falls through to the
        // notices.
        Instance.ShowIdx(NewerTab);
    }

    public void ShowIdx(int idx)
    {
        // A press on the open tab does not rebuild its page. Notices handed over while the newer
        // tab is open therefore wait until the notice tab is chosen.
        if (idx == Tabs.CurIndex)
        {
            return;
        }

        if (idx == NewerTab && HasNewerActivities())
        {
            Select(NewerTab);
            return;
        }

        if (idx == NewerTab)
        {
            TipUnlessFirst("ActNotice_NoActivity");
        }

        if (idx is NewerTab or NoticeTab)
        {
            ShowNoticeTab();
            return;
        }

        Select(idx);
    }

    public void RefreshTabButton()
    {
        CopyLook(TxtActTitle, TxtActTitle1);
        CopyLook(TxtNewerActTitle, TxtNewerActTitle1);
        CopyLook(TxtNoticeTitle, TxtNoticeTitle1);
    }

    public void RefreshPage()
    {
        ObjNewerAct.SetActive(HasNewerActivities());
        // The old page must be gone before the next is created, or both would stand in the content
        // area.
        contentTra.DestroyChildrenNow();
        switch (Tabs.CurIndex)
        {
            case ActivityTab:
                UIHallActivity.CreateInstance(contentTra);
                UIHallActivity.Instance.AdjustToContainer();
                break;
            case NewerTab:
                UIHallNewerActivity.CreateInstance(contentTra);
                UIHallNewerActivity.Instance.AdjustToContainer();
                // ShowIdx selects this tab only while there are newer activities, so this catches
                // a later RefreshPage after they have run out.
                if (!HasNewerActivities())
                {
                    Close();
                }

                break;
            case NoticeTab:
                UINotice.CreateInstance(contentTra);
                UINotice.Instance.AdjustToContainer();
                UINotice.Instance.ClosesWithPage(Close);
                UINotice.Show(_noticeDatas, _needQuit);
                if (_noticeDatas is not { Count: > 0 })
                {
                    Close();
                }

                break;
        }
    }

    public void OnTab(int idx) => ShowIdx(idx);

    private static bool HasNewerActivities() =>
        ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.General).Count > 0;

    private static void CopyLook(Text from, Text to)
    {
        to.Color = from.Color;
        // The shadow's colour is copied only where both texts have a shadow; the text colour is
        // copied regardless.
        if (from.GetComponent<Shadow>() is { } fromOutline && to.GetComponent<Shadow>() is { } toOutline)
        {
            toOutline.EffectColor = fromOutline.EffectColor;
        }
    }

    /// <summary>The notices given to the board, or else the manager's; without any the tab stays as it was.</summary>
    private void ShowNoticeTab()
    {
        if (_noticeDatas is null && NoticeManager.Instance.Notices.Count > 0)
        {
            _noticeDatas = NoticeManager.Instance.Notices;
        }

        if (_noticeDatas is null)
        {
            TipUnlessFirst("ActNotice_NoNotice");
            return;
        }

        Select(NoticeTab);
    }

    private void TipUnlessFirst(string key)
    {
        if (!_showFirst)
        {
            UIPopupTips.ShowLocalized(key, 0, eTipsType.Nothing);
        }
    }

    private void Select(int idx)
    {
        _showFirst = false;
        // The index is set before the refresh because RefreshPage picks the page from
        // Tabs.CurIndex.
        Tabs.CurIndex = idx;
        RefreshTabButton();
        RefreshPage();
    }
}

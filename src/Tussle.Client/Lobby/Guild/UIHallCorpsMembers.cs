/*
 * Runs the guild's members page: it fills the member list and the join requests from the
 * CorpsManager singleton, sorts members by a chosen column, and drives the recruit and share
 * buttons. The manager's update callback and a change of panel tab lead to RefreshPage, which
 * updates the figures common to both panels and then only the selected panel. The sort is held in
 * two places that must agree, the current index of MemberTabs and the state of each column's
 * switch. Repeating calls keep the recruit wait and the share badge current, and OnInvisable
 * cancels them. Initialize and Uninitialize pair the manager's subscriptions.
 */
using Tussle.Data.Guilds;
using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Guild;

/// <summary>The guild's members, sortable by seven columns and each with a menu, and the requests to join with their answers.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsMembers")]
public sealed partial class UIHallCorpsMembers : UIMenu<UIHallCorpsMembers>
{
    private const int MembersPanel = 0;
    private const int RequestsPanel = 1;
    /// <summary>
    /// Must equal the number of entries in Columns, as RefreshMemberList sorts only for an index
    /// below it.
    /// </summary>
    private const int ColumnCount = 7;
    private const float RecruitRefreshSeconds = 1;
    private const float ShareRefreshSeconds = 0.5f;

    // The states of a column's switch.
    private const int Unsorted = 0;
    private const int HighestFirst = 1;
    /// <summary>
    /// Has to stay the largest of the three, because RefreshMemberList reverses the list for any
    /// state below it.
    /// </summary>
    private const int LowestFirst = 2;

    public TabButtonGroup Tabs = null!;
    public Node ObjMembers = null!;
    public RectTransform MembersRoot = null!;
    public UICorpsMemberItem MemberItemTmpl = null!;
    public TabButtonGroup MemberTabs = null!;
    public Button BtnRecurit = null!;
    public Node ObjRecuritTime = null!;
    public Text TxtRecuritTime = null!;
    public Node ObjRp = null!;
    public Text TxtReqCnt = null!;
    public Node ObjJoinReqs = null!;
    public Node JoinReqRoot = null!;
    public UICorpsJoinReqItem JoinReqItemTmpl = null!;
    public Slider SliUpper = null!;
    public Text TxtUpper = null!;
    public Node ObjShareGold = null!;
    public Node ObjNoJoinReqs = null!;

    private readonly List<UICorpsMemberItem> _memberItemList = [];
    private readonly List<UICorpsJoinReqItem> _joinReqItemList = [];
    private Text _recruitLabel = null!;
    /// <summary>
    /// One switch a column, in the order of the tabs. It is empty until Initialize fills it, which
    /// the length check in RefreshMemberList allows for.
    /// </summary>
    private MultiStateNode[] _memberTabStates = [];

    private static CorpsManager Corps => CorpsManager.Instance;

    public IReadOnlyList<UICorpsMemberItem> MemberItems => _memberItemList;

    public IReadOnlyList<UICorpsJoinReqItem> JoinReqItems => _joinReqItemList;

    public IReadOnlyList<MultiStateNode> MemberTabStates => _memberTabStates;

    public void OnTab(int idx)
    {
        if (idx != Tabs.CurIndex)
        {
            Tabs.CurIndex = idx;
            RefreshPage();
        }
    }

    /// <summary>A first click on a column sorts it highest first; each further click turns the order round.</summary>
    public void OnClickMemberTab(int idx)
    {
        // Read before the index is overwritten below; afterwards a first click could not be told
        // from a repeated one.
        int old = MemberTabs.CurIndex;
        MemberTabs.CurIndex = idx;
        for (int i = 0; i < _memberTabStates.Length; i++)
        {
            MultiStateNode state = _memberTabStates[i];
            if (i == idx && idx == old)
            {
                // From the job column, a click on level sets job to Unsorted and level to
                // HighestFirst; a second click on level gives LowestFirst, a third HighestFirst
                // again.
                state.StateIndex = state.StateIndex == LowestFirst ? HighestFirst : LowestFirst;
            }
            else
            {
                state.StateIndex = i == idx ? HighestFirst : Unsorted;
            }
        }

        // Only the rows are rebuilt, not the whole page, so a change of sort does not start
        // SkipToSelf and scroll the list.
        RefreshMemberList();
    }

    /// <summary>
    /// Called by the guild manager whenever the guild's record changes. It hides the engine's per-frame <c>OnUpdate</c>,
    /// which the page does not use.
    /// </summary>
    public new void OnUpdate()
    {
        // Once the player is out of the guild the page is left as it was, not refilled from a
        // guild that is gone.
        if (this.IsAlive() && Corps.IsInCorps)
        {
            RefreshPage();
        }
    }

    public void NewRecruit(CorpsRecruitInfo info)
    {
        // The callback brings recruit notices of other senders too; only the own one confirms the
        // press of this button.
        if (info.SenderId == SelfPlayerInfo.Instance.UserId)
        {
            UIPopupTips.ShowItem(BtnRecurit.Node, Localization.GetText("Corps_SendRecruitSuccess"), eTipsPos.Below, UIPopupTips.BubbleWidth);
        }
    }

    /// <summary>A captain must hand the guild over before leaving it, unless alone in it.</summary>
    public void OnClickLeaveCorps()
    {
        if (Corps.SelfJob == CORPSMEMBERTYPE.Captain && Corps.MemberList.Count > 1)
        {
            UIPopupTips.ShowLocalized("Corps_CaptainLeaveCorps");
            return;
        }

        UIPopupDialog.Open2(
            Localization.GetText("Prompt"),
            Localization.GetText("Corps_ConfirmLeaveCorps"),
            Localization.GetText("Yes"),
            Localization.GetText("No"),
            OnConfirmLeaveCorps);
    }

    public void OnClickCorpsSearch()
    {
        if (!UIHallCorpsSearch.HasInstance)
        {
            UIHallCorpsSearch.ShowPopup();
        }
    }

    public void OnClickRecruit() => UIHallCorpsRecruit.ShowPopup();

    public void OnClickShare() => UIShare.ShowGeneral(eShareSrc.Corps);

    public void RefreshPage()
    {
        RefreshUpper();
        RefreshReqBadge();
        if (Tabs.CurIndex == RequestsPanel)
        {
            ObjMembers.SetActive(false);
            ObjJoinReqs.SetActive(true);
            RefreshReqList();
        }
        else if (Tabs.CurIndex == MembersPanel)
        {
            // The panel is switched on before its list is refreshed, because RefreshMemberList
            // ends in RefreshRecuritState, which returns early while ObjMembers is inactive.
            ObjMembers.SetActive(true);
            ObjJoinReqs.SetActive(false);
            RefreshMemberList();
            // OnUpdate comes through here as well, so a change to the guild's record also brings
            // the own row back into view.
            StartCoroutine(SkipToSelf());
        }
    }

    public void RefreshMemberList()
    {
        // A copy, since Sort and Reverse work in place and would otherwise reorder the manager's
        // own list.
        List<CorpsMemberInfo> members = [.. Corps.MemberList];
        int column = MemberTabs.CurIndex;
        if (column is >= 0 and < ColumnCount)
        {
            members.Sort(Comparer(column));
        }

        // Comparer sorts ascending, so HighestFirst needs the reversal and LowestFirst does not:
        // levels 3, 9, 5 become 3, 5, 9 and are then shown as 9, 5, 3. For names, the first click
        // therefore runs from the end of the alphabet.
        if (column >= 0 && column < _memberTabStates.Length && _memberTabStates[column].StateIndex < LowestFirst)
        {
            members.Reverse();
        }

        _memberItemList.ShowRows(members, _ => MemberItemTmpl.Spawn(MembersRoot.Node), (row, member, i) => row.Init(member, i));

        RefreshRecuritState();
    }

    public void RefreshReqList()
    {
        RefreshReqBadge();
        List<JoinReqInfo> requests = Corps.JoinReqList;
        // Requests keep the manager's order; unlike the members they are not sorted, so no copy is
        // made.
        _joinReqItemList.ShowRows(requests, _ => JoinReqItemTmpl.Spawn(JoinReqRoot), (row, request, i) => row.Init(request, i));

        ObjNoJoinReqs.SetActive(requests.Count == 0);
    }

    public void RefreshRecuritState()
    {
        // On the requests tab the button keeps its last state, until a return to the members tab
        // refreshes it.
        if (!ObjMembers.ActiveInHierarchy)
        {
            return;
        }

        bool allowed = Corps.CheckPermission(CORPSPRIVILEGETYPE.Recruit);
        BtnRecurit.Node.SetActive(allowed);
        if (!allowed)
        {
            return;
        }

        // Zero or less means recruiting is open again. Above zero the button is off and the clock
        // stands in place of its word, and only then is the value cast to uint, so a negative wait
        // cannot wrap to a huge one.
        long left = Corps.GetNextRecruitLeftTime();
        BtnRecurit.Interactable = left <= 0;
        ObjRecuritTime.SetActive(left > 0);
        _recruitLabel.Node.SetActive(left <= 0);
        if (left > 0)
        {
            TxtRecuritTime.Value = Util.HoursAndMinutesLeft((uint)left);
        }
    }

    public void CheckShareState()
    {
        bool canGet = ShareMgr.Instance.CanGetShareAward;
        ObjShareGold.SetActive(canGet);
        // Both Initialize and OnVisable come here, so an earlier repeating call is cancelled first
        // and two never run side by side.
        CancelCall(RefreshShareGoldSate);
        if (canGet)
        {
            CallRepeating(RefreshShareGoldSate, 0, ShareRefreshSeconds);
        }
    }

    public void RefreshShareGoldSate()
    {
        bool canGet = ShareMgr.Instance.CanGetShareAward;
        ObjShareGold.SetActive(canGet);
        // The call ends itself once the award can no longer be had; it takes another
        // CheckShareState to start it again.
        if (!canGet)
        {
            CancelCall(RefreshShareGoldSate);
        }
    }

    /// <summary>Waits for the rows' layout, then brings the own row to the middle; a short list stays at its top.</summary>
    public IEnumerator SkipToSelf()
    {
        yield return Wait.EndOfFrame;
        string self = SelfPlayerInfo.Instance.UserId;
        // A hidden row is passed over even if its Mem still holds the own id, and a row without a
        // member never matches.
        UICorpsMemberItem? own = _memberItemList.Find(row => row.Node.ActiveSelf && row.Mem?.Id == self);
        if (own is null)
        {
            yield break;
        }

        float y = own.Node.RectTransform.AnchoredPosition.Y;
        float visible = MembersRoot.Node.Parent?.RectTransform.Rect.Height ?? 0;
        // Rows lie at negative y below the top, and a positive offset moves the content up. With
        // 400 visible, a row at -500 gives -200 + 500 = 300, while one at -100 gives -100, which
        // is raised to 0 so that the list is not pulled below its top.
        MembersRoot.AnchoredPosition = new Vector2(0, MathF.Max(0, (-visible / 2) - y));
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Has to come before RefreshPage: with no switches yet, the first list would be sorted but
        // not reversed, against the arrow shown. Inactive nodes are included so that no column is
        // left out and the indexes do not shift.
        _memberTabStates = [.. MemberTabs.Node.GetComponentsInChildren<MultiStateNode>(includeInactive: true)];
        Corps.UpdateCallback += OnUpdate;
        Corps.NewRecruitCallback += NewRecruit;
        Tabs.CurIndex = MembersPanel;
        RefreshPage();
        CheckShareState();
    }

    protected override void Uninitialize()
    {
        // The manager is reached through a static instance and would go on calling a closed page
        // if these handlers stayed subscribed.
        Corps.UpdateCallback -= OnUpdate;
        Corps.NewRecruitCallback -= NewRecruit;
        base.Uninitialize();
    }

    protected override void OnVisable()
    {
        RefreshRecuritState();
        // The first repeat waits a full second because the state has just been refreshed directly.
        CallRepeating(RefreshRecuritState, RecruitRefreshSeconds, RecruitRefreshSeconds);
        CheckShareState();
    }

    protected override void OnInvisable() => CancelAllCalls();

    /// <summary>
    /// Cases follow the order of Columns, and the last one serves index 6, the state. A member
    /// without PlayerInfo compares as an empty name, level 0, no medals and offline. Job and status
    /// compare by the numeric values of their enums, so renumbering those changes the order.
    /// </summary>
    private static Comparison<CorpsMemberInfo> Comparer(int column) => column switch
    {
        0 => (a, b) => string.Compare(NameOf(a), NameOf(b), StringComparison.CurrentCulture),
        1 => (a, b) => LevelOf(a).CompareTo(LevelOf(b)),
        2 => (a, b) => (a.PlayerInfo?.MedalCount ?? 0).CompareTo(b.PlayerInfo?.MedalCount ?? 0),
        3 => (a, b) => a.Job.CompareTo(b.Job),
        4 => (a, b) => a.WeekContribution.CompareTo(b.WeekContribution),
        5 => (a, b) => a.SumContribution.CompareTo(b.SumContribution),
        _ => (a, b) => (a.PlayerInfo?.Status ?? PLAYERSTATUS.Offline).CompareTo(b.PlayerInfo?.Status ?? PLAYERSTATUS.Offline),
    };

    private static string NameOf(CorpsMemberInfo member) => member.PlayerInfo?.UserName ?? "";

    private static uint LevelOf(CorpsMemberInfo member) => member.PlayerInfo?.Level ?? 0;

    private void OnConfirmLeaveCorps(ButtonType button)
    {
        // Button1 is the confirming answer; any other result sends nothing.
        if (button == ButtonType.Button1)
        {
            Corps.ReqLeaveCorps();
        }
    }

    /// <summary>The guild's contribution today against the daily limit; without a limit the bar keeps its place.</summary>
    private void RefreshUpper()
    {
        uint today = Corps.CorpsDayContribution;
        uint limit = Corps.SelfCorpsInfo?.DayMaxContribution ?? 0;
        if (limit > 0)
        {
            // The cast keeps the division from being one of whole numbers: 30 of 120 gives 0.25,
            // not 0. At a limit of 0 the division is skipped, and the text still shows the
            // figures.
            SliUpper.Value = (float)today / limit;
        }

        TxtUpper.Value = $"{today}/{limit}";
    }

    private void RefreshReqBadge()
    {
        // RefreshPage calls this whichever tab is open, so the count on the requests tab is also
        // kept up while the members are shown.
        ObjRp.SetActive(Corps.JoinReqList.Count > 0);
        TxtReqCnt.Value = Corps.JoinReqList.Count.ToString();
    }
}

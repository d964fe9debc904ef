/*
 * Runs the special event's window, from its list of activities to the grand gift. Initialize reads
 * the gift from the SpcAct_2 tab and the listed activities from SpcAct_1, spawns an entry for each
 * and chooses the first. From then on _curActData decides what RefreshUI draws, both after a press
 * on an entry and whenever ActivityMgr reports changed data. Claims only send a request; the
 * window redraws when the manager raises that event. Two coroutines wait for the layout before
 * they decide whether the task list and the rules may scroll.
 */
using System.Globalization;
using Tussle.Data.Activities;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Activities;

/// <summary>
/// The special event: the new-player activities of its tab with their tasks, and a grand gift whose bar fills with the
/// event's first task, with the days left and a rules panel.
/// </summary>
[ResourceConfig("UI/Hall/UIHallSpcAct")]
public sealed partial class UIHallSpcAct : UIMenu<UIHallSpcAct>
{
    /// <summary>
    /// Hidden template that Initialize copies for each activity; it is not itself in _items.
    /// </summary>
    public UIActivityItem ActItem = null!;
    public Node TraParent = null!;
    public ScrollRect SRRoot = null!;
    public Node RectRoot = null!;
    public Node ObjMulti = null!;
    public UIActivityTaskItem TaskOnceItem = null!;
    public Slider SliSpc = null!;
    public Text TxtSpcProc = null!;
    public Text TxtRemain = null!;
    public Node ObjRule = null!;
    public Text TxtRuleTitle = null!;
    public Text[] TxtRules = [];
    public ScrollRect SRRule = null!;
    public Node TraRule = null!;
    public ParticleSystem[] PS = [];
    public ClipPlayer Ani = null!;

    private readonly List<UIActivityItem> _items = [];
    private readonly List<UIActivityTaskItem> _multiTasks = [];
    /// <summary>
    /// The activity whose tasks are shown, or null when the event lists none.
    /// </summary>
    private ActivityData? _curActData;
    /// <summary>
    /// The activity behind the grand gift. It is kept apart from the list, and only its first task
    /// counts.
    /// </summary>
    private ActivityData? _spcActData;

    public IReadOnlyList<UIActivityItem> Items => _items;

    public IReadOnlyList<UIActivityTaskItem> MultiTasks => _multiTasks;

    public ActivityData? Gift => _spcActData;

    public static void Show() => ShowPopup();

    public void RefreshUI()
    {
        foreach (UIActivityItem item in _items)
        {
            // Runs over all the entries, so choosing one also clears the mark on the one chosen
            // before.
            item.Selected = item.ActData == _curActData;
        }

        if (_curActData is not { } act)
        {
            return;
        }

        RefreshGift();
        FillRows(act);
    }

    public void OnClickItem(Node? obj)
    {
        if (obj?.GetComponent<UIActivityItem>() is not { } item)
        {
            return;
        }

        _curActData = item.ActData;
        RefreshUI();
        // Movement left over from the last list would carry the new one away from its top, where
        // position 1 puts it.
        SRRoot.StopMovement();
        SRRoot.VerticalNormalizedPosition = 1;
        StartCoroutine(DelayRefresh());
    }

    public void OnClickRule()
    {
        ObjRule.SetActive(true);
        StartCoroutine(DelayDoSth());
    }

    public void OnClickCloseRule() => ObjRule.SetActive(false);

    public void OnClickGift()
    {
        // The pattern asks for a gift with at least one task and takes the first; anything else
        // makes the press do nothing.
        if (_spcActData is not { Tasks: [ActivityTaskData task, ..] } gift)
        {
            return;
        }

        switch (task.State)
        {
            case eActTaskState.CanGet:
                ActivityMgr.Instance.ReqGetAward(gift.Id, task.ID, null);
                break;
            case eActTaskState.IsGot:
                UIPopupTips.ShowLocalized("SpcAct_Remain_IsGot", 0, eTipsType.Nothing);
                break;
            default:
                // A gift that is neither claimable nor claimed shows its awards as a preview, with
                // an empty list when the task has no definition.
                UIHallShopConfirm.ShowGift([.. task.BaseData?.Awards ?? []], Localization.GetText("Gift_Title"));
                break;
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        ActivityMgr.Instance.DataChgDlg += RefreshUI;
        FillRules();
        _spcActData = ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.SpcAct_2).FirstOrDefault();
        foreach (ActivityData act in ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.NewPlayer, eActivityTabType.SpcAct_1))
        {
            // Sorted before the rows are built, since they follow the order of act.Tasks.
            // RefreshUI does not sort again.
            act.SortTaskByState();
            UIActivityItem item = ActItem.Spawn(TraParent);
            item.Node.LocalScale = Vector3.One;
            item.Init(act);
            // Declared inside the loop, so each listener keeps its own entry and not the last one.
            Node cell = item.Node;
            item.Btn.OnClick.AddListener(() => OnClickItem(cell));
            _items.Add(item);
        }

        _curActData = _items.Count > 0 ? _items[0].ActData : null;
        // The bar only displays progress, so the player must not be able to drag it.
        SliSpc.Interactable = false;
        RefreshUI();
        StartCoroutine(DelayDoSth());
        StartCoroutine(DelayRefresh());
    }

    protected override void Uninitialize()
    {
        if (ActivityMgr.HasInstance)
        {
            // Without this the manager would go on calling RefreshUI on a closed window.
            ActivityMgr.Instance.DataChgDlg -= RefreshUI;
        }

        base.Uninitialize();
    }

    /// <summary>The days left, counting any part of a day as a whole one.</summary>
    public static int DaysLeft(DateTime now, DateTime end)
    {
        if (now >= end)
        {
            return 0;
        }

        TimeSpan span = end - now;
        // Hours, Minutes and Seconds are what remains after the whole days. With 2 days and 3
        // hours left the result is 3, with exactly 2 days it is 2, and with 30 seconds it is 1.
        bool rest = span.Hours > 0 || span.Minutes > 0 || span.Seconds > 0;
        return span.Days + (rest ? 1 : 0);
    }

    private void FillRules()
    {
        ObjRule.SetActive(false);
        TxtRuleTitle.Value = Localization.GetText("SpcAct_Rule_Title");
        for (int i = 0; i < TxtRules.Length; i++)
        {
            string line = Localization.GetText("SpcAct_Rule_" + i.ToString(CultureInfo.InvariantCulture));
            TxtRules[i].Value = line;
            // A rule whose text is empty is hidden, so it takes up no room in the panel.
            TxtRules[i].Node.SetActive(line.Length > 0);
        }
    }

    /// <summary>A task without its definition, or whose target divides to 0, shows an empty bar and claims nothing.</summary>
    private void RefreshGift()
    {
        if (_spcActData is not { } gift)
        {
            return;
        }

        // A refresh can come at any change of data, so the claim effects are first switched off
        // and return only if the task is still claimable.
        Array.ForEach(PS, effect => effect.Node.SetActive(false));
        Ani.Stop();
        if (gift.Tasks is [ActivityTaskData task, ..] && task.BaseData is { } row)
        {
            // The unit scales raw progress to the figures shown, and at least 1 keeps the division
            // valid. With a unit of 100, progress 250 of 1000 reads 2/10.
            uint unit = Math.Max(1, row.Unit);
            uint progress = task.CurProg / unit;
            uint target = task.TargetProg / unit;
            TxtSpcProc.Value = progress.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
            // The bar follows the rounded figures, so 2/10 fills it to 0.2, not 0.25. The cast
            // comes before the division, which would otherwise drop the fraction.
            SliSpc.Value = target == 0 ? 0 : (float)progress / target;
            if (task.State == eActTaskState.CanGet)
            {
                Array.ForEach(PS, effect =>
                {
                    effect.Node.SetActive(true);
                    effect.Play();
                });
                Ani.Play();
            }
        }

        // Days are counted from the server's time, not the device's clock, and this line is set
        // even when the gift has no task.
        TxtRemain.Value = gift.IsActive
            ? Localization.GetCountText("SpcAct_Remain", DaysLeft(SelfPlayerInfo.Instance.GetSvrDateTime(), gift.ActiveEndDate))
            : Localization.GetText("SpcAct_Remain_Expire");
    }

    private void FillRows(ActivityData act)
    {
        ObjMulti.SetActive(act.Tasks.Count > 0);
        // MakeTaskRow supplies the rows and Init fills them. The index i sets each row's
        // alternating background.
        _multiTasks.ShowRows(act.Tasks, MakeTaskRow, (row, task, i) => row.Init(act, task, i));
    }

    private UIActivityTaskItem MakeTaskRow(int index)
    {
        UIActivityTaskItem copy = TaskOnceItem.Spawn(TaskOnceItem.Node.Parent!);
        copy.Node.Name = "TaskItem_" + index.ToString(CultureInfo.InvariantCulture);
        copy.Node.LocalScale = Vector3.One;
        return copy;
    }

    private IEnumerator DelayDoSth()
    {
        yield return null;
        yield return null;
        // The rules scroll only when their text is taller than the view. The two frames give the
        // layout time to measure it, and OnClickRule starts this again because the panel was
        // hidden before.
        SRRule.Vertical = TraRule.RectTransform.Rect.Height > SRRule.Node.RectTransform.Rect.Height;
    }

    private IEnumerator DelayRefresh()
    {
        yield return null;
        // Measured a frame after the rows change, when their new height is known; a list that fits
        // its view stays still.
        SRRoot.Vertical = RectRoot.RectTransform.Rect.Height > SRRoot.Node.RectTransform.Rect.Height;
    }
}

/*
 * Runs an activity page whose derived class supplies the list and the first choice. Initialize
 * subscribes to ActivityMgr, builds a cell for each activity, lets ChooseFirst pick one and draws
 * the page. A press goes through OnClickItem to Select, which changes _curActData and calls
 * RefreshUI; a data change calls RefreshUI as well. _curActData therefore decides both which cell
 * is marked and what the details show.
 */
using Tussle.Data.Activities;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Activities;

/// <summary>
/// An activity page of the board: the activities on the left, and on the right the chosen one's period, description,
/// pictures and tasks. The general and the new-player pages differ only in their list and in how they start.
/// </summary>
public abstract partial class ActivityPage<T> : UIMenu<T>
    where T : ActivityPage<T>
{
    public UIActivityItem ActItem = null!;
    public Node TraParent = null!;
    public Node ObjBase = null!;
    public Text TxtTime = null!;
    public Text TxtDes = null!;
    public ScrollRect SRRoot = null!;
    public Node RectRoot = null!;
    public Node ObjSig = null!;
    public UIActivityTaskItem SigTask = null!;
    public Node ObjMulti = null!;
    public UIActivityTaskItem TaskOnceItem = null!;
    public Node ObjExpired = null!;
    public UIActSkipItem[] ObjSpcSkips = [];

    protected readonly List<UIActivityItem> _items = [];
    protected ActivityData? _curActData;

    /// <summary>
    /// A period of at least this many days is shown as endless instead of by its dates.
    /// </summary>
    private const double ForeverDays = 1000;

    private readonly List<UIActivityTaskItem> _multiTasks = [];

    public IReadOnlyList<UIActivityItem> Items => _items;

    public IReadOnlyList<UIActivityTaskItem> MultiTasks => _multiTasks;

    public ActivityData? Selected => _curActData;

    public void RefreshUI()
    {
        foreach (UIActivityItem item in _items)
        {
            // Each cell is set, not just the chosen one, so the previous choice loses its mark.
            item.Selected = item.ActData == _curActData;
        }

        RefreshDetails();
    }

    public void OnClickItem(Node? obj)
    {
        if (obj?.GetComponent<UIActivityItem>() is { } item)
        {
            Select(item);
        }
    }

    /// <summary>
    /// Follows the first skip entry of the chosen activity, and does nothing when there is no
    /// choice or no entry.
    /// </summary>
    public void OnClickSkip() => _curActData?.GetSkipData(0)?.DoSkip();

    /// <summary>The list of activities that this page shows, in the manager's order.</summary>
    protected abstract List<ActivityData> ListedActivities();

    /// <summary>Puts the cells in order and chooses the activity that the page opens on.</summary>
    protected abstract void ChooseFirst();

    protected override void Initialize()
    {
        base.Initialize();
        ActivityMgr.Instance.DataChgDlg += RefreshUI;
        // RefreshDetails returns early while nothing is chosen, so the empty picture slots have to
        // be hidden here.
        foreach (UIActSkipItem slot in ObjSpcSkips)
        {
            slot.Node.SetActive(false);
        }

        // The order matters: ChooseFirst works on the cells that BuildList makes, and RefreshUI
        // draws the choice it leaves.
        BuildList();
        ChooseFirst();
        RefreshUI();
    }

    protected override void Uninitialize()
    {
        // The instance is touched only while it exists, as the manager may be gone before the
        // page.
        if (ActivityMgr.HasInstance)
        {
            ActivityMgr.Instance.DataChgDlg -= RefreshUI;
        }

        base.Uninitialize();
    }

    protected void Select(UIActivityItem item)
    {
        _curActData = item.ActData;
        RefreshUI();
        // Any movement left from the last activity is stopped first, or it would carry the view
        // away from the top, which is position 1.
        SRRoot.StopMovement();
        SRRoot.VerticalNormalizedPosition = 1;
        StartCoroutine(DelayRefresh());
    }

    /// <summary>Scrolling is allowed only once the details have been laid out and prove taller than the view.</summary>
    protected IEnumerator DelayRefresh()
    {
        yield return null;
        SRRoot.Vertical = RectRoot.RectTransform.Rect.Height > SRRoot.Node.RectTransform.Rect.Height;
    }

    private void BuildList()
    {
        foreach (ActivityData act in ListedActivities())
        {
            // Tasks are sorted here as the list is built and not in RefreshUI, so a refresh does
            // not make rows change places.
            act.SortTaskByState();
            UIActivityItem item = ActItem.Spawn(TraParent);
            item.Node.LocalScale = Vector3.One;
            item.Init(act);
            // The variable is new in each pass, so each listener keeps the node of its own cell.
            Node cell = item.Node;
            item.Btn.OnClick.AddListener(() => OnClickItem(cell));
            _items.Add(item);
        }
    }

    private void RefreshDetails()
    {
        if (_curActData is not { } act)
        {
            return;
        }

        // An activity with Id 0 or no description shows neither the period card nor, further down,
        // the expired badge.
        bool described = act.Id != 0 && !string.IsNullOrEmpty(act.Des);
        ObjBase.SetActive(described);
        if (described)
        {
            // A span of exactly 1000 days already counts as endless, while 999.5 days still shows
            // its dates.
            bool forever = (act.ActiveEndDate - act.ActiveStartDate).TotalDays >= ForeverDays;
            TxtTime.Value = forever ? Localization.GetText("ActNotice_ActTimeForever") : act.ActiveTimeText;
            TxtDes.Value = act.Des ?? "";
        }

        // One picture fills the first slot and hides the second; the bounds check keeps the index
        // within the pictures.
        List<ActivityPicSkipData> pictures = act.GetAllSkipData();
        for (int i = 0; i < ObjSpcSkips.Length; i++)
        {
            ObjSpcSkips[i].Node.SetActive(i < pictures.Count);
            if (i < pictures.Count)
            {
                ObjSpcSkips[i].Init(pictures[i]);
            }
        }

        // The number of tasks picks the block: none hides both, one uses SigTask, and two or more
        // use the rows in ObjMulti.
        ObjSig.SetActive(act.Tasks.Count == 1);
        if (act.Tasks.Count == 1)
        {
            SigTask.Init(act, act.Tasks[0], 0);
        }

        ObjMulti.SetActive(act.Tasks.Count >= 2);
        if (act.Tasks.Count >= 2)
        {
            FillRows(act);
        }

        ObjExpired.SetActive(described && act.IsExpired);
    }

    /// <summary>
    /// MakeTaskRow supplies new rows for _multiTasks, and the last function fills each with its
    /// task and index.
    /// </summary>
    private void FillRows(ActivityData act) => _multiTasks.ShowRows(act.Tasks, MakeTaskRow, (row, task, i) => row.Init(act, task, i));

    /// <summary>
    /// The index is not used, because the rows start out alike and Init gives each its own content.
    /// </summary>
    private UIActivityTaskItem MakeTaskRow(int index)
    {
        UIActivityTaskItem copy = TaskOnceItem.Spawn(TaskOnceItem.Node.Parent!);
        copy.Node.LocalScale = Vector3.One;
        return copy;
    }
}

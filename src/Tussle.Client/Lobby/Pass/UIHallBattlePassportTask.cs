/*
 * Rebuilds the task list of the chosen tab from the manager's data and reports finished tasks to
 * its owner. Init stores the callback, selects the first tab and draws it; after that a tab change
 * or the manager's data event runs RefreshContent, which destroys the spawned rows and makes new
 * ones. The finish event goes to OnTaskFinish instead, which redraws just the matching row and
 * hands its medal position to the callback. Both events are subscribed in OnCreate and released in
 * OnDestroy.
 */
using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>
/// The pass's tasks: the common and challenge tasks that the player holds, with the time until the next one, and the
/// week tasks of the honour pass. A claim hands its medals to the window, which flies them into the level bar.
/// </summary>
[ResourceConfig("UI/Hall/BattlePassport/UIHallBattlePassportTask")]
public sealed partial class UIHallBattlePassportTask : Component, ITemplateRoot
{
    public TabButtonGroup Tabs = null!;
    public Node ObjHonourLock = null!;
    public Text TxtTaskCnt = null!;
    public ScrollRect SR = null!;
    public UIBattlePassportTaskItem TaskItem = null!;
    public UIBattlePassportWeakTaskItem WeakTaskItem = null!;
    public UIBattlePassportTaskRefreshItem RefreshItem = null!;
    public Node ObjWeakPrompt = null!;

    /// <summary>
    /// Holds the spawned rows alone, in display order. The templates and RefreshItem stay out of
    /// it, because everything in it is destroyed on the next refresh.
    /// </summary>
    private readonly List<Component> _items = [];
    private Action<Vector3, uint>? _flyCallback;

    /// <summary>1 when a common or challenge task waits to be claimed: the first tab's badge.</summary>
    public static int BattlePassportBaseTaskAwardsRedPoint() => Pass.GetBaseTaskAwardsCnt(false);

    /// <summary>1 when a week task waits to be claimed: the second tab's badge.</summary>
    public static int BattlePassportWeekTaskAwardsRedPoint() => Pass.GetWeekTaskAwardsCnt(false);

    public IReadOnlyList<Component> Items => _items;

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    public void Init(Action<Vector3, uint> flycallback)
    {
        _flyCallback = flycallback;
        Tabs.CurIndex = 0;
        RefreshContent();
    }

    public void RefreshContent()
    {
        ObjHonourLock.SetActive(!Pass.IsHonour);
        int tab = Tabs.CurIndex;
        List<BPTaskInfo> held = Pass.Tasks;
        // The count covers the held common and challenge tasks, and stays the same when the week
        // tab is open.
        TxtTaskCnt.Value = string.Create(CultureInfo.InvariantCulture, $"({held.Count}/{Pass.MaxTaskCnt})");

        foreach (Component item in _items)
        {
            item.Node.DestroyNow();
        }

        _items.Clear();
        List<BPTaskInfo> shown = tab == 1 ? Pass.WeakTasks : held;
        for (int i = 0; i < shown.Count; i++)
        {
            _items.Add(tab == 1 ? AddWeekRow(shown[i], i) : AddRow(shown[i], i));
        }

        bool showNext = tab != 1 && Pass.CanShowTaskNextRefresh;
        RefreshItem.Node.SetActive(showNext);
        if (showNext)
        {
            // Rows are numbered from 0, so with three rows this one receives 3, the next free
            // index. The new rows share its parent, so it has to be moved last again after each
            // rebuild.
            RefreshItem.Init(_items.Count);
            RefreshItem.Node.SetAsLastSibling();
        }

        ObjWeakPrompt.SetActive(tab == 1 && !Pass.IsHonour);
    }

    public void OnTab(int idx)
    {
        if (idx == Tabs.CurIndex)
        {
            return;
        }

        Tabs.CurIndex = idx;
        RefreshContent();
        // Only a change of tab returns the list to its start and stops its glide; a refresh caused
        // by new data leaves the scroll position alone.
        SR.Content!.AnchoredPosition = Vector2.Zero;
        SR.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Rows differ in type by tab, so RowParts reduces both to the same three values. A row without
    /// the expected component gives a null task, which never equals the id and is passed over; that
    /// is why the later null-forgiving marks hold. A task that has no row on the open tab flies no
    /// medals.
    /// </summary>
    public void OnTaskFinish(uint taskId, uint medalCnt)
    {
        foreach (Component item in _items)
        {
            (BPTaskInfo? task, Node? medalIcon, Action? refresh) = Tabs.CurIndex == 0
                ? RowParts(item.Node.GetComponent<UIBattlePassportTaskItem>())
                : RowParts(item.Node.GetComponent<UIBattlePassportWeakTaskItem>());
            if (task?.Id != taskId)
            {
                continue;
            }

            refresh!();
            _flyCallback?.Invoke(medalIcon!.Position, medalCnt);
            return;
        }
    }

    protected override void OnCreate()
    {
        Pass.TaskFinishDlg += OnTaskFinish;
        Pass.TaskDataChgDlg += RefreshContent;
    }

    protected override void OnDestroy()
    {
        if (BattlePassportMgr.HasInstance)
        {
            Pass.TaskFinishDlg -= OnTaskFinish;
            Pass.TaskDataChgDlg -= RefreshContent;
        }
    }

    private static (BPTaskInfo?, Node?, Action?) RowParts(UIBattlePassportTaskItem? row) =>
        row is null ? (null, null, null) : (row.Data, row.ObjMedalIcon, row.RefreshUI);

    private static (BPTaskInfo?, Node?, Action?) RowParts(UIBattlePassportWeakTaskItem? row) =>
        row is null ? (null, null, null) : (row.Data, row.ObjMedalIcon, row.RefreshUI);

    private UIBattlePassportTaskItem AddRow(BPTaskInfo task, int i)
    {
        // The template is kept hidden by the layout, so the copy must be switched on.
        UIBattlePassportTaskItem row = TaskItem.Spawn(TaskItem.Node.Parent!).Named(i.ToString(CultureInfo.InvariantCulture));
        row.Node.SetActive(true);
        row.Init(task, i);
        return row;
    }

    private UIBattlePassportWeakTaskItem AddWeekRow(BPTaskInfo task, int i)
    {
        UIBattlePassportWeakTaskItem row = WeakTaskItem.Spawn(WeakTaskItem.Node.Parent!).Named(i.ToString(CultureInfo.InvariantCulture));
        row.Node.SetActive(true);
        row.Init(task, i);
        return row;
    }
}

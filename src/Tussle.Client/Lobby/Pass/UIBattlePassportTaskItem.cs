/*
 * Shows one pass task and keeps it current from two events of BattlePassportMgr, subscribed in
 * OnCreate and dropped in OnDestroy. Init binds a task and its row index, then RefreshUI redraws
 * what can change: progress and buttons. A progress event leads back to RefreshUI; a switch event
 * starts the SwitchTask coroutine, which ends up in Init with the new task. Formatting and claim
 * handling are left to PassTaskRows.
 */
using System.Collections;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>A common or challenge task of the pass: what to do, how far, its medals, and buttons to act on it or swap it.</summary>
public sealed partial class UIBattlePassportTaskItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite[] SprBg = [];
    public Image ImgTaskIcon = null!;
    public Sprite[] TypeSprites = [];
    public Text TxtTaskDes = null!;
    public Slider SliTaskPro = null!;
    public Text TxtTaskPro = null!;
    public Node ObjMedalIcon = null!;
    public Text TxtMedalCnt = null!;
    public Button BtnFun = null!;
    public Text BtnFunTxt = null!;
    public Node ObjRefBtn = null!;
    public ClipPlayer? PSRefresh;
    public ClipPlayer Ani = null!;

    /// <summary>
    /// The two shares split the length of the swap clip. For a clip of 1.1 s the task changes after
    /// 0.88 s, and the plate is switched off 0.22 + 1 = 1.22 s later.
    /// </summary>
    private const float SwapShare = 0.8f;
    private const float SettleShare = 0.2f;
    private const float SettleSeconds = 1;

    private BPTaskInfo? _taskInfo;
    private int _idx;

    public BPTaskInfo? Data => _taskInfo;

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    public void Init(BPTaskInfo task, int idx)
    {
        _idx = idx;
        if (SprBg.Length > 0)
        {
            ImgBg.Sprite = SprBg[idx % SprBg.Length];
        }

        // Description, medals and icon are written just when the task differs; progress is redrawn
        // on every call.
        if (task != _taskInfo)
        {
            _taskInfo = task;
            if (TypeSprites.Length > 0)
            {
                // Icon numbers start at 1 and the array at 0. A task without base data counts as 1
                // and gets the first sprite; with eight sprites, icon 9 is clamped to index 7.
                int icon = (int)(task.BaseData?.Icon ?? 1) - 1;
                ImgTaskIcon.Sprite = TypeSprites[Math.Clamp(icon, 0, TypeSprites.Length - 1)];
                ImgTaskIcon.SetNativeSize();
            }

            TxtTaskDes.Value = task.Des;
            TxtMedalCnt.Value = PassTaskRows.MedalText(task);
        }

        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_taskInfo is not { } task)
        {
            return;
        }

        PassTaskRows.ShowProgress(SliTaskPro, TxtTaskPro, task);
        PassTaskRows.ShowButton(BtnFun, BtnFunTxt, task);
        ObjRefBtn.SetActive(Pass.CanRefreshTask && !task.IsFinish);
    }

    public void OnClickFun() => PassTaskRows.OnClickFun(_taskInfo);

    public void OnClickRefresh()
    {
        if (_taskInfo is { } task && Pass.CanRefreshTask)
        {
            UIPopupRefreshBPTask.ShowRefresh(task.Id);
        }
    }

    public void OnClickMedalIcon() => PassTaskRows.ShowMedalTip(ObjMedalIcon);

    /// <summary>
    /// The event names a task, not a row, so a row that is inactive or holds another task ignores
    /// it. Stopping the running coroutine first keeps two swaps from overlapping on one row.
    /// </summary>
    public void OnSwitchTask(uint oldId, uint newId)
    {
        if (!Node.ActiveInHierarchy || _taskInfo?.Id != oldId)
        {
            return;
        }

        StopAllCoroutines();
        StartCoroutine(SwitchTask(oldId, newId));
    }

    /// <summary>
    /// The new count is not taken from the argument: RefreshUI reads progress from the held task.
    /// </summary>
    public void OnTaskProcess(uint taskId, uint curProcess)
    {
        if (Node.ActiveInHierarchy && _taskInfo?.Id == taskId)
        {
            RefreshUI();
        }
    }

    protected override void OnCreate()
    {
        Pass.SwitchTaskDlg += OnSwitchTask;
        Pass.TaskProcessChgDlg += OnTaskProcess;
    }

    protected override void OnDestroy()
    {
        if (BattlePassportMgr.HasInstance)
        {
            Pass.SwitchTaskDlg -= OnSwitchTask;
            Pass.TaskProcessChgDlg -= OnTaskProcess;
        }
    }

    /// <summary>The row plays its swap and shows the new task in the old one's place; the page keeps its order until it rebuilds.</summary>
    private IEnumerator SwitchTask(uint oldId, uint newId)
    {
        if (PSRefresh is not null)
        {
            PSRefresh.Node.SetActive(true);
            PSRefresh.Restart();
        }

        Ani.Node.SetActive(true);
        Ani.Restart();
        float length = Ani.GetLength();
        yield return Wait.Seconds(SwapShare * length);

        // The old task leaves the manager before the new one is looked up. Init gets the same
        // index, so the row keeps its background; if the new id has no data, the row's content
        // stays as it was.
        Pass.RemoveTask(oldId);
        if (Pass.GetTaskData(newId) is { } next)
        {
            Init(next, _idx);
        }

        yield return Wait.Seconds((SettleShare * length) + SettleSeconds);
        Ani.Node.SetActive(false);
    }
}

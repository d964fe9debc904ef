/*
 * Shows one week task in a state worked out from two conditions: whether the player has the honour
 * pass and whether the server's time has reached the task's unlock date. Init binds the task and
 * calls RefreshUI, which sets colours, lock and button and starts or stops the repeating
 * RefreshUnlockTime. When the date is reached, that countdown calls RefreshUI again, which ends
 * it. Progress events of BattlePassportMgr also lead to RefreshUI.
 */
using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>A week task of the honour pass: locked without the pass, then counting down to its day, then a task like the others.</summary>
public sealed partial class UIBattlePassportWeakTaskItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Image ImgWeakBg = null!;
    public Text TxtWeak = null!;
    public Text TxtTaskDes = null!;
    public Slider SliTaskPro = null!;
    public Text TxtTaskPro = null!;
    public Node ObjMedalIcon = null!;
    public Text TxtMedalCnt = null!;
    public Button BtnFun = null!;
    public Text BtnFunTxt = null!;
    public Node ObjLock = null!;
    public Text TxtUnlock = null!;

    private const float UnlockInterval = 0.25f;

    // The darkening of a week task that the player cannot do yet; full black would hide the row's words.
    private static readonly Color Darkened = Color.FromRgb(0x3C3852);

    private BPTaskInfo? _taskInfo;

    public BPTaskInfo? Data => _taskInfo;

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    public void Init(BPTaskInfo task, int idx)
    {
        if (task != _taskInfo)
        {
            _taskInfo = task;
            // Without base data the week is shown as 0.
            uint week = task.BaseData?.Index ?? 0;
            TxtWeak.Value = Localization.GetText("BP_18", week.ToString(CultureInfo.InvariantCulture));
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
        bool honour = Pass.IsHonour;
        bool unlocked = SelfPlayerInfo.Instance.GetSvrDateTime() >= task.UnlockDate;
        ImgBg.Color = honour ? Color.White : Darkened;
        // The tag goes dark just when both conditions fail, while the row behind it is dark
        // whenever the honour pass is missing.
        ImgWeakBg.Color = honour || unlocked ? Palette.Gold : Darkened;
        bool locked = !unlocked || !honour;
        ObjLock.SetActive(locked);
        // With the pass but before the date, padlock and countdown show. Without the pass the
        // padlock stands alone, whatever the date. With both conditions met the lock is hidden and
        // the button appears.
        bool countsDown = honour && !unlocked;
        TxtUnlock.Node.SetActive(countsDown);

        // Cancelled on every refresh, so repeated calls never stack up timers and a row that no
        // longer counts down stops ticking.
        CancelCall(RefreshUnlockTime);
        if (countsDown)
        {
            CallRepeating(RefreshUnlockTime, 0, UnlockInterval);
        }

        BtnFun.Node.SetActive(!locked);
        if (!locked)
        {
            PassTaskRows.ShowButton(BtnFun, BtnFunTxt, task);
        }
    }

    public void RefreshUnlockTime()
    {
        if (_taskInfo is not { } task)
        {
            return;
        }

        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        // From the unlock moment on, RefreshUI finds the task unlocked, cancels this repeating
        // call and swaps the lock for the button.
        if (now >= task.UnlockDate)
        {
            RefreshUI();
            return;
        }

        // Just one unit of the time left is shown, its number and its name both put into the text;
        // when LargestUnit gives nothing, the text is empty.
        TxtUnlock.Value = PassCountdown.LargestUnit(task.UnlockDate - now) is (int number, string unitKey)
            ? Localization.GetText("BP_19", number.ToString(CultureInfo.InvariantCulture), Localization.GetText(unitKey))
            : "";
    }

    public void OnClickFun() => PassTaskRows.OnClickFun(_taskInfo);

    public void OnClickMedalIcon() => PassTaskRows.ShowMedalTip(ObjMedalIcon);

    public void OnTaskProcess(uint taskId, uint curProcess)
    {
        if (Node.ActiveInHierarchy && _taskInfo?.Id == taskId)
        {
            RefreshUI();
        }
    }

    protected override void OnCreate() => Pass.TaskProcessChgDlg += OnTaskProcess;

    protected override void OnDestroy()
    {
        if (BattlePassportMgr.HasInstance)
        {
            Pass.TaskProcessChgDlg -= OnTaskProcess;
        }
    }
}

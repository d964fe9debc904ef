using System.Globalization;
using Tussle.Client.Guide;
using Tussle.Data.Tasks;
using TaskInfo = Tussle.Data.Tasks.TaskInfo;

namespace Tussle.Client.Lobby.Tasks;

/// <summary>One daily task: what to do, how far the player is, what it gives and the button that claims it or goes to do it.</summary>
public sealed partial class UITaskItem : Component, ITemplateRoot
{
    public Sprite[] BgSprites = [];
    public Image Bg = null!;
    public Sprite[] TypeSprites = [];
    public Image TaskType = null!;
    public Text Desc = null!;
    public Slider Progress = null!;
    public Text ProgressTxt = null!;
    public UIAwardItem[] Awards = [];
    public Text Score = null!;
    public Node ObjScoreIcon = null!;
    public Button Btn = null!;

    /// <summary>The task guide's marker on the button, on only while the button claims an award on the topmost such row.</summary>
    public GuideNode ClaimMark = null!;

    /// <summary>
    /// Whether this row is the topmost whose award waits to be claimed: the guide points there, so that its tip, above the
    /// button, lies over no other task.
    /// </summary>
    public bool TopmostToClaim;
    public Text BtnTxt = null!;
    public ClipPlayer ScoreStartPs = null!;

    private TaskInfo? _data;
    private int _index;
    private bool _showsClaimed;

    public TaskInfo? Data => _data;

    public int Index => _index;

    /// <summary>Whether the row showed its task claimed when it was last filled.</summary>
    public bool ShowsClaimed => _showsClaimed;

    public void Init(TaskInfo data, int idx)
    {
        _data = data;
        _index = idx;
        _showsClaimed = data.IsGot;
        if (BgSprites.Length > 0)
        {
            Bg.Sprite = BgSprites[idx % BgSprites.Length];
        }

        Desc.Value = data.Des;
        Progress.Value = data.Process;
        ProgressTxt.Value = data.ProcessText;
        ShowAwards(data);
        Score.Value = data.Score.ToString(CultureInfo.InvariantCulture);
        if (TypeSprites.Length > 0)
        {
            TaskType.Sprite = TypeSprites[Math.Clamp((int)data.BaseData.Icon - 1, 0, TypeSprites.Length - 1)];
        }

        BtnTxt.Value = Localization.GetText(ButtonKey(data));
        Btn.Interactable = !data.IsGot;
        UIUtil.RefreshGetButton(Btn, BtnTxt, data.IsFinish);
        ClaimMark.Enabled = data.IsFinish && !data.IsGot && TopmostToClaim;
    }

    public void OnClick()
    {
        if (_data is not { } task)
        {
            return;
        }

        if (!task.IsFinish)
        {
            FunctionSkip.SkipTo(true, task.BaseData.Cond ?? new Cond());
        }
        else if (!task.IsGot)
        {
            TaskMgr.Instance.ReqFinishTask(task.Id);
        }
    }

    public void OnClickAward(UIAwardItem item, Award awd)
    {
        if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, true);
        }
    }

    public void OnClickScoreIcon() =>
        UIPopupTips.ShowItem(ObjScoreIcon, Localization.GetText("Tips_TaskScore"), Localization.GetText("Tips_TaskScore_Des"), eTipsPos.Auto);

    private static string ButtonKey(TaskInfo task)
    {
        if (task.IsGot)
        {
            return "Task_State_GotAward";
        }

        if (task.IsFinish)
        {
            return "Task_State_Finish";
        }

        return task.BaseData.Cond is { } cond && FunctionSkip.SkipTo(false, cond) ? "Task_State_Go" : "Task_State_NotFinish";
    }

    private void ShowAwards(TaskInfo task)
    {
        IList<Award> awards = task.BaseData.Awards;
        int shown = Math.Min(awards.Count, Awards.Length);
        for (int j = 0; j < Awards.Length; j++)
        {
            Awards[j].Node.SetActive(j < shown);
            if (j < shown)
            {
                Awards[j].InitAward(awards[j], OnClickAward, false);
            }
        }
    }
}

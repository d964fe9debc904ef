using System.Globalization;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>What the two kinds of pass task row share: the progress, the medals and the action button.</summary>
public static class PassTaskRows
{
    /// <summary>The medals among a task's awards; its other awards do not count.</summary>
    public static uint MedalReward(BPTaskInfo task)
    {
        uint medals = 0;
        foreach (Award award in task.BaseData?.Awards ?? [])
        {
            if (award.Type == ITEMTYPE.Medal && award.Para.Count > 0)
            {
                medals += (uint)award.Para[0];
            }
        }

        return medals;
    }

    public static string MedalText(BPTaskInfo task) => MedalReward(task).ToString(CultureInfo.InvariantCulture);

    /// <summary>A target that the display unit rounds to 0 leaves the bar empty instead of undefined.</summary>
    public static void ShowProgress(Slider bar, Text text, BPTaskInfo task)
    {
        text.Value = task.ProcessText;
        float ratio = task.CurProgRatio;
        bar.Value = float.IsFinite(ratio) ? ratio : 0;
    }

    public static void ShowButton(Button button, Text text, BPTaskInfo task)
    {
        text.Value = Localization.GetText(ButtonKey(task));
        button.Interactable = !task.IsGot;
        UIUtil.RefreshGetButton(button, text, task.IsFinish);
    }

    /// <summary>Goes to do an unfinished task, or claims a finished one; a claimed task does nothing.</summary>
    public static void OnClickFun(BPTaskInfo? task)
    {
        if (task is null)
        {
            return;
        }

        if (!task.IsFinish)
        {
            if (!FunctionSkip.SkipTo(true, task.BaseData?.Cond ?? new Cond()))
            {
                UIPopupTips.ShowLocalized("Common_Unreach");
            }
        }
        else if (!task.IsGot)
        {
            BattlePassportMgr.Instance.ReqGetBPTaskAward(task.Id);
        }
    }

    public static void ShowMedalTip(Node medalIcon) =>
        UIPopupTips.ShowItem(medalIcon, Localization.GetText("Tips_BP_Medal"), Localization.GetText("Tips_BP_Medal_Des"), eTipsPos.Auto);

    private static string ButtonKey(BPTaskInfo task)
    {
        if (task.IsGot)
        {
            return "Task_State_GotAward";
        }

        if (task.IsFinish)
        {
            return "Task_State_Finish";
        }

        return task.BaseData?.Cond is { } cond && FunctionSkip.SkipTo(false, cond) ? "Task_State_Go" : "Task_State_NotFinish";
    }
}

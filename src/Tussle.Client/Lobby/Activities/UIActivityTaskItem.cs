/*
 * Draws one activity task as a row and answers presses on its button and its awards. Init stores
 * the activity, the task and the row's index, then calls RefreshUI, which does nothing until both
 * the activity and the task are set. ButtonLook picks the button's text and state, and OnClickFun
 * tests the same states in the same order against the data at the moment of the press, so the two
 * must be changed together. Award cells stay in _items and serve again when the row takes another
 * task.
 */
using Tussle.Data.Activities;
using ActivityData = Tussle.Data.Activities.ActivityData;

namespace Tussle.Client.Lobby.Activities;

/// <summary>One task of an activity: what to do and how far the player is, its awards, and a button that claims it or leads to it.</summary>
public sealed partial class UIActivityTaskItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Node TraParent = null!;
    public Text? TxtDes;
    public Text? ProDes;
    public Button BtnFun = null!;
    public Text TxtFun = null!;

    /// <summary>
    /// Cells made so far, in the order of the awards. The list only grows: cells beyond the current
    /// awards are hidden, not removed.
    /// </summary>
    private readonly List<UIActivityAwardItem> _items = [];
    private ActivityData? _adData;
    private ActivityTaskData? _data;
    private int _idx;

    public ActivityTaskData? Task => _data;

    public IReadOnlyList<UIActivityAwardItem> AwardCells => _items;

    public void Init(ActivityData act, ActivityTaskData task, int idx)
    {
        _adData = act;
        _data = task;
        _idx = idx;
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_adData is not { } act || _data is not { } task)
        {
            return;
        }

        // Backgrounds alternate down the list: rows 0 and 2 take SprBSig, rows 1 and 3 take
        // SprBDou.
        ImgBg.Sprite = _idx % 2 == 0 ? SprBSig : SprBDou;
        ShowAwards(task);
        if (TxtDes is not null)
        {
            // A row with its own progress text takes the simple description, and a row without one
            // takes the other.
            TxtDes.Value = ProDes is null ? task.TaskDesText : task.SimpleTaskDesText;
        }

        ProDes?.Value = task.BaseData is null ? "" : task.TaskProTxt;
        (string key, bool enabled, bool claimLook) = ButtonLook(act, task);
        TxtFun.Value = Localization.GetText(key);
        BtnFun.Interactable = enabled;
        UIUtil.RefreshGetButton(BtnFun, TxtFun, claimLook);
    }

    public void OnClickFun()
    {
        if (_adData is not { } act || _data is not { } task)
        {
            return;
        }

        switch (task.State)
        {
            case eActTaskState.IsGot:
                Tip("ActNotice_Tips_IsGot");
                break;
            // Tested before CanGet, so a claimable task of an unreached activity gives a tip and
            // sends no request.
            case var _ when act.IsUnreached:
                Tip("ActNotice_Tips_IsUnreached");
                break;
            case eActTaskState.CanGet:
                ActivityMgr.Instance.ReqGetAward(act.Id, task.ID, null);
                break;
            // Tested after CanGet, so an award that is ready can still be requested when the
            // activity has expired.
            case var _ when act.IsExpired:
                Tip("ActNotice_Tips_IsOverdue");
                break;
            default:
                // The press passes true to make the jump, where ButtonLook passes false only to
                // learn whether the button should offer it. A missing condition or a refused jump
                // ends in the tip.
                if (task.BaseData?.Cond is not { } cond || !FunctionSkip.SkipTo(true, cond))
                {
                    Tip("ActNotice_Tips_NotEnough");
                }

                break;
        }
    }

    public void OnClickAward(UIAwardItem item, Award awd)
    {
        if (item.IsAlive() && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, true);
        }
    }

    /// <summary>What the button says, whether it can be pressed, and whether it wears the claim look.</summary>
    private static (string Key, bool Enabled, bool ClaimLook) ButtonLook(ActivityData act, ActivityTaskData task) => task.State switch
    {
        eActTaskState.IsGot => ("Common_Got", false, false),
        _ when act.IsUnreached => ("ActNotice_FunState_Unreached", false, false),
        eActTaskState.CanGet => ("Common_Get", true, true),
        _ when act.IsExpired => ("ActNotice_FunState_Overdue", false, false),
        _ when act.IsActive && task.BaseData?.Cond is { } cond && FunctionSkip.SkipTo(false, cond) => ("ActNotice_FunState_Go", true, false),
        _ => ("Common_Get", false, false),
    };

    /// <summary>The note of a press stands in a bubble over the button, where the player looks, within the row.</summary>
    private void Tip(string key) => UIPopupTips.ShowItem(BtnFun.Node, Localization.GetText(key), eTipsPos.Above, UIPopupTips.BubbleWidth, Node);

    /// <summary>A task whose definition has not arrived shows no awards, not those of the task that the row showed before.</summary>
    private void ShowAwards(ActivityTaskData task)
    {
        IList<Award> awards = task.BaseData?.Awards ?? [];
        for (int i = 0; i < awards.Count; i++)
        {
            if (i == _items.Count)
            {
                if (AwardCellFactory.Create<UIActivityAwardItem>(TraParent) is not { } created)
                {
                    // Every cell made so far is already in use at this point, so leaving here
                    // skips no cell that should be hidden.
                    return;
                }

                _items.Add(created);
            }

            UIActivityAwardItem cell = _items[i];
            cell.Node.SetActive(true);
            cell.Node.LocalScale = Vector3.One;
            cell.InitAward(awards[i], OnClickAward, false);
        }

        // With 3 cells left from an earlier task and 1 award now, cells 1 and 2 are hidden here.
        for (int i = awards.Count; i < _items.Count; i++)
        {
            _items[i].Node.SetActive(false);
        }
    }
}

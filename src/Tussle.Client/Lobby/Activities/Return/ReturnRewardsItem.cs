/*
 * Shows one event task in a row and turns its two taps into calls. SetUI stores the task with its
 * group id and title, then picks one of three button looks from the task's state. AcceptCallBack
 * later sends the stored ids to ReturnRewardsMgr, and ItemClickCall opens the gift preview. Until
 * SetUI has run, both callbacks do nothing, since they test the stored task first.
 */
using Tussle.Data.Activities;

namespace Tussle.Client.Lobby.Activities;

/// <summary>One task of the returning-player event: the event's title, the task's text, its claim button and its gift.</summary>
public sealed partial class ReturnRewardsItem : Component, ITemplateRoot
{
    public Text TitleTxt = null!;
    public Text LogOnDay = null!;
    public Image GiftIcon = null!;
    public Button ItemBtn = null!;
    public Button AcceptBtn = null!;
    public Text BtnTxt = null!;

    private uint _groupIndex;
    private uint _activityIndex;
    private string _activityName = "";
    private ActivityTaskData? _data;

    public ActivityTaskData? Data => _data;

    public void SetUI(ActivityTaskData task, uint groupId, string title)
    {
        _data = task;
        _groupIndex = groupId;
        _activityIndex = task.ID;
        _activityName = title;
        TitleTxt.Value = title;
        LogOnDay.Value = task.SimpleTaskDesText;
        switch (task.State)
        {
            case eActTaskState.IsGot:
                SetBtnDisable();
                break;
            case eActTaskState.NotFinish:
                SetBtnNoFinish();
                break;
            // Any state other than the two above ends here and gets an enabled claim button.
            default:
                SetBtnGet();
                break;
        }
    }

    public void SetBtnDisable() => SetButton("Common_Got", enabled: false);

    public void SetBtnNoFinish() => SetButton("Common_Unreach", enabled: false);

    public void SetBtnGet() => SetButton("Common_Get", enabled: true);

    public void AcceptCallBack()
    {
        if (_data is not null)
        {
            ReturnRewardsMgr.Instance.ReqGetAward(_groupIndex, _activityIndex, null);
        }
    }

    public void ItemClickCall()
    {
        if (_data is not null)
        {
            // Missing base data or awards give an empty list rather than null, and the preview
            // still opens. The spread makes a new list, so the preview does not hold the task's
            // own one.
            List<Award> awards = [.. _data.BaseData?.Awards ?? []];
            UIHallShopConfirm.ShowGift(awards, _activityName);
        }
    }

    private void SetButton(string key, bool enabled)
    {
        BtnTxt.Value = Localization.GetText(key);
        AcceptBtn.Interactable = enabled;
        UIUtil.RefreshGetButton(AcceptBtn, BtnTxt, enabled);
    }
}

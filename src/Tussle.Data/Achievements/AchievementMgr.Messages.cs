namespace Tussle.Data.Achievements;

public sealed partial class AchievementMgr
{
    private CSTcpMsg.Callback? _getAchiItemAwardCallBack;
    private CSTcpMsg.Callback? _getAchiAwardCallBack;

    /// <summary>Nothing is sent while an earlier claim is unanswered; its callback is replaced all the same.</summary>
    public void ReqGetAchievementAward(uint id, CSTcpMsg.Callback? callback)
    {
        LockFor(CSMsgID.ReqGetAchievementItemAward);
        CSTcpMsg msg = new(CSMsgID.ReqGetAchievementItemAward) { Req = { GetAchievementItemAward = new() { Id = id } } };
        _getAchiItemAwardCallBack = callback;
        HallConnector.SendMsgNoRepeat(msg);
    }

    /// <summary>A stage is named by the stars it needs.</summary>
    public void ReqGetAchiAward(uint startCnt, CSTcpMsg.Callback? callback)
    {
        LockFor(CSMsgID.ReqGetAchievementAward);
        CSTcpMsg msg = new(CSMsgID.ReqGetAchievementAward) { Req = { GetAchievementAward = new() { Star = startCnt } } };
        _getAchiAwardCallBack = callback;
        HallConnector.SendMsgNoRepeat(msg);
    }

    /// <summary>
    /// Opens the popup of the next achievement reached, one at a time, and only in the lobby's own screens. It waits for the
    /// window of awards just given, whose ribbon would stand over it; an achievement such an award earns follows it. It waits
    /// too while a question waits for the player's answer, which it would cover.
    /// </summary>
    public void CheckNewAchievement()
    {
        INavigator navigator = DataHost.Navigator;
        if (_newAchieves.Count == 0 || IsShowing || !navigator.IsInHall || navigator.HallScreen == HallScreens.Evaluation
            || DataHost.Awards.IsAwardWindowOpen || DataHost.Awards.IsQuestionOpen)
        {
            return;
        }

        AchievementData next = _newAchieves[0];
        _newAchieves.RemoveAt(0);
        IsShowing = true;
        DataHost.Awards.ShowAchievement(next);
    }

    [CsTcpMsgCallback(CSMsgID.RspGetAchievementItemAward)]
    private void RspGetAchievementAward(CSTcpMsg msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqGetAchievementItemAward);
        if (CheckWithServerMessage(msg) && msg.Rsp.GetAchievementItemAward is { } claim && CheckData())
        {
            _achiDatasDic.GetValueOrDefault(claim.Id)?.State = eAchiState.IsGot;
            CurStarCnt = _curStarCnt + claim.Star;
            SelfPlayerInfo.Instance.PlayerInfo.AchievementStarCnt = _curStarCnt;
            DataHost.Awards.ApplyAndShow(claim.Awards);
            NotifyDataChange();
        }

        CallOnce(ref _getAchiItemAwardCallBack, msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspGetAchievementAward)]
    private void RspGetAchiAward(CSTcpMsg msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqGetAchievementAward);
        if (CheckWithServerMessage(msg) && msg.Rsp.GetAchievementAward is { } claim && CheckData())
        {
            _allAchiAwdDatas.Find(stage => stage.NeedStarCnt == claim.Star)?.State = eAchiState.IsGot;
            DataHost.Awards.ApplyAndShow(claim.Awards);
            NotifyDataChange();
        }

        CallOnce(ref _getAchiAwardCallBack, msg);
    }

    /// <summary>An achievement that has just been reached waits for its popup, in the order of the ids.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfAchievementProgress)]
    private void NtfAchievementProgress(CSTcpMsg msg)
    {
        if (msg.Ntf.AchievementProgress is not { } progress)
        {
            return;
        }

        if (CheckData() && _achiDatasDic.GetValueOrDefault(progress.Id) is { } achievement)
        {
            eAchiState before = achievement.State;
            achievement.CurProg = progress.CurrAchievementProgress;
            if (before == eAchiState.NotReach && achievement.State == eAchiState.CanGet)
            {
                _newAchieves.Add(achievement);
                _newAchieves.Sort((a, b) => a.ID.CompareTo(b.ID));
            }
        }

        NotifyDataChange();
    }
}

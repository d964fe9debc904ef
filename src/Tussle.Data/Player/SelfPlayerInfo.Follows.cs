/*
 * Tracks whom the own player follows, who follows back and who follows the player, as lists of
 * user ids whose records come from PlayerInfoManager. The follow list arrives whole by
 * notification and replaces the old one, while followers are loaded page by page and accumulate.
 * Follow and unfollow requests change no list themselves: their response handlers update the lists
 * and the counts on both players' records, and raise the events. Later gains and losses of
 * followers arrive as notifications and are handled in the same way.
 */
namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    private const uint MaxReqFollowerCnt = 10;
    private const float RelationTipSeconds = 1.5f;

    private CSTcpMsg.Callback? _followDlg;

    /// <summary>The whole follow list has arrived.</summary>
    public event Action? FollowListUpdateCallback;

    public event Action? FollowListChangeCallback;

    public event Action? MutualListChangeCallback;

    /// <summary>A page of followers has arrived.</summary>
    public event Action? FollowerListUpdateCallback;

    public event Action? NewFollowerChgDlg;

    public List<string> FollowList { get; } = [];

    /// <summary>The followed players who follow back.</summary>
    public List<string> MutualList { get; } = [];

    /// <summary>The followers loaded so far.</summary>
    public List<string> FollowerList { get; } = [];

    /// <summary>The followers whom the player has not looked at yet.</summary>
    public List<string> NewFollowerList { get; } = [];

    /// <summary>
    /// Rises with each new-follower notification and is not lowered when a follower is lost;
    /// ClearFollowLists sets it to 0.
    /// </summary>
    public int NewFriendsCount { get; set; }

    /// <summary>
    /// A count of 0 means there is nothing to wait for; otherwise an empty list means that it has
    /// not arrived.
    /// </summary>
    public bool HasFollowList => PlayerInfo.FollowCount == 0 || FollowList.Count > 0;

    public uint MaxFollowCnt => Common.FollowMaxNum + (PlayerInfo.VipMemberInfo.BaseData?.AddFollowCount ?? 0);

    public bool CanFollow => FollowList.Count < MaxFollowCnt;

    public bool IsRequestFollowerList => HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspFollowerList);

    /// <summary>
    /// Also the yardstick by which RspFollowerList recognises the last page.
    /// </summary>
    private static uint FollowersPerPage => Math.Min(MaxReqFollowerCnt, Common.RelationReqMaxNum);

    private static PlayerInfoManager Players => PlayerInfoManager.Instance;

    public void UpdateFollowList() => PutOnlineFirst(FollowList);

    public void UpdateMutualList() => PutOnlineFirst(MutualList);

    /// <summary>Puts the new followers first, the latest at the top.</summary>
    public void UpdateFollowerList()
    {
        foreach (string userId in NewFollowerList)
        {
            // New ids are appended as they come, so moving each to the top in turn leaves the
            // latest first: followers A, B, C with B, C new become C, B, A. Removing first avoids
            // a double entry.
            FollowerList.Remove(userId);
            FollowerList.Insert(0, userId);
        }
    }

    public void NotifyNewFollowerState() => NewFollowerChgDlg?.Invoke();

    public void ReqFollowerList(uint idx, uint count)
    {
        CSReqFollowerList request = new() { BeginIndex = idx, Cnt = Math.Min(FollowersPerPage, count) };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqFollowerList) { Req = { FollowerList = request } }, RspFollowerList);
    }

    /// <summary>The callback hears of every follow response until <see cref="RemoveFollowCallback"/>.</summary>
    public void ReqFollow(string? userId, CSTcpMsg.Callback? callback = null)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return;
        }

        // Removing before adding keeps a repeated callback from being called twice per response.
        _followDlg = _followDlg - callback + callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqFollowPlayer) { Req = { FollowPlayer = new() { Id = userId } } }, RspFollow);
    }

    public void RemoveFollowCallback(CSTcpMsg.Callback callback) => _followDlg -= callback;

    public void ReqUnfollow(string userId) =>
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqUnfollowPlayer) { Req = { UnFollowPlayer = new() { Id = userId } } }, RspUnfollow);

    private static void PutOnlineFirst(List<string> userIds)
    {
        // True sorts above false and the sort is stable, so the order within the online and
        // offline groups stays. The result must be a copy, as the list it is read from is cleared
        // next.
        List<string> sorted = [.. userIds.OrderByDescending(userId => Players.GetOrCreate(userId).IsOnline)];
        userIds.Clear();
        userIds.AddRange(sorted);
    }

    private static void AddOnce(List<string> userIds, string userId, Action? changed = null)
    {
        // The changed action runs only when the id was really added, so a repeated id raises no
        // second event.
        if (!userIds.Contains(userId))
        {
            userIds.Add(userId);
            changed?.Invoke();
        }
    }

    private static void Remove(List<string> userIds, string userId, Action? changed)
    {
        if (userIds.Remove(userId))
        {
            changed?.Invoke();
        }
    }

    private void ClearFollowLists()
    {
        FollowList.Clear();
        MutualList.Clear();
        FollowerList.Clear();
        NewFollowerList.Clear();
        NewFriendsCount = 0;
    }

    [CsTcpMsgCallback(CSMsgID.NtfFollowList)]
    private void NtfFollowList(CSTcpMsg msg)
    {
        FollowList.Clear();
        MutualList.Clear();
        foreach (CSDTFollowInfo followed in msg.Ntf.FollowList?.Follows ?? [])
        {
            // No callback is passed here, so listeners are called not per entry but once below,
            // when lists and count agree.
            AddOnce(FollowList, Players.FillPlayerBaseInfo(followed.Base).UserId);
            if (followed.IsMutual)
            {
                AddOnce(MutualList, followed.Base.Id);
            }
        }

        PlayerInfo.FollowCount = (uint)FollowList.Count;
        TryUploadPlatformUserInfo(UserInfoUploadScene.Login);
        FollowListUpdateCallback?.Invoke();
        FollowListChangeCallback?.Invoke();
        MutualListChangeCallback?.Invoke();
    }

    private void RspFollowerList(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { ErrCode: RESULT.Success, FollowerList: { } page })
        {
            return;
        }

        foreach (CSDTPlayerBaseInfo follower in page.Followers)
        {
            AddOnce(FollowerList, follower.Id);
            Players.FillPlayerBaseInfo(follower);
        }

        // A page that is not full is taken as the last, so the loaded followers give the total:
        // pages of 10, 10 and 4 set the count to 24.
        if (page.Followers.Count < FollowersPerPage)
        {
            PlayerInfo.FollowerCount = (uint)FollowerList.Count;
        }

        FollowerListUpdateCallback?.Invoke();
    }

    private void RspFollow(CSTcpMsg? msg)
    {
        if (msg?.Rsp is { ErrCode: RESULT.Success, FollowPlayer.FollowInfo: { } info })
        {
            PlayerInfo followed = Players.FillPlayerBaseInfo(info.Base);
            // The list events fire before the two counts below change; the new counts are
            // announced by each record's own ChangeCallback.
            AddOnce(FollowList, followed.UserId, FollowListChangeCallback);
            if (info.IsMutual)
            {
                AddOnce(MutualList, followed.UserId, MutualListChangeCallback);
            }

            followed.ChangeFollowerCount(1);
            PlayerInfo.ChangeFollowCount(1);
            Feedback.ShowLocalizedTip("Relation_Follow_Success", RelationTipSeconds);
        }
        else if (msg is not null)
        {
            Feedback.ShowError(msg.Rsp.ErrCode);
        }

        // Failures reach the callbacks too, and msg may be null here.
        _followDlg?.Invoke(msg);
    }

    private void RspUnfollow(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { ErrCode: RESULT.Success, UnFollowPlayer.Id: { } userId })
        {
            return;
        }

        Remove(FollowList, userId, FollowListChangeCallback);
        Remove(MutualList, userId, MutualListChangeCallback);
        PlayerInfo.ChangeFollowCount(-1);
        // With autoCreate false, no record is created just to adjust a count. ChangeFollowCount
        // and ChangeFollowerCount both stop at 0.
        Players.GetPlayerInfo(userId, autoCreate: false)?.ChangeFollowerCount(-1);
        Feedback.ShowLocalizedTip("Relation_Unfollow_Success", RelationTipSeconds);
    }

    [CsTcpMsgCallback(CSMsgID.NtfNewFollower)]
    private void NtfNewFollower(CSTcpMsg msg)
    {
        if (msg.Ntf.NewFollower?.Id is not { } userId)
        {
            return;
        }

        AddOnce(FollowerList, userId);
        AddOnce(NewFollowerList, userId);
        NotifyNewFollowerState();
        // A new follower whom the player already follows makes the pair mutual.
        if (FollowList.Contains(userId))
        {
            AddOnce(MutualList, userId, MutualListChangeCallback);
        }

        NewFriendsCount++;
        PlayerInfo.ChangeFollowerCount(1);
        Players.GetPlayerInfo(userId, autoCreate: false)?.ChangeFollowCount(1);
    }

    [CsTcpMsgCallback(CSMsgID.NtfLostFollower)]
    private void NtfLostFollower(CSTcpMsg msg)
    {
        if (msg.Ntf.LostFollower?.Id is not { } userId)
        {
            return;
        }

        // NewFollowerChgDlg runs only if the follower was still marked as new.
        Remove(NewFollowerList, userId, NewFollowerChgDlg);
        Remove(FollowerList, userId, FollowListChangeCallback);
        Remove(MutualList, userId, MutualListChangeCallback);
        PlayerInfo.ChangeFollowerCount(-1);
        Players.GetPlayerInfo(userId, autoCreate: false)?.ChangeFollowCount(-1);
    }
}

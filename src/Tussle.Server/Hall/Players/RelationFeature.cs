/*
 * Keeps the follow lists and blacklists and answers requests to change or page through them. A
 * follow is stored twice, in the follower's Follows and in the followed account's Followers, so
 * Follow and Unfollow must always change both. Limits come from the common table plus an extra
 * from the player's VIP row. At login the player gets the counts, the blacklist and a description
 * of everyone followed.
 */
namespace Tussle.Server.Hall.Players;

/// <summary>Whom a player follows, and whom a player has blacklisted.</summary>
public sealed class RelationFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqFollowPlayer, Follow),
        (CSMsgID.ReqUnfollowPlayer, Unfollow),
        (CSMsgID.ReqFollowerList, ListFollowers),
        (CSMsgID.ReqDefriend, AddToBlacklist),
        (CSMsgID.ReqDefriendCancel, RemoveFromBlacklist),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.Extra.FollowCnt = (uint)account.Follows.Count;
        login.Extra.FollowerCnt = (uint)account.Followers.Count;
        login.DefriendList = new CSDTDefriendList { Ids = { account.Blacklist } };

        CSNtfFollowList list = new() { Follows = { account.Follows.Select(id => DescribeFollowed(work, account, work.GetAccount(id))) } };
        work.Notify(account.Id, CSMsgID.NtfFollowList, new CSNtfBody { FollowList = list });
    }

    public override void OnDescribePlayer(HallWork work, Account account, CSDTPlayerBaseInfo info)
    {
        info.FollowCnt = (uint)account.Follows.Count;
        info.FollowerCnt = (uint)account.Followers.Count;
    }

    /// <summary>
    /// Null when the table has no row for the level held; callers then add 0 to the common limit.
    /// </summary>
    internal static VipData? VipRowOf(HallWork work, Account account) =>
        work.Tables.Get<VipInfo>("vipinfo").Datas.FirstOrDefault(row => row.Level == account.Stat.VipLvl);

    /// <summary>
    /// Mutuality is not stored but read from the followed account's own Follows, so it is only as
    /// fresh as the moment of the description.
    /// </summary>
    private static CSDTFollowInfo DescribeFollowed(HallWork work, Account follower, Account followed) =>
        new() { Base = PlayerInfoFeature.Describe(work, followed), IsMutual = followed.Follows.Contains(follower.Id) };

    private static void Follow(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        Account followed = work.GetAccount(body.FollowPlayer.OrRefuse().Id);
        uint limit = work.Tables.Common.FollowMaxNum + (VipRowOf(work, account)?.AddFollowCount ?? 0);
        Refuse.If(followed == account || account.Follows.Contains(followed.Id));
        // Checked before the add, so with a limit of 50 the 50th follow passes and the 51st is
        // refused.
        Refuse.If(account.Follows.Count >= limit, RESULT.FollowNumMaxLimit);

        // Described first, as the client counts the new follower in by itself.
        request.Response.FollowPlayer = new CSRspFollowPlayer { FollowInfo = DescribeFollowed(work, account, followed) };
        account.Follows.Add(followed.Id);
        // Inserted at the front because Followers runs from the latest, which ListFollowers relies
        // on for its paging.
        followed.Followers.Insert(0, account.Id);
        work.Notify(followed.Id, CSMsgID.NtfNewFollower, new CSNtfBody { NewFollower = new() { Id = account.Id } });
    }

    private static void Unfollow(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        Account followed = work.GetAccount(body.UnFollowPlayer.OrRefuse().Id);
        // Remove is both the test and the change: it returns false when the player was not
        // followed, and the request is refused before the other account is touched.
        Refuse.Unless(account.Follows.Remove(followed.Id));

        followed.Followers.Remove(account.Id);
        request.Response.UnFollowPlayer = new CSRspUnFollowPlayer { Id = followed.Id };
        work.Notify(followed.Id, CSMsgID.NtfLostFollower, new CSNtfBody { LostFollower = new() { Id = account.Id } });
    }

    private static void ListFollowers(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqFollowerList page = body.FollowerList.OrRefuse();
        // BeginIndex 20 with Cnt 10 picks positions 20 to 29. Comparing the difference avoids a
        // sum of the two that could overflow. FindAll then applies its own cap, so a larger page
        // comes back shorter than asked.
        IEnumerable<string> userIds = account.Followers.Where((_, index) => index >= page.BeginIndex && index - page.BeginIndex < page.Cnt);
        request.Response.FollowerList = new CSRspFollowerList
        {
            BeginIndex = page.BeginIndex,
            Followers = { PlayerInfoFeature.FindAll(work, userIds).Select(follower => PlayerInfoFeature.Describe(work, follower)) },
        };
    }

    private static void AddToBlacklist(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        List<string> userIds = [.. body.Defriend.OrRefuse().Ids.Select(id => work.GetAccount(id).Id)];
        // Union skips ids already listed, so blacklisting somebody again does not add to the count
        // held against the limit.
        account.Blacklist = [.. account.Blacklist.Union(userIds)];
        uint limit = work.Tables.Common.DefriendCount + (VipRowOf(work, account)?.DefriendCount ?? 0);
        Refuse.If(userIds.Contains(account.Id) || account.Blacklist.Count > limit);

        request.Response.Defriend = new CSRspDefriend { Ids = { userIds } };
    }

    private static void RemoveFromBlacklist(HallRequest request)
    {
        IList<string> userIds = request.Body.DefriendCancel.OrRefuse().Ids;
        // Ids that are not on the list are passed over without refusal, and the answer repeats the
        // ids as they were asked.
        request.Account.Blacklist.RemoveAll(userIds.Contains);
        request.Response.DefriendCancel = new CSRspDefriendCancel { Ids = { userIds } };
    }
}

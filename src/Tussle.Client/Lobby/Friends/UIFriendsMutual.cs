/*
 * Ties the shared id-list page to the mutual follows. UIFriends.Initialize makes it the first page
 * wanted, so no page shows until Prepare is true.
 */
namespace Tussle.Client.Lobby.Friends;

/// <summary>The players who follow the own player back, those online first.</summary>
public sealed class UIFriendsMutual : UIFriendsIdListPage
{
    protected override List<string> Ids => Self.MutualList;

    protected override string EmptyTipsKey => "Fri_Mutual_Empty";

    /// <summary>
    /// Mutual players are also followed ones, so the follow list decides readiness, and its status
    /// request below serves this page too.
    /// </summary>
    public override bool Prepare() => Self.HasFollowList;

    protected override void WatchList(Action changed) => Self.MutualListChangeCallback += changed;

    protected override void UnwatchList(Action changed) => Self.MutualListChangeCallback -= changed;

    protected override void UpdateList() => Self.UpdateMutualList();

    protected override void ReqListStatus() => Players.ReqAllFollowPlayerStatus();

    protected override void OnUpdate() => KeepStatusFresh();
}

/*
 * Ties the shared id-list page to the players followed. A change of the follow list runs
 * RefreshPage, which updates the list first and then shows its ids and the empty text.
 */
namespace Tussle.Client.Lobby.Friends;

/// <summary>The players that the own player follows, those online first.</summary>
public sealed class UIFriendsFollow : UIFriendsIdListPage
{
    protected override List<string> Ids => Self.FollowList;

    protected override string EmptyTipsKey => "Fri_Follow_Empty";

    /// <summary>
    /// The mutual page waits for this same flag, so both become ready together.
    /// </summary>
    public override bool Prepare() => Self.HasFollowList;

    protected override void WatchList(Action changed) => Self.FollowListChangeCallback += changed;

    protected override void UnwatchList(Action changed) => Self.FollowListChangeCallback -= changed;

    protected override void UpdateList() => Self.UpdateFollowList();

    protected override void ReqListStatus() => Players.ReqAllFollowPlayerStatus();

    protected override void OnLateUpdate() => KeepStatusFresh();
}

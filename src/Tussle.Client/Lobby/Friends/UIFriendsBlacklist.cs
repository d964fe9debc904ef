/*
 * Ties the shared id-list page to the own player's blacklist. The base class redraws when the list
 * or a player's status changes, calling UpdateList before it reads Ids.
 */
namespace Tussle.Client.Lobby.Friends;

/// <summary>The players that the own player has blacklisted, those online first.</summary>
public sealed class UIFriendsBlacklist : UIFriendsIdListPage
{
    protected override List<string> Ids => Self.Blacklist;

    protected override string EmptyTipsKey => "Fri_Blacklist_Empty";

    /// <summary>
    /// While this is false, UIFriends leaves the previous page up and asks again at its next
    /// update.
    /// </summary>
    public override bool Prepare() => Self.HasBlacklist;

    protected override void WatchList(Action changed) => Self.BlacklistChangeCallback += changed;

    protected override void UnwatchList(Action changed) => Self.BlacklistChangeCallback -= changed;

    protected override void UpdateList() => Self.UpdateBlacklist();

    protected override void ReqListStatus() => Players.ReqAllBlacklistPlayerStatus();

    protected override void OnLateUpdate() => KeepStatusFresh();
}

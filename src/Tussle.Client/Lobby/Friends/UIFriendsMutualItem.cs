using Tussle.Data.Runes;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>A mutual friend: unfollow, talk, and a rune gift for a friend who asks for a rune.</summary>
[ResourceConfig("UI/Hall/UIFriendsMutualItem")]
public sealed class UIFriendsMutualItem : UIFriendsItem
{
    /// <summary>
    /// Gives one piece of the rune that the friend asks for. Player records never report an open request
    /// (<see cref="PlayerInfo.IsBlagRune"/> is always false), so for now the button does nothing.
    /// </summary>
    public void OnClickGive()
    {
        if (Info is not { IsBlagRune: true } friend)
        {
            return;
        }

        RuneDataMgr runes = RuneDataMgr.Instance;
        if (runes.GetRuneChipCount(friend.BlagRuneId) < 1)
        {
            UIPopupTips.ShowLocalized("Rune_Give_Not_Enough");
            return;
        }

        runes.ReqGiveRune(friend.UserId, friend.BlagRuneId, null);
    }

    protected override IEnumerable<EngineObject?> Buttons() =>
        [IconButton("Give", "Gift", OnClickGive, ButtonKind.Plain, size: 44), TalkButton(), UnfollowButton()];
}

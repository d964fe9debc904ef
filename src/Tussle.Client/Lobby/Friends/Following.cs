namespace Tussle.Client.Lobby.Friends;

/// <summary>The follow button of a player's row or profile: following is at once, unfollowing asks first.</summary>
public static class Following
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public static void FollowOrAskToUnfollow(string userId)
    {
        if (Self.FollowList.Contains(userId))
        {
            AskToUnfollow(userId);
        }
        else
        {
            Self.ReqFollow(userId);
        }
    }

    /// <summary>The player named when asking is the one unfollowed, even if the row shows someone else by then.</summary>
    public static void AskToUnfollow(string userId) =>
        UIPopupDialog.OpenYesNo(
            Localization.GetText("Relation_Unfollow"),
            Localization.GetText("Relation_Confirm_Unfollow"),
            button =>
            {
                if (button == ButtonType.Yes)
                {
                    Self.ReqUnfollow(userId);
                }
            });
}

namespace Tussle.Client.Lobby.Friends;

/// <summary>The follow button of a player's row or profile: following is at once, unfollowing asks first.</summary>
public static class Following
{
    public const float FollowNoteWidth = 180;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>
    /// Says that a follow of this player succeeded beside the button pressed, as the notes of other presses stand by their
    /// buttons: the answer's own toast stood at the screen's foot, far from the button. Other answers leave the toast.
    /// </summary>
    /// <remarks>With <paramref name="width"/>, the bubble is as wide as it says for the note's words.</remarks>
    public static void TellFollowedBy(
        Node button, CSTcpMsg? answer, string userId, eTipsPos side = eTipsPos.Auto, Func<string, float>? width = null)
    {
        if (answer?.Rsp is { ErrCode: RESULT.Success, FollowPlayer.FollowInfo.Base.Id: { } id } && id == userId)
        {
            string words = Localization.GetText("Relation_Follow_Success");
            UIPopupTips.ShowItem(button, words, side, width?.Invoke(words) ?? FollowNoteWidth);
        }
    }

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

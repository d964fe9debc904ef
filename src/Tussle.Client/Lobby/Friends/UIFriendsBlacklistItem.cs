/*
 * Adds a remove button to the common friends row, and asks before it sends the request. The row
 * does not change itself: the page redraws when the blacklist reports a change.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>A blacklisted player, who can be taken off the list.</summary>
[ResourceConfig("UI/Hall/UIFriendsBlacklistItem")]
public sealed class UIFriendsBlacklistItem : UIFriendsItem
{
    public void OnClickRemoveFromBL() =>
        UIPopupDialog.OpenYesNo(
            Localization.GetText("Relation_RemoveFromBL"), Localization.GetText("Relation_Confirm_RemoveFromBL"), OnConfirmRemove);

    protected override IEnumerable<EngineObject?> Buttons() =>
        [Button("Remove", "Relation_RemoveFromBL", ButtonKind.Secondary, OnClickRemoveFromBL).Small()];

    private void OnConfirmRemove(ButtonType button)
    {
        // Info is null before the first fill and after OnDestroy, so an answer then removes
        // nobody.
        if (button == ButtonType.Yes && Info is not null)
        {
            Self.ReqRemoveFromBlacklist(Info.UserId);
        }
    }
}

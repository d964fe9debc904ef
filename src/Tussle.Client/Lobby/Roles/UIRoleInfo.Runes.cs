/*
 * Shows which rune page the chosen role uses and lets the player switch it. RefreshRune starts a
 * coroutine that hides the block for an unusable role, or else fills the drop-down, shows the
 * page's state and then its runes, with frames between the steps. SetSelection starts it, and so
 * does the manager's event when the chosen role's page changes. A pick in the drop-down sends only
 * a request.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Roles;

// The chosen role's rune page: a drop-down of the player's pages as they are now, and the runes of the page that the role uses.
public sealed partial class UIRoleInfo
{
    private static readonly Color CurrentPageColor = new(0.23137255f, 0.19215687f, 0.48235294f, 1);

    public void OnDDChanged(int value)
    {
        // Picking the page the role already uses sends nothing.
        uint number = RuneData.GetRunePageNumByIdx(value);
        if (Roles.GetRoleDataById(_choosedRoleId, true) is { } role && number != role.RunePageNum)
        {
            RuneData.ReqRoleSwitchRunePage(_choosedRoleId, number);
        }
    }

    public void RefreshRune()
    {
        // The running sequence is stopped first, since two of them would fill and read the same
        // drop-down in turns.
        StopCoroutine(_runeSequence);
        _runeSequence = StartCoroutine(RefreshRuneSequence());
    }

    private IEnumerator RefreshRuneSequence()
    {
        yield return null;

        // A role on a limited-time trial counts as usable, just like an owned one.
        bool usable = Roles.HasRole(_choosedRoleId) || Roles.LimitTimeRoleList.Contains(_choosedRoleId);
        ObjBSRune.SetActive(usable && RuneData.RuneList.Count > 0);
        if (!ObjBSRune.ActiveSelf)
        {
            yield break;
        }

        // The fill stands left of the || so that it runs each time; the flag only forces the extra
        // frame on the first run.
        bool isNewList = RolePageSection.FillPageOptions(DDPages, SprDDItem, OnDDChanged) || !_runeDDInited;
        _runeDDInited = true;
        if (isNewList)
        {
            yield return null;
        }

        RunePage? page = RolePageSection.ShowChosenPage(_choosedRoleId, DDPages, ImgDDState, ObjFreePrompt, TxtFreePrompt);
        // Without any page the player has nothing to see here but the single default option.
        if (page is null)
        {
            yield break;
        }

        yield return null;

        RolePageSection.ShowRunes(page, Runes);
    }

    private void OnRoleRunePageChg(uint roleId)
    {
        if (roleId == _choosedRoleId)
        {
            RefreshRune();
        }
    }

    private void MarkCurrentPage()
    {
        if (!_runeDDInited || DDPages.List is not { ActiveSelf: true } list)
        {
            return;
        }

        Node? content = list.GetComponentInChildren<ScrollRect>()?.Content?.Node;
        string? itemName = DDPages.ItemText?.Node.Name;
        // The options start at the second child of the content: value 2 is child 3, so a content
        // of only three children ends the method below.
        int row = DDPages.Value + 1;
        if (content is null || itemName is null || row >= content.ChildCount)
        {
            return;
        }

        if (content.GetChild(row).FindDescendant(itemName)?.GetComponent<Text>() is { } label)
        {
            label.Color = CurrentPageColor;
        }
    }
}

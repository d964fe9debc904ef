/*
 * Fills the panel that lists the roles using the shown page. ShowRunePageUseState matches the rows
 * in _roleUsedItems to the roles, adding copies of OnceItem through AddUseRow and destroying
 * surplus ones. OnceItem is both the template and the first row, so it has to stay alive.
 */
namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRune
{
    private const int LeastUseRows = 10;

    /// <summary>Lists the roles that take the page shown into battle, in at least ten rows.</summary>
    public void ShowRunePageUseState()
    {
        if (_curPage is null)
        {
            ObjLook.SetActive(false);
            return;
        }

        ObjLook.SetActive(true);
        TxtLookTitle.Value = Localization.GetText("Rune_Look_Title", _curPage.Name);
        TxtLookUsed.Value = Localization.GetText("Rune_Look_UseLab");
        List<uint> ids = RoleDataMgr.Instance.GetRoleIDListByRunePageNum(_curPage.Num);
        TxtLookUsedCnt.Value = ids.Count.ToCachedString();
        TxtLookPrompt.Value = Localization.GetText(_curPage.Num == 1 ? "Rune_Look_Prompt0" : "Rune_Look_Prompt1");

        int rows = Math.Max(LeastUseRows, ids.Count);
        if (_roleUsedItems.Count == 0)
        {
            // The template must be in the list before the loop, or a copy would be made for the
            // first row and the template would stand beside it unfilled.
            _roleUsedItems.Add(OnceItem);
        }

        for (int k = 0; k < rows; k++)
        {
            // With 3 roles, rows 0 to 2 get their ids and rows 3 to 9 get 0; with 12 roles there
            // are 12 rows.
            uint roleId = k < ids.Count ? ids[k] : 0;
            UIHallRuneRoleUsedItem row = k < _roleUsedItems.Count ? _roleUsedItems[k] : AddUseRow();
            row.Init(roleId);
        }

        // Runs backwards so that removing a row does not shift those still to be checked: from 12
        // rows to 10, index 11 goes first, then 10.
        for (int k = _roleUsedItems.Count - 1; k >= rows; k--)
        {
            if (_roleUsedItems[k] != OnceItem)
            {
                _roleUsedItems[k].Node.DestroyNow();
                _roleUsedItems.RemoveAt(k);
            }
        }

        OnceItem.Node.Parent!.LocalPosition = Vector3.Zero;
    }

    public void OnClickLook() => ShowRunePageUseState();

    public void OnClickHideLook() => ObjLook.SetActive(false);

    private UIHallRuneRoleUsedItem AddUseRow()
    {
        Node copy = OnceItem.Node.Clone(OnceItem.Node.Parent);
        copy.LocalScale = Vector3.One;
        UIHallRuneRoleUsedItem row = copy.GetComponent<UIHallRuneRoleUsedItem>()!;
        _roleUsedItems.Add(row);
        return row;
    }
}

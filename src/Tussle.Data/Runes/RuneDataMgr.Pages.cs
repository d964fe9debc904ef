/*
 * Keeps the player's rune pages and carries out buying, renaming and assigning them to roles.
 * Login fills the list in order of page number, and callers look pages up by number or by list
 * index. Each request locks under its message id before sending, and its handler unlocks under the
 * same id before it looks at the result. Local pages and roles change only when the server has
 * agreed, and then events tell the listeners.
 */
using Tussle.Battle.Kernel;

namespace Tussle.Data.Runes;

public sealed partial class RuneDataMgr
{
    private const float PageSwitchTipSeconds = 3;

    private CSTcpMsg.Callback? _buyPageCallback;
    private CSTcpMsg.Callback? _MPNCallback;

    public event Action? RunePageChangeDlg;

    /// <summary>Raised with the number of a page that was bought.</summary>
    public event Action<uint>? NewPageDlg;

    /// <summary>Raised with the number of a page that was renamed.</summary>
    public event Action<uint>? PageDataChangeDlg;

    /// <summary>Raised with the id of a role that switched its page.</summary>
    public event Action<uint>? RoleRunePageChangeDlg;

    /// <summary>
    /// Indexes used by the lookups below are positions in this list. Login sorts it by number, and
    /// AddPage appends.
    /// </summary>
    public List<RunePage> RunePages { get; } = [];

    public void NotifyPageChange() => RunePageChangeDlg?.Invoke();

    public void NotifyNewPage(uint num) => NewPageDlg?.Invoke(num);

    public void NotifyPageDataChange(uint num) => PageDataChangeDlg?.Invoke(num);

    /// <summary>
    /// Replaces all pages. RuneList must be filled before, as UpdateRune derives each page's free
    /// runes from it.
    /// </summary>
    public void UpdateAllRunePages(IReadOnlyDictionary<uint, CSDTCrystalPage> map)
    {
        RunePages.Clear();
        foreach ((uint num, CSDTCrystalPage stored) in map.OrderBy(entry => entry.Key))
        {
            RunePage page = new() { Num = num, Name = stored.Name };
            // This overload only stores the places, so UpdateRune has to follow it, or FreeIds
            // would stay empty.
            page.UpdateUsedRune(stored.Crystals);
            page.UpdateRune();
            RunePages.Add(page);
        }

        // An empty map still yields page 1, so that GetDefaultRunePage has a page to return.
        if (RunePages.Count == 0)
        {
            AddPage(1, "");
        }
    }

    public RunePage? GetRunePageByNum(uint num) => RunePages.Find(page => page.Num == num);

    public RunePage? GetDefaultRunePage() => RunePages.FirstOrDefault();

    /// <summary>
    /// FindIndex gives -1 for an unknown number, which becomes 0, the first position. A result of 0
    /// therefore does not prove that the page exists.
    /// </summary>
    public int GetRunePageIdxByNum(uint num) => Math.Max(0, RunePages.FindIndex(page => page.Num == num));

    /// <summary>
    /// A negative or too large index answers page number 1.
    /// </summary>
    public uint GetRunePageNumByIdx(int idx) => RunePages.ElementAtOrDefault(idx)?.Num ?? 1;

    /// <summary>
    /// With pages 1, 2 and 3, index 1 gives page 2, and index 7 falls back to number 1 and gives
    /// page 1. It is null only if no page has the resulting number.
    /// </summary>
    public RunePage? GetRunePageByIdx(int idx) => GetRunePageByNum(GetRunePageNumByIdx(idx));

    /// <summary>
    /// A number that is already present leaves the existing page and its name untouched. A new page
    /// holds no runes, so UpdateRune lists every owned rune as free.
    /// </summary>
    public void AddPage(uint num, string name)
    {
        if (GetRunePageByNum(num) is null)
        {
            RunePage page = new() { Num = num, Name = name };
            page.UpdateRune();
            RunePages.Add(page);
        }
    }

    /// <summary>Whether any page holds a rune that does nothing in that mode.</summary>
    public bool CheckForbidForGameMode(GameMode mode) =>
        RunePages.SelectMany(page => page.UsedDic.Values).Any(id => Crystal.GetCrystalRes(id)?.ForbidModes.Contains(mode) == true);

    /// <summary>
    /// The page's number and name come with the answer, so nothing is added here.
    /// </summary>
    public void ReqBuyPage(ITEMTYPE feeType, CSTcpMsg.Callback? callback)
    {
        _buyPageCallback = callback;
        LockFor(CSMsgID.ReqBuyCrystalPage);
        HallConnector.SendMsg(
            new CSTcpMsg(CSMsgID.ReqBuyCrystalPage) { Req = { BuyCrystalPage = new() { Type = feeType } } }, RspBuyPage);
    }

    /// <summary>Asks to modify a page's name.</summary>
    public void ReqMPN(uint pageNum, string name, CSTcpMsg.Callback? callback)
    {
        _MPNCallback = callback;
        LockFor(CSMsgID.ReqModifyCrystalPageName);
        CSReqModifyCrystalPageName request = new() { Page = pageNum, Name = name };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqModifyCrystalPageName) { Req = { ModifyCrystalPageName = request } }, RspMPN);
    }

    /// <summary>
    /// Takes no callback; the outcome is told by RoleRunePageChangeDlg, raised in
    /// RspRoleSwitchRunePage.
    /// </summary>
    public void ReqRoleSwitchRunePage(uint roleId, uint pageNum)
    {
        LockFor(CSMsgID.ReqDressCrystalPage);
        CSReqDressCrystalPage request = new() { RoleId = roleId, Page = pageNum };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqDressCrystalPage) { Req = { DressCrystalPage = request } });
    }

    /// <summary>
    /// Unlocking comes first, so that a failed or null answer does not leave the lock in place.
    /// </summary>
    private void RspBuyPage(CSTcpMsg? msg)
    {
        Feedback.Unlock(CSMsgID.ReqBuyCrystalPage);
        if (Feedback.CheckResponse(msg) && msg.Rsp.BuyCrystalPage is { } purchase)
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            // The page is added before the event, so that listeners can find it by its number.
            AddPage(purchase.Page, purchase.Name);
            NotifyNewPage(purchase.Page);
            Feedback.ShowLocalizedTip("Rune_BP_Success");
        }

        CallOnce(ref _buyPageCallback, msg);
    }

    private void RspMPN(CSTcpMsg? msg)
    {
        Feedback.Unlock(CSMsgID.ReqModifyCrystalPageName);
        if (Feedback.CheckResponse(msg) && msg.Rsp.ModifyCrystalPageName is { } renaming)
        {
            // The name is taken from the answer, not from the request.
            if (GetRunePageByNum(renaming.Page) is { } page)
            {
                page.Name = renaming.Name;
                NotifyPageDataChange(page.Num);
            }

            Feedback.ShowLocalizedTip("Rune_MPN_Success");
        }

        CallOnce(ref _MPNCallback, msg);
    }

    /// <summary>
    /// A failed answer ends here with the lock released, the role's page unchanged and no event
    /// raised.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.RspDressCrystalPage)]
    private void RspRoleSwitchRunePage(CSTcpMsg msg)
    {
        Feedback.Unlock(CSMsgID.ReqDressCrystalPage);
        if (!Feedback.CheckResponse(msg) || msg.Rsp.DressCrystalPage is not { } choice)
        {
            return;
        }

        if (RoleDataMgr.Instance.GetRoleDataById(choice.RoleId, bValid: true) is { } role)
        {
            role.RunePageNum = choice.Page;
            // If the number is not in RunePages, a temporary page supplies the name for the tip;
            // it is not added to the list.
            RunePage page = GetRunePageByNum(role.RunePageNum) ?? new RunePage { Num = role.RunePageNum };
            Feedback.ShowTip(Localization.GetText("Rune_RS_Success", role.BaseData?.Name, page.Name), PageSwitchTipSeconds);
        }

        // Raised even when the role was not found, so listeners must cope with an id that has no
        // role data.
        RoleRunePageChangeDlg?.Invoke(choice.RoleId);
    }
}

/*
 * Holds the player's owned runes with their levels and piece counts, and carries out upgrading,
 * converting and opening chests. RuneList is the shared source: pages derive their free runes from
 * it, and gifts change its piece counts. A handler first applies the server's answer to the list,
 * sorts again where the order may have changed, raises the events and then passes the message to
 * the stored callback. Upgrade and conversion answers arrive through handlers registered by
 * attribute, the chest's through the handler given to SendMsg.
 */
using Tussle.Battle.Kernel;

namespace Tussle.Data.Runes;

public sealed partial class RuneDataMgr
{
    private CSTcpMsg.Callback? _upgradeCallback;
    private CSTcpMsg.Callback? _runTransCallback;
    private CSTcpMsg.Callback? _openChestCallBack;

    /// <summary>Raised with the id of a rune that was upgraded.</summary>
    public event Action<uint>? RuneDataChangeDlg;

    public List<RuneData> RuneList { get; } = [];

    /// <summary>
    /// Only a real change sorts the list. The initial value goes straight to the backing field and
    /// sorts nothing. No event is raised, so whoever sets this must refresh its own view.
    /// </summary>
    public eRuneSortType SortType
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                SortRune();
            }
        }
    } = eRuneSortType.SortByQuality;

    /// <summary>
    /// Asks the network layer, so there is no flag here to keep in step with the answer.
    /// </summary>
    public bool IsReqUpgradeRune => HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspUpgradeCrystal);

    /// <summary>The highest level first, then the highest quality, then the highest id.</summary>
    public static int RuneSortByLvQua(RuneData a, RuneData b) => (b.Lv, b.Quality, b.ID).CompareTo((a.Lv, a.Quality, a.ID));

    /// <summary>The highest quality first, then by name.</summary>
    public static int RuneSortByQuaLv(RuneData a, RuneData b)
    {
        // Without a row there is no name to compare, so such a rune counts as equal to any other.
        if (a.BaseData is null || b.BaseData is null)
        {
            return 0;
        }

        // Comparing b with a puts the higher quality first; names compare a with b and so ascend.
        return a.Quality != b.Quality
            ? b.Quality.CompareTo(a.Quality)
            : string.Compare(a.BaseData.Name, b.BaseData.Name, StringComparison.CurrentCulture);
    }

    /// <summary>Whether some rune is above the level at which the modes with a cap count it.</summary>
    public static bool CheckOutOfRuneLevelLimit() =>
        Instance.RuneList.Exists(rune => rune.Lv > GameConfig.Instance.GetCrystalMaxLvl(rune.Quality));

    public void NotifyRuneDataChange(uint id) => RuneDataChangeDlg?.Invoke(id);

    /// <summary>
    /// Replaces the whole list; null empties it, and ids without a data row are dropped. The pages'
    /// FreeIds are not recomputed here, so the pages must be updated afterwards.
    /// </summary>
    public void UpdateAllRuneData(CSDTCrystalList? list)
    {
        RuneList.Clear();
        RuneList.AddRange(
            from item in list?.Items ?? []
            where RuneData.GetDataById(item.Id) is not null
            select new RuneData(item.Id) { Lv = item.Lvl, ChipCount = item.Count });
        SortRune();
        NotifyRuneListChange();
    }

    /// <summary>
    /// Sorts in place and raises no event. Any other sort type leaves the order as it is.
    /// </summary>
    public void SortRune()
    {
        if (SortType == eRuneSortType.SortByQuality)
        {
            RuneList.InsertionSort(RuneSortByQuaLv);
        }
        else if (SortType == eRuneSortType.SortByLv)
        {
            RuneList.InsertionSort(RuneSortByLvQua);
        }
    }

    public RuneData? GetRuneDataById(uint id) => RuneList.Find(rune => rune.ID == id);

    /// <summary>
    /// Answers 0 for a rune that is not owned, the same as for an owned one without pieces.
    /// </summary>
    public uint GetRuneChipCount(uint id) => GetRuneDataById(id)?.ChipCount ?? 0;

    /// <summary>The first pieces of a rune make it owned.</summary>
    public void AddRune(uint id, uint count)
    {
        if (GetRuneDataById(id) is { } rune)
        {
            rune.ChipCount += count;
        }
        else
        {
            RuneList.Add(new RuneData(id) { ChipCount = count });
            // Needed only for a new entry, as neither sort order looks at the piece count.
            SortRune();
        }

        // A newly owned rune is on no page yet, so each page must take it into its FreeIds.
        RunePages.ForEach(page => page.UpdateRune());
        NotifyRuneListChange();
        NotifyDataChange();
    }

    /// <summary>
    /// For a rune that is not owned the comparison with null is false, even for a count of 0.
    /// </summary>
    public bool CheckCanConsumeRune(uint id, uint count) => GetRuneDataById(id)?.ChipCount >= count;

    /// <summary>
    /// Does not check the stock; CheckCanConsumeRune is there for the caller to ask first.
    /// </summary>
    public void ConsumeRune(uint id, uint count)
    {
        TakePieces(id, count);
        NotifyDataChange();
    }

    /// <summary>
    /// A rune whose needed piece count is 0 is not counted as upgradable.
    /// </summary>
    public bool HasRuneCanUpgrade() => RuneList.Exists(rune => rune.UpgradeNeedChipCount != 0 && rune.HasEnoughChipToUpgrade);

    /// <summary>
    /// With checkCnt it tells whether a conversion would find any pieces, as RspRuneTransform
    /// selects its runes in the same way.
    /// </summary>
    public bool HasRuneMaxLv(bool checkCnt) => GetAllMaxRune(checkCnt).Count > 0;

    /// <summary>The runes at their top level; with <paramref name="checkCnt"/> only those that have pieces left.</summary>
    public List<RuneData> GetAllMaxRune(bool checkCnt) => RuneList.FindAll(rune => rune.IsMaxLv && (!checkCnt || rune.ChipCount > 0));

    /// <summary>The answer's player level, experience and slot count are for the caller to write, after its animation.</summary>
    public void ReqUpgradeRune(uint id, CSTcpMsg.Callback? callback)
    {
        // Stored before sending, for RspUpgradeRune. A second request made before the answer would
        // replace it.
        _upgradeCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqUpgradeCrystal) { Req = { UpgradeCrystal = new() { Id = id } } });
    }

    /// <summary>The list is not sent: the server converts the pieces of every rune at its top level.</summary>
    public void ReqRuneTransform(List<RuneData> runes, CSTcpMsg.Callback? callback)
    {
        _runTransCallback = callback;
        LockFor(CSMsgID.ReqConvertCrystal);
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqConvertCrystal) { Req = { ConvertCrystal = new() } });
    }

    /// <summary>
    /// No data goes with the request; the price and the awards come with the answer.
    /// </summary>
    public void ReqOpenRuneChest(CSTcpMsg.Callback? callback)
    {
        _openChestCallBack = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqOpenCrystalBox), RspOpenRuneChest);
    }

    /// <summary>
    /// Ignores a rune that is not owned and raises no event; its callers raise DataChangeDlg once
    /// they are done.
    /// </summary>
    private void TakePieces(uint id, uint count)
    {
        if (GetRuneDataById(id) is { } rune)
        {
            rune.ChipCount = rune.ChipCount.Less(count);
        }
    }

    /// <summary>
    /// The answer carries no new level, so the level rises by one here, while the pieces used come
    /// from the answer.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.RspUpgradeCrystal)]
    private void RspUpgradeRune(CSTcpMsg msg)
    {
        if (Feedback.CheckResponse(msg) && msg.Rsp.UpgradeCrystal is { } upgrade)
        {
            AwardConsumeHandler.Consume(upgrade.Consumes);
            if (GetRuneDataById(upgrade.Id) is { } rune)
            {
                rune.Lv++;
                TakePieces(rune.ID, upgrade.PieceCount);
                // The level is a sort key under SortByLv, so the list is sorted before listeners
                // hear of the change.
                SortRune();
                NotifyRuneDataChange(rune.ID);
            }

            NotifyDataChange();
        }

        CallOnce(ref _upgradeCallback, msg);
    }

    /// <summary>
    /// Unlocks first, whatever the result, and calls back at the end in either case.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.RspConvertCrystal)]
    private void RspRuneTransform(CSTcpMsg msg)
    {
        Feedback.Unlock(CSMsgID.ReqConvertCrystal);
        if (Feedback.CheckResponse(msg) && msg.Rsp.ConvertCrystal is { } conversion)
        {
            // The old pieces are zeroed before the awards are applied; the other way round, pieces
            // awarded for a rune at its top level would be wiped as well.
            GetAllMaxRune(checkCnt: true).ForEach(rune => rune.ChipCount = 0);
            DataHost.Awards.AddAndShow(conversion.Awards);
            NotifyDataChange();
        }

        CallOnce(ref _runTransCallback, msg);
    }

    private void RspOpenRuneChest(CSTcpMsg? msg)
    {
        if (Feedback.CheckResponse(msg) && msg.Rsp.OpenCrystalBox is { } box)
        {
            AwardConsumeHandler.Consume(box.Consumes);
            // Built only to find the ResId that fits the common box and the player's dan level.
            ChestData chest = new(ResManager.Instance.CommonCfgInfo.CrystalBoxId, Self.PlayerInfo.DanLv);
            // Sorts the message's own list in place, so both the chest display and the callback
            // get the runes first.
            box.Awards.InsertionSort(RunesFirst);
            DataHost.Awards.ApplyAndOpenChest(box.Awards, chest.ResId);
            NotifyDataChange();
        }

        CallOnce(ref _openChestCallBack, msg);
    }

    /// <summary>
    /// False sorts before true: a rune against another award compares false with true and gives -1,
    /// so the rune leads. Two runes, or two other awards, give 0.
    /// </summary>
    private static int RunesFirst(Award a, Award b) => (a.Type != ITEMTYPE.Crystal).CompareTo(b.Type != ITEMTYPE.Crystal);
}

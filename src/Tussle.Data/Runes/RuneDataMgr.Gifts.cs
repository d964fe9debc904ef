/*
 * Tracks the player's own request for rune pieces and the gifts that answer it. Requests go out
 * through HallConnector, and their handlers update the state before handing the message to the
 * caller's callback. Server notices come in separately: one restates the whole request, another
 * reports a single gift. Gifts are tallied per giver in two dictionaries, one for the current
 * request and one for gifts not yet looked at, and reading either list empties the second. Piece
 * counts themselves live in RuneList, so a gift changes both a tally and a rune.
 */
using Tussle.Data.Dans;

namespace Tussle.Data.Runes;

// To blag is to ask friends for pieces of a rune.
public sealed partial class RuneDataMgr
{
    /// <summary>
    /// 43200 seconds are 12 hours. It holds until InitDataByLogin writes the interval that the
    /// login carries.
    /// </summary>
    private const int DefaultBlagSeconds = 43200;

    /// <summary>
    /// Both dictionaries are keyed by the giver's user id and hold one entry per giver, in the
    /// order of first gifts.
    /// </summary>
    private readonly OrderedDictionary<string, RuneGive> _pastGiveDic = [];
    private readonly OrderedDictionary<string, RuneGive> _newGiveDic = [];
    private CSTcpMsg.Callback? _blagCallback;
    private CSTcpMsg.Callback? _giveCallback;

    public event Action? RuneGiveChangeDlg;

    /// <summary>The rune that the player asks for; 0 for none.</summary>
    public uint CurBlagRuneId { get; private set; }

    public uint CurGotCount { get; private set; }

    public uint CanBlagMaxCount { get; private set; }

    /// <summary>When the player last asked, in server seconds.</summary>
    public long PreBlagTime { get; set; }

    /// <summary>The seconds to wait between two requests.</summary>
    public int BlagRuneDurTime { get; set; } = DefaultBlagSeconds;

    public int RuneBlagDurTime => BlagRuneDurTime;

    /// <summary>
    /// With a wait of 43200, 40000 seconds passed leave 3200, and 50000 passed leave 0 instead of
    /// -6800. The wait must not be negative, or Math.Clamp throws.
    /// </summary>
    public int BlagRemainTime => Math.Clamp(BlagRuneDurTime - Self.GetSvrPassTime(PreBlagTime), 0, BlagRuneDurTime);

    /// <summary>How many players gave pieces that have not been looked at.</summary>
    public int NewGiveCount => _newGiveDic.Count;

    /// <summary>The user ids of the players whose gifts have not been looked at; looking here marks nothing as seen.</summary>
    public IEnumerable<string> NewGivers => _newGiveDic.Keys;

    /// <summary>How many players gave pieces for the current request.</summary>
    public int PastGiveCount => _pastGiveDic.Count;

    public void NotifyGiveChange() => RuneGiveChangeDlg?.Invoke();

    /// <summary>
    /// The comparison is strict, so waiting ends in the same second in which BlagRemainTime reaches
    /// 0.
    /// </summary>
    public bool IsBlaging() => Self.GetSvrPassTime(PreBlagTime) < BlagRuneDurTime;

    /// <summary>
    /// Answers 0 when the dan data, its row or an entry for this quality is missing.
    /// </summary>
    public uint CanBlagCount(CRYSTALQUALITY quality) =>
        DanDataMgr.Instance.GetSelfDanData()?.BaseData?.QualityRequest.FirstOrDefault(row => row.Quality == quality)?.Count ?? 0;

    /// <summary>
    /// A request that is still waiting gives false without a tip, even with showTips set; the tip
    /// is only for a player who owns no rune that can be asked for.
    /// </summary>
    public bool CanDoBlag(bool showTips)
    {
        if (IsBlaging())
        {
            return false;
        }

        bool hasRune = GetAllBlagRune().Count > 0;
        if (!hasRune && showTips)
        {
            Feedback.ShowLocalizedTip("Rune_Blag_p2");
        }

        return hasRune;
    }

    /// <summary>
    /// Only owned runes of these two qualities can be asked for. The list is new, but its runes are
    /// the live ones.
    /// </summary>
    public List<RuneData> GetAllBlagRune() => RuneList.FindAll(rune => rune.Quality is CRYSTALQUALITY.Common or CRYSTALQUALITY.Rare);

    /// <summary>Notes what was given while the player was away. The login's rune list holds those pieces already.</summary>
    public void UpdateOfflineGiveData(IReadOnlyDictionary<string, CSDTDonateCrystalData>? map)
    {
        if (map is null)
        {
            return;
        }

        // A null map returns before this, so it leaves the earlier entries standing, while an
        // empty map clears them.
        _newGiveDic.Clear();
        foreach ((string giver, CSDTDonateCrystalData gift) in map)
        {
            CountGift(_newGiveDic, giver, gift.CrystalId, gift.Count);
        }
    }

    /// <summary>
    /// Rebuilds the tally of the current request. A giver who is listed twice, with 1 and 2 pieces,
    /// ends as one entry with Count 3. Null keeps the old tally.
    /// </summary>
    public void UpdateAllGiveData(IEnumerable<CSDTDonateCrystalData>? list)
    {
        if (list is null)
        {
            return;
        }

        _pastGiveDic.Clear();
        foreach (CSDTDonateCrystalData gift in list)
        {
            CountGift(_pastGiveDic, gift.Donator, gift.CrystalId, gift.Count);
        }
    }

    /// <summary>
    /// Books one piece, as the notice carries no count. The tallies and the rune change before the
    /// event, so that listeners read the new numbers. DataChangeDlg is left to the caller.
    /// </summary>
    public void AddNewGiveData(string giver, uint runeId)
    {
        CountGift(_pastGiveDic, giver, runeId, 1);
        // With the rune screen open the gift counts as seen at once and goes into the past tally
        // only.
        if (!DataHost.Awards.IsRuneScreenOpen)
        {
            CountGift(_newGiveDic, giver, runeId, 1);
        }

        if (GetRuneDataById(runeId) is { } rune)
        {
            rune.ChipCount++;
            if (runeId == CurBlagRuneId)
            {
                CurGotCount++;
            }
        }

        NotifyGiveChange();
    }

    /// <summary>Reading marks every gift as seen.</summary>
    public List<RuneGive> GetNewGiveList() => Read(_newGiveDic);

    /// <summary>Reading marks every gift as seen.</summary>
    public List<RuneGive> GetPastGiveList() => Read(_pastGiveDic);

    /// <summary>
    /// The callback is stored before sending, for RspBlagRune to find. There is one field for it,
    /// so a second request made before the answer replaces the first caller's callback.
    /// </summary>
    public void ReqBlagRune(uint runeId, uint blagCount, CSTcpMsg.Callback? callback)
    {
        _blagCallback = callback;
        CSReqRequestCrystal request = new() { CrystalId = runeId, Count = blagCount };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqRequestCrystal) { Req = { RequestCrystal = request } }, RspBlagRune);
    }

    public void ReqGiveRune(string blager, uint runeId, CSTcpMsg.Callback? callback)
    {
        _giveCallback = callback;
        CSReqDonateCrystal request = new() { Donor = blager, CrystalId = runeId };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqDonateCrystal) { Req = { DonateCrystal = request } }, RspGiveRune);
    }

    /// <summary>
    /// The first gift creates the entry with Count 0 and sets its RuneId; TryAdd does nothing for a
    /// known giver, and later gifts only raise Count.
    /// </summary>
    private static void CountGift(OrderedDictionary<string, RuneGive> gifts, string giver, uint runeId, uint count)
    {
        gifts.TryAdd(giver, new RuneGive { Giver = giver, RuneId = runeId });
        gifts[giver].Count += count;
    }

    /// <summary>
    /// Copies the values before clearing, because gifts may be _newGiveDic itself. Past entries
    /// stay shared with the dictionary, so a later gift also raises Count in a list handed out
    /// earlier.
    /// </summary>
    private List<RuneGive> Read(OrderedDictionary<string, RuneGive> gifts)
    {
        List<RuneGive> list = [.. gifts.Values];
        _newGiveDic.Clear();
        return list;
    }

    /// <summary>
    /// The three values describe one request and are written together; all zeros mean no request.
    /// </summary>
    private void SetOwnRequest(uint runeId, uint received, uint wanted)
    {
        CurBlagRuneId = runeId;
        CurGotCount = received;
        CanBlagMaxCount = wanted;
    }

    private void ClearGifts()
    {
        _pastGiveDic.Clear();
        _newGiveDic.Clear();
        SetOwnRequest(0, 0, 0);
    }

    /// <summary>
    /// A failed answer changes neither the request nor PreBlagTime, so the player does not start
    /// waiting for it. On success the time is set before the event, so that listeners already see
    /// the countdown.
    /// </summary>
    private void RspBlagRune(CSTcpMsg? msg)
    {
        if (Feedback.CheckResponse(msg) && msg.Rsp.RequestCrystal?.RequestCrystal is { } request)
        {
            SetOwnRequest(request.CrystalId, 0, request.Count);
            PreBlagTime = Self.GetSvrTime();
            NotifyGiveChange();
        }

        CallOnce(ref _blagCallback, msg);
    }

    /// <summary>
    /// These three results skip CheckResponse and leave the explanation to the caller's callback. A
    /// null message matches none of them and still goes through CheckResponse.
    /// </summary>
    private void RspGiveRune(CSTcpMsg? msg)
    {
        bool callerExplains =
            msg?.Rsp.ErrCode is RESULT.CrystalValueLimit or RESULT.CrystalDonateFull or RESULT.CrystalQualityDonateLimit;
        if (!callerExplains && Feedback.CheckResponse(msg) && msg.Rsp.DonateCrystal is { } gift)
        {
            TakePieces(gift.CrystalId, 1);
            DataHost.Awards.AddAndShow(gift.Awards);
            NotifyDataChange();
        }

        CallOnce(ref _giveCallback, msg);
    }

    /// <summary>
    /// Overwrites the request and its tally with the server's state; here Count is what was
    /// received and RequestCount what was asked for.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.NtfSelfCrystalInfo)]
    private void NtfSelfBlagInfo(CSTcpMsg msg)
    {
        if (msg.Ntf.SelfCrystalInfo?.GetSelfCrystalInfo is { } request)
        {
            SetOwnRequest(request.CrystalId, request.Count, request.RequestCount);
            UpdateAllGiveData(request.DonateList);
        }
    }

    /// <summary>
    /// AddNewGiveData raises only the gift event, so the general one follows for the changed piece
    /// count.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.NtfDonateCrystal)]
    private void NtfReceiveRune(CSTcpMsg msg)
    {
        if (msg.Ntf.DonateCrystal is { } gift)
        {
            AddNewGiveData(gift.Donator, gift.CrystalId);
            NotifyDataChange();
        }
    }
}

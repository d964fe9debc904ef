namespace Tussle.Data.Runes;

/// <summary>The player's runes, rune pages and piece gifts, and the whole level, which is the player's level.</summary>
[AutoCreateSingleton]
public sealed partial class RuneDataMgr : Singleton<RuneDataMgr>
{
    private readonly PbResListHolder<CrystalWholeLvlInfo, CrystalWholeLvlData> _genDatas = new("resbin/crystalwholelvlinfo.bin");
    private uint _genLv;
    private uint _curGenExp;
    private CrystalWholeLvlData? _curGenData;

    public event Action? RuneListChangeCallback;

    public event Action? DataChangeDlg;

    public uint GenLv
    {
        get => _genLv;
        set
        {
            if (value != _genLv)
            {
                _curGenData = null;
                _genLv = value;
                Self.SetAttrValue(PlayerAttrType.Level, value);
            }
        }
    }

    /// <summary>The experience within the whole level.</summary>
    public uint CurGenExp
    {
        get => _curGenExp;
        set
        {
            _curGenExp = value;
            Self.SetAttrValue(PlayerAttrType.Exp, value);
            Self.PlayerInfo.CurExp = value;
        }
    }

    /// <summary>A new whole level waits for a role screen to show it.</summary>
    public bool NeedShowLevelUp { get; set; }

    public uint MaxWholeLevel => _genDatas.Datas.LastOrDefault()?.Lvl ?? 0;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static IFeedback Feedback => DataHost.Feedback;

    public void NotifyRuneListChange() => RuneListChangeCallback?.Invoke();

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    /// <summary>Leaves the player's attributes, the waiting time and the sort order as they are.</summary>
    public void ClearData()
    {
        RuneList.Clear();
        RunePages.Clear();
        _slotDic.Clear();
        PlaceCount = 0;
        ClearGifts();

        _genLv = 0;
        _curGenExp = 0;
        _curGenData = null;
        NotifyRuneListChange();
    }

    public void InitDataByLogin(CSRspLogin? login)
    {
        ClearData();
        InitSlotDatas();
        if (login is null)
        {
            return;
        }

        // The runes come first: every page works out its free runes from them.
        UpdateAllRuneData(login.CrystalList);
        if (login.CrystalPages is { } pages)
        {
            UpdateAllRunePages(pages.Pages);
            PlaceCount = pages.CrystalSlotsCount;
        }

        UpdateOfflineGiveData(login.DonateCrystalDatas);
        PreBlagTime = login.LastRequestCrystalTime;
        SetGenLvExp(login.Base.Lvl, login.Base.Exp);
        BlagRuneDurTime = (int)login.RequestCrystalCDInterval;
        NotifyRuneListChange();
    }

    public void SetGenLvExp(uint lv, uint exp)
    {
        GenLv = lv;
        CurGenExp = exp;
    }

    /// <summary>A copy of a whole level's row.</summary>
    public CrystalWholeLvlData? GetGenLvData(uint lv) => _genDatas.Datas.FirstOrDefault(row => row.Lvl == lv)?.Clone();

    public CrystalWholeLvlData? GetGenCurData() => _curGenData ??= GetGenLvData(GenLv);

    public CrystalWholeLvlData? GetGenNextData() => GetGenLvData(GenLv + 1);

    public List<CrystalWholeLvlData> GetAllGenDatas() => [.. _genDatas.Datas.OrderBy(row => row.Lvl)];

    protected override void Initialize()
    {
        HallConnector.Register(this);
        GenLv = 1;
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        ClearData();
        _genDatas.Dispose();
        _slotsData.Dispose();
    }
}

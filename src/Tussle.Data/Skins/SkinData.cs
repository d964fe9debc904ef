using System.Diagnostics.CodeAnalysis;

namespace Tussle.Data.Skins;

/// <summary>One look of one role as the player has it, and its offer. Screens also build one from a bare id, just to show it.</summary>
public sealed class SkinData : GoodsBuyData
{
    /// <summary>A skin's id is its role's id times this, plus its index. Index 0 is the default skin.</summary>
    public const uint SkinsPerRole = 100;

    /// <summary>Ids from here on name skins, those below name roles.</summary>
    public const uint FirstSkinId = 10001;

    private readonly List<Msg.SkinData> _baseList = [];
    private bool _isOwn;
    private bool _isUse;
    private int _curLv;

    public SkinData()
    {
    }

    /// <summary>A blank record with that index. Mind the type: an unsigned number is taken as a skin id.</summary>
    public SkinData(int index)
    {
        SkinIdx = index;
    }

    public SkinData(uint id, int starLv = 0)
    {
        SkinId = id;
        RoleId = id / SkinsPerRole;
        SkinIdx = IndexOf(id);
        _curLv = starLv;
        IsOwn = starLv != 0;
        if (SkinDataMgr.Instance.SkinDatas.GetData(id) is { } row)
        {
            AddBaseData(row.Clone());
        }
    }

    public uint SkinId { get; set; }

    public uint RoleId { get; set; }

    public int SkinIdx { get; set; }

    /// <summary>Set by the manager; a record built from a bare id has it only in its row.</summary>
    public uint Quality { get; set; }

    /// <summary>The end of a trial in server seconds; 0 when there is none.</summary>
    public long ExpEndTime { get; set; }

    public bool IsDefaultSkin => SkinIdx == 0;

    /// <summary>Also true during a trial. A default skin cannot be lost.</summary>
    public bool IsOwn
    {
        get => _isOwn;
        set => _isOwn = value || IsDefaultSkin;
    }

    public bool IsUse
    {
        get => _isUse && _isOwn;
        set => _isUse = value;
    }

    /// <summary>The star level. Setting 0 takes the skin away.</summary>
    public int CurLv
    {
        get => _isOwn ? _curLv : 0;
        set
        {
            _curLv = value;
            if (value == 0)
            {
                IsOwn = false;
            }
        }
    }

    public bool IsExperiencing => ExpEndTime > SelfPlayerInfo.Instance.GetSvrTime();

    public bool IsRealOwn => IsOwn && !IsExperiencing;

    public Msg.SkinData? BaseData => _baseList.FirstOrDefault();

    public int StarLevel => _baseList.Count;

    public string Title => BaseData?.Name ?? "";

    /// <summary>It is sold only between two dates.</summary>
    [MemberNotNullWhen(true, nameof(BaseData))]
    public bool IsTimeLimit => BaseData is { LimitBeginTime.Length: > 0, LimitEndTime.Length: > 0 };

    public DateTime StartDate { get; private set; } = DateTime.Now;

    public DateTime EndDate { get; private set; } = DateTime.Now;

    public bool IsUnreached => IsTimeLimit && Now < StartDate;

    public bool IsExpired => IsTimeLimit && Now > EndDate;

    public bool IsTimeLimitValid => !IsUnreached && !IsExpired;

    public TimeSpan RemainTime => StartDate <= Now && Now <= EndDate ? EndDate - Now : TimeSpan.Zero;

    public bool IsDiscount => IsBuyDiscount;

    public static int IndexOf(uint skinId) => (int)(skinId % SkinsPerRole);

    public void AddBaseData(Msg.SkinData sd)
    {
        if (!_baseList.Exists(row => row.Id == sd.Id))
        {
            _baseList.Add(sd);
        }

        InitDate();
        InitBuyData();
    }

    public void InitDate()
    {
        if (IsTimeLimit)
        {
            StartDate = Utility.ToDate(BaseData.LimitBeginTime);
            EndDate = Utility.ToDate(BaseData.LimitEndTime);
        }
    }

    public void InitBuyData()
    {
        if (BaseData is { } row)
        {
            Consumes = row.Consumes;
            SetGoOnSaleDate(row.NewProductBeginTime, row.NewProductEndTime);
            SetDiscountLimitDate(row.OnSailBeginTime, row.OnSailEndTime);
        }
    }

    /// <summary>An owned skin's bonuses by their type.</summary>
    public Dictionary<uint, uint> GetSkinAttrInc()
    {
        Dictionary<uint, uint>? bonuses = [];
        return GetSkinAttrInc(ref bonuses, 0, onlyShow: false);
    }

    /// <summary>Adds the bonuses to a sum; those of a skin that is not owned only with <paramref name="onlyShow"/>.</summary>
    [return: NotNullIfNotNull(nameof(attrDic))]
    public Dictionary<uint, uint>? GetSkinAttrInc(
        [NotNullIfNotNull(nameof(attrDic))] ref Dictionary<uint, uint>? attrDic, int lv, bool onlyShow)
    {
        if (attrDic is not null && BaseData is { } row && (IsOwn || onlyShow))
        {
            foreach (SkinAttrInc bonus in row.AttrInc)
            {
                attrDic[bonus.Type] = attrDic.GetValueOrDefault(bonus.Type) + bonus.Value;
            }
        }

        return attrDic;
    }

    public override bool IsBPLvAward() => BattlePassportMgr.Instance.IsLvAwds(SkinId);
}

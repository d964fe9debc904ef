namespace Tussle.Data.Roles;

/// <summary>One role as the player has it, and its offer. Screens also build one from a bare id, just to show a role.</summary>
public sealed class RoleData : GoodsBuyData
{
    public static readonly PbResListHolder<RoleLvlInfo, RoleLvlData> RoleLvlDatas = new("resbin/rolelvlinfo.bin");
    public static readonly PbResListHolder<RoleInfo, Role> RoleList = new("resbin/role.bin", ReloadRoleIdList);

    private static List<uint>? _roleIdList;

    private readonly List<Consume> _consumes = [];

    public RoleData()
    {
    }

    public RoleData(uint id)
    {
        ID = id;
        BaseData = GetRoleBaseData(id);
        if (BaseData is { } row)
        {
            Consumes = row.Consumes;
            SetGoOnSaleDate(row.NewProductBeginTime, row.NewProductEndTime);
            SetDiscountLimitDate(row.OnSailBeginTime, row.OnSailEndTime);
        }
    }

    /// <summary>Every role's id, in table order.</summary>
    public static List<uint> RoleIdList => _roleIdList ??= [.. RoleList.Datas.Select(row => row.Id)];

    public uint ID { get; set; }

    public uint Lv
    {
        get;
        set
        {
            if (value != field)
            {
                LvUpData = GetTargetLvData(value + 1);
                field = value;
            }
        }
    }

    /// <summary>Gathered towards the next level.</summary>
    public uint Exp { get; set; }

    /// <summary>The next level's row; null at the top.</summary>
    public RoleLvlData? LvUpData { get; private set; } = GetTargetLvData(1);

    public Role? BaseData { get; }

    public uint RunePageNum { get; set => field = Math.Max(value, 1); } = 1;

    /// <summary>Owned for good.</summary>
    public bool IsOwn { get; set; }

    /// <summary>The end of a trial in server seconds; 0 when there is none.</summary>
    public long ExpEndTime { get; set; }

    public uint TotalUsedTimeSec { get; set; }

    public bool CanUpgrade => IsOwn && LvUpData is not null;

    public bool IsExperiencing => !IsOwn && SelfPlayerInfo.Instance.GetSvrTime() < ExpEndTime;

    /// <summary>The price of the next level, a soul crystal for each missing point of experience. Always the same list.</summary>
    public List<Consume> LvUpConsume
    {
        get
        {
            if (LvUpData is null)
            {
                _consumes.Clear();
                return _consumes;
            }

            if (_consumes.Count == 0)
            {
                _consumes.Add(new Consume { Type = ITEMTYPE.SoulCrystal, Para = { 0 } });
            }

            _consumes[0].Para[0] = (int)LvUpData.Exp.Less(Exp);
            return _consumes;
        }
    }

    // A loop, not a query: a role made in mid-battle reads its level's row, and a query's closure would be garbage.
    public static RoleLvlData? GetRoleLvData(uint lv)
    {
        var rows = RoleLvlDatas.Datas;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Lvl == lv)
            {
                return rows[i];
            }
        }

        return null;
    }

    /// <summary>A copy of a level's row.</summary>
    public static RoleLvlData? GetTargetLvData(uint lv) => GetRoleLvData(lv)?.Clone();

    public static uint GetMaxRoleLvl() => RoleLvlDatas.Datas.LastOrDefault()?.Lvl ?? 0;

    /// <summary>A copy of a role's row.</summary>
    public static Role? GetRoleBaseData(uint id) => RoleList.Datas.FirstOrDefault(row => row.Id == id)?.Clone();

    /// <summary>The rows of the roles that are out at that time.</summary>
    public static IEnumerable<Role> ReleasedAt(DateTime time) =>
        RoleList.Datas.Where(row => row.NewProductBeginTime.Length == 0 || Utility.ToDate(row.NewProductBeginTime) <= time);

    public override bool IsBPLvAward() => BattlePassportMgr.Instance.IsLvAwds(ID);

    private static void ReloadRoleIdList() => _roleIdList = null;
}

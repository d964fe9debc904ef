namespace Tussle.Data.Vip;

/// <summary>A player's VIP level, which only the server decides, with its row of the VIP table.</summary>
public sealed class VipMemberInfo
{
    public static readonly PbResListHolder<VipInfo, VipData> VipDatas = new("resbin/vipinfo.bin");

    public VipMemberInfo()
    {
    }

    public VipMemberInfo(uint lv)
    {
        BaseData = GetDataByLv(lv);
        Lv = lv;
    }

    public uint Lv
    {
        get;
        set
        {
            if (value != field)
            {
                BaseData = GetDataByLv(value);
                field = value;
            }
        }
    }

    public VipData? BaseData { get; private set; }

    public bool IsValid => Lv != 0;

    public static VipData? GetDataByLv(uint lv) => VipDatas.Datas.FirstOrDefault(row => row.Level == lv);

    public static List<VipData> GetAllCfgData() => [.. VipDatas.Datas];

    /// <summary>The level that a task of the accumulated-charge activity reaches.</summary>
    public static VipData? GetVipCfgData(uint actGroup, uint actId) =>
        VipDatas.Datas.FirstOrDefault(row => row.ActivityGroup == actGroup && row.ActivityId == actId);
}

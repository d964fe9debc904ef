namespace Tussle.Data.Vip;

/// <summary>A player's VIP level with its row of the VIP table.</summary>
public sealed class VipMemberInfo
{
    private static readonly PbResListHolder<VipInfo, VipData> Table = new("resbin/vipinfo.bin");

    public uint Lv { get; set; }

    public VipData? BaseData => GetDataByLv(Lv);

    public static VipData? GetDataByLv(uint level) => Table.Datas.FirstOrDefault(row => row.Level == level);
}

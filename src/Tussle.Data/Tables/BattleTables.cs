using Tussle.Battle.Kernel;

namespace Tussle.Data.Tables;

/// <summary>The game's tables as a battle reads them. Only the skins on show depend on a manager; the rest needs no engine.</summary>
public sealed class BattleTables : IBattleTables
{
    private static readonly PbResListHolder<TitleInfo, TitleData> Titles = new("resbin/titleinfo.bin");
    private static readonly PbResDictHolder<SkinInfo, uint, Msg.SkinData> SkinRows = new("id_", "resbin/skin.bin");
    private static readonly PbResListHolder<CrystalWholeLvlInfo, CrystalWholeLvlData> WholeLevels =
        new("resbin/crystalwholelvlinfo.bin");

    public IReadOnlyList<uint> RoleList => RoleData.RoleIdList;

    public IReadOnlyList<uint> MapIds => [.. ResManager.Instance.MapInfo.Datas.Select(row => row.Id)];

    public IReadOnlyList<TitleData> TitleDatas => Titles.Datas;

    public void QueryValidRolesAtTime(DateTime time, List<uint> roleList) =>
        roleList.AddRange(RoleData.ReleasedAt(time).Select(row => row.Id));

    public IReadOnlyList<uint> GetSkinIndexes(uint roleId) =>
        [.. SkinDataMgr.Instance.GetSkinListByRoleId(roleId).Select(skin => (uint)skin.SkinIdx)];

    public Msg.SkinData? GetSkinData(uint skinId) => SkinRows.GetData(skinId);

    public CrystalData? GetCrystalData(uint crystalId) => RuneData.GetDataById(crystalId);

    // A loop, not a query: a role made in mid-battle reads its level's row, and a query's closure would be garbage.
    public CrystalWholeLvlData? GetGenLvData(uint level)
    {
        var rows = WholeLevels.Datas;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Lvl == level)
            {
                return rows[i];
            }
        }

        return null;
    }

    public RoleLvlData? GetRoleLvData(uint level) => RoleData.GetRoleLvData(level);
}

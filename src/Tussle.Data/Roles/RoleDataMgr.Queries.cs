using System.Diagnostics.CodeAnalysis;

namespace Tussle.Data.Roles;

public sealed partial class RoleDataMgr
{
    private const ROLETYPE AnyType = 0;

    public bool HasRoleCanUpgrade => _roleDic.Values.Any(role => role.CanUpgrade && Self.HasEnoughToken(role.LvUpConsume[0], false));

    public Role? GetRoleInfo(uint roleId) => RoleInfoList.Datas.FirstOrDefault(row => row.Id == roleId);

    /// <summary>With <paramref name="bValid"/>, only an owned role is found.</summary>
    public RoleData? GetRoleDataById(uint roleId, bool bValid) =>
        _roleDic.TryGetValue(roleId, out RoleData? role) && (role.IsOwn || !bValid) ? role : null;

    public bool HasRole(uint roleId) => ValidRoles.Contains(roleId);

    /// <summary>
    /// The role that a battle's role choice highlights at the start, and so gives a player who picks none: the first of the
    /// player's own roles in the order the server lists them. The lobby shows it. 0 when the player owns no role.
    /// </summary>
    public uint FirstRoleId => ValidRoles.Count > 0 ? ValidRoles[0] : 0;

    public IReadOnlyList<RoleData> GetAllRoleDatas() => _roleDic.Values;

    /// <summary>The roles to list, of one type or with 0 of all; with <paramref name="bNot"/> only those not owned.</summary>
    public List<RoleData> GetAllRoleDatas(ROLETYPE tp, bool bNot) =>
    [
        .. from role in _roleDic.Values
           where role.CanShow() || role.IsBPLvAward() || role.IsOwn || role.IsExperiencing
           where tp == AnyType || role.BaseData?.Type == tp
           where !(bNot && role.IsOwn)
           select role,
    ];

    public List<uint> GetAllRoleIds() => [.. _roleDic.Values.Where(role => role.CanShow()).Select(role => role.ID)];

    public List<RoleData> GetAllNewRoleDatas() => [.. _roleDic.Values.Where(role => role.IsNew())];

    public List<uint> GetRoleIDList(ROLETYPE tp) => IdsOf(RoleInfoList.Datas.Where(row => tp == AnyType || row.Type == tp));

    /// <summary>The roles that use a rune page. The week's free roles use the first.</summary>
    public List<uint> GetRoleIDListByRunePageNum(uint pageNum)
    {
        IEnumerable<uint> owned = _roleDic.Values.Where(role => role.IsOwn && role.RunePageNum == pageNum).Select(role => role.ID);
        return SortRoleId(pageNum == 1 ? owned.Union(LimitTimeRoleList.Except(ValidRoles)) : owned);
    }

    /// <summary>By type, then by id. Ids without a row are dropped.</summary>
    [return: NotNullIfNotNull(nameof(ids))]
    public List<uint>? SortRoleId(IEnumerable<uint>? ids) =>
        ids is null ? null : IdsOf(ids.Select(GetRoleInfo).OfType<Role>().OrderBy(row => row.Type).ThenBy(row => row.Id));

    public List<uint> GetAllRoleOnlyByWraitstone() =>
        IdsOf(RoleInfoList.Datas.Where(row => row.Consumes is [{ Type: ITEMTYPE.SoulStone }]));

    public List<uint> GetAllValidRoleCanBuyUseMoneyOrDiamond() => IdsOf(
        RoleData.ReleasedAt(Self.GetSvrDateTime())
            .Where(row => row.Consumes.Any(price => price.Type is ITEMTYPE.Money or ITEMTYPE.Diamond)));

    public void QueryValidRolesAtTime(DateTime time, List<uint> list) => list.AddRange(IdsOf(RoleData.ReleasedAt(time)));

    private static List<uint> IdsOf(IEnumerable<Role> rows) => [.. rows.Select(row => row.Id)];
}

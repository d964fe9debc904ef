/*
 * Keeps one RoleData per role id, beside the id lists of the owned and the week's free roles. A
 * login rebuilds the entries from the role table, lays the server's progress over them and then
 * derives ownership; later messages and AddNewRole change those entries in place. Ownership is
 * held both in RoleData.IsOwn and in ValidRoles, so the two must change together.
 * RoleListChangeDelg is raised for a newly owned role or an ended trial, DataChangeDlg for a
 * login, an upgrade or new free roles.
 */
namespace Tussle.Data.Roles;

/// <summary>Which roles the player owns, tries or may play this week, and their levels.</summary>
[AutoCreateSingleton]
public sealed partial class RoleDataMgr : Singleton<RoleDataMgr>
{
    private readonly OrderedDictionary<uint, RoleData> _roleDic = [];
    private CSTcpMsg.Callback? _upgradeCallback;

    public event Action? DataChangeDlg;

    public event Action? RoleListChangeDelg;

    /// <summary>Raised with the id of the role whose tile the player picked.</summary>
    public event Action<uint>? SelectOneRoleDlg;

    public PbResListHolder<RoleInfo, Role> RoleInfoList => RoleData.RoleList;

    /// <summary>Every role's id, in table order.</summary>
    public List<uint> RoleList => RoleData.RoleIdList;

    /// <summary>The roles that are free this week.</summary>
    public List<uint> LimitTimeRoleList { get; } = [];

    /// <summary>The owned roles, in the order in which they were gained.</summary>
    public List<uint> ValidRoles { get; } = [];

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    public void NotifyRoleListDataChg() => RoleListChangeDelg?.Invoke();

    public void NotifySelectOneRole(uint roleId) => SelectOneRoleDlg?.Invoke(roleId);

    /// <summary>
    /// Leaves both id lists filled, so HasRole can still name a role that has no entry until
    /// InitByLogin rebuilds them.
    /// </summary>
    public void ClearData() => _roleDic.Clear();

    public void InitByLogin(CSRspLogin login)
    {
        ClearData();
        RoleList.ForEach(id => GetOrAdd(id));

        CSDTRole roles = login.Role ?? new CSDTRole();
        UpdateRoleData(roles.Roles);
        UpdateRoleData(roles.NotRoles);

        // Must follow the progress updates, which set ExpEndTime: a held role with an end time is
        // only on trial and is not owned. The IsOwn test keeps a repeated id from being listed
        // twice.
        ValidRoles.Clear();
        foreach (Msg.RoleData held in roles.Roles)
        {
            if (_roleDic.TryGetValue(held.Id, out RoleData? role) && role is { ExpEndTime: 0, IsOwn: false })
            {
                role.IsOwn = true;
                ValidRoles.Add(held.Id);
            }
        }

        UpdateLimitTimeRoleDatas(login.LimitTimeRoles);
        NotifyDataChange();
    }

    public void UpdateRoleData(IEnumerable<Msg.RoleData> progress)
    {
        foreach (Msg.RoleData role in progress)
        {
            UpdateRoleData(role);
        }
    }

    /// <summary>Takes over level, page and trial, but leaves ownership as it is.</summary>
    public void UpdateRoleData(Msg.RoleData progress)
    {
        // An id with neither an entry nor a table row is dropped, so progress never creates a role
        // without BaseData.
        if (!_roleDic.ContainsKey(progress.Id) && GetRoleInfo(progress.Id) is null)
        {
            return;
        }

        RoleData role = GetOrAdd(progress.Id);
        role.Lv = progress.Lvl;
        role.Exp = progress.Exp;
        role.RunePageNum = progress.CrystalPage;
        role.ExpEndTime = progress.ExperienceEndTime;
    }

    public void UpdateLimitTimeRoleDatas(IEnumerable<uint> ids)
    {
        // The list is refilled in place, so ids must not be this list or a query over it: it would
        // be empty before it is read.
        LimitTimeRoleList.Clear();
        LimitTimeRoleList.AddRange(ids);
    }

    public RoleData AddNewRole(uint roleId)
    {
        RoleData role = GetOrAdd(roleId);
        role.IsOwn = true;
        role.ExpEndTime = 0;
        if (!HasRole(roleId))
        {
            ValidRoles.Add(roleId);
            NotifyRoleListDataChg();
        }

        return role;
    }

    /// <summary>Ends the trials whose time is up.</summary>
    public void CheckRoleExpData()
    {
        // A trial ending at 1000 still runs at 999 and is over at 1000. Setting its end to 0 keeps
        // the next check from reporting it again.
        List<RoleData> ended = [.. _roleDic.Values.Where(role => role is { IsOwn: false, ExpEndTime: > 0, IsExperiencing: false })];
        ended.ForEach(role => role.ExpEndTime = 0);
        if (ended.Count > 0)
        {
            NotifyRoleListDataChg();
        }
    }

    public void ReqRoleUpgrade(uint roleId, CSTcpMsg.Callback? callback)
    {
        LockFor(CSMsgID.ReqUpgradeRole);
        _upgradeCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqUpgradeRole) { Req = { UpgradeRole = new() { RoleId = roleId } } });
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        GoodsBuyData.AddCheckData(eGoodsBuyDataSource.Role, GetAllRoleDatas, NotifyRoleListDataChg);
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        ClearData();
        GoodsBuyData.RemoveCheck(eGoodsBuyDataSource.Role);
    }

    private RoleData GetOrAdd(uint roleId)
    {
        if (!_roleDic.TryGetValue(roleId, out RoleData? role))
        {
            // Setting level 1 also loads the row of level 2 as the next step.
            role = _roleDic[roleId] = new RoleData(roleId) { Lv = 1 };
        }

        return role;
    }

    [CsTcpMsgCallback(CSMsgID.RspUpgradeRole)]
    private void RspRoleUpgrade(CSTcpMsg msg)
    {
        // Unlocks on failure too; the waiting callback then gets the message either way, after a
        // success has been applied.
        DataHost.Feedback.Unlock(CSMsgID.ReqUpgradeRole);
        if (msg.Rsp is { ErrCode: RESULT.Success, UpgradeRole: { } upgrade })
        {
            ApplyUpgrade(upgrade);
        }

        CallOnce(ref _upgradeCallback, msg);
    }

    private void ApplyUpgrade(CSRspUpgradeRole upgrade)
    {
        Self.SetAttrValue(PlayerAttrType.Atma, upgrade.SoulCrystal);
        if (_roleDic.TryGetValue(upgrade.RoleId, out RoleData? role))
        {
            role.Lv = upgrade.Level;
            role.Exp = 0;
        }

        RuneDataMgr runes = RuneDataMgr.Instance;
        runes.PlaceCount = upgrade.CrystalSlotsCount;
        // Read before SetGenLvExp, so the comparison uses the level from before this answer. Going
        // from 9 to 10 sets the flag; staying at 10 keeps an earlier one.
        long oldLevel = Self.GetAttrValue(PlayerAttrType.Level);
        runes.SetGenLvExp(upgrade.CrystalWholeLvl, upgrade.CrystalWholeExp);
        runes.NeedShowLevelUp |= oldLevel < upgrade.CrystalWholeLvl;
        NotifyDataChange();
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassWeek)]
    private void NtfPassDay(CSTcpMsg msg)
    {
        // Without free-role data the old list stays, while an empty list clears it.
        if (msg.Ntf.PassWeek?.LimitTimeRole is { } free)
        {
            UpdateLimitTimeRoleDatas(free.Roles);
            NotifyDataChange();
        }
    }
}

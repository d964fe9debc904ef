using Tussle.Data.Vip;

namespace Tussle.Data.Tables;

/// <summary>
/// The tables that a login's distribution reads, read ahead while the game waits for the platform's login: after the update
/// check, whose resource update drops every table, and before the hall's answer, which would otherwise wait for them.
/// </summary>
public static class LoginTables
{
    /// <summary>
    /// Starts a pass over every table holder there is. The holders that the distribution's classes keep in static fields are
    /// made here, since a class makes them only when it is first used, which for some is the distribution itself.
    /// </summary>
    public static void BeginReadAhead()
    {
        _ = VipMemberInfo.VipDatas;
        _ = RoleData.RoleList;
        _ = BagDataMgr.CardDatas;
        _ = RuneData.CrystalDatas;
        _ = BattlePassportMgr.BPLvAwdDatas;
        TableReadAhead.Begin();
    }
}

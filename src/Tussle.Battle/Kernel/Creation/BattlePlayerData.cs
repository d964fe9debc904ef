/*
 * Carries participants' setup into a battle as plain mutable data: GameContext.Warmup reads the
 * skins from each record, then Initialize passes the records in list order to
 * PlayerMgr.CreatePlayer.
 */
namespace Tussle.Battle.Kernel;

/// <summary>What one participant brings into a battle.</summary>
public sealed class BattlePlayerData
{
    public uint ID;
    public uint CampId;
    public string UserId = "";
    public string UserName = "";
    public string CorpsName = "";
    public uint Lvl;
    public uint VipLvl;
    public bool MonthCard;
    public uint DanLv;
    public uint PortraitId;
    public int AiLvl;
    public bool IsComputer;
    public List<Msg.RoleData> ValidRoles = [];
    public List<uint> ExtraBuffs = [];
    public List<CSDTDressCrystal> Crystals = [];
    public List<CrystalPageData> CrystalPages = [];
    public uint[] CorpsAttrs = [];
    public int AttackType;
    public int TargetType;
    /// <summary>
    /// Must be set before GameContext.Warmup, which pairs it with the context's GraveId to warm up
    /// that entity, and skips it when GraveId is 0.
    /// </summary>
    public uint GraveSkin;
    public uint GhostSkin;
    public List<uint> Expressions = [];
}

/// <summary>One page of crystals, each with its level counted from 1.</summary>
public sealed class CrystalPageData
{
    public uint Id;
    public string Name = "";
    /// <summary>
    /// The entries are value tuples, so changing a level means writing the whole entry back.
    /// </summary>
    public List<(uint Id, uint Lvl)> Crystals = [];
}

/*
 * Adds the player-related lookups to the battle's tables. Rows are nullable, so callers must cope
 * with a missing one. The headless versions find none, which leaves RoleBonuses without skin,
 * crystal level or role level bonuses until a subclass overrides them.
 */
namespace Tussle.Battle.Kernel;

public partial interface IBattleTables
{
    /// <summary>The title table, in file order.</summary>
    IReadOnlyList<TitleData> TitleDatas { get; }

    SkinData? GetSkinData(uint skinId);

    CrystalData? GetCrystalData(uint crystalId);

    /// <summary>The row of an overall crystal level.</summary>
    CrystalWholeLvlData? GetGenLvData(uint level);

    RoleLvlData? GetRoleLvData(uint level);
}

public partial class HeadlessBattleTables
{
    public virtual IReadOnlyList<TitleData> TitleDatas => [];

    public virtual SkinData? GetSkinData(uint skinId) => null;

    public virtual CrystalData? GetCrystalData(uint crystalId) => null;

    public virtual CrystalWholeLvlData? GetGenLvData(uint level) => null;

    public virtual RoleLvlData? GetRoleLvData(uint level) => null;
}

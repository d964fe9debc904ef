using Tussle.Battle.Kernel;

namespace Tussle.Server.Battles.Replays;

/// <summary>
/// The table rows that a replayed battle reads, from the same files as the clients' own. Computers come with their roles,
/// so no battle of this server asks for the skins on show, which only a client's player data knows.
/// </summary>
internal sealed class ReplayTables(ServerTables tables) : HeadlessBattleTables
{
    public override IReadOnlyList<uint> RoleList => [.. tables.Roles.Select(role => role.Id)];

    public override IReadOnlyList<uint> MapIds => [.. tables.Maps.Select(map => map.Id)];

    public override IReadOnlyList<TitleData> TitleDatas => tables.Titles;

    public override void QueryValidRolesAtTime(DateTime time, List<uint> roleList) => roleList.AddRange(
        tables.Roles
            .Where(role => role.NewProductBeginTime.Length == 0 || Utility.ToDate(role.NewProductBeginTime) <= time)
            .Select(role => role.Id));

    public override SkinData? GetSkinData(uint skinId) => tables.Skins.FirstOrDefault(skin => skin.Id == skinId);

    public override CrystalData? GetCrystalData(uint crystalId) => tables.Runes.FirstOrDefault(rune => rune.Id == crystalId);

    public override CrystalWholeLvlData? GetGenLvData(uint level) => tables.PlayerLevels.FirstOrDefault(row => row.Lvl == level);

    public override RoleLvlData? GetRoleLvData(uint level) => tables.RoleLevels.FirstOrDefault(row => row.Lvl == level);
}

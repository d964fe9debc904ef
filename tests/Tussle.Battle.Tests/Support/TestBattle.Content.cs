namespace Tussle.Battle.Tests.Support;

public sealed partial class TestBattle
{
    private readonly string _contentPath = HostInfo.DataPath;

    /// <summary>
    /// Puts the game's own records and settings behind the test's role. With a map id, the battle is on that map. Without
    /// <paramref name="reviveProtection"/>, nobody is given the protection of a revival.
    /// </summary>
    public void UseContent(uint mapId = 0, bool reviveProtection = false)
    {
        var role = EntityRes.Find(RoleId)!;
        HostInfo.DataPath = _contentPath;
        ResetHost();

        Define(RoleId, role);

        // A role that the test spawns would stay protected until it had left a born point.
        if (!reviveProtection)
        {
            Config.PlayerReviveBuffId = 0;
        }
        if (mapId == 0)
        {
            Define(GroundSurfaceId, new SurfaceDefine { ResId = GroundSurfaceId });
        }
        else
        {
            Info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(mapId) ?? throw new ArgumentException($"No map {mapId}.");
        }
    }
}

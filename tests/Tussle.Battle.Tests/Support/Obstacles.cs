namespace Tussle.Battle.Tests.Support;

/// <summary>Walls of terrain, which unlike wall entities also change the map's cells.</summary>
public static class Obstacles
{
    private const uint BlockTerrainId = 9001;

    /// <summary>Blocks the cells of a column, both ends included. Call it before the battle starts.</summary>
    public static void BlockColumn(this TestBattle battle, int x, int fromY, int toY)
    {
        battle.Define(BlockTerrainId, new TerrainDefine { ResId = BlockTerrainId, Type = TerrainType.Block });
        for (var y = fromY; y <= toY; y++)
        {
            battle.Map.TerrainCfgs.Add(new TerrainConfig { Id = BlockTerrainId, X = x, Y = y });
        }
    }
}

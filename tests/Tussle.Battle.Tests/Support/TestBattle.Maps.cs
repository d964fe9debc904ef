namespace Tussle.Battle.Tests.Support;

public sealed partial class TestBattle
{
    private uint _nextTerrainId = 1;

    /// <summary>Covers a rectangle of cells with one piece of a new terrain kind. Call it before the battle starts.</summary>
    public TerrainDefine AddTerrain(TerrainType type, int x, int y, int width = 1, int height = 1, RotateFlipFlag flag = 0)
    {
        var define = DefineTerrain(type, width, height);
        Map.TerrainCfgs.Add(new TerrainConfig { Id = define.ResId, X = x, Y = y, Flag = flag });
        return define;
    }

    public TerrainDefine DefineTerrain(TerrainType type, int width = 1, int height = 1)
    {
        var id = _nextTerrainId++;
        return Define(id, new TerrainDefine { ResId = id, Type = type, GridX = width, GridY = height });
    }

    /// <summary>The entities of a kind that are in the battle.</summary>
    public List<Entity> All(uint resId) => [.. Context.EntityMgr.QueryEntityByResId(resId)];

    /// <summary>How often an action draws from the battle's generator.</summary>
    public int CountDraws(Action action)
    {
        var copy = new FastRandom();
        copy.InitSeed(Context.Random.CurrentSeed);
        action();

        var draws = 0;
        for (; copy.CurrentSeed != Context.Random.CurrentSeed; draws++)
        {
            copy.NextRandom();
        }

        return draws;
    }
}

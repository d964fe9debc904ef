namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComTerrain"/>, which has none.</summary>
public sealed class ResTerrain;

/// <summary>Makes its entity the <see cref="MapGrid.TerrainEntity"/> of the cells under its collider.</summary>
[ResMeta(typeof(ResTerrain))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComTerrain : ComBase
{
    private CellArea _cells;

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        var box = Entity.Physics2D?.MainCollider?.Aabb ?? default;
        var (start, end) = (box.Min.ToIntVec2(), box.Max.ToIntVec2());
        _cells = new CellArea(start.x, start.y, end.x, end.y);

        foreach (var (x, y) in _cells)
        {
            Context.Map.GetGrid(x, y).TerrainEntity = Entity;
        }
    }

    protected override void OnUninitialize()
    {
        foreach (var (x, y) in _cells)
        {
            var grid = Context.Map.GetGrid(x, y);
            if (grid.TerrainEntity == Entity)
            {
                grid.TerrainEntity = null;
            }
        }
    }
}

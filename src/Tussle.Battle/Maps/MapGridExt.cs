namespace Tussle.Battle.Maps;

/// <summary>Questions about cells that may be missing, and about their masks.</summary>
public static class MapGridExt
{
    /// <summary>Whether a camp sees into the cell.</summary>
    public static bool IsVisable(this MapGrid? grid, uint camp) => grid?.HiddenLayer?.CheckCamp(camp) ?? true;

    public static bool IsBushGrid(this MapGrid? grid) => grid?.HiddenLayer is not null;

    public static bool HasGround(this PhysicsLayer layer) => (layer & (PhysicsLayer.Block | PhysicsLayer.Hole)) == 0;
}

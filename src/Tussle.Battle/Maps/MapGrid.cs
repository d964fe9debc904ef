namespace Tussle.Battle.Maps;

/// <summary>One cell of the map.</summary>
public sealed class MapGrid
{
    public Action<Entity>? EntityEnterGridCallback { get; set; }

    public uint LandId { get; set; }

    public HiddenLayer? HiddenLayer { get; set; }

    public PhysicsLayer Mask { get; set; }

    public bool CanPath { get; set; } = true;
}

/// <summary>Questions about cells that may be missing.</summary>
public static class MapGridExt
{
    public static bool IsVisable(this MapGrid? grid, uint camp)
    {
        Pending.Call("MapGridExt.IsVisable");
        return true;
    }
}

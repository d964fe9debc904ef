using System.Numerics;

namespace Tussle.Battle.Kernel;

/// <summary>Helpers for showing a map's designer what the battle will do; nothing here touches the battle.</summary>
public static class GameUtility
{
    /// <summary>Draws a line from a point of the scene through the centres of the cells.</summary>
    public static void DrawPath(Vector3 start, IEnumerable<IntVec2> cells)
    {
        BattleHost.View.ShowDebugRoute(start, cells.Select(cell => cell.ToVector2D() + Vector2d.Half));
    }
}

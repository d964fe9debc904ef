using System.Numerics;

namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Shows a map's designer the line from a point of the scene through points of the map.</summary>
    void ShowDebugRoute(Vector3 start, IEnumerable<Vector2d> points);
}

public partial class HeadlessBattleView
{
    public virtual void ShowDebugRoute(Vector3 start, IEnumerable<Vector2d> points) { }
}

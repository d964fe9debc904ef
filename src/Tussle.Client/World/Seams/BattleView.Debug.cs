/*
 * Draws a route as a yellow line in the scene, on one node that is found by name and reused.
 */
namespace Tussle.Client.World;

public sealed partial class BattleView
{
    private const string DebugRouteName = "DebugRoute";
    private const float DebugRouteWidth = 0.06f;

    /// <summary>A new route takes the place of the one before.</summary>
    public override void ShowDebugRoute(Vector3 start, IEnumerable<Vector2d> points)
    {
        LineRenderer line = (SceneGraph.Find(DebugRouteName) ?? SceneGraph.CreateNode(DebugRouteName)).GetOrAddComponent<LineRenderer>();
        (line.StartColor, line.EndColor, line.WidthMultiplier) = (Color.Yellow, Color.Yellow, DebugRouteWidth);
        // The start is already a scene position, while the points are logic positions and need
        // converting.
        line.SetPositions([start, .. points.Select(point => SceneUtility.LogicToScenePos(point))]);
    }
}

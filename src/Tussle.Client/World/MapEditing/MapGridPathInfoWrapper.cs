/*
 * Keeps the node on the first cell of a path and draws the path as a line. DoUpdate moves the node
 * to the record's first cell, while ShowDebugInfo writes the node's cell into the record.
 */
namespace Tussle.Client.World;

/// <summary>A cell path in the editing scene, held by its first node. It edits the record itself.</summary>
public sealed class MapGridPathInfoWrapper : MapConfigItemWrapper
{
    public GridPathInfo Cfg { get; private set; } = new();

    public override MapConfigItemLayer Layer => MapConfigItemLayer.Path;

    public void Reload(GridPathInfo cfg)
    {
        Cfg = cfg;
        DoUpdate();
    }

    public void Reverse()
    {
        Cfg.NodeList.Reverse();
        DoUpdate();
    }

    public override void DoUpdate()
    {
        Node.Name = $"[路径: {Cfg.Id}]";
        if (Cfg.NodeList.Count > 0)
        {
            Node.LocalPosition = SceneUtility.LogicToScenePos(Cfg.GetNodeCenter(0));
        }
    }

    public override void ShowDebugInfo()
    {
        Cfg.NodeList = [ToFixed(Place).ToIntVec2(), .. Cfg.NodeList.Skip(1)];

        int count = Cfg.NodeList.Count;
        // A loop takes one index more, which the modulo wraps: three nodes are drawn as 0, 1, 2,
        // 0.
        IEnumerable<int> order = Enumerable.Range(0, Cfg.Loop ? count + 1 : count);
        DrawGuide(Color.Yellow, [.. order.Select(index => SceneUtility.LogicToScenePos(Cfg.GetNodeCenter(index % count)))]);
    }
}

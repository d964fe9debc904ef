using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Widens a line as its node is scaled across it.</summary>
public sealed class LineScaler : RibbonScaler<LineRenderer>
{
    public LineRenderer? Lr
    {
        get => Ribbon;
        set => Ribbon = value;
    }

    protected override float? Measure(Node node)
    {
        if (Lr is not { PositionCount: >= 2 })
        {
            return null;
        }

        var direction = (Lr.GetPosition(Lr.PositionCount - 1) - Lr.GetPosition(0)).Normalized();
        var across = new Vector3(-direction.Y, direction.X, 0);

        // A line that has not been laid out yet has no direction, and would stay without width.
        return across == Vector3.Zero ? null : Vector3.TransformNormal(across, node.WorldMatrix).Length();
    }
}

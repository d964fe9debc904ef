using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Widens a trail with the larger of its node's scales in x and y.</summary>
public sealed class TrailScaler : RibbonScaler<TrailRenderer>
{
    public TrailRenderer? Tr
    {
        get => Ribbon;
        set => Ribbon = value;
    }

    protected override float? Measure(Node node) => Math.Max(Math.Abs(node.WorldScale.X), Math.Abs(node.WorldScale.Y));
}

using System.Numerics;

namespace Tussle.Battle.Modes;

/// <summary>The route of a placed <see cref="ComEscortObject"/>.</summary>
public sealed class DynMetaEscortObject : DynMeta
{
    /// <summary>From the end of the route to the target entity.</summary>
    public IntVec2 TargetOffset = new(0, 2);

    public List<EscortNodeData>? Nodes;

    public override void ShowDebugInfo(Vector3 pos) => GameUtility.DrawPath(pos, (Nodes ?? []).SelectMany(node => node.Path));
}

/// <summary>One leg of an escort route. It ends at a check point, or at the target.</summary>
public sealed class EscortNodeData
{
    /// <summary>The time that the escorts get for it.</summary>
    public int TimeSec = 60;

    public List<IntVec2> Path = [];
}

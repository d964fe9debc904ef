namespace Tussle.Core.PathFinding;

/// <summary>How a walk over a graph goes on from a vertex.</summary>
public enum GraphTraverseState
{
    /// <summary>Skips this vertex's edges and goes on elsewhere.</summary>
    Break,

    /// <summary>Follows this vertex's edges.</summary>
    Continue,

    /// <summary>Ends the walk.</summary>
    Success,
}

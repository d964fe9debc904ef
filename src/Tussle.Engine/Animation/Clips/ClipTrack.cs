namespace Tussle.Engine.Animation;

/// <summary>What a clip can change on a node.</summary>
internal enum ClipProperty
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,
    Alpha,
    Active,
    Custom,
}

/// <summary>One property of the node at a path. Only a custom property has a setter.</summary>
internal readonly record struct ClipTarget(string Path, ClipProperty Property, Action<Node, float>? Set);

/// <summary>The keys of one property.</summary>
internal sealed record ClipTrack(ClipTarget Target, KeyCurve Curve);

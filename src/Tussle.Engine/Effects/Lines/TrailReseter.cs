using Tussle.Engine.Rendering;

namespace Tussle.Engine.Effects;

/// <summary>Clears a trail at each showing, so that a pooled effect draws no streak from where it was last used.</summary>
public sealed class TrailReseter : Component
{
    /// <summary>Unless set, the one on the same node.</summary>
    public TrailRenderer? Trail { get; set; }

    protected override void OnCreate() => Trail ??= GetComponent<TrailRenderer>();

    protected override void OnEnable() => Trail?.Clear();
}

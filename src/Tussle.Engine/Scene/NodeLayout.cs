namespace Tussle.Engine.Scene;

/// <summary>
/// A component that derives its node's local position from values of its own, as a UI rectangle does from its anchors.
/// A node has at most one. Unlike life-cycle callbacks, these hooks also run on dormant and inactive nodes.
/// </summary>
public abstract class NodeLayout : Component
{
    /// <summary>Someone else wrote the node's local or world position: make the layout's own values agree with it.</summary>
    protected internal abstract void OnLocalPositionSet();

    /// <summary>
    /// The node has a new parent. With <paramref name="keepWorldPlacement"/> its old world position is written back
    /// right after this call.
    /// </summary>
    protected internal abstract void OnReparented(bool keepWorldPlacement);

    /// <summary>The world matrix that was last read is out of date. Only set flags here: the change is still spreading.</summary>
    protected internal virtual void OnWorldPlacementChanged()
    {
    }

    /// <summary>Moves the node without hearing of it through <see cref="OnLocalPositionSet"/>.</summary>
    protected void DriveLocalPosition(Vector3 position) => Node.SetLocalPositionUnheard(position);
}

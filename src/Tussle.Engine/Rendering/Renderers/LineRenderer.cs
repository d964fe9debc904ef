using System.Runtime.InteropServices;

namespace Tussle.Engine.Rendering;

/// <summary>Draws a band through given points: a beam, a rope, a link.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector3> _positions = [Vector3.Zero, Vector3.Zero];

    [NotCloned]
    private readonly List<Vector3> _worldPositions = [];

    public LineRenderer() => MakeRoomForPositions();

    /// <summary>Whether the points are in the world or in the node's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            CollectionsMarshal.SetCount(_positions, value);
            MakeRoomForPositions();
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>Replaces all the points.</summary>
    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        _positions.AddRange(positions);
        MakeRoomForPositions();
    }

    // What the band is drawn from is the copy's own, so it is made anew and empty.
    protected internal override void OnCloned()
    {
        base.OnCloned();
        MakeRoomForPositions();
    }

    protected override void Submit(DrawList list)
    {
        _worldPositions.Clear();
        foreach (Vector3 position in _positions)
        {
            _worldPositions.Add(UseWorldSpace ? position : Node.TransformPoint(position));
        }

        DrawRibbon(list, CollectionsMarshal.AsSpan(_worldPositions));
    }

    private void MakeRoomForPositions()
    {
        _worldPositions.EnsureCapacity(_positions.Count);
        ReserveRibbon(_positions.Count);
    }
}

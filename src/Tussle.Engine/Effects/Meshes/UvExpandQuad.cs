namespace Tussle.Engine.Effects;

/// <summary>A unit quad whose repeating texture keeps its density while a watched node is scaled.</summary>
public sealed class UvExpandQuad : GeneratedMesh
{
    private static readonly Vector3[] DefaultVectexPos =
        [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0)];

    private static readonly int[] DefaultIndex = [0, 1, 2, 2, 1, 3];

    private Vector2 _size;

    public Node? MonitorTrans { get; set; }

    /// <summary>Repeats of the texture per unit of scale.</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;

    public void Rebuild(Vector2 size)
    {
        _size = size;
        var max = UvScale * size;
        BeginMesh().Set(DefaultVectexPos, [Vector2.Zero, new(max.X, 0), new(0, max.Y), max], [], DefaultIndex);
    }

    protected override void OnCreate()
    {
        if (MonitorTrans.IsAlive())
        {
            Rebuild(MonitorTrans.LocalScale.ToVector2());
        }
    }

    protected override void OnBeforeDraw()
    {
        if (MonitorTrans.IsAlive() && MonitorTrans.LocalScale.ToVector2() != _size)
        {
            Rebuild(MonitorTrans.LocalScale.ToVector2());
        }
    }
}

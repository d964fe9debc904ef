using Tussle.Core.Collision;

namespace Tussle.Client.World;

/// <summary>Opens its fans as wide as the entity's arc or sector; any other shape is a full circle.</summary>
public sealed class ArcPerformer : EntitySubPerformer
{
    private const float FullCircle = 360;

    public SectorMesh[] Sectors { get; set; } = [];

    public ArcMesh[] Arcs { get; set; } = [];

    /// <summary>Degrees that are added to the shape's angle.</summary>
    public float AngleOffset { get; set; }

    /// <summary>A marker that is turned to the first edge.</summary>
    public Node? ArcStart { get; set; }

    public Node? ArcEnd { get; set; }

    protected override void OnInitialize()
    {
        if (Entity.Physics2D is not { } physics)
        {
            return;
        }

        var angle = AngleOffset + physics.Meta.Def?.Meta switch
        {
            ShapeArcDefine arc => arc.Rad.FixToFloat() * FloatMath.RadToDeg,
            ShapeSectorDefine sector => sector.Rad.FixToFloat() * FloatMath.RadToDeg,
            _ => FullCircle,
        };

        Open(Sectors, angle);
        Open(Arcs, angle);
        ArcStart?.LocalAngle = -angle / 2;
        ArcEnd?.LocalAngle = angle / 2;
    }

    private static void Open(FanMesh[] fans, float angle)
    {
        foreach (var fan in fans)
        {
            fan.Angle = angle;
            fan.Refresh();
        }
    }
}

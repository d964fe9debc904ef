using Tussle.Engine.Animation;

namespace Tussle.Engine.Effects;

/// <summary>Which way the texture runs from the inside of a sector or arc to its outside.</summary>
public enum UvDir
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>What sectors and arcs share: a radius of 1, and an angle that opens evenly about +x.</summary>
public abstract class FanMesh : GeneratedMesh
{
    private float _curAngle;

    /// <summary>The opening in degrees.</summary>
    public float Angle { get; set; } = 90;

    /// <summary>The widest angle of one segment.</summary>
    public float AngleStep { get; set; } = 10;

    public UvDir Dir { get; set; }

    /// <summary>From the centre to the rim of a sector, or from the first end of an arc to its last.</summary>
    public ColorGradient Color { get; set; } = ColorGradient.White;

    public bool WantRebuild { get; set; }

    protected virtual bool IsStale => WantRebuild || Angle != _curAngle;

    protected int SegmentCount => AngleStep > 0 ? Math.Max(1, FloatMath.CeilToInt(Angle / AngleStep)) : 1;

    public void Rebuild()
    {
        WantRebuild = false;
        _curAngle = Angle;
        Build();
    }

    /// <summary>Rebuilds now what would otherwise wait for the late update.</summary>
    public void Refresh()
    {
        if (IsStale)
        {
            Rebuild();
        }
    }

    protected abstract void Build();

    protected override void OnCreate() => Rebuild();

    protected override void OnLateUpdate() => Refresh();

    protected float DegreesOfRay(int ray) => Angle / SegmentCount * ray - Angle / 2;

    protected Vector2 UvAt(float around, float outwards) => Dir switch
    {
        UvDir.Up => new Vector2(around, outwards),
        UvDir.Down => new Vector2(around, 1 - outwards),
        UvDir.Left => new Vector2(1 - outwards, around),
        UvDir.Right => new Vector2(outwards, around),
        _ => Vector2.Zero,
    };
}

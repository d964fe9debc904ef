namespace Tussle.Battle.Maps;

/// <summary>The kinds of light.</summary>
public enum LightType
{
    Spot,
    Directional,
    Point,
}

/// <summary>A light of the map-editing scene.</summary>
public sealed class LightConfig
{
    public LightType LightType = LightType.Directional;
    public Vector3d Pos;
    public Vector3d Dir = new(-200_000, -200_000, 800_000);
}

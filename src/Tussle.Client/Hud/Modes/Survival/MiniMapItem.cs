namespace Tussle.Client.Hud;

/// <summary>The outline of a mark on the mini map.</summary>
public enum MiniMapItemShape
{
    Circle,
    Rect,
    WireCircle,
    WireRect,
}

/// <summary>A mark on the mini map, in map units.</summary>
public readonly record struct MiniMapItem(Vector2 Pos, Vector2 Size, MiniMapItemShape Shape, Color Color);

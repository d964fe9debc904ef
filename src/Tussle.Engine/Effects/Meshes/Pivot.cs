namespace Tussle.Engine.Effects;

/// <summary>One of nine points of a rectangle. The value modulo 3 is its column, and divided by 3 its row from the bottom.</summary>
public enum Pivot
{
    LeftBottom,
    Bottom,
    RightBottom,
    Left,
    Center,
    Right,
    LeftTop,
    Top,
    RightTop,
}

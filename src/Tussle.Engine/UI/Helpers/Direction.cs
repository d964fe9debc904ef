namespace Tussle.Engine.UI;

/// <summary>One of eight directions: a horizontal part of ±1 plus a vertical part of ±3.</summary>
public enum Direction
{
    LeftBottom = -4,
    Bottom = -3,
    RightBottom = -2,
    Left = -1,
    None = 0,
    Right = 1,
    LeftTop = 2,
    Top = 3,
    RightTop = 4,
}

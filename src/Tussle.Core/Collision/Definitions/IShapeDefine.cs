namespace Tussle.Core.Collision;

/// <summary>The nominal sizes of a configured shape, before any scaling.</summary>
public interface IShapeDefine
{
    long ShapeRadius { get; }

    long ShapeWidth { get; }

    long ShapeHeight { get; }
}

namespace Tussle.Core.Collision;

/// <summary>The settings of a <see cref="ShapePoint"/>, which has none.</summary>
public sealed class ShapePointDefine : IShapeDefine
{
    public long ShapeRadius => 0;

    public long ShapeWidth => 0;

    public long ShapeHeight => 0;
}

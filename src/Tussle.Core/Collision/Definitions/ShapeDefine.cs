namespace Tussle.Core.Collision;

/// <summary>A shape in a configuration record: its kind selects the class of its settings.</summary>
public sealed class ShapeDefine : SerializableEnumMeta<ShapeType>
{
    /// <summary>A circle tested against this shape counts as its centre alone.</summary>
    public bool OnlyTestCenter;

    /// <summary>A definition made in code, of the kind that the settings belong to.</summary>
    public static ShapeDefine From(IShapeDefine settings, bool onlyTestCenter = false)
    {
        var define = new ShapeDefine { Meta = settings, OnlyTestCenter = onlyTestCenter };
        while (define.Type < ShapeType.Count && define.GetMetaType(define.Type) != settings.GetType())
        {
            define.Type++;
        }

        return define;
    }

    public override Type? GetMetaType(ShapeType type) => type switch
    {
        ShapeType.Rect => typeof(ShapeRectDefine),
        ShapeType.Circle => typeof(ShapeCircleDefine),
        ShapeType.Annulus => typeof(ShapeAnnulusDefine),
        ShapeType.Polygon => typeof(ShapePolygonDefine),
        ShapeType.Sector => typeof(ShapeSectorDefine),
        ShapeType.Point => typeof(ShapePointDefine),
        ShapeType.Arc => typeof(ShapeArcDefine),
        _ => null,
    };

    internal T Settings<T>()
        where T : class, IShapeDefine =>
        Meta as T ?? throw new InvalidOperationException($"A {Type} shape definition holds no {typeof(T).Name}.");
}

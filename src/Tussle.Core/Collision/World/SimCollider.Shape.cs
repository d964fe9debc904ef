/*
 * Changes the kind and sizes of a collider's shape. The setters go through TakeShape, which swaps
 * the shape only when its kind differs, and then fill in the sizes.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

// None of these places the new shape: the owner calls UpdateTransform or Ready afterwards.
public sealed partial class SimCollider
{
    /// <summary>A shape that already is of this kind is kept, with its sizes.</summary>
    public void SetShapeType(ShapeType st)
    {
        if (st == Shape?.ShapeType)
        {
            return;
        }

        // The old shape is recycled first; a kind not listed below leaves the collider without a
        // shape, and SetShape then skips its sizes.
        ClearShape();
        Shape = st switch
        {
            ShapeType.Rect => ShapeRect.Alloc(),
            ShapeType.Circle => ShapeCircle.Alloc(),
            ShapeType.Annulus => ShapeAnnulus.Alloc(),
            ShapeType.Polygon => ShapePolygon.Alloc(),
            ShapeType.Sector => ShapeSector.Alloc(),
            ShapeType.Point => ShapePoint.Alloc(),
            ShapeType.Arc => ShapeArc.Alloc(),
            _ => null,
        };
    }

    public void SetShape(ShapeDefine define) => TakeShape(define.Type, define.OnlyTestCenter)?.InitShape(define);

    public void SetShape(CollisionShape shape) => TakeShape(shape.ShapeType, shape.OnlyTestCenter)?.DuplicateShape(shape);

    public void SetRect(Vector2d size, bool onlyTestCenter = false)
    {
        var rect = (ShapeRect)TakeShape(ShapeType.Rect, onlyTestCenter)!;
        // The shape stores half sizes: 4 by 2 becomes 2 by 1.
        rect.BaseHalfSize = size / 2;
    }

    public void ClearShape()
    {
        Shape?.RecycleSelf();
        Shape = null;
    }

    private CollisionShape? TakeShape(ShapeType type, bool onlyTestCenter)
    {
        SetShapeType(type);
        // Written for a kept shape too, so the flag from its earlier use does not linger.
        Shape?.OnlyTestCenter = onlyTestCenter;
        return Shape;
    }
}

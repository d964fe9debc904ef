namespace Tussle.Core.Collision;

/// <summary>The unused shapes of one kind. A shape comes back with its old sizes, so it is initialised before each use.</summary>
internal static class ShapeFreeList<T>
    where T : CollisionShape, new()
{
    private static T[] _freeShapes = new T[4];
    private static int _freeShapeCnt;

    public static T Alloc() => _freeShapeCnt > 0 ? _freeShapes[--_freeShapeCnt] : new T();

    public static void Recycle(T shape)
    {
        if (_freeShapeCnt == _freeShapes.Length)
        {
            Array.Resize(ref _freeShapes, _freeShapeCnt * 4);
        }

        _freeShapes[_freeShapeCnt++] = shape;
    }
}

namespace Tussle.Battle.Sequences;

/// <summary>Parallel rays of one length, side by side.</summary>
internal readonly record struct RayBand(CollisionManager World, Vector2d Center, Vector2d Dir, bool IgnoreStart)
{
    public int Count { get; private init; } = 1;

    private long FirstOffset { get; init; }

    private long Gap { get; init; }

    public RayBand Widened(int count, long width, long gap) => this with { Count = count, FirstOffset = -width / 2, Gap = gap };

    /// <summary>How far all of the rays get before one of them is blocked.</summary>
    public long Shorten(long length, PhysicsLayer blockers)
    {
        for (var i = 0; i < Count; i++)
        {
            var start = GetStart(i);
            var end = start + Dir.FixMul(length);
            World.RayCast(start, end, IgnoreStart, 0, CampCheckType.All, (uint)blockers, null, out _, out length);
        }

        return length;
    }

    /// <summary>Reports a collider once for every ray that hits it.</summary>
    public void CastAll(long length, PhysicsLayer mask, Func<SimCollider, bool>? filter, Action<SimCollider> onHit)
    {
        for (var i = 0; i < Count; i++)
        {
            var start = GetStart(i);
            World.RayCastAll(start, start + Dir.FixMul(length), IgnoreStart, 0, CampCheckType.All, (uint)mask, filter, onHit);
        }
    }

    private Vector2d GetStart(int ray) => Center + Dir.rotatedLeft.FixMul(FirstOffset + ray * Gap);
}

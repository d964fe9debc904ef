/*
 * Draws points between two radii around a centre and writes them to consecutive vector slots from
 * StoreIndex on.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRandomPosInAnnulus"/>.</summary>
public sealed class FcRandomPosInAnnulusMeta : PointsAroundMeta
{
    public FsLengthParam InRadius = new();
    public FsLengthParam OutRadius = new();
}

/// <summary>Writes random points, spread evenly over a ring.</summary>
[FunctionClipDesc("Vectors", "Random pos in annulus")]
[ResMeta(typeof(FcRandomPosInAnnulusMeta))]
public sealed class FcRandomPosInAnnulus : FunctionClipTick<FcRandomPosInAnnulus, FcRandomPosInAnnulusMeta>
{
    protected override void OnTick()
    {
        // Read once, before the loop, so the points keep a common centre even if the loop
        // overwrites the slot it came from.
        var center = Meta.Pos.GetPos(Param);
        var inner = Meta.InRadius.GetLength(Param);
        var outer = Meta.OutRadius.GetLength(Param);
        var count = Meta.GetCount(Param);
        for (var i = 0; i < count; i++)
        {
            Param.SetVector(Meta.StoreIndex + i, center + Context.Random.NextPosInRadius(inner, outer));
        }
    }
}

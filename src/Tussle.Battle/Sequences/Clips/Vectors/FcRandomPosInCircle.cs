/*
 * Fills consecutive vector slots, from StoreIndex on, with random points within a radius of a
 * centre.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRandomPosInCircle"/>.</summary>
public sealed class FcRandomPosInCircleMeta : PointsAroundMeta
{
    public FsLengthParam Radius = new();
}

/// <summary>Writes random points, spread evenly over a disc.</summary>
[FunctionClipDesc("Vectors", "Random pos in circle")]
[ResMeta(typeof(FcRandomPosInCircleMeta))]
public sealed class FcRandomPosInCircle : FunctionClipTick<FcRandomPosInCircle, FcRandomPosInCircleMeta>
{
    protected override void OnTick()
    {
        var center = Meta.Pos.GetPos(Param);
        var radius = Meta.Radius.GetLength(Param);
        var count = Meta.GetCount(Param);
        // Each pass makes one NextPosInRadius call for one slot; a count of 0 or less draws and
        // writes nothing.
        for (var i = 0; i < count; i++)
        {
            Param.SetVector(Meta.StoreIndex + i, center + Context.Random.NextPosInRadius(radius));
        }
    }
}

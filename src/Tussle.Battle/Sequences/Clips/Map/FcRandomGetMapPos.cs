/*
 * Draws Cnt ground positions on its tick and writes them to consecutive vector slots.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRandomGetMapPos"/>.</summary>
public sealed class FcRandomGetMapPosMeta : FunctionClipTickMeta
{
    public FsIntParam Cnt = new() { Int = 1 };
    public FsParamIndex StoreIdx = FsParamIndex.Param0;
}

/// <summary>Picks random positions on the ground.</summary>
[FunctionClipDesc("Map", "Random get map pos")]
[ResMeta(typeof(FcRandomGetMapPosMeta))]
public sealed class FcRandomGetMapPos : FunctionClipTick<FcRandomGetMapPos, FcRandomGetMapPosMeta>
{
    protected override void OnTick()
    {
        var count = Meta.Cnt.GetInt(Param);
        for (var i = 0; i < count; i++)
        {
            // With Cnt 3, the slots at StoreIdx, StoreIdx + 1 and StoreIdx + 2 are overwritten.
            // Draws are not compared, so positions may coincide.
            Param.SetVector(Meta.StoreIdx + i, Context.Map.GetRandomPosOnGround(null));
        }
    }
}

/*
 * Resolves vectors one after another at the tick and writes them to consecutive blackboard slots.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcVecStore"/>.</summary>
public sealed class FcVecStoreMeta : FunctionClipTickMeta
{
    public FsVecParam Vec = new();
    public FsIntParam Cnt = new() { Int = 1 };
    public FsParamIndex StoreIndex = FsParamIndex.Param0;
}

/// <summary>Copies a run of vectors.</summary>
[FunctionClipDesc("Vectors", "Vec store")]
[ResMeta(typeof(FcVecStoreMeta))]
public sealed class FcVecStore : FunctionClipTick<FcVecStore, FcVecStoreMeta>
{
    protected override void OnTick()
    {
        // A negative StoreIndex makes the count 0, so nothing is written. With StoreIndex 2 and a
        // count of 3, slots 2, 3 and 4 are filled.
        var count = Meta.StoreIndex < 0 ? 0 : Meta.Cnt.GetInt(Param);
        for (var i = 0; i < count; i++)
        {
            Param.SetVector(Meta.StoreIndex + i, Meta.Vec.GetVec(Param, i));
        }
    }
}

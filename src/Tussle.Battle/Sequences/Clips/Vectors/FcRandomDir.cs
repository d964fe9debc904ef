/*
 * Turns a random angle within a full circle into a direction and stores it in a vector slot.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRandomDir"/>.</summary>
public sealed class FcRandomDirMeta : FunctionClipTickMeta
{
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Writes a random unit vector.</summary>
[FunctionClipDesc("Vectors", "Random dir")]
[ResMeta(typeof(FcRandomDirMeta))]
public sealed class FcRandomDir : FunctionClipTick<FcRandomDir, FcRandomDirMeta>
{
    protected override void OnTick()
    {
        // A negative index skips the draw as well as the write, which leaves the random generator
        // where it was.
        if (Meta.StoreIndex >= 0)
        {
            Param.SetVector(Meta.StoreIndex, Vector2d.CreateRotation(Context.Random.NextLong(FixedMath.TwoPi)));
        }
    }
}

namespace Tussle.Battle.Sequences;

/// <summary>A mode whose players must keep inside a square.</summary>
public interface ISafeArea
{
    Vector2d CurCenter { get; }

    /// <summary>Half the side of the square.</summary>
    long CurRadius { get; }
}

/// <summary>The settings of <see cref="FcRandomGetSafeAreaPos"/>.</summary>
public sealed class FcRandomGetSafeAreaPosMeta : FunctionClipTickMeta
{
    public FsParamIndex StoreIdx = FsParamIndex.Param0;
}

/// <summary>Picks a random position in the safe area. In a mode without one, it does nothing.</summary>
[FunctionClipDesc("Map", "Random get safe area pos")]
[ResMeta(typeof(FcRandomGetSafeAreaPosMeta))]
public sealed class FcRandomGetSafeAreaPos : FunctionClipTick<FcRandomGetSafeAreaPos, FcRandomGetSafeAreaPosMeta>
{
    protected override void OnTick()
    {
        if (Context is not ISafeArea { CurCenter: var center, CurRadius: var radius })
        {
            return;
        }

        var x = Context.Random.NextLong(center.x - radius, center.x + radius);
        var y = Context.Random.NextLong(center.y - radius, center.y + radius);
        Param.SetVector(Meta.StoreIdx, new Vector2d(x, y));
    }
}

namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRandomPosOnAnnulus"/>.</summary>
public sealed class FcRandomPosOnAnnulusMeta : PointsAroundMeta
{
    public FsLengthParam Radius = new();

    /// <summary>Where the first point lies.</summary>
    public FsRadParam Angle = new();
}

/// <summary>Writes evenly spaced points on a circle. Despite its name, it draws no random number.</summary>
[FunctionClipDesc("Vectors", "Random pos on annulus")]
[ResMeta(typeof(FcRandomPosOnAnnulusMeta))]
public sealed class FcRandomPosOnAnnulus : FunctionClipTick<FcRandomPosOnAnnulus, FcRandomPosOnAnnulusMeta>
{
    protected override void OnTick()
    {
        var count = Meta.GetCount(Param);
        if (count < 1)
        {
            return;
        }

        var center = Meta.Pos.GetPos(Param);
        var spoke = Vector2d.CreateRotation(Meta.Angle.GetRad(Param)).FixMul(Meta.Radius.GetLength(Param));
        var turn = Vector2d.CreateRotation(FixedMath.TwoPi / count);
        for (var i = 0; i < count; i++)
        {
            Param.SetVector(Meta.StoreIndex + i, center + spoke);
            spoke = spoke.Rotated(turn);
        }
    }
}

namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCreateSectorGo"/>.</summary>
public sealed class FcCreateSectorGoMeta : SingleEffectClipMeta
{
    /// <summary>Scales the effect with its entity.</summary>
    public bool Scale;

    public FsLengthParam BaseScale = new() { Len = FixedMath.One };

    /// <summary>Mirrors an effect that points left, rather than standing it on its head.</summary>
    public bool FlipX;

    /// <summary>The opening angle.</summary>
    public FsRadParam Angle = new();
}

/// <summary>Shows an effect in the shape of a sector.</summary>
[FunctionClipDesc("Art", "Create sector go")]
[ResMeta(typeof(FcCreateSectorGoMeta))]
public sealed class FcCreateSectorGo : SingleEffectClip<FcCreateSectorGo, FcCreateSectorGoMeta>
{
    protected override bool ScalesWithEntity => Meta.Scale;

    protected override void Shape(IEffectView effect)
    {
        Resize(effect, Meta.BaseScale.GetLength(Param).FixToFloat(), Meta.Scale);

        var angle = FixedMath.Repeat(Meta.Dir.GetAngle(Param), FixedMath.TwoPi);
        var mirrored = Meta.FlipX && angle is > FixedMath.PiOver2 and < 3 * FixedMath.PiOver2;
        effect.Face(DirMode.RotateFlip, mirrored ? angle - FixedMath.Pi : angle, mirrored);
        effect.SetSectorAngle(Meta.Angle.GetRad(Param));
    }
}

namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSetTimeScale"/>.</summary>
public sealed class FcSetTimeScaleMeta : FunctionClipTickMeta
{
    public int Group;
    public FsLengthParam Scale = new() { Len = FixedMath.One };
}

/// <summary>Divides the durations of a group's clips for the rest of the run. Their start times stay.</summary>
[FunctionClipDesc("Values", "Set time scale")]
[ResMeta(typeof(FcSetTimeScaleMeta))]
public sealed class FcSetTimeScale : FunctionClipTick<FcSetTimeScale, FcSetTimeScaleMeta>
{
    protected override void OnTick()
    {
        var scale = Meta.Scale.GetLength(Param);
        foreach (var clip in Sequnece.ClipList)
        {
            if (clip.Res.Group == Meta.Group)
            {
                clip.TimeScale = scale;
            }
        }
    }
}

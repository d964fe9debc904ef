namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetEntityPos"/>.</summary>
public sealed class FcGetEntityPosMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public FsIntParam Cnt = new() { Int = 1 };
    public FsParamIndex Pos = FsParamIndex.Param0;
}

/// <summary>Writes the positions of a run of entities to a run of vector slots.</summary>
[FunctionClipDesc("Placement", "Get entity pos")]
[ResMeta(typeof(FcGetEntityPosMeta))]
public sealed class FcGetEntityPos : FunctionClipTick<FcGetEntityPos, FcGetEntityPosMeta>
{
    protected override void OnTick()
    {
        var count = Meta.Cnt.GetInt(Param);
        for (var i = 0; i < count; i++)
        {
            if (Param.GetEntity(Meta.Ent + i) is { } entity)
            {
                Param.SetVector(Meta.Pos + i, entity.Transform2D.Pos);
            }
        }
    }
}

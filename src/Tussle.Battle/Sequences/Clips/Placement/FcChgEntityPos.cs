namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcChgEntityPos"/>.</summary>
public sealed class FcChgEntityPosMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Invalid;
    public int Cnt = 1;
    public FsOffsetParam Offset = new();

    /// <summary>A rooted entity stays, and so does the rest of the run.</summary>
    public bool CheckForbidMove;
}

/// <summary>Teleports a run of entities by one offset.</summary>
[FunctionClipDesc("Placement", "Chg entity pos")]
[ResMeta(typeof(FcChgEntityPosMeta))]
public sealed class FcChgEntityPos : FunctionClipTick<FcChgEntityPos, FcChgEntityPosMeta>
{
    protected override void OnTick()
    {
        foreach (var entity in Param.GetEntities(Meta.Ent, Meta.Cnt))
        {
            if (Meta.CheckForbidMove && !entity.Abnormity.CheckCanMove())
            {
                return;
            }

            entity.Transform2D.ChangePosition(Meta.Offset.GetOffset(Param), TransformType.Warp);
        }
    }
}

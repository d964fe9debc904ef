namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSetEntityPos"/>.</summary>
public sealed class FcSetEntityPosMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Invalid;
    public int Cnt = 1;
    public FsPosParam Pos = new();

    /// <summary>A rooted entity stays, and so does the rest of the run.</summary>
    public bool CheckForbidMove;
}

/// <summary>Teleports a run of entities to one position.</summary>
[FunctionClipDesc("Placement", "Set entity pos")]
[ResMeta(typeof(FcSetEntityPosMeta))]
public sealed class FcSetEntityPos : FunctionClipTick<FcSetEntityPos, FcSetEntityPosMeta>
{
    protected override void OnTick()
    {
        foreach (var entity in Param.GetEntities(Meta.Ent, Meta.Cnt))
        {
            if (Meta.CheckForbidMove && !entity.Abnormity.CheckCanMove())
            {
                return;
            }

            entity.Transform2D.SetPosition(Meta.Pos.GetPos(Param), TransformType.Warp);
        }
    }
}

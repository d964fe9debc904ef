namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMoveGameObject"/>.</summary>
public sealed class FcMoveGameObjectMeta
{
    public FsParamIndex GoIndex = FsParamIndex.Invalid;
    public FsPosParam Pos = new();

    /// <summary>Accepted in records, without effect.</summary>
    public bool AdjustDir;
}

/// <summary>Moves an effect in a straight line to a position.</summary>
[FunctionClipDesc("Art", "Move game object")]
[ResMeta(typeof(FcMoveGameObjectMeta))]
public sealed class FcMoveGameObject : FunctionClip<FcMoveGameObject, FcMoveGameObjectMeta>
{
    private Vector2d _endPos;

    private IEffectView? Effect => Param.GetGameObject(Meta.GoIndex);

    protected internal override void OnUpdate(int timeMs) => Effect?.Glide(_endPos, Res.GetProgress(timeMs));

    protected override void OnStart()
    {
        _endPos = Meta.Pos.GetPos(Param);
        Effect?.BeginGlide();
    }

    protected override void OnStop() => Effect?.Glide(_endPos, 1);
}

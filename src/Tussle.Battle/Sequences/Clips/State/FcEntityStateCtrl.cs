namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcEntityStateCtrl"/>.</summary>
public sealed class FcEntityStateCtrlMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public bool Enable;
}

/// <summary>Switches an entity on or off, and the other way at the end, whatever it was before.</summary>
[FunctionClipDesc("State", "Entity state ctrl")]
[ResMeta(typeof(FcEntityStateCtrlMeta))]
public sealed class FcEntityStateCtrl : FunctionClip<FcEntityStateCtrl, FcEntityStateCtrlMeta>
{
    private PoolObjectHandle<Entity> _ent;

    protected override void OnStart()
    {
        _ent = Param.GetEntity(Meta.Ent);
        _ent.Value?.Enabled = Meta.Enable;
    }

    protected override void OnStop()
    {
        _ent.Value?.Enabled = !Meta.Enable;
        _ent = default;
    }
}

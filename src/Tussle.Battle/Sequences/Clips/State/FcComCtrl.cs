namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcComCtrl"/>.</summary>
public sealed class FcComCtrlMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;

    /// <summary>The name of the component's class.</summary>
    public string? ComType;

    public bool Enable = true;
}

/// <summary>Asks for a component to be on or off while it runs. Such requests are counted, so they may overlap.</summary>
[FunctionClipDesc("State", "Com ctrl")]
[ResMeta(typeof(FcComCtrlMeta))]
public sealed class FcComCtrl : FunctionClip<FcComCtrl, FcComCtrlMeta>
{
    private PoolObjectHandle<ComBase> _com;

    protected override void OnStart()
    {
        _com = Param.GetEntity(Meta.Ent)?.GetComponent(Meta.ComType);
        _com.Value?.ModifySelfEnable(Meta.Enable);
    }

    protected override void OnStop()
    {
        _com.Value?.ModifySelfEnable(!Meta.Enable);
        _com = default;
    }
}

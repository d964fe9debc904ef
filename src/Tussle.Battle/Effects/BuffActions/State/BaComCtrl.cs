namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaComCtrl"/>.</summary>
public sealed class BaComCtrlMeta
{
    public string? ComType;
    public bool State;
}

/// <summary>Holds a request to enable or to disable a component of the bearer.</summary>
[ResMeta(typeof(BaComCtrlMeta))]
public sealed class BaComCtrl : BuffAction<BaComCtrlMeta>
{
    private PoolObjectHandle<ComBase> _com;

    public override void OnStart()
    {
        _com = Owner.GetComponent(Meta.ComType);
        _com.Value?.ModifySelfEnable(Meta.State);
    }

    public override void OnStop()
    {
        _com.Value?.ModifySelfEnable(!Meta.State);
        _com = default;
    }
}

namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSwitchAruras"/>.</summary>
public sealed class FcSwitchArurasMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    public int Index;
    public bool ResetOnEnd = true;
}

/// <summary>Selects another aura of an entity's aura component. Stored records spell the name so.</summary>
[FunctionClipDesc("Auras", "Switch aruras")]
[ResMeta(typeof(FcSwitchArurasMeta))]
public sealed class FcSwitchAruras : FunctionClip<FcSwitchAruras, FcSwitchArurasMeta>
{
    private int _oldIdx;

    private ComAuras? Auras => Param.GetEntity(Meta.Target)?.GetComponent<ComAuras>();

    protected override void OnStart()
    {
        _oldIdx = Auras?.CurAurasIndex ?? 0;
        Auras?.CurAurasIndex = Meta.Index;
    }

    protected override void OnStop()
    {
        if (Meta.ResetOnEnd)
        {
            Auras?.CurAurasIndex = _oldIdx;
        }
    }
}

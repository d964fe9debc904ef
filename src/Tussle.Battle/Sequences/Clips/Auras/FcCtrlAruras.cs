namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCtrlAruras"/>.</summary>
public sealed class FcCtrlArurasMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    [ResId(typeof(SkillRes))] public uint SkillId;
    public bool Active;
}

/// <summary>Switches an aura skill on or off while it runs. Stored records spell the name so.</summary>
[FunctionClipDesc("Auras", "Ctrl aruras")]
[ResMeta(typeof(FcCtrlArurasMeta))]
public sealed class FcCtrlAruras : FunctionClip<FcCtrlAruras, FcCtrlArurasMeta>
{
    private bool _defaultState;

    private SkillAuras? Aura => Param.GetEntity(Meta.Target)?.Skill?.GetSkillById(Meta.SkillId) as SkillAuras;

    protected override void OnStart()
    {
        _defaultState = Aura?.IsActive ?? false;
        Aura?.IsActive = Meta.Active;
    }

    protected override void OnStop() => Aura?.IsActive = _defaultState;
}

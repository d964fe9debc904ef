namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCopySkillInput"/>.</summary>
public sealed class FcCopySkillInputMeta
{
    /// <summary>The entity whose inputs are copied.</summary>
    public FsParamIndex Ent = FsParamIndex.Param0;

    /// <summary>The entity that repeats them.</summary>
    public FsParamIndex Executer = FsParamIndex.Param0;

    /// <summary>Aims a direction at the spot that the original was aimed at, rather than parallel to it.</summary>
    public bool AdjustDir;

    /// <summary>Accepted in records, without effect.</summary>
    public bool AdjustPos;

    /// <summary>Shows the watched entity's player where the copy aims.</summary>
    public bool ShowIdc;
}

/// <summary>Has one entity repeat every skill input that another accepts.</summary>
[FunctionClipDesc("Skills", "Copy skill input")]
[ResMeta(typeof(FcCopySkillInputMeta))]
public sealed class FcCopySkillInput : FunctionClip<FcCopySkillInput, FcCopySkillInputMeta>
{
    private const long MinCastDistance = FixedMath.One / 100;

    private readonly Action<Skill, SkillInput> _onSkillInput;
    private PoolObjectHandle<ComSkill> _watched;

    public FcCopySkillInput()
    {
        _onSkillInput = OnSkillInput;
    }

    private ComSkill? ExecuterSkills => Param.GetEntity(Meta.Executer)?.Skill;

    /// <summary>The skill whose indicator mirrors that of <paramref name="aiming"/>: the executer's of the same family.</summary>
    public Skill? FindMirroredSkill(Skill aiming) => ExecuterSkills?.GetSkillByBaseId(aiming.Res.BaseId);

    public Vector2d ConvertAxis(Skill src, Vector2d srcAxis, Skill dest)
    {
        if (!Meta.AdjustDir || dest.CastType != CastType.Direction)
        {
            return srcAxis;
        }

        var aim = src.Entity.Transform2D.Pos + srcAxis.FixMul(src.CastDistance);
        var way = aim - dest.Entity.Transform2D.Pos;

        // Against a tiny cast distance the axis would grow too long to be squared.
        var reach = Math.Max(MinCastDistance, dest.CastDistance);
        return way.SqrMagnitude() > reach.FixSquare() ? way.Normalized : way.FixDiv(reach);
    }

    protected override void OnStart()
    {
        _watched = Param.GetEntity(Meta.Ent)?.Skill;
        if (_watched.Value is not { } skills)
        {
            return;
        }

        skills.ProcessSkillInputCallback += _onSkillInput;
        if (Meta.ShowIdc)
        {
            BattleHost.View.BeginMirroredAim(this, skills.Entity);
        }
    }

    protected override void OnStop()
    {
        if (Meta.ShowIdc)
        {
            BattleHost.View.EndMirroredAim(this);
        }

        _watched.Value?.ProcessSkillInputCallback -= _onSkillInput;
        _watched = default;
    }

    private void OnSkillInput(Skill skill, SkillInput input)
    {
        if (IsRunning && skill.State != SkillState.Invalid && ExecuterSkills?.GetSkillById(skill.Res.BaseId) is { } dest)
        {
            dest.ProcessInput(input with { DirAxis = ConvertAxis(skill, input.DirAxis, dest) });
        }
    }
}

namespace Tussle.Battle.Skills;

/// <summary>The special rules of a skill.</summary>
[Flags]
public enum SkillFlag
{
    None = 0,
    PlayerFirst = 1,
    SharedEntityGroup = 2,
    InitCd = 4,
    PauseMove = 8,
    NoForbidden = 16,
    DontTreatAsSkill = 32,
}

/// <summary>The record of a skill.</summary>
[Resource("Metas/SkillRes", ".json", false, ResStorageType.Resources)]
public sealed class SkillRes : SerializableMeta
{
    public uint ResId;
    public uint IconId;
    public int Lvl;
    public SkillFlag Flag;

    public uint BaseId => IconId != 0 ? IconId : ResId;

    public override Type? TypeKey => typeof(Skill);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}

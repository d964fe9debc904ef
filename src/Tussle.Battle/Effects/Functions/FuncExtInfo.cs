namespace Tussle.Battle.Effects;

/// <summary>What a running function sequence tells the functions that its clips run.</summary>
public sealed class FuncExtInfo
{
    private PoolObjectHandle<Skill> _skill;

    public uint SkinId;

    /// <summary>The skill that started the sequence, if one did; null once that skill has been destroyed.</summary>
    public Skill? Skill
    {
        get => _skill.Value;
        set => _skill = value;
    }
}

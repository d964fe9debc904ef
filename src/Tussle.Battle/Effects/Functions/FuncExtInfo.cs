namespace Tussle.Battle.Effects;

/// <summary>What a running function sequence tells the functions that its clips run.</summary>
public sealed class FuncExtInfo
{
    public uint SkinId;

    /// <summary>The skill that started the sequence, if one did.</summary>
    public Skill? Skill;
}

namespace Tussle.Battle.Sequences;

/// <summary>One of the alternatives of a <see cref="SkillMultiFunctionSeq"/>.</summary>
public sealed class SkillFunctionSeqItem : FunctionSeqCastMeta
{
    // The designer's wording, for the translators. The button shows the texts of the alternative's keys.
    public string Name = "";
    public string Desc = "";

    /// <summary>0 keeps the skill's own icon.</summary>
    public uint IconId;

    public int CdMs;

    /// <summary>Puts the conditions to the skill's first spawned entity of this kind, rather than to the caster.</summary>
    [ResId(typeof(EntityRes))] public uint FilterEntId;

    public TargetFilterRes[] Filter = [];
}

/// <summary>The settings of <see cref="SkillMultiFunctionSeq"/>.</summary>
public sealed class SkillMultiFunctionSeqMeta : ILocalizationMeta
{
    public SkillFunctionSeqItem[] Seqs = [new()];

    public IEnumerable<KeyValuePair<string, string>> GetLocalizationStrings()
    {
        for (var i = 0; i < Seqs.Length; i++)
        {
            yield return new($"{i}_Name", Seqs[i].Name);
            yield return new($"{i}_Desc", Seqs[i].Desc);
        }
    }
}

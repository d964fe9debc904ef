namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSkillInput"/>.</summary>
public sealed class FcSkillInputMeta : ILocalizationMeta
{
    // The designer's wording, for the translators. The button shows the texts of the sequence's keys.
    public string? Name;
    public string? Desc;

    /// <summary>0 keeps the skill's own icon.</summary>
    public uint SkillIconId;

    public bool ShowCancelIcon;
    public FsParamIndex SkillIndex = FsParamIndex.Param0;
    public CastType InputType;

    /// <summary>Lets the five values below stand in for the skill's own.</summary>
    public bool ModifySkillParam;

    public FsLengthParam Distance = new();
    public FsLengthParam Radius = new();
    public FsRadParam Angle = new();
    public FsIntParam CastCnt = new() { Type = IntParamType.None, Int = 1 };
    public FsLengthParam Height = new();

    /// <summary>A vector slot for the axis of a direction or position input, or an entity slot for a unit.</summary>
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;

    public FsParamIndex Source = FsParamIndex.Param0;
    public FsParamIndex Target = FsParamIndex.Param1;
    public TargetFilterRes[] Filter = [];
    public FunctionRes[] InputFn = [];
    public FsAction InputAction = new();

    public IEnumerable<KeyValuePair<string, string>> GetLocalizationStrings()
    {
        if (!string.IsNullOrEmpty(Name))
        {
            yield return new("SkillName", Name);
        }

        if (!string.IsNullOrEmpty(Desc))
        {
            yield return new("SkillDesc", Desc);
        }
    }
}

namespace Tussle.Battle.Entities;

/// <summary>The settings of a role's unit, with what the role's card shows in the lobby.</summary>
public sealed class ResPlayerUnit : ResMetaGameUnit
{
    /// <summary>Not empty when the role has an introduction.</summary>
    public string[]? Tips;

    public AttrShowInfo[] ShowAttrs = [.. Enum.GetValues<AttrShowType>().Select(type => new AttrShowInfo { Type = type })];

    // Ratings out of ten: attack, survival, assist and control.
    public int AtkAttr;
    public int LifeAttr;
    public int AssAttr;
    public int CtrlAttr;

    /// <summary>The difficulty, in stars.</summary>
    public int DifStar = 3;

    public string GetLocalizedTips(uint roleId) => Localization.GetText($"Entity_{roleId}_Tips");
}

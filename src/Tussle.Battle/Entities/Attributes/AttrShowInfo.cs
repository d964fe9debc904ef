namespace Tussle.Battle.Entities;

/// <summary>The figures that a role's card shows.</summary>
public enum AttrShowType
{
    Hp,
    MoveSpeed,
    AtkPoint,
    AtkSpeed,
    AtkDist,
    Clip,
    ReloadClipTime,
}

/// <summary>One line of a role's card.</summary>
public sealed class AttrShowInfo
{
    public AttrShowType Type;
    public float Val;

    public string LocalizedText => Localization.GetText($"Role_ShowAttr_{(int)Type}", Val);
}

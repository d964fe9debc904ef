namespace Tussle.Battle.Entities;

/// <summary>Who sees an entity's off-screen marker, and how.</summary>
[Flags]
public enum EntityIconFlag
{
    None = 0,
    VisableForSelf = 1,
    VisableForFriend = 2,
    VisableForEnemy = 4,
    BigMode = 8,
    Colorize = 16,
    ChangeModeWhenHasCamp = 32,
}

/// <summary>The size of the bar over a unit.</summary>
public enum HudType
{
    Default,
    Small,
    Big,
}

/// <summary>How an entity kind is shown. The simulation only carries it to the view.</summary>
public sealed class ResMetaPerformer
{
    /// <summary>The model; "{0}" stands for the skin number.</summary>
    [ResourcePath] public string? ResPath;

    public EntityIconFlag IconFlag;

    /// <summary>The off-screen marker; none when empty.</summary>
    [ResourcePath] public string? IconPath;

    public HudType Hud;

    /// <summary>How many models the warm-up makes ready.</summary>
    public int InitCnt = 1;

    public float ExtScale = 1;

    /// <summary>Shown even far from the camera.</summary>
    public bool KeepActive;
}

/// <summary>Gives one entity another model than its kind's.</summary>
public sealed class DynPerformerResData
{
    public string? ResPath;
}

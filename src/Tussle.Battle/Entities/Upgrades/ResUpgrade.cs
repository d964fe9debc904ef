namespace Tussle.Battle.Entities;

/// <summary>The settings of <see cref="ComUpgrade"/> and its kinds.</summary>
public class ResUpgrade
{
    /// <summary>At least 1.</summary>
    public int MaxLevel;

    /// <summary>The ratios that each level above the first adds.</summary>
    public MetaAttrUpgrade[] LevelAttrAdditions = [];

    /// <summary>The most points that one attribute takes.</summary>
    public int AttrMaxLevel;

    /// <summary>The attributes that take points, each with the share of its first base value that a point adds.</summary>
    public MetaAttrUpgrade[] AttrUpgradeList = [];

    public UpgradeFunction[] UpgradeFns = [];
}

/// <summary>The settings of <see cref="ComExpUpgrade"/>.</summary>
public sealed class ResExpUpgrade : ResUpgrade
{
    /// <summary>The experience from each level to the next, starting with the first.</summary>
    [Fixed] public long[] ExpSteps = [];
}

/// <summary>How much one step raises an attribute.</summary>
public sealed class MetaAttrUpgrade
{
    public AttrType AttrType;
    [Fixed] public long IncRatio;
}

/// <summary>Functions that run when a level is reached.</summary>
public sealed class UpgradeFunction
{
    public int Level;
    public FunctionRes[] Funcs = [];
}

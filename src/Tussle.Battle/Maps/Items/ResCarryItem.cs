namespace Tussle.Battle.Maps;

/// <summary>Where a carriable item is.</summary>
public enum CarryItemState
{
    /// <summary>On the ground.</summary>
    Default,
    Carrying,

    /// <summary>Falling, or flying after a throw.</summary>
    Dropping,
}

/// <summary>Who may carry an item, and whose it is then.</summary>
[Flags]
public enum CarryItemFlag
{
    None = 0,
    SelfCampCarry = 1,
    EnemyCampCarry = 2,

    /// <summary>The item is of its carrier's camp, and of none once it is dropped.</summary>
    AdjustToOwnerCamp = 4,
}

/// <summary>The settings of <see cref="ComCarryItem"/>.</summary>
public class ResCarryItem
{
    /// <summary>Above the top of the carrier.</summary>
    [Fixed] public long CarryHeight = FixedMath.Half;

    /// <summary>What the carrier has for as long as it carries.</summary>
    [ResId(typeof(BuffRes))] public uint BuffId;

    // Run on the carrier when it takes the item, when it loses it, and when the item lands.
    public FunctionRes[] FnCarry = [];
    public FunctionRes[] FnDrop = [];
    public FunctionRes[] FnDropDown = [];

    [Fixed] public long GravityRatio = FixedMath.One;
    public CarryItemFlag Flag = CarryItemFlag.SelfCampCarry | CarryItemFlag.EnemyCampCarry;
}

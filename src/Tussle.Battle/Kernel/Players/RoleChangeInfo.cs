namespace Tussle.Battle.Kernel;

/// <summary>What a player's previous role entity hands on to the next one.</summary>
public sealed class RoleChangeInfo
{
    public bool HasRole { get; set; }

    public Vector2d Pos { get; set; }

    /// <summary>The charges stored in the last skill slot, with the progress towards the next.</summary>
    public long SkillEnergyRatio { get; set; }

    public long HpRatio { get; set; }

    /// <summary>Whether the role was alive and still protected by its revival.</summary>
    public bool HasReviveProtection { get; set; }

    /// <summary>The time that protection had left; 0 when it would not have run out by itself.</summary>
    public int ReviveProtectionLeftMs { get; set; }

    public List<RoleSkillInfo> SkillList { get; } = new(4);
}

/// <summary>The skill in one slot of a role, and its stored charges with the progress towards the next.</summary>
public readonly record struct RoleSkillInfo(int SlotIdx, uint SkillId, long StoreRatio);

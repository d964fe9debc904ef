/*
 * Turns skins, levels, corps points and computer levels into attribute changes on an entity. Each
 * Apply method looks up its row or settings, scales the numbers to fixed point and passes them on,
 * mostly through AddRatio. A missing table row leaves the entity as it is. Nothing is remembered
 * here, so a second call issues the same changes again.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The attribute bonuses through which an account's strength enters a new role entity.</summary>
internal static class RoleBonuses
{
    /// <summary>Tables count in hundredths of a percent.</summary>
    private const long TableUnit = FixedMath.One / 10_000;

    /// <summary>
    /// The numbers must match the type column of the skin rows. A type without a case in ApplySkin,
    /// such as 7, is skipped.
    /// </summary>
    private enum SkinBonus : uint
    {
        MaxHp = 1,
        Attack = 2,
        MoveSpeed = 3,
        AttackDistance = 4,
        AttackSpeed = 5,
        Healing = 6,
        Defence = 8,
    }

    public static void ApplySkin(Entity entity, uint skinId)
    {
        if (BattleHost.Tables.GetSkinData(skinId) is not { } skin)
        {
            return;
        }

        foreach (var bonus in skin.AttrInc)
        {
            // A table value of 500 is 5 percent, which becomes a twentieth of FixedMath.One.
            var value = bonus.Value * TableUnit;
            switch ((SkinBonus)bonus.Type)
            {
                case SkinBonus.MaxHp:
                    AddRatio(entity, AttrType.MaxHp, value);
                    break;
                case SkinBonus.Attack:
                    AddAttack(entity, value);
                    break;
                case SkinBonus.MoveSpeed:
                    AddRatio(entity, AttrType.MoveSpeed, value);
                    break;
                case SkinBonus.AttackDistance:
                    AddRatio(entity, AttrType.AttackDistanceRatio, value);
                    break;
                case SkinBonus.AttackSpeed:
                    AddRatio(entity, AttrType.AttackSpeedRatio, value);
                    break;
                case SkinBonus.Healing:
                    // Healing goes in through Add1, unlike the other bonuses, which all use
                    // AddRatio1.
                    entity.Attr.ChangeAttr(AttrType.HpRecoverRatio, AttrParam.Add1, value, entity, false);
                    break;
                case SkinBonus.Defence:
                    AddDefence(entity, value);
                    break;
            }
        }
    }

    public static void ApplyCrystalLevel(Entity entity, uint playerLevel)
    {
        if (BattleHost.Tables.GetGenLvData(playerLevel) is not { LvlAttrs: var values })
        {
            return;
        }

        // The list is read by position, attack first and defence second, and a shorter list just
        // gives fewer bonuses.
        if (values.Count > 0)
        {
            AddAttack(entity, values[0] * TableUnit);
        }

        if (values.Count > 1)
        {
            AddDefence(entity, values[1] * TableUnit);
        }
    }

    public static void ApplyRoleLevel(Entity entity, uint roleLevel)
    {
        if (BattleHost.Tables.GetRoleLvData(roleLevel) is { } row)
        {
            AddAttack(entity, row.AttackCoefficient * TableUnit);
            AddDefence(entity, row.DefCoefficient * TableUnit);
        }
    }

    /// <summary>Points for which the configuration has no attribute are ignored.</summary>
    public static void ApplyCorps(Entity entity, uint[] points)
    {
        var items = GameConfig.Instance.CorpsAttrs;
        for (var i = 0; i < Math.Min(points.Length, items.Length); i++)
        {
            // Points and settings are paired by index, so their order must agree. Ratio is used
            // without TableUnit.
            AddRatio(entity, items[i].Attr, points[i] * items[i].Ratio);
        }
    }

    public static void ApplyComputer(Entity entity, int aiLevel)
    {
        var config = GameConfig.Instance;
        // A negative setting counts as 0, and AddRatio then drops the change.
        AddAttack(entity, aiLevel * Math.Max(0, config.AiLvlToAtkAttr));
        AddDefence(entity, aiLevel * Math.Max(0, config.AiLvlToDefAttr));
        AddRatio(entity, AttrType.MaxHp, aiLevel * Math.Max(0, config.AiLvlToHpAttr));
    }

    private static void AddAttack(Entity entity, long ratio) => AddRatio(entity, AttrType.AttackPointRatio, ratio);

    /// <summary>
    /// Defence lowers the share of damage suffered, hence the sign: a bonus of 10 percent is passed
    /// on as minus 10 percent.
    /// </summary>
    private static void AddDefence(Entity entity, long ratio) => AddRatio(entity, AttrType.DamageSufferRatio, -ratio);

    private static void AddRatio(Entity entity, AttrType attr, long ratio)
    {
        if (ratio != 0)
        {
            entity.Attr.ChangeAttr(attr, AttrParam.AddRatio1, ratio, entity, false);
        }
    }
}

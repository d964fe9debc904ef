namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnChangeWeapon"/>.</summary>
public sealed class FnChangeWeaponMeta
{
    public EntitySelection TargetType = EntitySelection.Target;

    /// <summary>0 stands for the default weapon.</summary>
    [ResId(typeof(EquipmentRes))] public uint WeaponId;

    public int Priority;
}

/// <summary>
/// Puts one of an entity's weapons in front of the others for good. A weapon that it does not carry changes nothing.
/// </summary>
[ResMeta(typeof(FnChangeWeaponMeta))]
public sealed class FnChangeWeapon : Function<FnChangeWeaponMeta>
{
    protected override bool Exec(FnChangeWeaponMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var weapons = meta.TargetType.GetEntity(executor, target)?.WeaponCtrl;
        if (weapons?.GetWeaponByResId(meta.WeaponId) is not { } weapon)
        {
            return false;
        }

        weapons.ReplaceWeapon(weapon, meta.Priority);
        return true;
    }
}

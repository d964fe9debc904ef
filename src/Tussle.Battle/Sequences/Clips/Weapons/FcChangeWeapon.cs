/*
 * Replaces a unit's weapon when the clip starts and reverts that when it stops, under the same
 * priority. The weapon is either added for this run or looked up among those the unit has, and
 * _weapon carries it from OnStart to OnStop. It stays null when the unit, its weapon control or
 * the weapon is missing, and then both steps do nothing.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcChangeWeapon"/>.</summary>
public sealed class FcChangeWeaponMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    [ResId(typeof(EquipmentRes))] public uint WeaponId;

    /// <summary>Creates the weapon, rather than taking one that the unit has.</summary>
    public bool Create;

    public int Priority = 1;
}

/// <summary>Hands a unit another weapon while it runs.</summary>
[FunctionClipDesc("Weapons", "Change weapon")]
[ResMeta(typeof(FcChangeWeaponMeta))]
public sealed class FcChangeWeapon : FunctionClip<FcChangeWeapon, FcChangeWeaponMeta>
{
    private Weapon? _weapon;

    private ComWeaponCtrl? Weapons => Param.GetEntity(Meta.Target)?.WeaponCtrl;

    protected override void OnStart()
    {
        _weapon = Meta.Create ? Weapons?.AddWeapon(Meta.WeaponId) : Weapons?.GetWeaponByResId(Meta.WeaponId);
        if (_weapon is not null)
        {
            Weapons?.ReplaceWeapon(_weapon, Meta.Priority);
        }
    }

    protected override void OnStop()
    {
        if (_weapon is not null && Weapons is { } weapons)
        {
            weapons.RevertWeapon(_weapon, Meta.Priority);
            // Only a weapon that this clip added is removed, and only after the replacement has
            // been reverted.
            if (Meta.Create)
            {
                weapons.RemoveWeapon(_weapon);
            }
        }

        _weapon = null;
    }

    protected override void Warmup(FcChangeWeaponMeta meta, uint skinId) => Warmupper.WarmupEquip(meta.WeaponId, skinId);
}

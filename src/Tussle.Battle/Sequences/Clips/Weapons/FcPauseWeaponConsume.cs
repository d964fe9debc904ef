namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcPauseWeaponConsume"/>.</summary>
public sealed class FcPauseWeaponConsumeMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;

    /// <summary>0 means the unit's first weapon.</summary>
    [ResId(typeof(EquipmentRes))] public uint WeaponId;
}

/// <summary>Lets a weapon fire without using up its ammunition.</summary>
[FunctionClipDesc("Weapons", "Pause weapon consume")]
[ResMeta(typeof(FcPauseWeaponConsumeMeta))]
public sealed class FcPauseWeaponConsume : FunctionClip<FcPauseWeaponConsume, FcPauseWeaponConsumeMeta>
{
    private Weapon? Weapon => Param.GetEntity(Meta.Target)?.WeaponCtrl?.GetWeaponByResId(Meta.WeaponId);

    protected override void OnStart() => Weapon?.PauseConsume = true;

    protected override void OnStop() => Weapon?.PauseConsume = false;
}

namespace Tussle.Battle.Entities;

/// <summary>Keeps another of the unit's weapons in hand for as long as that weapon can find a target.</summary>
[ResMeta(typeof(WeaponSwitchResMeta))]
[RequireCom(typeof(ComWeaponCtrl))]
public class ComWeaponSwitch : ComBase, IFrameUpdator
{
    private WeaponSwitchResMeta _meta = null!;
    private Weapon? _weapon;
    private bool _replaced;

    public void UpdateFrame() => SetReplaced(_weapon is { CanFindTarget: true });

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as WeaponSwitchResMeta ?? new WeaponSwitchResMeta();
        _weapon = Entity.WeaponCtrl?.GetWeaponByResId(_meta.Id);
        _replaced = false;
    }

    protected override void OnUninitialize()
    {
        SetReplaced(false);
        _weapon = null;
        _meta = null!;
    }

    protected override void OnEnable() => StartUpdating(FrameUpdatePriority.Common, this);

    protected override void OnDisable() => StopUpdating();

    private void SetReplaced(bool replaced)
    {
        if (replaced == _replaced)
        {
            return;
        }

        _replaced = replaced;
        if (replaced)
        {
            Entity.WeaponCtrl?.ReplaceWeapon(_weapon, _meta.Priority);
        }
        else
        {
            Entity.WeaponCtrl?.RevertWeapon(_weapon, _meta.Priority);
        }
    }
}

/// <summary>The settings of <see cref="ComWeaponSwitch"/>.</summary>
public sealed class WeaponSwitchResMeta
{
    /// <summary>One of the weapons that the unit carries; 0 for its first.</summary>
    [ResId(typeof(EquipmentRes))] public uint Id;

    public int Priority;
}

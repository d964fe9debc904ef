/*
 * Keeps a level between 1 and MaxLevel and applies what each change brings. Derived kinds only
 * decide when to set Level; the setter clamps it and calls OnChangeLevel if it really changed.
 */
namespace Tussle.Battle.Entities;

/// <summary>
/// The level of an entity within the battle. Each level raises attributes, runs functions and gives a point to
/// spend.
/// </summary>
[ResMeta(typeof(ResUpgrade))]
public partial class ComUpgrade : ComBase
{
    private ResUpgrade _upgradeMeta = new();
    private int _level = 1;

    public int Level
    {
        get => _level;
        set
        {
            var oldLevel = _level;
            // The lower bound is applied last, so the level is 1 even when MaxLevel is 0, as in
            // the default settings.
            _level = Math.Max(1, Math.Min(value, MaxLevel));
            if (_level != oldLevel)
            {
                OnChangeLevel(oldLevel, _level);
            }
        }
    }

    public int MaxLevel => UpgradeMeta.MaxLevel;

    protected ResUpgrade UpgradeMeta => _upgradeMeta;

    public override void Warmup(object? resMeta, uint skinId)
    {
        foreach (var upgrade in (resMeta as ResUpgrade)?.UpgradeFns ?? [])
        {
            Warmupper.WarmupFunction(upgrade.Funcs, skinId);
        }
    }

    public override void HashState(ref StateHash hash)
    {
        hash.Add(_level);
        hash.Add(_sumAttrLevel);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        Entity.Upgrade = this;
        _upgradeMeta = resMeta as ResUpgrade ?? new ResUpgrade();
        // Written to the field, so that starting out triggers no level effects.
        _level = 1;
        InitAttrPoints();
    }

    protected override void OnUninitialize()
    {
        TakeBackAttrPoints();
        // Goes through the setter to remove the level additions from the attributes, which needs
        // _upgradeMeta unchanged since they were added.
        Level = 1;
        Entity.Upgrade = null;
    }

    protected virtual void OnChangeLevel(int oldLevel, int newLevel)
    {
        foreach (var addition in UpgradeMeta.LevelAttrAdditions)
        {
            Entity.Attr.ChangeAttr(addition.AttrType, AttrParam.AddRatio1, addition.IncRatio * (newLevel - oldLevel), Entity);
        }

        // A jump from 2 to 4 runs the functions of 3 and then 4. A fall runs none, and climbing
        // again repeats them.
        for (var level = oldLevel + 1; level <= newLevel; level++)
        {
            foreach (var upgrade in UpgradeMeta.UpgradeFns)
            {
                if (upgrade.Level == level)
                {
                    FunctionManager.ExecFunction(upgrade.Funcs, Context, Entity, Entity);
                }
            }
        }
    }
}

namespace Tussle.Battle.Kernel;

/// <summary>The settings of attribute changes that come and go.</summary>
public abstract class ResConditionalAttrCrystal : ResCrystalAttrChg
{
    /// <summary>Shown while the changes hold.</summary>
    [ResourcePath] public string? Effect;
}

/// <summary>Changes the bearer's attributes while a condition holds.</summary>
public abstract class ConditionalAttrCrystal<TMeta> : SwitchedCrystal<TMeta>
    where TMeta : ResConditionalAttrCrystal, new()
{
    private readonly SkillEffect _effect = new();

    protected override void OnSwitch(bool active)
    {
        Meta.Apply(Bearer, undo: !active);
        if (active)
        {
            _effect.Show(Meta.Effect, 0, Chest);
        }
        else
        {
            _effect.Release();
        }
    }
}

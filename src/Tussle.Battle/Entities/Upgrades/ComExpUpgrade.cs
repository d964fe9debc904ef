/*
 * Turns kills into experience and experience into a level. A kill adds the victim's DeathExp to
 * the Exp attribute, whose change callback looks up the level in ExpSteps and sets it.
 */
namespace Tussle.Battle.Entities;

/// <summary>A level that follows the experience which the unit gains from its kills.</summary>
[ResMeta(typeof(ResExpUpgrade))]
public sealed class ComExpUpgrade : ComUpgrade
{
    private readonly Action<long, long, Entity?> _onExpChange;
    private readonly Action<ComGameUnit, ComGameUnit> _onKill;
    /// <summary>
    /// Set only between OnInitialize and OnUninitialize, so Exp and LevelExpRatio may be read only
    /// then.
    /// </summary>
    private BaseAttr _exp = null!;

    public ComExpUpgrade()
    {
        _onExpChange = OnExpChange;
        _onKill = OnKill;
    }

    public ResExpUpgrade? ExpMeta => UpgradeMeta as ResExpUpgrade;

    public long Exp => _exp.Value;

    /// <summary>How far the next level is earned; 1 at the top level.</summary>
    public long LevelExpRatio => Locate(Exp).Progress;

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _exp = Entity.Attr.InitAttrAttr(AttrType.Exp, 0);
        _exp.ValueUpdateDelg += _onExpChange;
        Entity.Unit?.KillCallback += _onKill;
    }

    protected override void OnUninitialize()
    {
        Entity.Unit?.KillCallback -= _onKill;
        _exp.ValueUpdateDelg -= _onExpChange;
        _exp = null!;

        base.OnUninitialize();
    }

    private void OnKill(ComGameUnit killer, ComGameUnit victim) =>
        _exp.ChangeValue(AttrParam.Add1, victim.Entity.Attr.GetAttrValue(AttrType.DeathExp), Entity);

    private void OnExpChange(long oldVal, long newVal, Entity? causer)
    {
        // Without experience settings the level stays as it is.
        if (ExpMeta is not null)
        {
            Level = Locate(newVal).Level;
        }
    }

    /// <summary>
    /// Takes each step off the experience until one is not covered. With steps 100 and 200, 150
    /// gives level 2 and progress 50/200, a quarter. Running out of steps or reaching MaxLevel
    /// gives full progress.
    /// </summary>
    private (int Level, long Progress) Locate(long exp)
    {
        var steps = ExpMeta?.ExpSteps ?? [];
        var level = 1;
        for (; level <= steps.Length && level < MaxLevel; level++)
        {
            var step = steps[level - 1];
            if (exp < step)
            {
                return (level, FixedMath.FixDiv(exp, step));
            }

            exp -= step;
        }

        return (level, FixedMath.One);
    }
}

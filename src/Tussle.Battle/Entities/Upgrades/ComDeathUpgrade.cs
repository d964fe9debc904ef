/*
 * Adds a level whenever the unit's DeathCallback fires; the Level setter caps it at MaxLevel and
 * applies the effects.
 */
namespace Tussle.Battle.Entities;

/// <summary>A level for each death of the unit.</summary>
public sealed class ComDeathUpgrade : ComUpgrade
{
    private readonly Action<ComGameUnit, Entity?> _onDeath;

    public ComDeathUpgrade()
    {
        _onDeath = OnDeath;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        Entity.Unit?.DeathCallback += _onDeath;
    }

    protected override void OnUninitialize()
    {
        // Must name the same unit and delegate as the subscription, or deaths would still count
        // after this component is gone.
        Entity.Unit?.DeathCallback -= _onDeath;
        base.OnUninitialize();
    }

    private void OnDeath(ComGameUnit unit, Entity? causer) => Level++;
}

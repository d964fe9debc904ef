namespace Tussle.Battle.Entities;

/// <summary>A level for each death of the unit.</summary>
public sealed class ComDeathUpgrade : ComUpgrade
{
    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        Entity.Unit?.DeathCallback += OnDeath;
    }

    protected override void OnUninitialize()
    {
        Entity.Unit?.DeathCallback -= OnDeath;
        base.OnUninitialize();
    }

    private void OnDeath(ComGameUnit unit, Entity? causer) => Level++;
}

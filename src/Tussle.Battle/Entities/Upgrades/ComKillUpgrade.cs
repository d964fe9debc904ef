namespace Tussle.Battle.Entities;

/// <summary>A level for each kill, all of them lost when the unit has to be revived.</summary>
public sealed class ComKillUpgrade : ComUpgrade
{
    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        Entity.Unit?.KillCallback += OnKill;
        Entity.Unit?.ReviveCallback += OnRevive;
    }

    protected override void OnUninitialize()
    {
        Entity.Unit?.KillCallback -= OnKill;
        Entity.Unit?.ReviveCallback -= OnRevive;

        base.OnUninitialize();
    }

    private void OnKill(ComGameUnit killer, ComGameUnit victim) => Level++;

    private void OnRevive(ComGameUnit unit) => Level = 1;
}

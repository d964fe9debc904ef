/*
 * Counts kills as levels through the Level setter, so kills at MaxLevel add nothing, and drops
 * back to level 1 on revival.
 */
namespace Tussle.Battle.Entities;

/// <summary>A level for each kill, all of them lost when the unit has to be revived.</summary>
public sealed class ComKillUpgrade : ComUpgrade
{
    private readonly Action<ComGameUnit, ComGameUnit> _onKill;
    private readonly Action<ComGameUnit> _onRevive;

    public ComKillUpgrade()
    {
        _onKill = OnKill;
        _onRevive = OnRevive;
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        Entity.Unit?.KillCallback += _onKill;
        Entity.Unit?.ReviveCallback += _onRevive;
    }

    protected override void OnUninitialize()
    {
        Entity.Unit?.KillCallback -= _onKill;
        Entity.Unit?.ReviveCallback -= _onRevive;

        base.OnUninitialize();
    }

    private void OnKill(ComGameUnit killer, ComGameUnit victim) => Level++;

    /// <summary>
    /// Going through the setter also takes the attribute additions back: from level 4, three
    /// levels' worth. Functions that already ran are not undone here.
    /// </summary>
    private void OnRevive(ComGameUnit unit) => Level = 1;
}

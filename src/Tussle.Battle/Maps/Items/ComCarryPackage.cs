namespace Tussle.Battle.Maps;

/// <summary>Lets a unit carry one item, which it drops when it dies or goes.</summary>
[RequireCom(typeof(ComPhysics2D), typeof(ComGameUnit))]
public sealed class ComCarryPackage : ComBase
{
    private readonly Action<ComGameUnit, Entity?> _onUnitDeath;
    private PoolObjectHandle<ComCarryItem> _carryItem;
    private int _carryStartTimeMs;

    public ComCarryPackage()
    {
        _onUnitDeath = OnUnitDeath;
    }

    public ComCarryItem? CurItem => _carryItem.IsValidCom() ? _carryItem.Value : null;

    public uint CurItemResId => CurItem?.Entity.ResID ?? 0;

    /// <summary>When the present carry began, in simulation milliseconds.</summary>
    public int CarryStartTimeMs => _carryStartTimeMs;

    public void Carry(ComCarryItem item)
    {
        // Two units can reach for one item in the same frame; the second must not end up with a hold on it.
        if (item.State == CarryItemState.Carrying && item != CurItem)
        {
            return;
        }

        Drop();
        _carryItem = item;
        _carryStartTimeMs = (int)FrameSynchr.CurrentTimeMs;
        item.Carry(Entity);
    }

    public void Drop() => Drop(Vector2d.Zero);

    /// <summary>Throws the item, in units per second.</summary>
    public void Drop(Vector2d vel)
    {
        if (CurItem is { } item)
        {
            _carryItem = default;
            item.Drop(Entity, item.GetCarriedHeight(Entity), vel);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _carryItem = default;
        _carryStartTimeMs = 0;
    }

    protected override void OnUninitialize() => Drop();

    protected override void OnEnable() => Entity.Unit?.DeathCallback += _onUnitDeath;

    protected override void OnDisable()
    {
        Drop();
        Entity.Unit?.DeathCallback -= _onUnitDeath;
    }

    private void OnUnitDeath(ComGameUnit unit, Entity? causer) => Drop();
}

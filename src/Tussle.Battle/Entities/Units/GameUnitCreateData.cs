namespace Tussle.Battle.Entities;

/// <summary>Tells a new unit which state to start in and who decides what follows its death.</summary>
public sealed class GameUnitCreateData
{
    public UnitState DefaultState { get; init; } = UnitState.Born;

    public IUnitDieEndProcessor? DieEndProcessor { get; init; }
}

namespace Tussle.Battle.Entities;

/// <summary>Limits which positions a unit can see.</summary>
public interface IViewFilter
{
    bool CheckInView(Vector2d pos);
}

/// <summary>May veto a unit's death, and must then restore its hit points itself.</summary>
public interface IUnitGieProcessor
{
    /// <summary>Returns true to let the death proceed.</summary>
    bool ProcessGoDie(Entity? causer);
}

/// <summary>Runs a unit's <see cref="UnitState.Dying"/> state, and moves it on to <see cref="UnitState.Dead"/> itself.</summary>
public interface IUnitDieProcessor
{
    void OnUnitEnterDeath();

    void OnUnitUpdateDeath();

    void OnUnitExitDeath();
}

/// <summary>Is asked what becomes of a unit that has finished dying.</summary>
public interface IUnitDieEndProcessor
{
    /// <summary>Returns true to let the unit's own handling run, which usually destroys it.</summary>
    bool OnUnitDieEnd(ComGameUnit unit);
}

namespace Tussle.Battle.Weapons;

/// <summary>The homing bullet. Its target ends it even when it pierces.</summary>
public sealed class ComTraceBullet : ComUnitBullet
{
    protected override void OnTouchUnit(ComGameUnit unit, CollisionPair pair)
    {
        if (HasCaught(unit))
        {
            ProcessHitUnit(unit);
            ProcessExplode(unit.Entity);
        }
        else if (CanStrikeOnTheWay(unit))
        {
            Strike(unit);
        }
    }
}

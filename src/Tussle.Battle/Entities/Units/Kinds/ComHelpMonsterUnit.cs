/*
 * Remembers the last foreign camp that hurt the monster and uses it when dying ends. A monster of
 * no camp then joins that camp and revives; otherwise the normal end of death runs. HashState
 * includes the remembered camp because it decides that outcome.
 */
namespace Tussle.Battle.Entities;

/// <summary>A neutral monster that gets up again and fights for the camp that beat it.</summary>
public sealed class ComHelpMonsterUnit : ComMonsterUnit
{
    private uint _lastAtkCamp;

    public override void HashState(ref StateHash hash)
    {
        base.HashState(ref hash);
        hash.Add(_lastAtkCamp);
    }

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        base.OnUnitInitialize(createInfo);
        _lastAtkCamp = Entity.CampId;
    }

    protected override void OnSuffer(Entity source, Entity? target, AttackType attackType, long delta)
    {
        base.OnSuffer(source, target, attackType, delta);

        // Damage without a target, or from its own camp, leaves the remembered camp as it was.
        if (target is not null && target.CampId != Entity.CampId)
        {
            _lastAtkCamp = target.CampId;
        }
    }

    protected override void OnUnitDieEnd()
    {
        // Conversion happens once per neutral spell: a neutral monster last hit by camp 2 revives
        // in camp 2, and its next death there takes the else branch.
        if (Entity.CampId == Camps.None && _lastAtkCamp != Camps.None)
        {
            Entity.CampId = _lastAtkCamp;
            Revive();
        }
        else
        {
            base.OnUnitDieEnd();
        }
    }
}

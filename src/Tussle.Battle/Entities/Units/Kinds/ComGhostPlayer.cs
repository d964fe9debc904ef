using static Tussle.Battle.Entities.EntityAbnormityType;

namespace Tussle.Battle.Entities;

/// <summary>What a player steers once it is out of the battle. Nothing can hit, target or push it.</summary>
[RequireCom(typeof(ComMovement))]
public sealed class ComGhostPlayer : ComGameUnit
{
    public override UnitType UnitType => UnitType.Player;

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        Entity.Abnormity.Add(IgnoreDamage);
        Entity.Abnormity.Add(ForbidSelection);
        Entity.Abnormity.Add(IgnoreCollision);
    }

    protected override void OnUnitUninitialize()
    {
        Entity.Abnormity.Remove(IgnoreDamage);
        Entity.Abnormity.Remove(ForbidSelection);
        Entity.Abnormity.Remove(IgnoreCollision);
    }
}

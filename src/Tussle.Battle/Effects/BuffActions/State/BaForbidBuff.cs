namespace Tussle.Battle.Effects;

/// <summary>
/// Cleanses the bearer of removable buffs and keeps new ones off. In a buff that is removable itself, it only cleanses.
/// </summary>
public sealed class BaForbidBuff : BuffAction
{
    public override void OnStart()
    {
        Owner.Buff.ClearRemovableBuffs();
        Owner.Abnormity.Add(EntityAbnormityType.ForbidNormalBuff);
    }

    public override void OnStop() => Owner.Abnormity.Remove(EntityAbnormityType.ForbidNormalBuff);
}

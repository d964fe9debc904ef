namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Shows the number of a hit, when the local player is involved.</summary>
    void ShowAttackInfo(ComGameUnit unit, in AttackInfo info);

    /// <summary>Shows the number of a heal, when the local player is involved.</summary>
    void ShowRecover(ComGameUnit unit, long amount, Entity? causer);

    /// <summary>Lets a white text rise from the entity's feet, when it is the one that the local player controls.</summary>
    void ShowHostTip(Entity entity, string textKey);
}

public partial class HeadlessBattleView
{
    public virtual void ShowAttackInfo(ComGameUnit unit, in AttackInfo info) { }

    public virtual void ShowRecover(ComGameUnit unit, long amount, Entity? causer) { }

    public virtual void ShowHostTip(Entity entity, string textKey) { }
}

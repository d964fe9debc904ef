using static Tussle.Battle.Entities.EntityAbnormityType;

namespace Tussle.Battle.Entities;

/// <summary>What an entity may do. The "Self" tests are about its own will, the others about being made to.</summary>
public static class EntityAbnormityExt
{
    public static bool CheckCanMove(this EntityAbnormity flags) => !flags.Check(ForbidMove) || flags.Check(IgnoreCtrl);

    public static bool CheckSelfCanMove(this EntityAbnormity flags) => !flags.Check(PauseMove) && flags.CheckCanMove();

    public static bool CheckCanAttack(this EntityAbnormity flags) => !flags.Check(ForbidAttack) || flags.Check(IgnoreCtrl);

    public static bool CheckSelfCanAttack(this EntityAbnormity flags) => !flags.Check(PauseAttack) && flags.CheckCanAttack();

    public static bool CheckCanSkill(this EntityAbnormity flags) => !flags.Check(ForbidSkill) || flags.Check(IgnoreCtrl);

    public static bool CheckSelfCanSkill(this EntityAbnormity flags) => !flags.Check(PauseSkill) && flags.CheckCanSkill();
}

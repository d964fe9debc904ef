namespace Tussle.Battle.Entities;

/// <summary>The unit, movement, skill and weapon components, and their per-instance settings, for the type registry.</summary>
internal static class UnitComponentTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(ComGameUnit), typeof(ComPlayerUnit), typeof(ComBaseUnit), typeof(ComShield));
        TypeFactory.Register(typeof(ComMovement), typeof(ComMoveInterpolation));
        TypeFactory.Register(typeof(ComFixedMove), typeof(ComInertiaMove), typeof(ComPathMove), typeof(ComRandomMove));
        TypeFactory.Register(typeof(ComSkill), typeof(ComWeaponCtrl), typeof(ComWeaponSwitch));
        TypeFactory.Register(typeof(DynUnitMeta), typeof(BaseDynData), typeof(DynPathMoveMeta), typeof(SkillDynMeta));
    }
}

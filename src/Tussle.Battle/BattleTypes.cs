using System.Runtime.CompilerServices;

namespace Tussle.Battle;

/// <summary>Fills the type registry with the battle's classes, in one fixed order. Each folder keeps its own table.</summary>
internal static class BattleTypes
{
    [ModuleInitializer]
    internal static void Register()
    {
        KernelTypes.Register();
        CommandTypes.Register();
        CrystalTypes.Register();
        UnitComponentTypes.Register();
        UnitKindTypes.Register();
        EffectTypes.Register();
        SkillTypes.Register();
        SequenceTypes.Register();
        WeaponTypes.Register();
        MapTypes.Register();
        ModeTypes.Register();
        AiTypes.Register();
    }
}

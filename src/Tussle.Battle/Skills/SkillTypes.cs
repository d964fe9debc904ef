namespace Tussle.Battle.Skills;

/// <summary>The skill kinds, for the type registry.</summary>
internal static class SkillTypes
{
    public static void Register()
    {
        TypeFactory.Register(typeof(SkillEmpty));
    }
}

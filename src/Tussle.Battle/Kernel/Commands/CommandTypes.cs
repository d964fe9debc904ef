/*
 * Hands the command classes to TypeFactory, from which FrameCommandHelper fills its table when
 * first used, so Register must run before that. Two classes here must not share a wire type:
 * ToDictionary throws on a duplicate key.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The command kinds, in the order of their wire types.</summary>
internal static class CommandTypes
{
    public static void Register() => TypeFactory.Register(
        typeof(CommandMove),
        typeof(CommandOffline),
        typeof(CommandSkillInput),
        typeof(CommandPlayerReady),
        typeof(CommandChangeRole),
        typeof(CommandReloadWeapon),
        typeof(CommandSetting),
        typeof(CommandAttack),
        typeof(CommandSignal),
        typeof(CommandExpression),
        typeof(CommandHook),
        typeof(CommandProp),
        typeof(CommandFinishGame),
        typeof(CommandPickSkill),
        typeof(CommandTakeCover),
        typeof(CommandChangeCrystalPage),
        typeof(CommandUseItem));
}

/*
 * Registers the templates of the battle's opening and closing screens as the module loads, so no
 * caller has to invoke it: windows and items by type, mode description blocks by a key made from
 * the mode's number.
 */
namespace Tussle.Client.Hud;

/// <summary>The screens that open and close a battle.</summary>
internal static class ScreenTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIBattleLoading>();
        Templates.Register<UIBattleLoading>(UIBattleLoading.GuideResKey, window => window.BuildGuideLayout());
        Templates.Register<UIBattleLoadingPlayerIcon>();
        Templates.Register<UIRoleChoose>();
        Templates.Register<UIPlayerPrepareItem>();
        Templates.Register<UIModeDesc>();
        Templates.Register<UIRoleDesc>();
        Templates.Register<UIBattleEndWin>();
        Templates.Register<UIBattleEndLose>();
        Templates.Register<UIBattleEndDraw>();
        Templates.Register<UIBattleEndDefense>();
        Templates.Register<UIBattlePlayerFinish>();
        // Both bounds are included, and a mode outside them gets no block. Each pass has its own
        // variable, so a builder run later still builds its own mode.
        foreach (GameMode mode in Enum.GetValues<GameMode>().Where(mode => mode is >= GameMode.Dota and <= GameMode.RobHens))
        {
            Templates.Register(ModeDescriptions.BlockKey((int)mode), () => ModeDescriptions.BuildBlock((int)mode));
        }
    }
}

/*
 * Registers the result screens and their cells as templates. The runtime calls Register by itself
 * as a module initializer, before other code of the assembly touches its types, so no caller has
 * to start it.
 */
namespace Tussle.Client.Lobby.Results;

/// <summary>The screens that follow a battle in the lobby.</summary>
internal static class ResultTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIBattleResultTeam>();
        Templates.Register<UIBattleAwardExt>();
        Templates.Register<UIBattleMedalChange>();
        Templates.Register<UIBattleResultMelee>();
        Templates.Register<PlayerScoreRankResultItem>();
        Templates.Register<PlayerKdaResultItem>();
        Templates.Register<PlayerKdaResultEnemyItem>();
        Templates.Register<PlayerKdaResultItemExt>();
        Templates.Register<UIBattleRoleIcon>();
        Templates.Register<UIShare>();
    }
}

/*
 * Registers the pass's window, pages and popups as templates. The runtime runs the module
 * initializer by itself before other code of the module, so nothing has to call Register.
 */
namespace Tussle.Client.Lobby.Pass;

/// <summary>The battle pass window, its pages and its popups.</summary>
internal static class PassTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallBattlePassport>();
        Templates.Register<UIHallBattlePassportAward>();
        Templates.Register<UIHallBattlePassportTask>();
        Templates.Register<UIPopupBPLvUp>();
        Templates.Register<UIPopupRefreshBPTask>();
        Templates.Register<UIPopupBattlePassportDesc>();
        Templates.Register<UIPopupBuyBattlePassportHonour>();
        Templates.Register<UIPopupBuyBPConfirm>();
    }
}

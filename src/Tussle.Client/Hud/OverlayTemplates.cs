using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The bars, tips, markers and small windows that lie over a battle.</summary>
internal static class OverlayTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        UnitHudTemplates.Register();
        ExpressionTemplates.Register();
        Templates.Register<UIHud>();
        Templates.Register<BubbleTextHud>();
        Templates.Register<UIBattleScreenIndicator>();
        Templates.Register(UIBattleScreenIndicatorCtrl.PlayerIconRes, () => IconSlot("PlayerIcon", 28).At(Alignment.MiddleCenter).Node);
        Templates.Register<UIDeathTipsItem>();
        Templates.Register<UIBattleFlyTips>();
        Templates.Register<UIBattleEventTips>();
        Templates.Register<UIBattleEventTips2>();
        Templates.Register<UIBattleStartCountdown>();
        Templates.Register<UIBattleRecovery>();
        Templates.Register<UIHangUpNotify>();
        Templates.Register<UIBattleSettings>();
        Templates.Register<UIPlayerStatistics>();
        Templates.Register<UIPlayerStateIcon>();
        Templates.Register<UIAttrUpgrade>();
        UIAttrUpgrade.RegisterEffect();
    }
}

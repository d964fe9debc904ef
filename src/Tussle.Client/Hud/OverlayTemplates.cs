using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The bars, tips, markers and small windows that lie over a battle.</summary>
internal static class OverlayTemplates
{
    private const string ObjectiveIconFolder = "UI/Battle/Minimap/";
    private const float ObjectiveIconSize = 28;

    // The black patch in the middle of the football's marker, so that the white ball reads as a football at this size.
    private const float FootballPatchSize = 11;

    [ModuleInitializer]
    internal static void Register()
    {
        UnitHudTemplates.Register();
        ExpressionTemplates.Register();
        Templates.Register<UIHud>();
        Templates.Register<BubbleTextHud>();
        Templates.Register<UIBattleScreenIndicator>();
        Templates.Register(UIBattleScreenIndicatorCtrl.PlayerIconRes, () => IconSlot("PlayerIcon", 28).At(Alignment.MiddleCenter).Node);
        RegisterObjectiveIcons();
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

    /// <summary>
    /// The drawings in the markers that point at what a mode is won or fought over with while it is out of sight: a flag takes the colour of
    /// its camp, a hen, a nest, Bounty's crown, the carts and the balls are drawn as they stand in the field. A downed team mate's
    /// grave, which a mate must stand on to bring that player back, is drawn as a plain stone. Last Stand's bosses are drawn as
    /// the skull that counts what is left of the wave.
    /// </summary>
    private static void RegisterObjectiveIcons()
    {
        Templates.Register(ObjectiveIconFolder + "FlagIcon", () =>
        {
            Image cloth = Icon("Props/flag_camp", ObjectiveIconSize);
            cloth.Node.AddComponent(new CampColorizer { Graphics = [cloth] });
            return cloth.At(Alignment.MiddleCenter).Node;
        });
        Templates.Register(ObjectiveIconFolder + "HenIcon", () => Icon("Props/hen", ObjectiveIconSize).At(Alignment.MiddleCenter).Node);
        Templates.Register(ObjectiveIconFolder + "NestIcon", () => Icon("Props/nest", ObjectiveIconSize).At(Alignment.MiddleCenter).Node);
        Templates.Register(ObjectiveIconFolder + "CrownIcon", () => Icon("Props/artifact_crown", ObjectiveIconSize).At(Alignment.MiddleCenter).Node);
        Templates.Register(ObjectiveIconFolder + "CartIcon", () => Icon("Props/payload", ObjectiveIconSize).At(Alignment.MiddleCenter).Node);
        Templates.Register(ObjectiveIconFolder + "RugbyIcon", () => Icon("Props/rugby", ObjectiveIconSize).At(Alignment.MiddleCenter).Node);
        Templates.Register(ObjectiveIconFolder + "GraveIcon", () => Icon("Props/grave_0", ObjectiveIconSize).At(Alignment.MiddleCenter).Node);
        Templates.Register(ObjectiveIconFolder + "FootballIcon", FootballIcon);
        Templates.Register(ObjectiveIconFolder + "BossIcon", () => Icon("Skull", ObjectiveIconSize).At(Alignment.MiddleCenter).Node);
    }

    private static Node FootballIcon() =>
        Stack(
                Icon("Props/ball", ObjectiveIconSize).At(Alignment.MiddleCenter),
                Icon("Props/ball_patch", FootballPatchSize).At(Alignment.MiddleCenter))
            .Named("FootballIcon")
            .Size(ObjectiveIconSize)
            .At(Alignment.MiddleCenter);
}

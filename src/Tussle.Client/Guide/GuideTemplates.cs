using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

/// <summary>The templates of the tutorial's overlays and of its effects in the battle.</summary>
internal static class GuideTemplates
{
    private const float SkillRingSize = 132;

    public static void Register()
    {
        Templates.Register<UIGuideRoot>();
        Templates.Register<UIGuideTips>();
        Templates.Register<UIGuideHand>();
        Templates.Register<UIGuideIconTips>();
        Templates.Register<UIHighlightArea>();
        Templates.Register<UICircleSelectionArea>();
        Templates.Register<UISelectionArea>();
        Templates.Register<UIPortraitDialog>();
        Templates.Register<UIGuideAttackDialog>();
        Templates.Register(GcWaitSkillBtnClick.activeEffectRes, BuildSkillRing);
    }

    /// <summary>
    /// A ring that swells and fades round a skill button, drawn over it. The skill buttons stand low on the screen: at its
    /// widest the ring still ends above the screen's foot.
    /// </summary>
    private static Node BuildSkillRing()
    {
        var swell = new AnimationClip("Swell", loop: true).Scale("Ring", (0, 0.72f), (0.9f, 0.84f)).Alpha("Ring", (0, 1), (0.9f, 0));
        Image ring = Picture("UI/Guide/Ring").Named("Ring").Size(SkillRingSize).Colored(Palette.Gold).Ghostly();
        return Anchor("SkillRing", ring).Attach(new ClipPlayer(swell)).Node;
    }
}

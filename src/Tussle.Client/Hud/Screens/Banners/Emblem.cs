using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The large sign over a ribbon that tells an outcome.</summary>
internal static class Emblem
{
    private const string Name = "Emblem";

    private const float SignSize = 180;

    /// <summary>How far above the sign's middle its rays and glow stand.</summary>
    private const float LightUnderTheSign = -14;

    /// <summary>How far above the screen's middle the sign stands around the own hero: over its name and the badge above it.</summary>
    private const float SignOverTheHero = 214;

    /// <summary>The sign's size around the own hero, which leaves it room under the screen's top.</summary>
    private const float SignOverTheHeroSize = 130;

    /// <summary>How far below the screen's middle the ribbon stands around the own hero: under its feet.</summary>
    private const float RibbonUnderTheHero = -64;

    /// <param name="festive">A win is told on the red ribbon of a celebration, any other outcome on a plain one.</param>
    public static Node Build(string icon, string titleKey, Color light, float y = 50, bool festive = true) =>
        Compose(icon, SignSize, titleKey, light, festive, signY: 44, ribbonY: -72).At(Alignment.MiddleCenter, 0, y);

    /// <summary>
    /// The sign over the own hero and the ribbon under its feet, the hero standing between them in the screen's middle, where
    /// the camera keeps it: over it, they hid the hero at the moment its battle was won or lost.
    /// </summary>
    public static Node AroundTheHero(string icon, string titleKey, Color light, bool festive = true) =>
        Compose(icon, SignOverTheHeroSize, titleKey, light, festive, SignOverTheHero, RibbonUnderTheHero).At(Alignment.MiddleCenter);

    private static Node Compose(string icon, float signSize, string titleKey, Color light, bool festive, float signY, float ribbonY) =>
        Anchor(
            Name,
            Rays(460).Colored(light.WithAlpha(0.5f)).At(Alignment.MiddleCenter, 0, signY + LightUnderTheSign),
            Glow(340, light.WithAlpha(0.6f)).At(Alignment.MiddleCenter, 0, signY + LightUnderTheSign),
            Icon(icon, signSize).At(Alignment.MiddleCenter, 0, signY),
            Ribbon(Label(titleKey, TextSize.Banner), festive).Height(84).AtLeast(width: 380).At(Alignment.MiddleCenter, 0, ribbonY));

    public static AnimationClip Entrance() =>
        new AnimationClip("Enter").Scale(Name, (0, 0.2f), (0.45f, 1, Ease.OutBack)).Lasting(0.9f);
}

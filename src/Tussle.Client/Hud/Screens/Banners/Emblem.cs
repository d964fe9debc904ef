using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The large sign over a ribbon that tells an outcome.</summary>
internal static class Emblem
{
    private const string Name = "Emblem";

    private const float SignSize = 180;

    private const float RibbonHeight = 84;

    /// <summary>How far above the sign's middle its rays and glow stand.</summary>
    private const float LightUnderTheSign = -14;

    /// <summary>The sign's size around the own hero, which leaves it room under the screen's top.</summary>
    private const float SignOverTheHeroSize = 130;

    /// <summary>How far above the screen's middle the sign stands around the own hero until it is placed over it.</summary>
    private const float SignOverTheHero = 205;

    /// <summary>How far below the screen's middle the ribbon stands around the own hero until it is placed under it.</summary>
    private const float RibbonUnderTheHero = -64;

    /// <param name="festive">A win is told on the red ribbon of a celebration, any other outcome on a plain one.</param>
    public static Node Build(string icon, string titleKey, Color light, float y = 50, bool festive = true) =>
        Anchor(
            Name,
            Rays(460).Colored(light.WithAlpha(0.5f)).At(Alignment.MiddleCenter, 0, 44 + LightUnderTheSign),
            Glow(340, light.WithAlpha(0.6f)).At(Alignment.MiddleCenter, 0, 44 + LightUnderTheSign),
            Icon(icon, SignSize).At(Alignment.MiddleCenter, 0, 44),
            TitleRibbon(titleKey, festive).At(Alignment.MiddleCenter, 0, -72))
            .At(Alignment.MiddleCenter, 0, y);

    /// <summary>
    /// The sign over the own hero and the ribbon under it, its name and badge between them wherever they stand: over the
    /// screen's middle, they hid the hero at the moment its battle was won or lost.
    /// </summary>
    /// <param name="below">What the outcome tells under the ribbon, kept under it wherever it stands.</param>
    public static Node AroundTheHero(string icon, string titleKey, Color light, bool festive = true, Node? below = null)
    {
        Node sign = Anchor(
            "Sign",
            Rays(460).Colored(light.WithAlpha(0.5f)).At(Alignment.MiddleCenter, 0, LightUnderTheSign),
            Glow(340, light.WithAlpha(0.6f)).At(Alignment.MiddleCenter, 0, LightUnderTheSign),
            Icon(icon, SignOverTheHeroSize).At(Alignment.MiddleCenter))
            .At(Alignment.MiddleCenter, 0, SignOverTheHero);
        Node ribbon = TitleRibbon(titleKey, festive).At(Alignment.MiddleCenter, 0, RibbonUnderTheHero);
        Node emblem = Anchor(Name, sign, ribbon).At(Alignment.MiddleCenter);
        emblem.Attach(new AroundTheOwnHero
        {
            Sign = sign,
            SignHalfHeight = SignOverTheHeroSize / 2,
            Ribbon = ribbon,
            RibbonHalfHeight = RibbonHeight / 2,
            Below = below,
        });
        return emblem;
    }

    /// <summary>
    /// The sign and ribbon swelling in. Those placed around the own hero swell each in its own place: swelling out of the
    /// screen's middle as one, the sign swept across the hero standing between the middle and its place, as by Siege's fallen
    /// base.
    /// </summary>
    public static AnimationClip Entrance(Node emblem)
    {
        Key[] swelling = [(0, 0.2f), (0.45f, 1, Ease.OutBack)];
        var clip = new AnimationClip("Enter");
        if (emblem.GetComponent<AroundTheOwnHero>() is { } around)
        {
            clip.Scale($"{Name}/{around.Sign.Name}", swelling).Scale($"{Name}/{around.Ribbon.Name}", swelling);
        }
        else
        {
            clip.Scale(Name, swelling);
        }

        return clip.Lasting(0.9f);
    }

    private static Node TitleRibbon(string titleKey, bool festive) =>
        Ribbon(Label(titleKey, TextSize.Banner), festive).Height(RibbonHeight).AtLeast(width: 380);
}

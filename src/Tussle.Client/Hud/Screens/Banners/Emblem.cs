using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The large sign over a ribbon that tells an outcome.</summary>
internal static class Emblem
{
    private const string Name = "Emblem";

    /// <param name="festive">A win is told on the red ribbon of a celebration, any other outcome on a plain one.</param>
    public static Node Build(string icon, string titleKey, Color light, float y = 50, bool festive = true) =>
        Anchor(
            Name,
            Rays(460).Colored(light.WithAlpha(0.5f)).At(Alignment.MiddleCenter, 0, 30),
            Glow(340, light.WithAlpha(0.6f)).At(Alignment.MiddleCenter, 0, 30),
            Icon(icon, 180).At(Alignment.MiddleCenter, 0, 44),
            Ribbon(Label(titleKey, TextSize.Banner), festive).Height(84).AtLeast(width: 380).At(Alignment.MiddleCenter, 0, -72))
            .At(Alignment.MiddleCenter, 0, y);

    public static AnimationClip Entrance() =>
        new AnimationClip("Enter").Scale(Name, (0, 0.2f), (0.45f, 1, Ease.OutBack)).Lasting(0.9f);
}

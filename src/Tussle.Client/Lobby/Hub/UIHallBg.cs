using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Hub;

/// <summary>The night sky and the hills behind every lobby screen.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallBg")]
public sealed class UIHallBg : UIMenu<UIHallBg>
{
    public Image? BlackMask;
    public Image? LightRays;
    public Image? Hills;

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Hud,
            Backdrop(),
            LightRays = Rays(1400).Faded(0.16f).CenteredAt(Alignment.MiddleCenter, -70, 0),
            Hills = Picture("UI/Hall/Hills").Fill(),
            BlackMask = Dim().Hidden());

    public void SetBgMask(bool isShown) => BlackMask?.Node.SetActive(isShown);

    /// <summary>
    /// Shows or hides the rays and the hills. A page that covers the whole screen with the sky of its own, as the results do,
    /// hides them, so that they are not rasterised for it beside its own pictures; the sky is the same picture as the page's.
    /// </summary>
    public void ShowScenery(bool isShown)
    {
        LightRays?.Node.SetActive(isShown);
        Hills?.Node.SetActive(isShown);
    }
}

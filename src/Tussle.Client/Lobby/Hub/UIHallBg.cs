using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Hub;

/// <summary>The night sky and the hills behind every lobby screen.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallBg")]
public sealed class UIHallBg : UIMenu<UIHallBg>
{
    public Image? BlackMask;

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Hud,
            Backdrop(),
            Rays(1400).Faded(0.16f).CenteredAt(Alignment.MiddleCenter, -70, 0),
            Picture("UI/Hall/Hills").Fill(),
            BlackMask = Dim().Hidden());

    public void SetBgMask(bool isShown) => BlackMask?.Node.SetActive(isShown);
}

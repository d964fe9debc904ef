using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIScreenLock
{
    // The indicator waits a moment, so that a quick answer does not make the screen flicker.
    public override Node BuildLayout() =>
        Overlay(WindowOrder.Lock,
            Layer("Blocker").Solid(),
            ObjLoading = Layer("Loading", Dim().Faded(0.4f), Plate("Plate", Surface.Bubble).Size(104), Spinner(64))
                .FadingIn(seconds: 0.2f, delay: 0.25f));
}

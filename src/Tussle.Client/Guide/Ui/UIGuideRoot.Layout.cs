using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIGuideRoot
{
    public override Node BuildLayout() => Overlay(WindowOrder.Guide, Root = Layer("Root"));
}

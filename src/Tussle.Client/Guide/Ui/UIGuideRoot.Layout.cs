/*
 * Puts the overlays' parent layer under one CanvasGroup, through which StepAside hides them all
 * together.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Guide;

public sealed partial class UIGuideRoot
{
    public override Node BuildLayout()
    {
        Node root = Overlay(WindowOrder.Guide, Root = Layer("Root"));
        Shade = root.AddComponent<CanvasGroup>();
        return root;
    }
}

/*
 * Lays out the menu: a layer whose click closes it, a hidden button that AddButton copies, and the
 * column for the copies, under the anchor that Show moves.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIPopupButtonMenu
{
    public override Node BuildLayout() =>
        BarePopup(
            Layer("Outside").Clickable(Close),
            BtnTmpl = Button("BtnTmpl", key: null).Size(176, 44).Hidden(),
            Root = Anchor("Root",
                BtnRoot = Column(6).Named("BtnRoot").On(Surface.Bubble).Pad(12).At(Alignment.MiddleLeft, Space.Small)
                    .PoppingIn().Attach(new KeepOnScreen()).Node).RectTransform);
}

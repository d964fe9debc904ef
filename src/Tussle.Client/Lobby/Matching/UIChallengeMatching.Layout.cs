/*
 * Builds the window's node tree and, on the way, fills the fields OnceItem, TraContent, SRScreen,
 * ObjWC and TxtLastMsg, so the typing code can run only after BuildLayout.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Matching;

public sealed partial class UIChallengeMatching
{
    private const float LineWidth = 400;

    public override Node BuildLayout()
    {
        Text words = Text("Key").Colored(Palette.Green);
        Text cursor = Text("Value", value: "_").Colored(Palette.Green).Pulsing();
        // Stays hidden as the template that CreateLine clones; its fixed width is also the limit
        // at which TypeChunk wraps.
        OnceItem = Row(2, words, cursor).Named("Line").Size(LineWidth, 26).Align(Alignment.MiddleLeft).Hidden()
            .Attach(new UIKeyValue { Key = words, Value = cursor });
        // Hangs from the top, so ScrollToNewest reveals later lines by raising its Y offset.
        TraContent = Column(0, OnceItem).Named("Content").Width(LineWidth).At(Alignment.UpperCenter).RectTransform;
        SRScreen = Layer("Viewport", TraContent).Fill(new Padding(Space.Small, Space.Medium)).Clipped();

        return SearchFrame(
            Label("Matching_Challenge", TextSize.Title),
            Stack(Icon("Target", 160).Faded(0.08f), SRScreen).Named("Terminal").On(Surface.Well).Size(440, 240),
            tipsWidth: 612,
            ObjWC = Row(8, Icon("Globe", 24), TxtLastMsg = Text("Latest", TextSize.Small).Grow().Left()).Named("WorldLine")
                .On(Surface.Shade).Pad(new Padding(10, 0)).Size(304, BarHeight).At(Alignment.LowerLeft, 16, BarMargin)
                .Clickable(OnClickChat).Node);
    }
}

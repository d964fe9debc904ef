/*
 * Lays out the live-show popup as two cards side by side, one for streaming and one for watching,
 * each with an icon, a hint and a button that opens its web page.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Review;

public sealed partial class UIHallLiveShow
{
    private const float Width = 520;
    private const float ChoiceWidth = 220;

    public override Node BuildLayout()
    {
        BtnLiveShow = Button("LiveShow", "LiveShow_Stream", ButtonKind.Main, LiveShowCallBack, "Camera");
        BtnWatchShow = Button("WatchShow", "LiveShow_Watch", ButtonKind.Secondary, LiveWatchCallBack, "Eye");
        return Popup("LiveShow_Title", Width,
            Hint("LiveShow_Hint"),
            Row(Space.Medium,
                Choice("Stream", "Camera", "LiveShow_StreamHint", BtnLiveShow),
                Choice("Watch", "Eye", "LiveShow_WatchHint", BtnWatchShow)).Named("Choices"));
    }

    /// <summary>
    /// Both cards come from here, so they keep the same width; the button is made beforehand
    /// because its field must also hold it.
    /// </summary>
    private static Node Choice(string name, string icon, string hintKey, Button button) =>
        Card(Icon(icon, 64), Paragraph("Hint", TextSize.Small).Keyed(hintKey).Colored(Palette.Muted), button)
            .Named(name).Width(ChoiceWidth);
}

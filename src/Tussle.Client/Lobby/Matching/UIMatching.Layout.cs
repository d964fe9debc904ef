using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Matching;

public sealed partial class UIMatching
{
    public override Node BuildLayout() =>
        SearchFrame(
            TxtSearching = Text("Searching", TextSize.Title).Keyed("PvpSearching"),
            Stack(
                Layer("Wheel", OnceItem = Part<UIMatchingMoveItem>()),
                ObjChosen = Stack(Selection().Shown()).Named("Chosen").Size(340, 56).PoppingIn().Hidden(),
                Icon("Play", 40).CenteredAt(Alignment.MiddleLeft, 24),
                Icon("Play", 40).CenteredAt(Alignment.MiddleRight, -24).Turned(180)).Named("Drum").On(Surface.Well).Size(440, 240),
            Row(
                IconButton("Phrases", "Smile", OpenQuickPhrases, size: 44),
                Row(LatestMsg = Text("Latest", TextSize.Small).Grow().Left()).Named("TeamChat").On(Surface.Shade)
                    .Pad(new Padding(12, 0)).Size(188, 44).Clickable(OnClickChat)).At(Alignment.LowerLeft, 16, 16),
            Quick = Part<QuickPhrases>());
}

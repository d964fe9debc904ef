using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Matching;

public abstract partial class SearchWindow<T>
{
    private const int Order = WindowOrder.Cover;
    private const int PointCount = 7;

    /// <summary>The height of the bars along the bottom, whose middle line is that of the tip.</summary>
    protected const float BarHeight = 36;

    /// <summary>The gap between a bar along the bottom and the screen's edge.</summary>
    protected const float BarMargin = 7;

    /// <summary>A screen with a title over the machine that searches, and whatever else is placed on it.</summary>
    protected Node SearchFrame(Text title, Node machine, float tipsWidth, params IEnumerable<EngineObject?> extras)
    {
        SprPoints = [Art("UI/Hall/PointOff"), Art("UI/Hall/PointOn")];
        ImgPoints = [.. Enumerable.Range(0, PointCount).Select(_ => Picture("UI/Hall/PointOff"))];

        Node tips = Row(Icon("Book", 28), Tips = Text("Tip", TextSize.Small).Grow().Left()).Named("Tips").On(Surface.Shade)
            .Pad(new Padding(12, 0)).Size(tipsWidth, BarHeight).CenteredAt(Alignment.MiddleCenter, 0, -245).Clickable(OnClickTips).Node;
        RectTips = tips.RectTransform;

        Node screen = Layer("Screen",
            Backdrop(),
            Rays(1400).Faded(0.16f).CenteredAt(Alignment.MiddleCenter, 0, 30),
            Picture("UI/Hall/Hills").Fill(),
            title.CenteredAt(Alignment.UpperCenter, 0, -44),
            Column(machine, Row(ImgPoints)).Named("Machine").On(Surface.Panel).Pad(Space.Medium).CenteredAt(Alignment.MiddleCenter, 0, 36),
            TimeCard("Expected", "Clock", "Matching_Expected", PredictTime = Text("Time", TextSize.Title), -360),
            TimeCard("Elapsed", "Bolt", "Matching_Elapsed", RealTime = Text("Time", TextSize.Title).Colored(Palette.Gold), 360),
            // A found battle greys it, and on a slow machine the wheel may turn on for some seconds before it stops.
            CancelButton = Button("Cancel", "Cancel", ButtonKind.Danger, OnClickCancel).Large().TellsWhenOff("PvpCancelTooLate")
                .At(Alignment.LowerCenter, 0, 72),
            tips).With(extras);

        screen.AddComponent<CanvasGroup>();
        Ani = screen.Attach(new ClipPlayer(
            new AnimationClip(StartClip).Alpha("", (0, 0), (0.2f, 1)).Scale("Machine", (0, 0.6f), (0.35f, 1, Ease.OutBack)),
            DressMatchingClip(new AnimationClip(MatchingClip, loop: true).Angle("Elapsed/Bolt", (0, -10), (0.3f, 10), (0.6f, -10))),
            new AnimationClip(CancelClip).Alpha("", (0, 1), (0.2f, 0)).Scale("Machine", (0, 1), (0.2f, 0.7f)))
        { PlayAutomatically = false });
        return Overlay(Order, screen);
    }

    /// <summary>Adds what a window's own searching clip moves.</summary>
    protected virtual AnimationClip DressMatchingClip(AnimationClip clip) => clip;

    private static Node TimeCard(string name, string icon, string key, Text time, float x) =>
        Card(Icon(icon, 52), Hint(key), time).Named(name).Size(152, 144).CenteredAt(Alignment.MiddleCenter, x, 36);
}

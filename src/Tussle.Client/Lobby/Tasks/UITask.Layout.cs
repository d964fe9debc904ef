/*
 * Builds the task window: the scrolling task list, the day and week tracks beside it, and the star
 * that flies between them. It only makes the parts and stores them in fields; RefreshTaskList
 * spawns the rows, and RefreshTaskBox fills the bar, scores and chests and sets the day's chests
 * along the bar.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Tasks;

public sealed partial class UITask
{
    /// <summary>
    /// How many chest widgets are built: FillBoxes hides those beyond the track's list and shows no
    /// box past the last widget.
    /// </summary>
    private const int DayChests = 5;
    private const int WeekChests = 3;
    /// <summary>
    /// The bar comes to 270 - 72 = 198, which leaves 36 on either side; half a 64-wide chest takes
    /// 32 of it.
    /// </summary>
    private const float TrackWidth = 270;

    // The last chest sits on the bar's end, so the bar leaves room for half a chest on either side.
    private const float BarWidth = TrackWidth - 72;

    public override Node BuildLayout()
    {
        Node root = Page("Task_Title", OnClickClose,
            TaskList(),
            Column(Space.Medium, DayTrack(), WeekTrack()).Width(TrackWidth + 24).Align(Alignment.UpperCenter));
        ScoreFlyEffect = Stack(Glow(64, Palette.Gold), Icon("Star", 34)).Named("ScoreFly").Size(40).Ghostly().Hidden();
        return root.With(Anchor("Flights", ScoreFlyEffect).CenteredAt(Alignment.MiddleCenter));
    }

    private Node TaskList()
    {
        ScrollRect list = ScrollList("Tasks");
        TaskItemRoot = list.Content!.Node;
        AwardItemTmpl = Part<UITaskItem>();
        // The template stays hidden beside the scroll content, not in it, so that it is no row of
        // the list.
        return Stack(list.Node.Fill(), AwardItemTmpl.Node.Hidden()).Named("TaskList").On(Surface.Well).Grow().Expand();
    }

    private Node DayTrack()
    {
        DailyBoxes = [.. Enumerable.Range(0, DayChests).Select(i => Part<UITaskBoxItem>().Named($"Day{i}"))];
        DailyScoreSlider = Bar("DailyBar", Palette.Gold, height: 16);
        ScoreAddPs = Flash("ScoreAdd", 90);
        // The chest layer is as wide as the bar, so a chest anchored at share 0.4 stands over the
        // bar's 40% mark.
        Node bar = Stack(
            DailyScoreSlider.Node.CenteredAt(Alignment.MiddleCenter).Width(BarWidth),
            Stack(DailyBoxes).Named("Chests").Width(BarWidth).CenteredAt(Alignment.MiddleCenter)).Named("Track").Height(96);
        return Card(
            Heading("Task_DailyScore"),
            Row(Space.Tiny,
                Stack(Icon("Star", 30), ScoreAddPs).Named("ScoreAt").Size(30),
                DailyScoreTxt = Text("DailyScore", TextSize.Heading).Colored(Palette.Gold).Left().Grow()),
            bar).Named("Daily").Width(TrackWidth + 24);
    }

    private Node WeekTrack()
    {
        WeeklyBoxes = [.. Enumerable.Range(0, WeekChests).Select(i => Part<UITaskBoxItem>().Named($"Week{i}"))];
        return Card(
            Heading("Task_WeeklyScore"),
            Row(Space.Tiny, Icon("Star", 30), WeeklyScoreTxt = Text("WeeklyScore", TextSize.Heading).Colored(Palette.Gold).Left().Grow()),
            // The threshold pills hang half below the chests, so the row leaves room for them.
            Row(Space.Large, WeeklyBoxes).Named("Chests").Height(100),
            Paragraph("WeeklyHint", TextSize.Small).Keyed("Task_WeeklyHint").Colored(Palette.Muted).Grow()).Named("Weekly").Width(TrackWidth + 24);
    }
}

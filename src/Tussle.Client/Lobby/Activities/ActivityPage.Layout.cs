/*
 * Builds the frame that the activity pages share: the list of activities on the left, the
 * scrolling details on the right. The derived page passes its name and, if it wants one, a cell
 * that stands first in the list. Initialize, BuildList and RefreshDetails use the fields set here,
 * so this must run before them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public abstract partial class ActivityPage<T>
{
    /// <summary>
    /// RefreshDetails fills no more slots than this, so further pictures of an activity are not
    /// shown.
    /// </summary>
    private const int PictureSlots = 2;

    /// <summary>The list on the left, which may start with a fixed cell, and the scrolling details on the right.</summary>
    protected Node BuildPage(string name, UIActivityItem? fixedFirst)
    {
        ActItem = Part<UIActivityItem>();
        ScrollRect list = ScrollList("Activities", fixedFirst, ActItem.Node.Hidden());
        // BuildList spawns its cells into this node, which also holds the fixed first cell when
        // there is one.
        TraParent = list.Content!.Node;

        ObjSpcSkips = [.. Enumerable.Range(0, PictureSlots).Select(i => Part<UIActSkipItem>().Named($"Picture{i}"))];
        SigTask = Part<UIActivityTaskItem>();
        TaskOnceItem = Part<UIActivityTaskItem>();
        SRRoot = ScrollList("Details",
            ObjBase = Card(
                Row(Space.Small, Kit.Icon("Clock", 24), TxtTime = Text("Period", TextSize.Small).Colored(Palette.Gold).Left().Grow()),
                TxtDes = Paragraph("Description", TextSize.Small).Left().Grow()).Named("Base"),
            Column(Space.Small, ObjSpcSkips).Named("Pictures"),
            ObjSig = Column(SigTask).Named("Single"),
            ObjMulti = Column(Space.Small, TaskOnceItem.Node.Hidden()).Named("Multi"));
        RectRoot = SRRoot.Content!.Node;
        // The badge is stacked over the scroll view and not placed in its content, so it stays put
        // while the details scroll.
        ObjExpired = Badge("ActNotice_Expired", Palette.Red).Named("Expired").At(Alignment.UpperRight, -12, -8).Hidden();
        return Layer(name,
            Row(Space.Medium,
                list.ToNode().Width(UIActivityItem.Width + 16).GrowDown(),
                Stack(SRRoot.ToNode().Fill(), ObjExpired).Named("Right").Grow().GrowDown()).Fill());
    }
}

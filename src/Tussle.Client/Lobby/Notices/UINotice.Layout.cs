using Tussle.Client.Lobby.Activities;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Notices;

public sealed partial class UINotice
{
    public override Node BuildLayout()
    {
        OnceItem = Part<UINoticeItem>();
        OnceItem.Node.Hidden();
        ScrollRect titles = ScrollList("Titles", OnceItem);
        TraParent = titles.Content!.Node;
        Content = Paragraph("Content").Left();
        ObjHyper = Button("Link", ButtonKind.Plain, OnClickHyper, Kit.Icon("Globe", 26), TxtHyper = Text("Url", TextSize.Small))
            .Small().ToNode();
        // A page of the activity board, which gives it its frame; its list is as wide as the board's other pages' lists.
        return Layer("NoticePage",
            Row(Space.Medium,
                titles.ToNode().Width(UIActivityItem.Width + 16).GrowDown(),
                Column(Space.Small,
                    ScrollList("Text", Content).GrowDown(),
                    Row(Space.Medium, ObjHyper, Spacer(), Button("Next", "Notice_Next", ButtonKind.Main, ShowNext).Small()))
                    .Grow().GrowDown()).Fill());
    }
}

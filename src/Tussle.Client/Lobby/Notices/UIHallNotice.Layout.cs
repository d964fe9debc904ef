/*
 * Builds the popup's nodes and fills the fields that the rest of the class writes to. Title
 * belongs to the popup's frame, so it is taken only after Popup has run.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Notices;

public sealed partial class UIHallNotice
{
    private const float Width = 600;
    private const float Height = 440;

    public override Node BuildLayout()
    {
        Content = Paragraph("Content").Left();
        ObjHyper = Button("Link", ButtonKind.Plain, OnClickHyper, Kit.Icon("Globe", 26), TxtHyper = Text("Url", TextSize.Small))
            .Small().ToNode();
        Node frame = Popup(null, Width, Height, ScrollList("Text", Content).GrowDown(), ObjHyper);
        Title = Frame.Title;
        return frame;
    }
}

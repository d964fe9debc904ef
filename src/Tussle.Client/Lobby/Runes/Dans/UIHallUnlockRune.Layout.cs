/*
 * Builds the node tree of the popup and, in the same expressions, sets the fields that InitUI,
 * ShowChat and ShowRuneDes later write to, so those methods need BuildLayout to have run. The main
 * column stands over a dark backdrop, and the rune description has a layer of its own, hidden at
 * first, whose "Hide" child closes it when clicked.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallUnlockRune
{
    public override Node BuildLayout()
    {
        // Made ahead of the tree, since the column takes it as a child and InitUI fills it later
        // through this field.
        DanItem = Part<UIHallDanItem>();
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)),
            Column(Space.Medium,
                TxtTitle = Label("Dan_Unlock_Title", TextSize.Title).Colored(Palette.Gold),
                TxtPrompt = Hint("Dan_Unlock_Prompt"),
                DanItem,
                Row(Space.Small, Label("Dan_Unlock_Medals"), TxtMedalCount = Text("Medals").Colored(Palette.Gold)),
                ObjChat = Row(Space.Small, Icon("Chat", 24), TxtChat = Text("Chat", TextSize.Small).Left().Width(300))
                    .Named("Chat").On(Surface.Pill).Pad(new Padding(12, 4)),
                ContinueBtn = Button("Continue", "Dan_Unlock_Continue", ButtonKind.Main, Continue).Node)
                .CenteredAt(Alignment.MiddleCenter),
            ObjRuneDes = Layer("RuneDes",
                    Layer("Hide").Clickable(OnClickHideDes).Node,
                    TraRuneDes = Column(Space.Tiny,
                            TxtRuneName = Text("Name", TextSize.Heading).Colored(Palette.Gold),
                            TxtRuneDes = Paragraph("Description", TextSize.Small).Width(240))
                        .Named("Panel").On(Surface.Bubble).Pad(10).FitContent())
                .Hidden());
        return root;
    }
}

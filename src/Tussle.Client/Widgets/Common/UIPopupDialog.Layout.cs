/*
 * Builds the message box, whose two buttons share one handler and differ by ButtonType, and fills
 * the text fields that Init writes.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIPopupDialog
{
    public override Node BuildLayout()
    {
        Node root = Popup(titleKey: null, width: 480,
            Msg = Paragraph("Msg").AtLeast(height: 88),
            Row(Space.Large,
                Btn2 = Button("Btn2", "No", ButtonKind.Secondary, Handler.Bind(OnClickButton, ButtonType.Button2)),
                Btn1 = Button("Btn1", "Yes", ButtonKind.Main, Handler.Bind(OnClickButton, ButtonType.Button1))));

        // The captions belong to widgets that the call above creates, so they are taken
        // afterwards.
        Frame.CloseButton.Hidden();
        (Title, Btn1Text, Btn2Text) = (Frame.Title, Btn1.Caption, Btn2.Caption);
        return root;
    }
}

/*
 * Builds the terms window: a scrolling paragraph above a row with the check box and two buttons.
 * The check box gets its handler in Initialize, after its saved value is restored.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public sealed partial class UIPopupUsage
{
    public override Node BuildLayout() =>
        Popup("Usage_Title", width: 680, height: 480,
            SR = ScrollList("Terms", Column(TxtContent = Paragraph("TxtContent", TextSize.Small).Left()).Pad(Space.Small)),
            Row(Space.Medium,
                Tog = CheckBox("Tog", "Usage_Accept"),
                Spacer(),
                Button("Cancel", "Usage_Later", ButtonKind.Secondary, OnClickCancel),
                BtnAgree = Button("BtnAgree", "Usage_Agree", ButtonKind.Main, OnClickOk)));
}

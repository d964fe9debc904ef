/*
 * Builds the login page: a prompt and the day count above a recycled list of rows of one fixed
 * height. The row template is also kept in RowObj, because Uninitialize clears the list's own
 * reference and RefreshUI sets it again from there.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIHallContinuedLogin
{
    public override Node BuildLayout()
    {
        RowFiller = RecycledList("Rows", UIContinuedLoginItem.Height, Part<UIContinuedLoginItem>());
        RowObj = RowFiller.Template!;
        return Layer("ContinuedLoginPage",
            Column(Space.Small,
                Row(Space.Small,
                    Kit.Icon("Calendar", 30),
                    TxtPrompt = Text("Prompt").Colored(Palette.Muted),
                    TxtDays = Text("Days", TextSize.Heading).Colored(Palette.Gold),
                    Spacer()).Height(52),
                RowFiller.ToNode().Grow().GrowDown()).Fill());
    }
}

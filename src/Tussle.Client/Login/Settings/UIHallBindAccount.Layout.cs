/*
 * Builds the account page, with the logo and version beside a panel of account actions, and adds
 * the hidden panel of login ways.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Login;

public sealed partial class UIHallBindAccount
{
    /// <summary>
    /// OnClickWays serves both the bind button and the dimmed area around the ways, because it
    /// flips the panel: one click opens it, the other closes it.
    /// </summary>
    public override Node BuildLayout() =>
        Page("Bind_Title", OnClickGoBack,
                Column(Space.Medium,
                    TitleScene.Logo().Size(420, 195),
                    Version = Text("Version", TextSize.Small).Colored(Palette.Muted)).Grow(),
                Panel(
                        Icon("Key", 72),
                        Paragraph("Advice").Keyed("Bind_Advice"),
                        CardRow(Label("Bind_LastWay"), Spacer(), TxtLastLoginChannel = Text("LastWay").Colored(Palette.Gold)),
                        Button("Bind", "Bind_Link", ButtonKind.Main, OnClickWays).Large(),
                        Button("Logout", "BtnAccount_2", ButtonKind.Danger, OnClickLogout))
                    .Gap(Space.Medium).Pad(Space.Large).Width(448))
            .With(LoginWayPanel = LoginWays.BuildPanel("Bind_ChooseWay", LoginWayBtnRoot = LoginWays.BuildButtons(), OnClickWays));
}

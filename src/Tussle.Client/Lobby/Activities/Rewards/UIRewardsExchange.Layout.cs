/*
 * Builds the code page: a text field limited to 32 characters, with a notice for longer input, and
 * a button that runs OnClickExchange on what IFCode holds.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class UIRewardsExchange
{
    public override Node BuildLayout()
    {
        IFCode = Input("Code", limit: 32).SaysWhenCut("REXC_TooLong");
        return Layer("ExchangePage",
            Column(Space.Large,
                Kit.Icon("Key", 96),
                Label("REXC_Des").Colored(Palette.Muted),
                IFCode.Node.Width(420),
                Button("Exchange", "REXC_Btn", ButtonKind.Main, OnClickExchange, "Gift")).Fill());
    }
}

/*
 * Builds the lottery result: a dimmed backdrop, a title ribbon, two prize rows and the continue
 * button. Backdrop and button both call OnClickClose, which ignores taps until the reveal is over,
 * and LayOut fills the rows kept in TraParents.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupLotteryAward
{
    private const int Rows = 2;

    public override Node BuildLayout()
    {
        TraParents = [.. Enumerable.Range(0, Rows).Select(i => Row(Space.Large).Named($"Row{i}").Height(150))];
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)).Clickable(OnClickClose).Node,
            Column(Space.Large,
                Ribbon(Label("Lottery_Result_Title", TextSize.Title)),
                Column(Space.Medium, TraParents).Named("Prizes")).CenteredAt(Alignment.MiddleCenter, 0, 40),
            ObjContinue = Button("Continue", "PA_Continue", ButtonKind.Main, OnClickClose).At(Alignment.LowerCenter, 0, 24).Node);
        return root;
    }
}

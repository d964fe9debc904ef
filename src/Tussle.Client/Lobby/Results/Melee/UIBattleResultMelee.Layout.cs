/*
 * Builds the melee result page and sets PlayerItemRoot and ContinueNode, which Initialize and
 * InitResult use, so it has to run before them.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

public sealed partial class UIBattleResultMelee
{
    /// <summary>
    /// The grid starts empty; its 928 by 376 holds two columns of 460 and four rows of 88.
    /// </summary>
    public override Node BuildLayout() =>
        Overlay(WindowOrder.Page,
            Backdrop(),
            Row(Icon("Trophy", 56), Label("Result_Standings", TextSize.Banner).Colored(Palette.Gold))
                .Named("Title").At(Alignment.UpperCenter, 0, -6),
            PlayerItemRoot = Grid(2, 460, 88).Named("Players").Size(928, 376).At(Alignment.MiddleCenter, 0, 4),
            IconButton("Back", "Home", OnClickBack, size: 56).At(Alignment.LowerLeft, 24, 14).Node,
            ContinueNode = Button("Continue", "Result_Continue", ButtonKind.Main, OnClickContinue).Large()
                .At(Alignment.LowerRight, -24, 10).Node);
}

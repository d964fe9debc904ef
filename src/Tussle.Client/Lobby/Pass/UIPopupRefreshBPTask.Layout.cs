/*
 * Builds the refresh prompt: the question, a price line, a hidden count and the two buttons.
 * ShowRefreshBPTask later fills the fee icon and figure created here.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIPopupRefreshBPTask
{
    public override Node BuildLayout()
    {
        // Both sprites are fetched up front because the fee's currency is known only when a task
        // is shown.
        SprGold = TokenArt(ITEMTYPE.Money)!;
        SprDiamond = TokenArt(ITEMTYPE.Diamond)!;
        return Popup("BP_RefreshTitle", 400,
            Paragraph("Prompt").Keyed("BP_RefreshPrompt").Width(340),
            Row(Space.Tiny,
                Label("BP_RefreshPrice"),
                ImgFee = IconSlot("FeeIcon", 30),
                TxtFee = Text("Fee", TextSize.Heading).Colored(Palette.Gold)).Named("Price"),
            TxtRemainTimes = Text("RemainTimes", TextSize.Small).Hidden(),
            Row(Space.Large,
                Button("Cancel", "No", ButtonKind.Secondary, Close),
                Button("Confirm", "BP_RefreshConfirm", ButtonKind.Main, OnClickRefresh)));
    }
}

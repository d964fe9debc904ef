/*
 * Lays out the dan gift as one card with a heading, a row of award cells and a footer that holds
 * the time left and the buy button. The texts and cells are kept in fields, which RefreshContent
 * and RefreshRemainTime fill afterwards.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallMallDanGift
{
    /// <summary>
    /// Contents beyond the fourth are not shown, because RefreshContent stops at the last cell.
    /// </summary>
    private const int ContentCells = 4;
    private static readonly AwardCellLook CellLook = AwardCellLook.Big;

    public override Node BuildLayout()
    {
        AwdItems = [.. Enumerable.Range(0, ContentCells).Select(i => UIAwardItem.Build<UIAwardItem>($"Award{i}", CellLook))];
        foreach (UIAwardItem cell in AwdItems)
        {
            // RefreshContent shows only the cells it fills, so with two contents the last two stay
            // hidden.
            cell.Node.Hidden();
        }

        TxtPrice = Text("Price", TextSize.Heading);
        Node heading = Row(Space.Medium,
            Icon("Crown", 48),
            Column(Space.Tiny,
                TxtPrompt = Text("Prompt", TextSize.Heading).Colored(Palette.Gold).Left(),
                TxtDanPrompt = Text("DanPrompt", TextSize.Body).Colored(Palette.Muted).Left()).Named("Words").Width(480))
            .Named("Heading");
        return Layer("UIHallMallDanGift",
            Column(Space.Medium,
                heading,
                Row(Space.Medium, AwdItems).Named("Contents").Height(CellLook.Size + 36),
                Row(Space.Large,
                    Row(Space.Tiny, Icon("Clock", 22), TxtRemainTime = Text("TimeLeft", TextSize.Body).Colored(Palette.Gold)).Named("TimeLeft"),
                    Button("Buy", ButtonKind.Confirm, OnClickBuy, TxtPrice).Large()).Named("Footer"))
                .Named("Gift").On(Surface.Card).Pad(new Padding(24, 24, 14, 16)).Fill(Space.Small));
    }
}

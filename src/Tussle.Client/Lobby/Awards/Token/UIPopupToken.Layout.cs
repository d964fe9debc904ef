/*
 * Builds the popup's general and gold panels with one shared helper and assigns the fields that
 * ShowGold and FillDiamondPanel later write to. The gold panel starts hidden, and SetShow switches
 * between the two.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupToken
{
    private const float Width = 440;

    public override Node BuildLayout()
    {
        ObjDiamond = BuildPanel("General", "Icons/Token/6_b", OnClickDiamondGo, price: null, out ImgDIcon, out TxtDTitle, out TxtDDes, out TxtDBtn);
        // The gold icon is discarded because its picture stays fixed; the general panel's is kept,
        // since FillDiamondPanel swaps its sprite for each currency.
        ObjGold = BuildPanel("Gold", "Icons/Token/1_b", OnClickGoldExchange, "Icons/Token/6_s", out _, out TxtGTitle, out TxtGDes, out TxtGBtn);
        return Popup("Token_Header", Width, ObjDiamond, ObjGold.Hidden());
    }

    /// <summary>A currency's picture, what it is and how to get it, and a button; the gold's button shows a diamond price.</summary>
    private static Node BuildPanel(
        string name, string art, Action onClick, string? price, out Image icon, out Text title, out Text description, out Text caption)
    {
        caption = Text("Caption", TextSize.Heading);
        Button button = Button("Go", ButtonKind.Main, onClick, price is null ? null : Kit.Icon(price, 28), caption);
        return Column(Space.Medium,
            icon = Kit.Icon(art, 96),
            title = Text("Title", TextSize.Title).Colored(Palette.Gold),
            description = Paragraph("Description").Width(Width - 64),
            button).Named(name);
    }
}

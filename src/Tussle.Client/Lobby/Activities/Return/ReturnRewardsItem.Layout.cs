/*
 * Builds the card of one returning-player task, with the gift on the left, the title and task text
 * in the middle and the accept button on the right, and stores the parts in the item's fields.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Activities;

public sealed partial class ReturnRewardsItem
{
    public const float Height = 84;

    public Node BuildLayout()
    {
        GiftIcon = Kit.Icon("Gift", 56);
        Node gift = Column(0, GiftIcon, Label("Return_Gift", TextSize.Tiny).Colored(Palette.Muted)).Width(72);
        // The whole column becomes the button, so a touch on the caption counts as well as one on
        // the icon.
        ItemBtn = gift.Clickable(ItemClickCall);
        AcceptBtn = Button("Accept", key: null, ButtonKind.Main, AcceptCallBack).Small();
        BtnTxt = AcceptBtn.Caption;
        return CardRow(
            ItemBtn.Node,
            Column(2,
                TitleTxt = Text("Title").Colored(Palette.Gold).Left().Grow(),
                LogOnDay = Text("Task", TextSize.Small).Left().Grow()).Grow(),
            AcceptBtn.Node.Width(112)).Named("ReturnTask").Height(Height);
    }
}

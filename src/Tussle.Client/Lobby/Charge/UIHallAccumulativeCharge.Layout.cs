/*
 * Builds the VIP window: a header with the progress to the next level, a strip of level cards
 * between two arrows, and a prompt with the portrait borders that stays hidden until OnClickVIP.
 * The fields set here are what Initialize and the refresh methods use, so the layout has to exist
 * first. OnceItem and BorderItem are patterns: RefreshItems spawns a card per task from the one,
 * InitPortraitBorder clones a border per level from the other.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Charge;

public sealed partial class UIHallAccumulativeCharge
{
    public override Node BuildLayout()
    {
        OnceItem = Part<UIAccumulativeChargeItem>();
        // MakeRow spawns cards into OnceItem's parent, so the pattern has to sit inside the scroll
        // content, hidden to keep it out of view.
        SRAwards = ScrollRow("Levels", OnceItem.Node.Hidden());
        ContentTra = SRAwards.Content!.Node;
        // DoSkipTo adds this group's spacing to the card width to get the scroll step of one
        // level.
        HLG = ContentTra.GetComponent<HorizontalLayoutGroup>()!;
        // Forward leads to the previous level and Backward to the next. UpdateBtn hides either one
        // at its end of the strip; the stacks of width 40 around them hold their room.
        BtnForward = RoundButton("Forward", "Back", OnClickForward, ButtonKind.Secondary, size: 40).Node;
        BtnBackward = RoundButton("Backward", "Next", OnClickBackward, ButtonKind.Secondary, size: 40).Node;
        Node root = Popup("AccumulativeCharge_Title", 880, 528,
            Header(),
            Row(Space.Tiny,
                Stack(BtnForward.CenteredAt(Alignment.MiddleCenter)).Named("Left").Width(40),
                SRAwards.Node.Grow().GrowDown(),
                Stack(BtnBackward.CenteredAt(Alignment.MiddleCenter)).Named("Right").Width(40)).Named("Strip").Grow().GrowDown());
        return root.With(Prompt());
    }

    private Node Header()
    {
        // One row holds the whole sentence, so ShowProgress can hide it at once when the target is
        // reached.
        ObjNext = Row(Space.Tiny,
            Label("AccumulativeCharge_Next", TextSize.Small),
            Icon("Icons/Token/6_m", 22),
            TxtNext = Text("Missing", TextSize.Small).Colored(Palette.Cyan),
            Label("AccumulativeCharge_To", TextSize.Small),
            TxtNextVip = Text("NextVip", TextSize.Small).Colored(Palette.Gold)).Named("Next");
        return Row(Space.Medium,
            Stack(Icon("Vip", 56), TxtVipLv = Text("VipLevel", TextSize.Title).At(Alignment.LowerRight, 4, -4)).Named("Vip").Size(60),
            Column(Space.Tiny,
                SliChargeValue = Bar("Charge", Palette.Cyan, text: TxtChargeValueProc = Text("ChargeText", TextSize.Small), height: 22),
                ObjNext,
                TxtDiamondsOnly = Label("AccumulativeCharge_DiamondsOnly", TextSize.Tiny).Colored(Palette.Muted)).Grow(),
            Button("Privileges", "AccumulativeCharge_Vip", ButtonKind.Secondary, OnClickVIP).Small().Node,
            Button("TopUp", "AccumulativeCharge_TopUp", ButtonKind.Confirm, OnClickSkipToShop).Small().Node).Named("Header");
    }

    /// <summary>The portrait borders of every VIP level, the own one marked.</summary>
    private Node Prompt()
    {
        // The code finds the parts of a border by these names, as direct children.
        BorderItem = Stack(
            IconSlot("ri_portrait", 56).Named("ri_portrait").CenteredAt(Alignment.MiddleCenter, 0, 14),
            IconSlot("i_icon", 80).Named("i_icon").CenteredAt(Alignment.MiddleCenter, 0, 14),
            Icon("Check", 26).Named("i_cur").At(Alignment.UpperRight, 0, 0).Hidden(),
            Text("txt_lv", TextSize.Small).Named("txt_lv").At(Alignment.LowerCenter, 0, 0)).Named("Border").Size(96, 112);
        // InitPortraitBorder hides BorderItem and clones it into this row, naming each clone by
        // its level number, which OnClickVIP parses back to mark the player's own.
        TraParent = Row(Space.Medium, BorderItem).Named("Borders");
        ObjPrompt = Layer("Prompt",
            Dim().Clickable(OnClickClosePrompt).Node,
            Panel(Heading("AccumulativeCharge_Borders"), TraParent, Hint("AccumulativeCharge_BordersHint"))
                .Named("Panel").CenteredAt(Alignment.MiddleCenter).Width(760)).Hidden();
        return ObjPrompt;
    }
}

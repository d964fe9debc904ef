using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

public sealed partial class UIHallCorpsInfo
{
    private const float SummaryWidth = 330;
    private const float LogoSide = 72;

    // The names in the first column need more room than the counts in the second.
    private const float NameColumnWeight = 1.4f;
    private const int DescLimit = 60;

    // Enough lines for a description as long as the field takes in Japanese or Chinese, whose letters are the widest.
    private const int DescLines = 5;
    private const int MessageLimit = 80;
    private const float PencilSize = 24;
    private const float PencilInset = 3;

    public override Node BuildLayout() =>
        Layer("CorpsInfo",
            Row(Space.Medium, Summary(), Board()).Fill());

    /// <summary>A logo of its two images, for the windows that show a guild.</summary>
    internal static Node Logo(string name, float side, out Image bg, out Image fg)
    {
        bg = IconSlot("LogoBg", side).At(Alignment.MiddleCenter);
        fg = IconSlot("LogoFg", side * 0.6f).At(Alignment.MiddleCenter);
        return Stack(bg, fg).Named(name).Size(side);
    }

    private Node Summary()
    {
        Node logo = Logo("Logo", LogoSide, out ImgLogoBg, out ImgLogoFg);
        BtnChangeIcon = RoundButton("ChangeIcon", "Edit", OnClickChangeLogo, ButtonKind.Secondary, size: 30).At(Alignment.LowerRight, 4, -4);
        BtnChangeName = RoundButton("ChangeName", "Edit", OnClickChangeName, ButtonKind.Secondary, size: 30);
        BtnChangeLvlLimit = RoundButton("ChangeLvlLimit", "Edit", OnClickChangeLvlLimit, ButtonKind.Secondary, size: 30);
        Node card = Card(
            Row(Space.Medium,
                logo.With(BtnChangeIcon),
                Column(Space.Tiny,
                    Row(Space.Tiny, TxtTitle = PlayerText("Title", TextSize.Heading).Left().Grow(), BtnChangeName),
                    Row(Space.Tiny, Label("Corps_Lvl", TextSize.Small).Colored(Palette.Muted), TxtLvl = Text("Lvl").Colored(Palette.Gold), Spacer()),
                    ContributionBar()).Grow()),
            Row(Space.Small,
                Fact("Corps_Captain", TxtCaptainName = PlayerText("Captain", TextSize.Small), NameColumnWeight),
                Fact("Corps_MemberCnt", TxtMemCnt = Text("MemCnt", TextSize.Small))),
            Row(Space.Small,
                Fact("Corps_ViceCaptainCnt", TxtViceCaptainCnt = Text("ViceCaptainCnt", TextSize.Small), NameColumnWeight),
                Fact("Corps_Online", TxtOnlineMemCnt = Text("OnlineMemCnt", TextSize.Small))),
            Row(Space.Tiny, Label("Corps_JoinLvlLimit", TextSize.Small).Colored(Palette.Muted), TxtLvlLimit = Text("LvlLimit", TextSize.Small), BtnChangeLvlLimit, Spacer()),
            Description(),
            Spacer().GrowDown(),
            DailyAward()).Named("SummaryCard").Fill();
        // The help lies over the rows below the bar, so it is the card's last sibling, drawn after all of them.
        return Stack(card, ExpTips()).Named("Summary").Width(SummaryWidth).GrowDown();
    }

    private static Node Fact(string key, Text value, float weight = 1) =>
        Row(Space.Tiny, Label(key, TextSize.Small).Colored(Palette.Muted), value.Left().Grow()).Named(key).Grow(weight);

    private Node ContributionBar()
    {
        TxtExp = Text("Exp", TextSize.Tiny);
        SldExp = Bar("ExpBar", Palette.Gold, TxtExp, height: 18);
        BtnExpTips = HelpIcon("ExpTips", OnClickExpTips);
        return Row(Space.Tiny, SldExp, BtnExpTips).Named("Contribution");
    }

    /// <summary>The contribution's help, just under its button at the card's top right.</summary>
    private Node ExpTips() =>
        ObjExpTips = Column(Paragraph("ExpTipsText", TextSize.Tiny).Keyed("Corps_ExpTips").Width(240)).Named("ExpTipsBubble")
            .On(Surface.Bubble).Pad(10).At(Alignment.UpperRight, -4, -94).Hidden();

    private static Button HelpIcon(string name, Action onClick) =>
        RoundButton(name, "Book", onClick, ButtonKind.Plain, size: 26);

    /// <summary>Shows the description's pencil or hides it; without it the words have the box's whole width.</summary>
    private void ShowPencil(bool shown)
    {
        TipsModifyDesc.SetActive(shown);
        IptDesc.RoomOnRight(shown ? PencilSize + PencilInset + Space.Small : FieldInset);
    }

    private Node Description()
    {
        // The words keep a gap from the pencil in the box's top right, while typed and once saved (ShowPencil).
        IptDesc = Input("Desc", placeholderKey: "Corps_DescHint", limit: DescLimit, lines: DescLines)
            .SaysWhenCut("Corps_DescTooLong");
        IptDesc.OnEndEdit.AddListener(OnDescEditFinish);
        // A round pencil as the page's other three are, whose press puts the caret in the description: a bare mark of a
        // pencil read as the others' kind of button, and its press seemed to do nothing.
        TipsModifyDesc = RoundButton("TipsModifyDesc", "Edit", OnClickModifyDesc, ButtonKind.Secondary, size: PencilSize)
            .At(Alignment.UpperRight, -PencilInset, -PencilInset).ToNode();
        NodeDescModifying = Row(Spacer(), Button("SaveDesc", "Corps_SaveDesc", ButtonKind.Confirm, OnClickSaveDesc).Small())
            .Named("DescModifying").Height(38);
        return Column(Space.Tiny, Label("Corps_Desc", TextSize.Small).Colored(Palette.Muted).Left().Grow(), IptDesc.ToNode().With(TipsModifyDesc), NodeDescModifying)
            .Named("Description");
    }

    private Node DailyAward()
    {
        TxtDailyAwardCnt = Text("DailyAwardCnt", TextSize.Body).Colored(Palette.Gold);
        TxtExtraAwdCnt = Text("ExtraAwdCnt", TextSize.Small).Colored(Palette.Green);
        ObjExtra = Row(Space.Tiny, TxtExtraAwdCnt, Hint("Corps_ExtraAward")).Named("Extra");
        TxtDailyAwardTime = Text("DailyAwardTime", TextSize.Small).Colored(Palette.Muted);
        NodeDailyAwardTime = Row(Space.Tiny, Icon("Clock", 20), TxtDailyAwardTime).Named("DailyAwardTime");
        // It takes the room left beside the button and shrinks into it, rather than running up to the button.
        NodeDailyAwardActive = Label("Corps_DailyAwardReady", TextSize.Small).Colored(Palette.Green).Left().Fill().ToNode().Named("DailyAwardActive");
        BtnDaliyAward = Button("DailyAward", "Corps_DailyAward", ButtonKind.Main, OnClickDailyAward).Small().TellsWhenOff(OnClickDailyAward);
        return Row(Space.Small,
            Icon("Gift", 36),
            Column(Space.None,
                Row(Space.Tiny, DailyToken(), TxtDailyAwardCnt, ObjExtra, Spacer()),
                Stack(NodeDailyAwardTime, NodeDailyAwardActive).Height(20).Grow()).Grow(),
            BtnDaliyAward).Named("Daily").On(Surface.Well).Pad(8);
    }

    private static Image DailyToken()
    {
        Image token = IconSlot("DailyToken", 22);
        token.Sprite = TokenArt(ITEMTYPE.Money);
        return token;
    }

    private Node Board()
    {
        ScrollRect list = ScrollList("Messages").WhenEmpty("Chat_Messages_Empty", "Chat");
        MessageRoot = list.Content!;
        MsgTmplSelf = UICorpsMsgItem.Build(left: false).Named("MsgSelf");
        MsgTmplOther = UICorpsMsgItem.Build(left: true).Named("MsgOther");
        EvtTmpl = Part<UICorpsEvtItem>();
        EvtTimeImpl = Part<UiCorpsEvtTimeItem>();
        MessageInput = Input("MessageInput", placeholderKey: "Corps_MessageHint", limit: MessageLimit);
        return Column(Space.Small,
            Stack(list.Node.Fill(), MsgTmplSelf.Node.Hidden(), MsgTmplOther.Node.Hidden(), EvtTmpl.Node.Hidden(), EvtTimeImpl.Node.Hidden())
                .Named("Board").On(Surface.Well).Expand(),
            Row(Space.Small, MessageInput, Button("Send", "Corps_Send", ButtonKind.Main, OnClickSendMessage).Small()))
            .Named("MessageBoard").Expand();
    }
}

/*
 * Builds the season summary as a single card over a dimmed backdrop: header, six figures, award
 * area and a foot for sharing. Besides the widgets that Fill writes, it stores the transforms that
 * Share needs: the content to measure, the card to resize and two corner anchors that bound the
 * picture. Parts that depend on the player's data or channel start hidden or are switched by Fill.
 * The order of the share buttons is a contract with SharePlatforms in the other half of the class.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Season;

public sealed partial class UIRankSeasonEval
{
    private const float CardWidth = 620;
    private const float CardHeight = 500;

    // A figure's plate holds its words and a value line of this height between its margins.
    private const float FigureValueHeight = 40;

    private static readonly AwardCellLook AwardLook = new() { Size = 64 };

    /// <summary>
    /// The position in this table is what a button passes to OnSharePlat, so the order must match
    /// SharePlatforms entry for entry. SharePicker also assigns the node fields by position, so
    /// moving, adding or removing a row means changing all three.
    /// </summary>
    private static readonly (string Name, string Key, string Icon)[] Platforms =
    [
        ("QQ", "Share_QQ", "Chat"), ("QQSpace", "Share_QZone", "Globe"), ("WeChat", "Share_WeChat", "Chat"),
        ("WeChatMoments", "Share_WeChatMoments", "Globe"), ("Line", "Share_Line", "Chat"), ("Facebook", "Share_Facebook", "Like"),
        ("Twitter", "Share_Twitter", "Send"),
    ];

    public override Node BuildLayout()
    {
        Mask = Dim().FadingIn();
        Mask.Node.Named("Mask");
        // The two empty anchors are children of the card, so they follow its size and scale, and
        // their positions give Share the rectangle to capture.
        TraLB = Anchor("LowerLeft").At(Alignment.LowerLeft).RectTransform;
        TraRU = Anchor("UpperRight").At(Alignment.UpperRight).RectTransform;
        // The content is 620 - 32 = 588 wide, which leaves room for the card's own margins.
        Node content = Column(Space.Small, Header(), Figures(), Awards()).Named("Content").Pad(Space.Small).Width(CardWidth - 32);
        ContentTrans = content.RectTransform;
        Node card = Panel(content, Row(Space.Small, SharePicker(), ObjArrow = Icon("Downgrade", 28).Named("Arrow").Hidden().ToNode()).Named("Foot"))
            .Named("Card").Size(CardWidth, CardHeight).With(TraLB.Node, TraRU.Node).CenteredAt(Alignment.MiddleCenter).PoppingIn();
        BgTrans = card.RectTransform;
        return BarePopup(Mask, card);
    }

    private Node Header()
    {
        TxtSeason = Text("Season", TextSize.Banner).Colored(Palette.Gold);
        return Row(Space.Small, Icon("Trophy", 44), Label("Eval_Title", TextSize.Title), TxtSeason).Named("Header");
    }

    private Node Figures()
    {
        TxtRound = Text("Value", TextSize.Heading);
        TxtWinRate = Text("Rate", TextSize.Heading).Colored(Palette.Green);
        ObjRound = Figure("Rounds", "Eval_Rounds", Row(Space.Small, TxtRound, TxtWinRate));
        DanIcon = IconSlot("DanIcon", FigureValueHeight);
        DanTxt = Text("Dan", TextSize.Heading).Colored(Palette.Gold);
        ObjDan = Figure("Dan", "Eval_BestDan", Row(Space.Tiny, DanIcon, DanTxt));
        TxtMode = Text("Mode", TextSize.Body);
        TxtModeWinRate = Text("Rate", TextSize.Body).Colored(Palette.Green);
        ObjMode = Figure("Mode", "Eval_BestMode", Row(Space.Tiny, TxtMode, TxtModeWinRate));
        // The model is created under this node, so its offset and scale fit the model into the
        // small slot beside the role's name.
        RoleNode = Anchor("RoleModel").At(Alignment.MiddleCenter, 0, -22);
        RoleNode.LocalScale = new Vector3(24);
        TxtRole = Text("Role", TextSize.Body);
        TxtRoleTime = Text("Uses", TextSize.Small).Colored(Palette.Muted);
        ObjRole = Figure("Role", "Eval_Role", Row(Space.Small, Anchor("RoleSlot", RoleNode).Size(FigureValueHeight), TxtRole, TxtRoleTime));
        TxtWin = Text("Streak", TextSize.Heading);
        ObjWin = Figure("Streak", "Eval_Streak", TxtWin);
        TxtMvp = Text("Mvp", TextSize.Heading).Colored(Palette.Gold);
        ObjMvp = Figure("Mvp", "Eval_Mvp", TxtMvp);
        return Grid(3, 188, 78, ObjRound, ObjDan, ObjMode, ObjRole, ObjWin, ObjMvp).Named("Figures");
    }

    private Node Awards()
    {
        // This cell is only the pattern that FillAwards spawns the real cells from, so it stays
        // hidden.
        AwardTmpl = UIAwardItem.Build<UIAwardItem>("Award", AwardLook);
        AwardTmpl.Node.SetActive(false);
        AwardRoot = Row(Space.Small, AwardTmpl).Named("AwardRoot");
        ObjAward = Column(Space.Small,
            Heading("Eval_Awards"),
            AwardRoot,
            Button("Claim", "Eval_Claim", ButtonKind.Main, OnClickReceiveAward, "Gift")).Named("Awards");
        // Without awards the season still has to be closed, so this button sends the same claim as
        // the one above.
        ObjContinue = Column(Space.Small,
            Hint("Eval_NoAwards"),
            Button("Continue", "Eval_Continue", ButtonKind.Main, OnClickReceiveAward)).Named("Continue").Hidden();
        return Column(Space.None, ObjAward, ObjContinue).Named("AwardArea");
    }

    private Node SharePicker()
    {
        // The buttons are made without a handler because each needs its own index, which is bound
        // in the loop below.
        Button[] buttons = [.. Platforms.Select((platform, i) => Button(platform.Name, platform.Key, ButtonKind.Secondary, null, platform.Icon).Small())];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The value of i is passed at this moment; a lambda that captured the loop variable
            // would see 7 for every button once the loop had ended.
            buttons[i].OnClick.AddListener(Handler.Bind(OnSharePlat, i));
        }

        (ObjQQ, ObjQQSpace, ObjWeChat, ObjWeChatMoments, ObjLine, ObjFacebook, ObjTwitter) =
            (buttons[0].Node, buttons[1].Node, buttons[2].Node, buttons[3].Node, buttons[4].Node, buttons[5].Node, buttons[6].Node);
        // FillSharePlatforms later shows the buttons of the player's channel and destroys the
        // rest.
        Array.ForEach(buttons, button => button.Node.SetActive(false));
        ShareNode = Row(Space.Tiny, buttons).Named("Platforms").Hidden();
        ObjShare = Button("Share", "Eval_Share", ButtonKind.Secondary, OnClickShare, "Send").Small().ToNode();
        // The button appears once Fill has chosen the platforms, and OnLateUpdate keeps the arrow
        // hidden until then.
        ObjShare.SetActive(false);
        return Row(Space.Small, ObjShare, ShareNode).Named("Sharing");
    }

    /// <summary>
    /// The returned node holds caption and value together, so hiding a figure in Fill removes both.
    /// </summary>
    private static Node Figure(string name, string key, EngineObject value) =>
        Column(Space.Tiny, Hint(key), value).Named(name).On(Surface.Well).Pad(8);
}

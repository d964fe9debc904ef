/*
 * Builds the lobby page as a tree of nodes and fills the fields through which the rest of the
 * class drives it. BuildLayout joins a stage for the hero with a layer of controls, whose blocks
 * come from one helper apiece. While building, the helpers store texts, icons, sprites and clip
 * players in fields, so the refreshes, the menu slides and the marquee depend on the layout having
 * been built first. Clicks go to handlers of the same class, and number badges get their figures
 * from count functions.
 */
using Tussle.Client.Guide;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Hub;

public sealed partial class UIHallMain
{
    /// <summary>
    /// Margin between the corner blocks and the screen's sides. Offsets run right and up from the
    /// chosen corner, so a block on the right takes -Edge and a block at the top a negative y.
    /// </summary>
    private const float Edge = 14;
    private const float HeroScale = 165;
    /// <summary>
    /// Length of both folding clips. The menu code asks the clip player for the clip's length
    /// before it swaps a toggle's icon, so a change here needs no second one there.
    /// </summary>
    private const float SlideSeconds = 0.22f;

    public override Node BuildLayout()
    {
        Node controls = Layer("Controls",
            PlayerCard(), Purse(), Offers(), LeftMenu(), BottomMenu(), Mine(), ModeButtons(), ChatBar(), WorldChatTicker(), Marquee(),
            Version = Text("Version", TextSize.Tiny).Colored(Palette.Muted).Faded(0.6f).At(Alignment.LowerRight, -Edge, 1),
            LevelPrompt(), MinePrompt(), ShopPrompt());
        // Fades the controls in over 0.2 seconds. The stage stands outside this layer, so the
        // podium and the hero take no part in the fade.
        RootAni = controls.Attach(new ClipPlayer(new AnimationClip("UIHallMain_In").Alpha("", (0, 0), (0.2f, 1))));
        controls.AddComponent<CanvasGroup>();
        return Overlay(WindowOrder.Page, Stage(), Raised(controls));
    }

    /// <summary>
    /// A hidden layer with two children: "Outside", whose click runs close, and the bubble itself.
    /// Passing a toggle as close works too, as the level prompt does, because the outside can be
    /// clicked only while the prompt is shown.
    /// </summary>
    private static Node Prompt(string name, Action close, Node bubble) =>
        Layer(name, Layer("Outside").Clickable(close), bubble.On(Surface.Bubble).Pad(Space.Medium).Width(280).PoppingIn()).Hidden();

    private const float ShortcutWidth = 64;
    private const float NarrowShortcutWidth = 58;
    /// <summary>
    /// Stands on both sides of the word: in a button of 64 a word of up to 54 fits, and one of 60
    /// widens the button to 70.
    /// </summary>
    private const float ShortcutWordMargin = 5;

    /// <summary>
    /// A bare icon with a word under it. A word longer than the button widens it, keeping a margin from the next one's, so
    /// that it reads whole rather than cut short.
    /// </summary>
    private static Node Shortcut(
        string name, string icon, string key, Action onClick, eDataCheckType badge = eDataCheckType.Unknown, float width = ShortcutWidth) =>
        Column(-4, Icon(icon, 40), Label(key, TextSize.Tiny)).Named(name).Pad(new Padding(ShortcutWordMargin, 0)).AtLeast(width: width)
            .Height(56).Clickable(onClick).WithState(badge).Node;

    /// <summary>
    /// A count on the left corner, where the right one already carries a dot or a ring. It stands inside the button, since
    /// hanging over its edge it would read as a count of the button to the left. The tasks' count sits on its left corner
    /// too, so that it stays clear of the pass's count beside it.
    /// </summary>
    private static UINumberRedPoint LeftCount(Func<int> count)
    {
        UINumberRedPoint badge = NumberRedPoint(count);
        badge.Badge!.At(Alignment.UpperLeft, 2, 7);
        return badge;
    }

    /// <summary>
    /// Both clips drive the same scale through setScale: opening runs from 0 to 1 and overshoots a
    /// little before it settles, closing runs from 1 to 0. Nothing plays by itself, since the menus
    /// start unfolded. The clip names must be those that the menu code later passes to Restart and
    /// Sample.
    /// </summary>
    private static ClipPlayer Folding(Node menu, string openClip, string closeClip, Action<Node, float> setScale) =>
        menu.Attach(new ClipPlayer(
            new AnimationClip(openClip).Value("", setScale, (0, 0), (SlideSeconds, 1, Ease.OutBack)),
            new AnimationClip(closeClip).Value("", setScale, (0, 1), (SlideSeconds, 0)))
        { PlayAutomatically = false });

    private Node Stage()
    {
        // Only width and height are scaled; depth stays at 1.
        HeroStand = new Node("HeroStand") { LocalScale = new Vector3(HeroScale, HeroScale, 1) };
        // Glow, podium and hero hang on one anchor, so moving the anchor moves the whole scene and
        // keeps the hero on the podium.
        return Anchor("Stage",
            Glow(460, Palette.PanelLight).Faded(0.5f).CenteredAt(Alignment.MiddleCenter, 0, 110),
            Picture("UI/Hall/Podium").CenteredAt(Alignment.MiddleCenter, 0, -12),
            HeroStand).CenteredAt(Alignment.MiddleCenter, -70, -118);
    }

    private Node PlayerCard()
    {
        // Invisible places for the portrait and the info column, at index 0 the usual one and at
        // index 1 one shifted right, by 6 and by 4. UpdatePortraitPos copies a marker's anchored
        // position to the real node, so markers and nodes must share the card as parent and the
        // same alignment. VIP level 2 takes index 1 (2 % 3 is 2), level 4 takes index 0 (4 % 3 is
        // 1).
        PosPortrait = [Marker("Portrait0", 38), Marker("Portrait1", 44)];
        PosPlayerInfo = [Marker("Info0", 158), Marker("Info1", 162)];
        TraPortrait = Stack(Portrait = TextureSlot("Picture", 54), ImgBorder = IconSlot("Border", 70))
            .Named("Portrait").Size(64).CenteredAt(Alignment.MiddleLeft, 38).Clickable(OnClickPlayerInfo).Node;
        TraPlayerInfo = Column(2,
            Row(Space.Tiny, Name = PlayerText("Name").Grow().Left(), Icon("Vip", 22), TxtVipLv = Text("VipLv", TextSize.Small)),
            Row(Space.Tiny,
                Badge(Level = Text("Level", TextSize.Tiny), Palette.Blue),
                SliExp = Bar("Exp", text: TxtExp = Text("Exp", TextSize.Tiny))))
            .Named("Info").Width(160).CenteredAt(Alignment.MiddleLeft, 158, 2).Clickable(ToggleLevelPrompt).Node;

        Node card = Stack([.. PosPortrait, .. PosPlayerInfo, TraPlayerInfo, TraPortrait]).Named("Card").On(Surface.Panel).Size(252, 72);
        // The negative left padding lets the rank's icon stand out past the pill. OnClickDan hangs
        // its tip on the icon's parent, so the icon must stay a direct child of this row.
        Node dan = Row(2, ImgRMDanIcon = IconSlot("DanIcon", 46), TxtRMMedal = Text("Medals", TextSize.Small).Grow())
            .Named("Dan").On(Surface.Pill).Pad(new Padding(-6, 10, 0, 0)).Size(120, 36).Clickable(OnClickDan).Node;
        return Row(Space.Medium, card, dan).Named("Player").At(Alignment.UpperLeft, Edge, -10);

        static Node Marker(string name, float x) => Anchor(name).CenteredAt(Alignment.MiddleLeft, x, 1);
    }

    private Node LevelPrompt()
    {
        // RefreshRuneLevel walks the two arrays below with one index and reads the texts
        // Rune_Gen_Attr_1 and Rune_Gen_Attr_2 for them. Another row here therefore needs another
        // text, and must go into both arrays as well as into the column.
        UIKeyValue[] bonuses = [KeyValue("Bonus1"), KeyValue("Bonus2")];
        TxtLvAttrLabs = [.. bonuses.Select(bonus => bonus.Key)];
        TxtLvAttrs = [.. bonuses.Select(bonus => bonus.Value)];
        // The card starts 10 below the top and is 72 high, so it ends at 82; the bubble at 88
        // opens 6 beneath it.
        return ObjLvPrompt = Prompt("LevelPrompt", ToggleLevelPrompt, Column(
            TxtLvLab = Text("Title").Colored(Palette.Gold),
            bonuses[0],
            bonuses[1],
            TxtLvAttrDes = Paragraph("Note", TextSize.Small).Colored(Palette.Muted)).At(Alignment.UpperLeft, 110, -88));
    }

    private Node Purse()
    {
        PriceTag gold = CurrencyPill("Gold", ITEMTYPE.Money);
        // The diamond pill takes a click action, while the gold pill is given none.
        PriceTag diamonds = CurrencyPill("Diamonds", ITEMTYPE.Diamond, OnClickDiamond);
        (MoneyText, TraGold, TxtDiamond) = (gold.Amount, gold.Node, diamonds.Amount);
        return Row(12,
            gold,
            diamonds,
            IconButton("Mail", "Mail", OnClickEmail).WithState(eDataCheckType.Email),
            IconButton("Settings", "Settings", OnClickSetting)).Named("Purse").At(Alignment.UpperRight, -Edge, -Edge);
    }

    private Node Offers()
    {
        // Return, SpcAct and the charge bonus start hidden and keep their nodes in fields, so that
        // they can be shown later without rebuilding the row.
        Node row = Row(2,
            LiveShowBtn = Shortcut("Live", "Camera", "Main_Live", LiveBtnCallBack),
            ObjQue = Shortcut("Survey", "Edit", "Main_Survey", OnClickQuestionnaire),
            ObjMonthCard = Shortcut("MonthCard", "Calendar", "Main_MonthCard", OnClickMonthCard),
            ObjVip = Shortcut("Vip", "Vip", "Main_Vip", OnClickVip, eDataCheckType.Vip).With(LeftCount(AccumulativeChargeRedPointCnt)),
            ObjReturn = Shortcut("Return", "Home", "Main_Return", OpenReturnCallBack).Hidden(),
            ObjSpcAct = Shortcut("SpcAct", "Star", "Main_SpcAct", OnClickSpcAct).With(NumberRedPoint(SpcActRedPointCnt)).Hidden(),
            ObjCFB = ChargeBonus(),
            Shortcut("Rewards", "Gift", "Main_Rewards", OnClickRewards).With(NumberRedPoint(RewardsRedPointCnt)),
            ObjSpecial = Shortcut("Special", "Skin", "Main_Special", OnClickSpecial),
            Shortcut("Notice", "Horn", "Main_Notice", OnClickNotice, eDataCheckType.Notice),
            ObjFB = Shortcut("Support", "Service", "Main_Support", OnClickFeedback, eDataCheckType.FB));
        // Must follow the row, whose construction assigns both fields; set earlier, the array
        // would hold nulls.
        NoPayHideObjs = [ObjMonthCard, ObjVip];
        return row.Named("Offers").At(Alignment.UpperRight, -Edge, -74);
    }

    private Node LeftMenu()
    {
        // Both guild tiles are built into the column and neither is hidden here. ObjCorps and
        // ObjCorpsLocked are kept so that the choice between them can be made once the player's
        // level is known.
        Node tiles = Column(
            TileButton("Mall", "Mall", "Main_Mall", OnClickShop),
            TileButton("Roles", "Roles", "Main_Roles", OnClickRoleInfo).WithState(eDataCheckType.Role).GuideMark(GuideIds.RoleLevel, 1),
            TileButton("Runes", "Runes", "Main_Runes", OnClickRune).WithState(eDataCheckType.Rune).GuideMark(GuideIds.Runes, 1),
            ObjCorps = TileButton("Guild", "Guild", "Main_Guild", OnClickCorps).Node.With(NumberRedPoint(GuildRedPointCnt)),
            ObjCorpsLocked = LockedGuildTile()).Named("Tiles").At(Alignment.UpperLeft, Edge, -96);
        // Scales the width alone, so the column folds sideways and keeps its height.
        AniMune = Folding(tiles, MenuOpenClip, MenuCloseClip, (node, scale) => node.LocalScale = new Vector3(scale, 1, 1));

        (SprMOpen, SprMClose) = (Art("Back"), Art("Home"));
        // The toggle is a sibling of the tiles, not a child: inside them it would shrink to
        // nothing with the menu and could not unfold it again. Its first icon matches SprMOpen, as
        // BMenuShow starts true.
        Button toggle = RoundButton("Fold", "Back", OnClickMenu, ButtonKind.Plain, size: 32).At(Alignment.UpperLeft, 42, -432);
        // Found by the child's name, with no check for null: should the button's icon node be
        // renamed, building the layout would fail here.
        ImgMenu = toggle.Node.Find("Icon")!.GetComponent<Image>()!;
        return Layer("LeftMenu", tiles, toggle);
    }

    /// <summary>
    /// Stands in the Guild button's place until guilds open, greyed, with a lock and the level at which they open: with nothing
    /// there, a newcomer had no way to learn that there are guilds, or when.
    /// </summary>
    private Node LockedGuildTile()
    {
        Button tile = TileButton("GuildLocked", "Guild", "Main_Guild", OnClickCorpsLocked);
        // The tile's picture is looked up under the icon's name, "Guild", and not under the tile's
        // own, "GuildLocked". Greying changes colours alone, so the tile still takes clicks and
        // leads to OnClickCorpsLocked.
        tile.Node.FindDescendant("Guild")!.GetComponent<Image>()!.Color = Palette.Grey;
        tile.Node.FindDescendant("Label")!.GetComponent<Text>()!.Color = Palette.Muted;

        TxtCorpsOpenLevel = Text("Level", TextSize.Tiny);
        Node badge = Row(Space.Tiny, Icon("Lock", 14), TxtCorpsOpenLevel).Named("OpensAt").On(Surface.Tag).Colored(Palette.Ink.WithAlpha(0.9f))
            .Pad(new Padding(Space.Small, 3)).Ghostly().At(Alignment.UpperRight, 4, 4);
        return tile.Node.With(badge);
    }

    private Node BottomMenu()
    {
        // Narrower than the buttons above, so that a long word's wider button leaves the bar clear of the chat bar beside it.
        Node shortcuts = Row(2,
            Shortcut("Tasks", "Task", "Main_Tasks", OnClickActive, width: NarrowShortcutWidth).GuideMark(GuideIds.Tasks, 1)
                .With(ObjTaskRp = CountBadge(TxtTaskRp = Text("Count", TextSize.Tiny)).At(Alignment.UpperLeft, -7, 7)),
            Shortcut("Pass", "Pass", "Main_Pass", OnClickBattlePassport, width: NarrowShortcutWidth)
                .With(PassRing(), LeftCount(BattlePassportRedPointCnt)),
            Shortcut("Achievements", "Achievement", "Main_Achievements", OnClickAchievement, eDataCheckType.Achievement, NarrowShortcutWidth),
            Shortcut("Ranking", "Ranking", "Main_Ranking", OnClickRank, width: NarrowShortcutWidth),
            Shortcut("Friends", "Friends", "Main_Friends", OnClickFriends, eDataCheckType.NewFollower, NarrowShortcutWidth),
            Shortcut("Bag", "Bag", "Main_Bag", OnClickBag, eDataCheckType.Bag, NarrowShortcutWidth))
            .Named("Shortcuts").On(Surface.Shade).Pad(new Padding(6, 3)).At(Alignment.LowerRight, -368, Edge);
        // Reads the clip names from the public fields at build time. ShowRightBottomMenu reads the
        // same fields at each press, so a name changed after the build would no longer match a
        // clip.
        AniRB = Folding(shortcuts, AniRBOpen, AniRBClose, (node, scale) => node.LocalScale = new Vector3(scale, 1, 1));

        // It points the way the row will go, so that a press that folds the whole row away says beforehand what it does.
        (_sprRBFold, _sprRBUnfold) = (Art("Next"), Art("Back"));
        // Stands outside the row for the same reason as the left menu's toggle. It is 32 wide and
        // ends 332 from the right, so it reaches to 364 and leaves 4 before the row, which ends at
        // 368.
        Button toggle = RoundButton("More", "Next", OnClickRightBottomButton, ButtonKind.Plain, size: 32).At(Alignment.LowerRight, -332, 29);
        _imgRB = toggle.Node.Find("Icon")!.GetComponent<Image>()!;
        return Layer("BottomMenu", shortcuts, toggle);
    }

    private Node ChargeBonus()
    {
        // Two pictures to choose from by index; the second falls back to the gift when there is no
        // token art for diamonds.
        SprCFB = [Art("UI/Icons/Gift"), TokenArt(ITEMTYPE.Diamond) ?? Art("UI/Icons/Gift")];
        // Shortcut takes a fixed icon and text key and returns the bare node. Here picture and
        // word are to change later, so both are kept in fields. The size is fixed, so a long word
        // does not widen this button.
        Node button = Column(-4, ImgCFB = IconSlot("Icon", 40), TxtCFB = Text("Label", TextSize.Tiny)).Named("ChargeBonus")
            .Size(64, 56).Clickable(OnClickCFB).With(NumberRedPoint(ChargeRedPointCnt)).Node;
        ImgCFB.Sprite = SprCFB[0];
        return button.Hidden();
    }

    private Button ChatBar()
    {
        (SprChatNo, SprChatHas) = (Art("UI/Icons/Chat"), Art("UI/Icons/Mail"));
        // The icon is kept in a field so that either sprite above can be put on it; the word
        // beside it stays the same.
        return Row(ImgChatState = Icon("Chat", 32), Label("Main_Chat", TextSize.Small).Colored(Palette.Muted).Grow()).Named("Chat").On(Surface.Shade)
            .Pad(new Padding(10, 0)).Size(160, 48).At(Alignment.LowerLeft, Edge, Edge).Clickable(OnClickChatBar);
    }

    private Button Mine()
    {
        SprGMGolds = [Art("UI/Hall/Mine0"), Art("UI/Hall/Mine1"), Art("UI/Hall/Mine2")];
        // Starts fully transparent and shows only while its clip plays: in half a second it grows
        // from 0.6 to 1.8 of its size and fades from 1 to 0. As it ends transparent, nothing has
        // to hide it afterwards.
        Image flash = Glow(150, Palette.Gold).Faded(0).CenteredAt(Alignment.MiddleCenter, 0, 20);
        PSGM = flash.Attach(new ClipPlayer(new AnimationClip("Collect").Alpha("", (0, 1), (0.5f, 0)).Scale("", (0, 0.6f), (0.5f, 1.8f)))
        {
            PlayAutomatically = false,
        });

        PriceTag gold = PriceTag("Yield", size: TextSize.Small).On(Surface.Pill).Pad(new Padding(6, 12, 2, 2));
        TxtGMGoldCnt = gold.Amount;
        return Column(0,
            ImgGMGold = Picture("UI/Hall/Mine0").Size(104, 88),
            gold,
            Row(2,
                ObjGMWorking = Icon("Pickaxe", 18).Node,
                ObjGMFree = Icon("Check", 18).Node,
                TxtGMTime = Text("Time", TextSize.Tiny),
                ObjGMVIP = Icon("Vip", 18).Node),
            flash).Named("Mine").At(Alignment.LowerLeft, 128, 104).Clickable(OnClickMine);
    }

    private Node MinePrompt()
    {
        // The captions are fixed by their text keys, so only the value texts go into fields for
        // refreshing.
        UIKeyValue rate = KeyValue("Rate", "Main_Mine_Rate");
        UIKeyValue limit = KeyValue("Limit", "Main_Mine_Limit");
        UIKeyValue bonus = KeyValue("Bonus", "Main_Mine_Vip");
        (TxtGMDanValue, TxtMaxGmTime, TxtGMVipValue) = (rate.Value, limit.Value, bonus.Value);
        Node title = Row(Label("Main_Mine").Colored(Palette.Gold), TxtGmDan = Text("Dan", TextSize.Small));
        return ObjGMPrompt = Prompt("MinePrompt", CloseMinePrompt, Column(title, rate, limit, bonus).At(Alignment.LowerLeft, 110, 244));
    }

    /// <summary>
    /// The message and its two markers share one track, which lets DoShowMarquee compare their
    /// local positions. The start lies at the track's right end and the finish at its left.
    /// Clipping hides the message while it is beyond either end.
    /// </summary>
    private Node Marquee() =>
        ObjMarquee = Row(
            Icon("Horn", 26),
            Stack(
                MarqueeStartPos = Anchor("StartPos").At(Alignment.MiddleRight),
                MarqueeEndPos = Anchor("EndPos").At(Alignment.MiddleLeft),
                TxtMarqueeMsg = Text("Message", TextSize.Small).At(Alignment.MiddleLeft)).Named("Track").Clipped())
            .Named("Marquee").On(Surface.Shade).Pad(new Padding(10, 0)).Size(360, 34).At(Alignment.UpperLeft, 116, -94).Ghostly().Hidden();
}

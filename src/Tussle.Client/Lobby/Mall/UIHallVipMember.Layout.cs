/*
 * Builds the VIP window as two columns, the membership with its portrait and the benefits, and
 * adds a hidden prompt with the levels. BuildLayout calls Membership, Benefits and Prompt, which
 * assign the widget fields as they create the nodes; the rest of the class only fills those
 * fields, so building has to come first. The animation clips name their targets, so Portrait,
 * Stars and Halo must read the same in BuildLayout and in Membership.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Mall;

public sealed partial class UIHallVipMember
{
    private const float Width = 720;
    private const float PortraitSize = 112;
    private const float SideWidth = 220;
    private const int Stars = 5;
    private const int OtherLines = 3;

    public override Node BuildLayout()
    {
        Node root = Popup(null, Width, Row(Space.Large, Membership(), Benefits()).Named("Content"));
        // Popup gets no title of its own here; the frame's title text is kept instead, and
        // RefreshUI writes it.
        TxtTitle = Frame.Title!;
        Frame.Panel.With(Prompt());
        // The entry clip swells the portrait from 0.6 to 1.1 at 0.4 seconds and settles it at 1 by
        // 0.55, while the stars fade in. The loop swells the halo to 1.12 and back within 1.8
        // seconds. DoShowAnimation starts both in turn, hence no automatic play.
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip(_aniEnter)
                .Scale("Portrait", (0, 0.6f), (0.4f, 1.1f, Ease.OutBack), (0.55f, 1))
                .Alpha("Stars", (0, 0), (0.5f, 1)),
            new AnimationClip(_aniLoop, loop: true)
                .Scale("Halo", (0, 1), (0.9f, 1.12f, Ease.InOutSine), (1.8f, 1, Ease.InOutSine)))
        { PlayAutomatically = false });
        return root;
    }

    private Node Membership()
    {
        // At 96 against the border's 112, the face leaves 8 units of border on each side.
        RIPortrait = IconSlot("Face", PortraitSize - 16);
        ImgBorder = IconSlot("Border", PortraitSize);
        TraStars = [.. Enumerable.Range(0, Stars).Select(i => Icon("Star", 18).Named($"Star{i}").Node)];
        // The stars get no place here; RefreshStars scatters them one at a time over the area of
        // this node, so its size of 162 bounds how far they stray.
        TraStarParent = Stack(TraStars).Named("Stars").Size(PortraitSize + 50);
        Node portrait = Stack(
            (ImgChgCols = Glow(PortraitSize + 60, Palette.Gold)).Node.Named("Halo").CenteredAt(Alignment.MiddleCenter),
            TraStarParent.CenteredAt(Alignment.MiddleCenter),
            RIPortrait.Node.CenteredAt(Alignment.MiddleCenter),
            ImgBorder.Node.CenteredAt(Alignment.MiddleCenter),
            ObjSpider = Icon("Crown", 36).Named("Crown").At(Alignment.UpperCenter, 0, 6).Node).Named("Portrait").Size(PortraitSize + 50);
        portrait.Clickable(OnClickPortrait);

        ObjVT = Row(Space.Tiny, TxtVTLab = Text("Label", TextSize.Small).Colored(Palette.Muted), TxtVT = Text("Time", TextSize.Small)).Named("Validity");
        return Column(Space.Small,
            portrait,
            Row(Space.Tiny,
                TxtLeftLv = Text("Vip", TextSize.Heading).Colored(Palette.Gold),
                TxtLv = Text("Level", TextSize.Title).Colored(Palette.Gold)).Named("Level"),
            ObjVT)
            .Named("Membership").Width(SideWidth);
    }

    private Node Benefits()
    {
        (ObjExp, SliExp, TxtExp, BtnPExp, ObjIExp) = Meter("Exp", "VMI_Lab_Exp", Art("UI/Icons/Exp"), Palette.Blue);
        (ObjGold, SliGold, TxtGold, BtnPGold, ObjIGold) = Meter("Gold", "VMI_Lab_Gold", TokenArt(ITEMTYPE.Money), Palette.Gold);

        ObjCur = Column(Space.Tiny,
            Label("VMI_Spc_Lab", TextSize.Small).Colored(Palette.Muted),
            BenefitLine("Gold", ITEMTYPE.Money, out TxtCurGold),
            BenefitLine("Free", ITEMTYPE.Ticket, out TxtCurFree)).Named("Current").On(Surface.Well).Pad(Space.Small).Grow();
        ObjNext = Column(Space.Tiny,
            TxtNextTitle = Text("Title", TextSize.Small).Colored(Palette.Muted),
            BenefitLine("Gold", ITEMTYPE.Money, out TxtNextGold),
            BenefitLine("Free", ITEMTYPE.Ticket, out TxtNextFree)).Named("Next").On(Surface.Well).Pad(Space.Small).Grow();
        // Starts hidden, because RefreshUI shows it only in place of ObjNext, when there is no
        // further level.
        ObjMax = Column(Space.Tiny, Icon("Trophy", 40), Label("VMI_Max", TextSize.Small).Colored(Palette.Gold))
            .Named("Max").On(Surface.Well).Pad(Space.Small).Grow().Hidden();
        ObjSpc = Row(Space.Small, ObjCur, ObjNext, ObjMax).Named("Benefits").Height(96);
        // The length of this array decides how many VMI_Spc_Other_ texts RefreshUI asks for, here
        // 0 to 2.
        TxtOthers = [.. Enumerable.Range(0, OtherLines).Select(i => Text($"Other{i}", TextSize.Small).Left())];
        BtnRenew = Button("Renew", ButtonKind.Main, OnClickRenew, TxtBtn = Text("Label"));

        return Column(Space.Small,
            ObjExp,
            ObjGold,
            ObjSpc,
            Column(Space.Tiny, TxtOthers).Named("Others"),
            BtnRenew)
            .Named("Details").Grow();
    }

    /// <summary>
    /// Hands back the row together with its parts, so that the caller can store each in a field.
    /// The value text sits inside the bar, and the info icon is itself the button, which makes
    /// InfoIcon the node the press tips are placed at.
    /// </summary>
    private static (Node Row, Slider Bar, Text Value, Button Info, Node InfoIcon) Meter(string name, string key, Sprite? icon, Color color)
    {
        Text value = Text("Value", TextSize.Small);
        Slider bar = Bar("Bar", color, value);
        Node infoIcon = Icon("Info", 24).Named("Info").Node;
        Button info = infoIcon.Clickable();
        Node row = Row(Space.Small, Token(icon, 28), Label(key, TextSize.Small).Width(190).Left(), bar.Node.Grow(), infoIcon).Named(name);
        return (row, bar, value, info, infoIcon);
    }

    private static Node BenefitLine(string name, ITEMTYPE currency, out Text value) =>
        Row(Space.Tiny, Token(TokenArt(currency), 22), value = Text("Value", TextSize.Body).Colored(Palette.Gold)).Named(name);

    private static Image Token(Sprite? sprite, float size)
    {
        Image token = IconSlot("Token", size);
        token.Sprite = sprite;
        return token;
    }

    private Node Prompt()
    {
        // A hidden template from which BuildLevels spawns one badge per level. OnClickPortrait
        // finds the check mark by its name, and BuildLevels writes into the first Text it finds,
        // so a further Text placed before this one would take the level's caption.
        OnceItem = Row(Space.Tiny,
            Icon("Check", 20).Named(CurrentMark).Hidden(),
            Text("Level", TextSize.Small)).Named("LevelItem").On(Surface.Well).Pad(Space.Small).Hidden();
        TraParent = Row(Space.Small, OnceItem).Named("Levels");
        ObjPrompt = Column(Space.Small, Label("VMI_Title", TextSize.Body).Colored(Palette.Gold), TraParent)
            .Named("Prompt").On(Surface.Card).Pad(Space.Medium).CenteredAt(Alignment.MiddleCenter).Hidden();
        ObjPrompt.Clickable(OnClickPrompt);
        return ObjPrompt;
    }
}

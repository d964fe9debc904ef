/*
 * Builds the level-up popup's nodes and its appear clip, and fills the fields that the coroutines
 * of the other half drive. The pieces that wait for a later moment start hidden, and both the
 * backdrop and the continue button lead to OnClickClose, which does nothing until the show has
 * finished.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Pass;

public sealed partial class UIPopupBPLvUp
{
    public override Node BuildLayout()
    {
        // The honour crown has no jewel here: the level number stands where it would be.
        SprLvBgs = [Art("Pass"), Art("CrownPlain")];
        PSBase = Glow(320, Palette.Blue).Named("BaseLight").CenteredAt(Alignment.MiddleCenter, 0, 60).Ghostly().Pulsing().Node;
        // Has to start hidden: Appear takes an active honour light as a reason to use it, even
        // without the honour pass.
        PSHonour = Glow(360, Palette.Gold).Named("HonourLight").CenteredAt(Alignment.MiddleCenter, 0, 60).Ghostly().Pulsing().Hidden().Node;
        ImgLvBg = IconSlot("LevelBg", 150);
        Node badge = Stack(
            Rays(420).CenteredAt(Alignment.MiddleCenter),
            ImgLvBg.Node.CenteredAt(Alignment.MiddleCenter),
            TxtLv = Text("Level", TextSize.Banner).Colored(Palette.White).CenteredAt(Alignment.MiddleCenter, 0, -6)).Named("Badge").Size(220);

        UIBPShowAwardItem cell = Part<UIBPShowAwardItem>();
        SVF = RecycledList("Awards", 80, cell, sideways: true);
        ObjAwd = Stack(SVF.Node.Fill()).Named("AwardArea").Size(520, 110).Hidden();
        ObjQPLab = Label("BP_QuickLabel", TextSize.Small).Colored(Palette.Muted).Node;
        Node content = Column(Space.Medium,
            badge,
            TxtTitle = Text("Title", TextSize.Title).Colored(Palette.Gold),
            Row(Space.Small, ObjQPLab, TxtQP = Text("Quick", TextSize.Heading)).Named("QuickLine"),
            ObjAwd).Named("Content").CenteredAt(Alignment.MiddleCenter, 0, 30);

        BtnSkip = Button("Skip", "Role_Upgrade_Skip", ButtonKind.Secondary, OnClickSkip, "Skip").Small();
        ObjContinue = Button("Continue", "PA_Continue", ButtonKind.Main, OnClickClose).ToNode();
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)).Clickable(OnClickClose).Node,
            PSBase,
            PSHonour,
            content,
            BtnSkip.Node.At(Alignment.UpperRight, -24, -24),
            ObjContinue.At(Alignment.LowerCenter, 0, 32).Hidden());
        // The clip's name must equal StrAniAppear and its tracks must name the Content node. It
        // does not start by itself, because Appear plays it after any awards page has closed, then
        // waits for its length. Scaling ends at 0.6 seconds, while the last alpha key keeps the
        // content opaque up to 1.2.
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip("UIPopupBPLvUp_1")
                .Scale("Content", (0, 0.4f), (0.45f, 1.08f, Ease.OutBack), (0.6f, 1))
                .Alpha("Content", (0, 0), (0.3f, 1), (1.2f, 1)))
        { PlayAutomatically = false });
        return root;
    }
}

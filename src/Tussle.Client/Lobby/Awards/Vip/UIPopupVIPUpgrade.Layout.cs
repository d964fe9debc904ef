using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupVIPUpgrade
{
    private const float StageSize = 220;
    private const float BarWidth = 360;

    // The level-up line and the next level's line come in under the badge only once its bar has filled, so their rooms are kept
    // while they are hidden: the title and the badge over them stand still. The next level's line is as high as its diamond.
    private const float PromptHeight = TextSize.Heading * 1.2f;
    private const float NextHeight = 20;

    /// <summary>The levels count the diamonds charged, so what the next one still needs is diamonds.</summary>
    private static Image NeedUnit()
    {
        Image diamond = IconSlot("Unit", 20);
        diamond.Sprite = TokenArt(ITEMTYPE.Diamond);
        return diamond;
    }

    public override Node BuildLayout()
    {
        PSBase = AwardEffects.Glimmer("Base", Palette.Gold, StageSize);
        PSUp = AwardEffects.Burst("Up", Palette.Gold, StageSize);
        TxtPro = Text("Progress", TextSize.Small);
        SliPro = Bar("Progress", Palette.Gold, TxtPro, height: 24);
        ObjNext = Row(Space.Tiny,
            Label("VIP_Next_Need", TextSize.Small).Colored(Palette.Muted),
            TxtNextNeed = Text("Need", TextSize.Small).Colored(Palette.Gold),
            NeedUnit(),
            Label("VIP_Next_To", TextSize.Small).Colored(Palette.Muted),
            TxtNextLv = Text("Next", TextSize.Small).Colored(Palette.Gold)).Named("Next");
        Node badge = Anchor("Badge",
            Rays(StageSize * 1.4f).CenteredAt(Alignment.MiddleCenter),
            PSBase.Node.CenteredAt(Alignment.MiddleCenter),
            Kit.Icon("Vip", 150).CenteredAt(Alignment.MiddleCenter, 0, 20),
            TxtVipLv = Text("Level", TextSize.Banner).Colored(Palette.Gold).CenteredAt(Alignment.MiddleCenter, 0, -70),
            PSUp.Node.CenteredAt(Alignment.MiddleCenter)).Size(StageSize);
        // The dim belongs to the root: while the celebration waits behind other popups it must not cover them.
        TraRoot = Anchor("Root",
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)).Clickable(OnClickContinue).Node,
            Column(Space.Medium,
                Ribbon(Label("VIP_Upgrade_Title", TextSize.Title)),
                badge,
                Anchor("PromptRoom", TxtUpPrompt = Text("Prompt", TextSize.Heading).Colored(Palette.Green).CenteredAt(Alignment.MiddleCenter))
                    .Size(BarWidth, PromptHeight),
                SliPro.Node.Width(BarWidth),
                Anchor("NextRoom", ObjNext.CenteredAt(Alignment.MiddleCenter)).Size(BarWidth, NextHeight)).CenteredAt(Alignment.MiddleCenter, 0, 50),
            ObjContinue = Button("Continue", "PA_Continue", ButtonKind.Main, OnClickContinue).At(Alignment.LowerCenter, 0, 24).Node)
            .Fill();
        Node root = BarePopup(TraRoot);
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip("UIPopupVIPUpgrade_Open")
                .Scale("Root/Column/Badge", (0, 0.3f), (0.35f, 1.1f, Ease.OutBack), (0.5f, 1))
                .Alpha("Root/Column/Badge", (0, 0), (0.2f, 1)))
        { PlayAutomatically = false });
        return root;
    }
}

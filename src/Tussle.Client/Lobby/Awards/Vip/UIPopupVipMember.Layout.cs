/*
 * Builds the membership result popup: a dimmed backdrop, a column with the title, level badge,
 * validity and experience bar, and a continue button at the foot. It assigns the fields that Init
 * and ShowImpl fill in. Two clip players are attached, Ani for the column and AniSli for the
 * badge; neither plays by itself, as ShowImpl restarts them by clip name.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupVipMember
{
    private const float StageSize = 240;
    private const float BarWidth = 340;

    public override Node BuildLayout()
    {
        PSStart = AwardEffects.Glimmer("Start", Palette.Gold, StageSize);
        PSUpgrade = AwardEffects.Burst("Upgrade", Palette.Gold, StageSize);
        PSSG = AwardEffects.Swirl("Shine", Palette.White, StageSize);
        // Created before the bar because the bar takes this text in as its caption.
        TxtExpPro = Text("Experience", TextSize.Small);
        SliExp = Bar("Experience", Palette.Gold, TxtExpPro, height: 22);
        ObjValid = Row(Space.Small,
            TxtValid = Text("ValidLabel").Colored(Palette.Muted),
            TxtVT = Text("ValidUntil").Colored(Palette.Gold)).Named("Valid");
        ObjCenter = Anchor("Center",
            Rays(StageSize * 1.4f).CenteredAt(Alignment.MiddleCenter),
            PSStart.Node.CenteredAt(Alignment.MiddleCenter),
            PSSG.Node.CenteredAt(Alignment.MiddleCenter),
            Kit.Icon("Vip", 130).CenteredAt(Alignment.MiddleCenter, 0, 20),
            TxtLv = Text("Level", TextSize.Banner).Colored(Palette.Gold).CenteredAt(Alignment.MiddleCenter, 0, -64),
            PSUpgrade.Node.CenteredAt(Alignment.MiddleCenter)).Size(StageSize);
        // The backdrop and the button share OnClickClose, which ignores clicks until the continue
        // button is active.
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.9f)).Clickable(OnClickClose).Node,
            Column(Space.Medium,
                Ribbon(TxtTitle = Text("Title", TextSize.Title)),
                ObjCenter,
                ObjValid,
                Row(Space.Small, TxtExpLab = Text("ExperienceLabel").Colored(Palette.Muted), SliExp.Node.Width(BarWidth)).Named("Exp"))
                .Named("Info").CenteredAt(Alignment.MiddleCenter, 0, 30),
            ObjContinue = Button("Continue", "PA_Continue", ButtonKind.Main, OnClickClose).At(Alignment.LowerCenter, 0, 24).Node);
        // The clips target the column by the name "Info" given above, so the two must change
        // together. Their own names come from the fields that ShowImpl passes to Restart.
        Ani = root.Attach(new ClipPlayer(
            new AnimationClip(_aniStart).Scale("Info", (0, 0.6f), (0.35f, 1.05f, Ease.OutBack), (0.45f, 1)),
            new AnimationClip(_aniTitle).Alpha("Info", (0, 0.4f), (0.3f, 1)))
        { PlayAutomatically = false });
        // Sits on the badge, so its pulse, up to 1.2 and back to 1, leaves the title and rows
        // alone.
        AniSli = ObjCenter.Attach(new ClipPlayer(
            new AnimationClip(_aniValid).Scale("", (0, 0.9f), (0.3f, 1)),
            new AnimationClip(_aniUpgrade).Scale("", (0, 1), (0.15f, 1.2f), (0.4f, 1, Ease.OutBack)))
        { PlayAutomatically = false });
        return root;
    }
}

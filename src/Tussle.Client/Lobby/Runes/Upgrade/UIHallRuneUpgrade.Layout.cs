/*
 * Builds the window's node tree and fills the public fields that the two sequences drive.
 * BuildLayout puts two panels into one popup: BuildRune makes the one for a single rune,
 * BuildLevel the one for the whole level. ShowRune and ShowGenLv later show one panel and hide the
 * other. The clips find their targets by node name and the sequences pick effects by array index,
 * so names and array order here are part of what the animations rely on.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneUpgrade
{
    /// <summary>
    /// 28 frames at 30 a second, about 0.93 seconds; LevelChangeShare counts in the same 28 frames,
    /// so the two change together.
    /// </summary>
    private const float AppearSeconds = 28f / 30;
    private const float MoveSeconds = 0.4f;
    private const float MedalRise = 56;
    private const float CardRise = 12;
    private const float MedalSide = 128;

    // Wide enough that a rune's effect in Chinese or Japanese keeps to one line.
    private const float EffectWidth = 320;

    public override Node BuildLayout()
    {
        // The panels are assigned while the arguments are evaluated, which is why the clip players
        // can be added to ObjRune and ObjGen only after this call.
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade),
            Layer("CloseArea").Clickable(OnClickClose).Node,
            ObjRune = BuildRune(),
            ObjGen = BuildLevel(),
            TxtContinue = Hint("Rune_Upgrade_Continue").At(Alignment.LowerCenter, 0, 12).Pulsing(),
            BtnSkip = SkipButton("Skip"),
            BtnSkip2 = SkipButton("SkipRune"));
        // The clip moves the node named "Card" in BuildRune. PlayAutomatically is off because
        // PlayRune starts it once the bar has drained and the burst has played.
        AniRuneFinish = ObjRune.AddComponent(new ClipPlayer(
            new AnimationClip(_aniMove).Y("Card", (0, 0), (0.5f, CardRise, Ease.OutBack)))
        { PlayAutomatically = false });
        // Both clips move the node named "Medal" in BuildLevel. The second shares its name with
        // the rune panel's clip, but each belongs to its own player, so the names do not collide.
        AniRoot = ObjGen.AddComponent(new ClipPlayer(
            new AnimationClip(_aniAppear).Scale("Medal", (0, 0.2f), (AppearSeconds, 1, Ease.OutBack)).Alpha("Medal", (0, 0), (0.3f, 1)),
            new AnimationClip(_aniMove).Y("Medal", (0, 0), (MoveSeconds, MedalRise, Ease.OutCubic)))
        { PlayAutomatically = false });
        return root;
    }

    /// <summary>
    /// Both skip buttons start hidden and share OnClickSkip. ShowGenLv shows BtnSkip and ShowRune
    /// shows BtnSkip2, each for its own sequence.
    /// </summary>
    private Button SkipButton(string name) =>
        Button(name, "Rune_Upgrade_Skip", ButtonKind.Secondary, OnClickSkip, "Skip").Small().At(Alignment.UpperRight, -24, -24).Hidden();

    private Node BuildRune()
    {
        // The order follows the rune's quality: index 0 is quality 1, green, then 2, blue, and 3,
        // purple. PlayRune looks a burst up by quality minus one.
        PSRunes = [RuneLooks.Sparks("Burst1", Palette.Green, 30, speed: 220),
            RuneLooks.Sparks("Burst2", Palette.Blue, 30, speed: 220), RuneLooks.Sparks("Burst3", Palette.Purple, 36, speed: 240)];
        // The glows stand in the same order of quality. Their rate makes them loop, and the radius
        // of half the medal's side, 64, spreads them over the icon.
        PSRunes2 = [RuneLooks.Sparks("Glow1", Palette.Green, 2, rate: 6, speed: 30, radius: MedalSide / 2),
            RuneLooks.Sparks("Glow2", Palette.Blue, 2, rate: 6, speed: 30, radius: MedalSide / 2),
            RuneLooks.Sparks("Glow3", Palette.Purple, 2, rate: 8, speed: 30, radius: MedalSide / 2)];
        // Sparks turns PlayOnShow off; with it on, a glow starts as soon as ShowRune activates its
        // node, without a call to play it.
        Array.ForEach(PSRunes2, glow => glow.PlayOnShow = true);
        ImgRuneS = Glow(200, Palette.Gold).Named("Flash");
        AniRuneS = ImgRuneS.Node.AddComponent(new ClipPlayer(
            new AnimationClip("Flash", loop: true).Alpha("", (0, 0.3f), (0.6f, 0.8f, Ease.InOutSine), (1.2f, 0.3f, Ease.InOutSine))));

        Node medal = Anchor("Medal",
            Rays(300),
            ImgRuneS,
            ImgRuneBack = IconSlot("Back", MedalSide).CenteredAt(Alignment.MiddleCenter),
            ImgRuneIcon = IconSlot("Icon", 96).CenteredAt(Alignment.MiddleCenter),
            Layer("Glows", PSRunes2),
            Layer("Bursts", PSRunes)).Size(140);

        SliRune = Bar("Pieces", Palette.Purple, TxtRunePro = Text("Count", TextSize.Small), height: 24).Width(280);
        // The medal stands beside its name, low enough that the success toast over the middle of the screen leaves it clear.
        Node card = Row(Space.Large,
            medal,
            Column(Space.Small,
                TxtRuneName = Text("Name", TextSize.Title),
                TxtRuneLv = Text("Level", TextSize.Heading).Colored(Palette.Gold),
                SliRune)).Named("Card");

        // The three parts are hidden at first and unfold one after another; the fixed height keeps
        // the row's size the same meanwhile.
        Node effects = Row(Space.Medium,
            TxtRuneAttr = Paragraph("Before").Width(EffectWidth),
            ImgRuneArrow = Icon("Next", 36),
            TxtRuneNewAttr = Paragraph("After").Width(EffectWidth)).Named("Effects").Height(96);

        Node exp = Row(Space.Small,
            TxtPlayerExpLab = Label("Rune_Upgrade_PlayerExp"),
            ImgPlayerExp = Icon("Exp", 30),
            TxtPlayerExp = Text("Exp", TextSize.Heading).Colored(Palette.Green)).Named("PlayerExp");

        return Column(Space.Medium, card, effects, exp).Named("Rune").CenteredAt(Alignment.MiddleCenter, 0, -70);
    }

    private Node BuildLevel()
    {
        PSGenUp = RuneLooks.Sparks("LevelBurst", Palette.Gold, 40, speed: 260);
        Node medal = Anchor("Medal",
            Rays(320),
            Icon("Star", 150).CenteredAt(Alignment.MiddleCenter),
            TxtGenLv = Text("Level", TextSize.Banner).CenteredAt(Alignment.MiddleCenter, 0, -4),
            PSGenUp.Node).Size(160);

        // Two rows on each side match AttrRowCount, the number that SetAttr fills.
        PreAttrs = [KeyValue("Attr1"), KeyValue("Attr2")];
        NewAttrs = [KeyValue("Attr1"), KeyValue("Attr2")];
        Array.ForEach([.. PreAttrs, .. NewAttrs], row => row.Value.Colored(Palette.Green));
        TraGenAttr = Row(Space.Large,
            ObjPre = Column(Space.Small, PreAttrs).Named("Before").On(Surface.Well).Pad(12).Width(220),
            ImgArrow = Icon("Next", 36),
            ObjNew = Column(Space.Small, NewAttrs).Named("After").On(Surface.Well).Pad(12).Width(220)).Named("Attributes");

        // This cell is also the template that CopyRuneItem clones, and the clones become its
        // siblings in the "Unlocked" row.
        RuneItem = Part<UIRuneItemBase>();
        return Column(Space.Small,
                medal,
                Label("Rune_Upgrade_Level", TextSize.Title).Colored(Palette.Gold),
                TraGenAttr,
                ObjURuneLab = Label("Rune_Upgrade_Unlocked").Node,
                ObjUnlockRune = Row(Space.Medium, RuneItem).Named("Unlocked").Height(100))
            .Named("Level").CenteredAt(Alignment.MiddleCenter, 0, -12);
    }
}

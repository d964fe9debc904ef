/*
 * Builds the chest window: backdrop, tap area, chest, large cells, summary, finger and the hints
 * that ask for a tap. BuildLayout only creates the parts and hides those that wait for their turn;
 * ShowStart and DoOpen then pick the chest's look and run the opening, and OnClick leads through
 * the cells one by one. The cells and icons come from Templates.Build, so their own BuildLayout
 * makes their contents. Clips address nodes by name, so renaming a node means changing its clip as
 * well.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Awards;

public sealed partial class UIPopupChestAward
{
    /// <summary>
    /// Chest ids 1 to 6 map to indexes 0 to 5 of the glimmers and the beams; ShowStart picks with
    /// the id minus 1.
    /// </summary>
    private const int ChestLooks = 6;
    /// <summary>
    /// The chest's middle; the two hints are measured from it and so stand at -80 and -106.
    /// </summary>
    private const float ChestY = -190;

    /// <summary>How far over the chest's middle the empty chest's hint stands, clear of its lid and count.</summary>
    private const float EmptyChestHintRise = 110;

    /// <summary>How far over the chest's middle the last content's hint stands: under the content's words, over the lid.</summary>
    private const float LastContentHintRise = 84;

    /// <summary>
    /// Needs at least ChestLooks entries, because BuildLayout indexes it for every look.
    /// </summary>
    private static readonly Color[] ChestColors =
        [Palette.Gold, Palette.Purple, Palette.Green, Palette.Blue, Palette.Purple, Palette.Orange];

    public override Node BuildLayout()
    {
        ObjPSShows = [.. Enumerable.Range(0, ChestLooks).Select(k => (ParticleSystem?)AwardEffects.Glimmer($"Show{k + 1}", ChestColors[k], 320))];
        ObjClips = [.. Enumerable.Range(0, ChestLooks).Select(k => (Node?)Beam($"Beam{k + 1}", ChestColors[k]))];
        // The first look stands in until ShowStart finds the one for the chest's id; an id of 0
        // matches none and keeps it.
        PSShow = ObjPSShows[0]!;
        PSFinish = AwardEffects.Burst("Finish", Palette.Gold, 360);
        Node root = BarePopup(
            Dim().Colored(Palette.BackdropShade.WithAlpha(0.92f)),
            TapArea(),
            Layer("Beams", ObjClips),
            Layer("Shows", ObjPSShows).CenteredAt(Alignment.MiddleCenter, 0, 70),
            Anchor("Finishes", PSFinish).CenteredAt(Alignment.MiddleCenter, 0, 40),
            BuildChest(),
            BuildCells().CenteredAt(Alignment.MiddleCenter, 0, 70),
            BuildSummary(),
            BuildFinger(),
            ObjSkip = Button("Skip", "Chest_Skip", ButtonKind.Secondary, OnClickSkip, "Skip").Small()
                .At(Alignment.UpperRight, -24, -24).Hidden().Node,
            ObjContinue = Hint("Chest_Continue").At(Alignment.LowerCenter, 0, 24).Pulsing().Hidden().Node,
            ObjTapEmptyChest = Hint("Chest_Continue").Named("TapEmptyChest")
                .CenteredAt(Alignment.MiddleCenter, 0, ChestY + EmptyChestHintRise).Pulsing().Hidden().Node,
            ObjTapLastContent = Hint("Chest_Continue").Named("TapLastContent")
                .CenteredAt(Alignment.MiddleCenter, 0, ChestY + LastContentHintRise).Pulsing().Hidden().Node);
        return root;
    }

    /// <summary>Any tap on the window; it must not swell under the pointer as a button does.</summary>
    private Node TapArea()
    {
        Node area = Layer("TapArea");
        area.Attach(new HitArea());
        area.Attach(new Button()).OnClick.AddListener(OnClick);
        return area;
    }

    private static Node Beam(string name, Color color) =>
        Picture("UI/Award/Beam").Named(name).Size(260, 480).CenteredAt(Alignment.MiddleCenter, 0, 60).Colored(color.WithAlpha(0.5f)).Node;

    private Node BuildChest()
    {
        PSPre = AwardEffects.Burst("Pre", Palette.Gold, 240);
        // Both pictures start as chest 1, and ShowChestSprites swaps in the sprites of the real id
        // before the opening clip plays.
        Image closed = Picture("Icons/Chest/chest_1_0").Named("Closed").CenteredAt(Alignment.MiddleCenter);
        Image opened = Picture("Icons/Chest/chest_1_1").Named("Opened").CenteredAt(Alignment.MiddleCenter).Hidden();
        // The badge and its number are separate nodes, which ShowCount must switch together.
        ImgCntBack = Picture("UI/Kit/RedDot").Named("CountBack").Size(40).CenteredAt(Alignment.MiddleCenter, 54, 44).Hidden();
        TxtChestCount = Text("Count", TextSize.Heading).CenteredAt(Alignment.MiddleCenter, 54, 44).Hidden();
        Node chest = Anchor("Chest", PSPre, closed, opened, ImgCntBack, TxtChestCount).CenteredAt(Alignment.MiddleCenter, 0, ChestY);
        // This is the closed picture alone, not the whole chest; DoOpen swaps it with the opened
        // one, while the player below moves their common parent.
        ObjChest = closed.Node;
        ObjChestOpened = opened.Node;
        // The closed clip swaps the pictures at 0.6 s of its 1.1 s. DoOpen plays the opening sound
        // after 37/66 of the length, about 0.62 s, and waits out the other 29/66, so moving the
        // swap means changing those fractions too.
        AniChest = chest.Attach(new ClipPlayer(
            new AnimationClip(_aniChestClosed)
                .Angle("Closed", (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -8), (0.4f, 8), (0.5f, 0))
                .Scale("", (0, 1), (0.5f, 1.1f), (0.6f, 0.9f), (0.8f, 1.15f, Ease.OutBack), (1.1f, 1))
                .Show("Opened", from: 0.6f)
                .Show("Closed", from: 0, until: 0.6f),
            new AnimationClip(_aniChestOpened).Scale("", (0, 1), (0.1f, 1.12f), (0.3f, 1, Ease.OutBack)),
            new AnimationClip(_aniChestMove).Y("", (0, 0), (0.4f, -60, Ease.InBack)).Alpha("", (0, 1), (0.4f, 0)))
        { PlayAutomatically = false });
        return chest;
    }

    private Node BuildCells()
    {
        // These two serve as templates: CreateCell spawns a copy for each award under their
        // parent, so they must stay inside a node such as Cells.
        GoldItem = Templates.Build<UIChestAwardGoldItem>();
        GoodsItem = Templates.Build<UIChestAwardGoodsItem>();
        return Anchor("Cells", GoldItem.Node.Hidden(), GoodsItem.Node.Hidden());
    }

    private Node BuildSummary()
    {
        OnceIcon = Templates.Build<UIChestAwardIcon>();
        TraParents = [Row(Space.Large).Named("Row1"), Row(Space.Large).Named("Row2")];
        ObjLast = Column(Space.Large,
            Label("Chest_Contents", TextSize.Title).Colored(Palette.Gold),
            TraParents[0],
            TraParents[1],
            Anchor("Samples", OnceIcon.Node.Hidden())).Named("Summary").CenteredAt(Alignment.MiddleCenter, 0, 30).Hidden();
        return ObjLast;
    }

    private Node BuildFinger()
    {
        PSFinger = AwardEffects.Burst("Tap", Palette.White, 90);
        Image finger = Picture("UI/Award/Finger").Named("Finger").CenteredAt(Alignment.MiddleCenter, 150, -40).Hidden();
        AniFinger = finger.Attach(new ClipPlayer(
            new AnimationClip("UIPopupChestAward_Finger").Scale("", (0, 1), (0.2f, 0.8f), (0.4f, 1)).Y("", (0, 0), (0.2f, -8), (0.4f, 0)))
        { PlayAutomatically = false });
        // The burst is the finger's sibling and not its child, so the tapping clip does not scale
        // or shift it.
        return Anchor("Hint", finger, PSFinger.Node.CenteredAt(Alignment.MiddleCenter, 140, -30)).Fill();
    }
}

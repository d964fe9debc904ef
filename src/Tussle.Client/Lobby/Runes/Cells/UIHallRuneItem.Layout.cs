using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRuneItem
{
    public const float Width = 92;
    public const float Height = 112;
    private const float IconSide = 60;

    /// <summary>Makes the cell; its icon can be dragged only in the free list, which adds the drag component.</summary>
    public Node BuildLayout()
    {
        PSQua = [Sparkle(0), Sparkle(1), Sparkle(2), Sparkle(3)];
        PSUnlock = RuneLooks.Sparks("Unlock", Palette.Gold, burst: 24, speed: 160);
        Icon = IconSlot("Icon", IconSide);
        FragSlider = Bar("Pieces", Palette.Purple, height: 10).Width(68);
        AniLvUp = LevelBob();

        Image back = Plate("Cell", Surface.Well).Size(Width, Height);
        Btn = back.Clickable();
        back.With(
            Anchor("ObjHas", Glow(86, Palette.PanelLight).Faded(0.35f)).CenteredAt(Alignment.UpperCenter, 0, -40),
            Empty = Icon("Plus", 36).Faded(0.45f).Named("Empty").CenteredAt(Alignment.UpperCenter, 0, -40).Node,
            Layer("Sparkles", PSQua[0], PSQua[1], PSQua[2], PSQua[3]),
            Icon.CenteredAt(Alignment.UpperCenter, 0, -40),
            ImgLvBack = LevelBadge().At(Alignment.UpperLeft, 4, -4).Attach(OverTheSparkles()).Node,
            LevelupIcon = Icon("Upgrade", 24).Named("LevelUp").At(Alignment.UpperRight, -4, -4).Hidden().Attach(AniLvUp).Node,
            FragSlider.At(Alignment.LowerCenter, 0, 30),
            Name = Text("Name", TextSize.Tiny).Width(Width - 8).At(Alignment.LowerCenter, 0, 6),
            Lock = BuildLock(),
            SelectNode = Selection().Ghostly().Node,
            PSUnlock.At(Alignment.UpperCenter, 0, -40).Node);
        back.Node.AddComponent<ButtonClickScale>();
        return back.Node;
    }

    /// <summary>
    /// The rune's level in the corner, captioned so that the figure does not read as a count: the caption's words stand on
    /// either side of the figure as the language writes a level ("Lv. 3", "3级"), and are filled with the figure.
    /// </summary>
    private Node LevelBadge()
    {
        LvBefore = Text("Before", TextSize.Tiny);
        Lvl = Text("Level", TextSize.Tiny);
        LvAfter = Text("After", TextSize.Tiny);
        return Badge(LvBefore, Palette.Panel).With(Lvl, LvAfter);
    }

    private static ParticleSystem Sparkle(int quality) =>
        RuneLooks.Sparks($"Quality{quality}", RuneLooks.SparkColor(quality), burst: 3, rate: 2 + quality, speed: 14, radius: IconSide / 2)
            .At(Alignment.UpperCenter, 0, -40).Hidden();

    private static ClipPlayer LevelBob() =>
        new(new AnimationClip("Bob", loop: true).Y("", (0, 0), (0.4f, 4, Ease.InOutSine), (0.8f, 0, Ease.InOutSine)))
        {
            PlayAutomatically = false,
        };

    private Node BuildLock() =>
        Layer("Lock",
                Plate("Shade", Surface.Shade).Fill(),
                Column(Space.Tiny,
                    Icon("Lock", 34),
                    TxtLockLv = Text("Level", TextSize.Small),
                    ObjAdv = Badge(TxtAdv = Text("Opens", TextSize.Tiny), Palette.Gold).Named("Advance").Hidden()).Fill())
            .Hidden()
            .Attach(OverTheSparkles()).Node;

    /// <summary>How far above the window a locked place's lock draws; what must lie over the places draws higher.</summary>
    public const int LockOrderOffset = 2;

    /// <summary>
    /// Draws the lock, its shade and its words, and the level in the corner, over the sparkles, which draw over the window they
    /// stand in.
    /// </summary>
    private static RenderDepthOffset OverTheSparkles() => new()
    {
        Mode = RenderDepthMode.OnEnable,
        IsUI = true,
        SortingOrderOffset = LockOrderOffset,
    };
}

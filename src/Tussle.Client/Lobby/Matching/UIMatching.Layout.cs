using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Matching;

public sealed partial class UIMatching
{
    private const float DrumWidth = 440;
    private const float DrumHeight = 240;

    // The point of a pick lies this far from its hinge, about which the searching clip turns it.
    private const float PickLength = 34;

    public override Node BuildLayout()
    {
        return SearchFrame(
            TxtSearching = Text("Searching", TextSize.Title).Keyed("PvpSearching"),
            Drum(),
            tipsWidth: 420,
            // The world chat's globe leads the chat bar at the lower left, as in the other search window, and the tip stands
            // beside the bar.
            Row(
                ObjWC = IconButton("WorldChat", "Globe", OnClickWC, size: BarHeight).Node,
                IconButton("Phrases", "Smile", OnClickShowQuick, size: BarHeight),
                Row(LatestMsg = Text("Latest", TextSize.Small).Grow().Left()).Named("TeamChat").On(Surface.Shade)
                    .Pad(new Padding(12, 0)).Size(188, BarHeight).Clickable(OnClickChat)).At(Alignment.LowerLeft, 16, BarMargin),
            Quick = Part<QuickPhrases>());
    }

    // A pick flicks back as each card passes it, the left one clockwise and the right one against it.
    protected override AnimationClip DressMatchingClip(AnimationClip clip) =>
        clip.Angle("PickLeft", (0, 0), (0.07f, -20), (0.2f, 0))
            .Angle("PickRight", (0, 0), (0.07f, 20), (0.2f, 0));

    private Node Drum()
    {
        PSHandle = [Sparks("SparksLeft", PickLength, -60), Sparks("SparksRight", -PickLength, -120)];
        RectPicks =
        [
            Anchor("PickLeft", Picture("UI/Hall/Pick").CenteredAt(Alignment.MiddleCenter, PickLength / 2 - 3), PSHandle[0])
                .CenteredAt(Alignment.MiddleLeft, 10),
            Anchor("PickRight", Picture("UI/Hall/Pick").Turned(180).CenteredAt(Alignment.MiddleCenter, 3 - PickLength / 2), PSHandle[1])
                .CenteredAt(Alignment.MiddleRight, -10),
        ];

        return Stack(
            Layer("Wheel", OnceItem = Part<UIMatchingMoveItem>()),
            PSMove = SpeedLines(),
            ObjCover = Picture("UI/Hall/MatchingCover").Named("Cover").Fill().Node,
            ObjChosen = Stack(Selection().Shown()).Named("Chosen").Size(340, 56).PoppingIn().Hidden(),
            RectPicks[0],
            RectPicks[1]).Named("Drum").On(Surface.Well).Size(DrumWidth, DrumHeight);
    }

    /// <summary>Streaks that fall over the wheel and fade before its lower rim.</summary>
    private static ParticleSystem SpeedLines() => Lifted(Anchor("Move").CenteredAt(Alignment.MiddleCenter, 0, 70), new ParticleSystem
    {
        Sprite = Art("UI/Hall/SpeedLine"),
        PlayOnShow = false,
        Loop = true,
        EmissionRate = 48,
        Shape = ParticleShape.Box,
        ShapeBox = new Vector2(360, 8),
        Direction = -90,
        Spread = 0,
        StartLifetime = (0.28f, 0.36f),
        StartSpeed = (420, 500),
        StartSize = (48, 90),
        StartColor = Color.White.WithAlpha(0.4f),
        AlignToMotion = true,
    });

    /// <summary>Sparks scraped off the cards at a pick's point, at this distance from its hinge.</summary>
    private static ParticleSystem Sparks(string name, float x, float direction) =>
        Lifted(Anchor(name).CenteredAt(Alignment.MiddleCenter, x), new ParticleSystem
        {
            Sprite = Art("UI/Award/Spark"),
            PlayOnShow = false,
            Loop = true,
            EmissionRate = 30,
            Direction = direction,
            Spread = 50,
            StartLifetime = (0.25f, 0.45f),
            StartSpeed = (60, 150),
            StartSize = (9, 16),
            Spin = (-360, 360),
            StartColor = Palette.Gold,
            Gravity = 240,
        });

    private static ParticleSystem Lifted(Node anchor, ParticleSystem particles)
    {
        ParticleSystem emitter = anchor.AddComponent(particles);
        emitter.Attach(new RenderDepthOffset { Mode = RenderDepthMode.OnEnable, SortingOrderOffset = 1 });
        return emitter;
    }
}

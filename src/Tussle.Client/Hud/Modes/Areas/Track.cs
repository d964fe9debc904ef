using static Tussle.Client.Hud.ModeKit;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The pieces of the bar under the clock along which a cart is shown.</summary>
internal static class Track
{
    private const float Width = 320;

    /// <summary>
    /// The track, wider than the clock's bar above it, so that the names over the field keep under it too. Over a hero or a
    /// boss at the screen's top it fades with the cart and its marks, as the bar above it does: it stood solid over an enemy
    /// there, his body, name and health bar hidden. Once the battle has ended it stays whole, as the bar does.
    /// </summary>
    public static Slider Build(Image cart, params IEnumerable<EngineObject?> marks)
    {
        Image track = Picture("UI/Kit/BarTrack").Named("Track").With(marks).With(Layer("Travel", cart.Unfit()))
            .Size(Width, 16).At(Alignment.UpperCenter, 0, BelowBar - 8);
        CanvasGroup group = track.Node.Attach(new CanvasGroup());
        track.Attach(new NameGiveWay
        {
            Group = group,
            Parts = [track.Node],
            WithBadges = true,
            WithBodies = true,
            WithBosses = true,
            InUse = BattleHasEnded,
        });
        track.Attach(new FieldTopPiece());
        return track.Attach(new Slider { HandleRect = cart.RectTransform, Interactable = false });
    }

    public static Image Fill(string art, FillOrigin origin)
    {
        var fill = Picture(ArtFolder + art);
        fill.Type = ImageType.Filled;
        fill.FillOrigin = origin;
        fill.FillAmount = 0;
        return fill;
    }

    /// <summary>One half of a track that fills from the middle outwards.</summary>
    public static Image HalfFill(string art, bool isRight) =>
        Fill(art, isRight ? FillOrigin.Left : FillOrigin.Right)
            .Fill(new Padding(isRight ? Width / 2 : 2.5f, isRight ? 2.5f : Width / 2, 2.5f, 2.5f));

    public static Image Point(Alignment place) => Icon(ArtFolder + "Point", 22).CenteredAt(place);

    /// <summary>
    /// The line across the track's middle, where the one cart stands at the start and from which either camp pushes it towards
    /// the other's base: an upright post over the track, thinner than the cart, so that it reads as where the track is halved
    /// rather than as a knob to drag along it.
    /// </summary>
    public static Image Middle() => Icon(ArtFolder + "Middle", 26).CenteredAt(Alignment.MiddleCenter);

    public static Node States(params IEnumerable<EngineObject?> tags) =>
        Row(tags).Named("States").Size(Width, 26).At(Alignment.UpperCenter, 0, BelowBar - 34).SteppingAsideOffNames();

    public static ParticleSystem Sparks()
    {
        var sparks = Anchor("Sparks").At(Alignment.MiddleCenter).AddComponent(new ParticleSystem
        {
            Sprite = Art("Star"),
            PlayOnShow = false,
            Duration = 0.1f,
            Burst = 10,
            StartLifetime = (0.4f, 0.7f),
            StartSpeed = (90, 180),
            StartSize = 14,
            Drag = 3,
        });
        sparks.Attach(new RenderDepthOffset { Mode = RenderDepthMode.OnEnable, SortingOrderOffset = 1 });
        return sparks;
    }
}

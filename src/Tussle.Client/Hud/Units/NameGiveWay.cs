namespace Tussle.Client.Hud;

/// <summary>
/// Fades a piece of the battle screen that stands over the field while one of its shown parts lies over a hero's name, so that a
/// player still reads who stands under it; and, where the piece asks for them, over a name's badge, a grave, a hero's body or a
/// thing lying to be picked up.
/// </summary>
public sealed class NameGiveWay : Component
{
    /// <summary>How much of the piece shows over a name: enough to tell it is there, little enough to read the name through it.</summary>
    public const float GivenWayAlpha = 0.25f;

    // A sixth of a second from one to the other, so that a hero walking along the piece's edge makes it neither blink nor lag.
    private const float FadePerSecond = 6;

    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    private static readonly List<Rect> Graves = [];

    private static readonly List<Rect> Bodies = [];

    /// <summary>What fades: the piece's own group; none where only its <see cref="Backdrops"/> fade.</summary>
    public CanvasGroup? Group;

    /// <summary>
    /// Pictures of the piece that fade with it, each from the opacity it was given, while the words over them stay whole: a bar
    /// of figures lets a name under it be read through its plates and still tells its figures in full.
    /// </summary>
    public Graphic[] Backdrops = [];

    // What each backdrop showed whole.
    private float[]? _backdropAlphas;

    /// <summary>How much of the piece shows now, 1 where it stands whole.</summary>
    public float Shown { get; private set; } = 1;

    /// <summary>The parts whose places count, each while it is active and not faded out by a group of its own.</summary>
    public Node[] Parts = [];

    /// <summary>The parts drawn as discs, as a round button is: a name lies under one only where it meets the disc, not the
    /// empty corners of its square.</summary>
    public Node[] Discs = [];

    /// <summary>Whether the piece gives way to the mode's badge over a name as to the name, as a piece does whose edge a
    /// name's badge reaches.</summary>
    public bool WithBadges;

    /// <summary>Whether the piece gives way to a downed player's grave and its ring as to a name, as a piece does that a player
    /// reads while a team mate's grave, which the player has to walk to, may lie under it.</summary>
    public bool WithGraves;

    /// <summary>Whether the piece gives way to a hero's body as to a name, as a piece does that lies over the field where the
    /// fight goes on, such as a newcomer's goal line in the field's upper left corner.</summary>
    public bool WithBodies;

    /// <summary>Whether the piece gives way to a boss, its body and the health bar over its head, as to a hero's body, as a
    /// piece does that stands over the field's top, where a boss at the top of the view stands under it.</summary>
    public bool WithBosses;

    /// <summary>Whether the piece gives way to a thing lying to be picked up as to a name, as a piece does that stands over
    /// the field where a newcomer looks for them, such as the move stick.</summary>
    public bool WithPickUps;

    /// <summary>Whether the piece gives way to a thing carried over a name, as the crown, as to the name, as a piece does that
    /// lets such a thing stand under it with its carrier's name.</summary>
    public bool WithCarriedThings;

    /// <summary>
    /// How much of the piece shows while it gives way. A piece of words, with a plate of their own or none, as a feed's line,
    /// a goal line or a skill's name, goes whole (<see cref="GoneAlpha"/>): faded words still read with the name under them as
    /// one line ("Defeat the Stoker team"), and a faint plate without its words reads as an empty, broken box.
    /// </summary>
    public float FadedAlpha = GivenWayAlpha;

    /// <summary>What shows of a piece of words while it gives way: nothing, plate and words fading out together.</summary>
    public const float GoneAlpha = 0;

    /// <summary>
    /// How far under its parts, in the piece's own units, a name still counts as lying under the piece: a big figure's beat
    /// reaches over the foot of its box, and a count just under it reads with it as one.
    /// </summary>
    public float ReachBelow;

    /// <summary>
    /// How near, in the piece's own units and at every side, a name or body may come before it counts as lying under the piece:
    /// words wedged into the gap between one hero's bar and another's name read as part of the crowd.
    /// </summary>
    public float Clearance;

    /// <summary>While this holds, the piece stays whole, as a player who is using it needs to see all of it.</summary>
    public Func<bool>? InUse;

    /// <summary>
    /// A piece that comes to show over a name, as a mode's tag does when the state it tells changes, shows faded at once: the
    /// fade is for a name that walks under a piece already shown, and a piece fading in over a name would hide it meanwhile.
    /// </summary>
    protected override void OnEnable() => GiveWayAtOnce();

    /// <summary>
    /// Shows the piece as it should stand now, without the fade: for a piece that comes to show within a group already enabled,
    /// as a window's next words do in their new place.
    /// </summary>
    public void GiveWayAtOnce()
    {
        if (Group.IsAlive() || Backdrops.Length > 0)
        {
            Show(WantedAlpha());
        }
    }

    protected override void OnLateUpdate()
    {
        float wanted = WantedAlpha();
        float shown = Group?.Alpha ?? Shown;

        // Words that go whole go at once: on their way out they cross the name under them, half faded, and neither reads.
        // They come back with the fade, so a name leaving along their edge does not make them blink.
        if (FadedAlpha == GoneAlpha && wanted == GoneAlpha)
        {
            Show(wanted);
            return;
        }

        Show(FloatMath.MoveTowards(shown, wanted, FadePerSecond * Clock.UnscaledDeltaTime));
    }

    private void Show(float alpha)
    {
        Shown = alpha;
        Group?.Alpha = alpha;
        _backdropAlphas ??= [.. Backdrops.Select(backdrop => backdrop.Alpha)];
        for (int i = 0; i < Backdrops.Length; i++)
        {
            if (Backdrops[i].IsAlive())
            {
                Backdrops[i].Alpha = _backdropAlphas[i] * alpha;
            }
        }
    }

    private float WantedAlpha() => InUse?.Invoke() != true && AnyPartCoversAName() ? FadedAlpha : 1;

    private bool AnyPartCoversAName()
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Names.Clear();
        Graves.Clear();
        Bodies.Clear();
        UnitHud.FillNamesOnScreen(camera, Names, WithBadges);
        if (WithBodies)
        {
            UnitHud.FillBodiesOnScreen(camera, Bodies);
        }

        if (WithBosses)
        {
            UnitHud.FillBossesOnScreen(camera, Bodies);
        }

        if (WithPickUps)
        {
            PickUpsOnScreen.Fill(camera, Bodies);
        }

        if (WithCarriedThings)
        {
            UnitHud.FillCarriedOnScreen(camera, Bodies);
        }

        if (WithGraves)
        {
            DyingPlayerPerformer.FillGravesOnScreen(camera, Graves, withRings: true);
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        foreach (Node part in Parts)
        {
            if (IsShown(part) && CoversAName(Reaching(DrawnPlace(part), part), ui, disc: false))
            {
                return true;
            }
        }

        foreach (Node part in Discs)
        {
            if (IsShown(part) && CoversAName(part.RectTransform.WorldRect, ui, disc: true))
            {
                return true;
            }
        }

        return false;
    }

    // The piece's own group, faded out whole while it gives way, still stands there, and so does a part whose words go whole
    // by themselves while a name lies under them: a name under a button's key cap alone still fades the button.
    private bool IsShown(Node part) =>
        part.IsAlive() && part.ActiveInHierarchy
        && (part.GetComponent<CanvasGroup>() is not { Alpha: 0 } group || group == Group || part.GetComponent<NameGiveWay>()?.Group == group);

    private static bool CoversAName(Rect place, Camera? ui, bool disc)
    {
        foreach ((Rect name, _) in Names)
        {
            if (Meets(place, CanvasScaler.ScreenToWorld(name, ui), disc))
            {
                return true;
            }
        }

        foreach (Rect grave in Graves)
        {
            if (Meets(place, CanvasScaler.ScreenToWorld(grave, ui), disc))
            {
                return true;
            }
        }

        foreach (Rect body in Bodies)
        {
            if (Meets(place, CanvasScaler.ScreenToWorld(body, ui), disc))
            {
                return true;
            }
        }

        return false;
    }

    private Rect Reaching(Rect place, Node part)
    {
        float clearance = Clearance * part.WorldScale.Y;
        float below = (ReachBelow * part.WorldScale.Y) + clearance;
        return Rect.FromMinMax(new Vector2(place.XMin - clearance, place.YMin - below), place.Max + new Vector2(clearance, clearance));
    }

    private static bool Meets(Rect place, Rect other, bool disc) => disc ? DiscMeets(place, other) : place.Overlaps(other);

    /// <summary>
    /// Where a part draws: a text that is shorter than its box takes only the width of its words, on its side, and reaches as
    /// high and low as its line and the outline around its letters, which stand over the top of a box lower than the line.
    /// </summary>
    private static Rect DrawnPlace(Node part)
    {
        Rect place = part.RectTransform.WorldRect;
        if (part.GetComponent<Text>() is not { } text || part.RectTransform.Rect.Width <= 0)
        {
            return place;
        }

        float width = place.Width * MathF.Min(1, text.PreferredWidth / part.RectTransform.Rect.Width);
        float x = text.Alignment switch
        {
            Alignment.UpperLeft or Alignment.MiddleLeft or Alignment.LowerLeft => place.X,
            Alignment.UpperRight or Alignment.MiddleRight or Alignment.LowerRight => place.XMax - width,
            _ => place.Center.X - (width / 2),
        };
        if (text.Characters.IsEmpty)
        {
            return new Rect(x, place.Y, width, place.Height);
        }

        Rect line = text.ShownWordsWorldRect;
        float outline = (part.GetComponent<OutlineEx>()?.Width ?? 0) * part.WorldScale.Y;
        return Rect.FromMinMax(
            new Vector2(x - outline, MathF.Min(place.YMin, line.YMin) - outline),
            new Vector2(x + width + outline, MathF.Max(place.YMax, line.YMax) + outline));
    }

    /// <summary>Whether the disc inside a square meets a rectangle: the rectangle's point nearest the centre lies in it.</summary>
    private static bool DiscMeets(Rect square, Rect other)
    {
        Vector2 centre = square.Center;
        float radius = MathF.Min(square.Width, square.Height) / 2;
        Vector2 nearest = Vector2.Clamp(centre, other.Min, other.Max);
        return Vector2.DistanceSquared(centre, nearest) < radius * radius;
    }
}

namespace Tussle.Client.Hud;

/// <summary>
/// The column under the own hero in which the battle's announcements stand one below another: the wait for the own revival, the
/// kill banner, the flying tip, the idle warning, the player's and the camp's event banners. Several show at once, from different windows, so each takes
/// the room that the shown ones above it leave, and none covers another.
/// </summary>
public static class AnnouncementColumn
{
    public const int Revive = 0;
    public const int KillBanner = 1;
    public const int FlyTip = 2;
    public const int IdleNote = 3;
    public const int PlayerEvent = 4;
    public const int CampEvent = 5;

    /// <summary>
    /// Where the column begins, in canvas units from the top: below the own hero, who stands at the screen's middle, so that no
    /// announcement covers the hero's name and bar, and clear of every mode panel's tags.
    /// </summary>
    public const float Top = 300;

    private const float Gap = 6;

    /// <summary>
    /// How high the column may rise while the own hero has fallen or stands below the screen's middle: to just under the big
    /// count-down, which stands under the mode panel, or, while no count-down shows, to just under the panel's tags.
    /// </summary>
    private const float HighestUnderTheCountDown = -ModeKit.BelowPanel + UICountDown.FigureHeight + Gap;

    private const float HighestUnderThePanel = -ModeKit.BelowPanel + Gap;

    /// <summary>How far the column stays from the screen's lower edge when no button lies under it.</summary>
    private const float BottomMargin = 20;

    /// <summary>How far apart the places are that the column tries when it steps aside off a control.</summary>
    private const float SideStep = 8;

    /// <summary>The pieces that may stand in each row; a row shows one at a time.</summary>
    private static readonly List<RectTransform>[] Rows = [[], [], [], [], [], []];

    // What one arrangement works in, kept from frame to frame: each piece alive with its offset from the column's top, the spans
    // of the shown ones, and the names over the heroes with the line above each.
    private static readonly List<(RectTransform Piece, float Offset)> Placed = [];
    private static readonly List<Rect> StandingSpans = [];
    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    /// <summary>The bodies of the heroes whose names show, from the feet to the bar, on the layer; a piece over one seems to be about it.</summary>
    private static readonly List<Rect> Bodies = [];

    /// <summary>
    /// The graves of the downed players with their rings, on the layer: a player down or idle reads the column while a mate's
    /// grave is what to walk to, so the column keeps off them before names.
    /// </summary>
    private static readonly List<Rect> Graves = [];

    /// <summary>The own hero on the layer, from the feet to the name, while it stands on the field; the column keeps off it first.</summary>
    private static Rect? _ownHero;

    /// <summary>
    /// The piece that names a thing on the field, as the flying tip that tells the player to grab the crown, with that thing
    /// and its drawing once found: while the piece shows, the column keeps off the drawing as off a hero's body, since words
    /// over the very crown that they ask for hid it.
    /// </summary>
    private static RectTransform? _namer;

    private static Entity? _named;

    private static CarryItemPerformer? _namedDrawing;

    // Where that drawing lies on the layer in this arrangement, if it shows.
    private static Rect? _namedOnLayer;

    /// <summary>What lies under the column, a button or a tutorial's tip; the column stays above the highest that shows.</summary>
    private static readonly List<RectTransform> Floors = [];

    /// <summary>
    /// Controls beside the column, such as the skill buttons and their names in the lower right corner, that a wide piece may
    /// reach when it stands low; the column keeps off them wherever a place leaves the own hero in sight.
    /// </summary>
    private static readonly List<RectTransform> Sideways = [];

    private static readonly List<Rect> SidewaysOnLayer = [];

    /// <summary>How far the column stands aside from the screen's middle now.</summary>
    private static float _aside;

    /// <summary>
    /// How far the rows under the wait for the own revival stand aside beyond the column while the own hero has fallen: the
    /// wait keeps in line with the fallen spot, and a banner under it steps off the heroes on its own.
    /// </summary>
    private static float _underTheWaitAside;

    private static readonly List<Rect> UnderTheWaitSpans = [];

    /// <summary>Puts a piece in a row. The piece is placed <see cref="Alignment.UpperCenter"/> on a layer over the whole screen.</summary>
    public static void Join(int row, Node piece)
    {
        Rows[row].Add(piece.RectTransform);
        piece.RectTransform.AnchoredPosition += new Vector2(row == Revive ? _aside : _underTheWaitAside, 0);
        Arrange();
    }

    /// <summary>
    /// Lets a piece of words in the column, its plate with them, fade out whole while it lies on a hero's name, the badge over it
    /// or the bar under it, where the column finds no place clear of them: the wait for the own revival, in line with the fallen
    /// spot, lay over an enemy's star badge and name beside the born point, and a player's banner, telling who took the crown,
    /// over an enemy's name and bar in a fight under the own hero. A piece that fades in and out, or flies, by a group of its own
    /// fades here by a node over it, <paramref name="fades"/>, so that neither fade undoes the other.
    /// </summary>
    public static void GiveWayToNames(Node piece, Node? fades = null)
    {
        Node faded = fades ?? piece;
        CanvasGroup group = faded.Attach(new CanvasGroup());
        faded.Attach(new NameGiveWay { Group = group, Parts = [piece], WithBadges = true, FadedAlpha = NameGiveWay.GoneAlpha });
    }

    /// <summary>
    /// Names the thing on the field that a piece of the column tells of, as the crown that a flying tip asks the player to
    /// grab; none for a piece that names nothing. The column keeps off its drawing while the piece shows.
    /// </summary>
    public static void KeepOffWhatItNames(Node piece, Entity? thing)
    {
        _namer = thing is null ? null : piece.RectTransform;
        _named = thing;
        _namedDrawing = null;
    }

    public static void Leave(Node piece)
    {
        if (_namer == piece.RectTransform)
        {
            KeepOffWhatItNames(piece, null);
        }

        foreach (List<RectTransform> row in Rows)
        {
            row.Remove(piece.RectTransform);
        }

        Floors.Remove(piece.RectTransform);
        Sideways.Remove(piece.RectTransform);
        if (Array.TrueForAll(Rows, row => row.Count == 0))
        {
            _aside = 0;
            _underTheWaitAside = 0;
        }
    }

    /// <summary>
    /// Whether the column still names one of <paramref name="nodes"/> as a piece, a floor or a control: the column outlives the
    /// battle's screen, and what it names is not freed.
    /// </summary>
    public static bool NamesAnyOf(IReadOnlySet<Node> nodes) =>
        Rows.SelectMany(row => row).Concat(Floors).Concat(Sideways).Any(piece => nodes.Contains(piece.Node));

    /// <summary>
    /// Names a control beside the column, a button or its name, that the column keeps off while it shows, until it leaves. Of a
    /// name, only its words count. It lies on a layer over the whole screen.
    /// </summary>
    public static void KeepClearOf(Node control)
    {
        if (!Sideways.Contains(control.RectTransform))
        {
            Sideways.Add(control.RectTransform);
        }
    }

    /// <summary>
    /// Names something under the column, a button or a box of words; the column keeps above it while it shows, until it leaves,
    /// or below it while it stands higher than the column's own place. It lies on a layer over the whole screen.
    /// </summary>
    public static void KeepAbove(Node floor)
    {
        if (!Floors.Contains(floor.RectTransform))
        {
            Floors.Add(floor.RectTransform);
        }
    }

    /// <summary>
    /// Stacks the shown pieces one below another and puts the stack at <see cref="Top"/>, or, where the own hero or a hero's name
    /// lies there, at the nearest place that leaves the own hero in sight and covers fewer names, between the own hero (or, once the own hero has fallen, the count-down under
    /// the mode panel) and the button under the column, which it never reaches; run by each piece late in every frame, so it
    /// works in lists that keep their room.
    /// </summary>
    public static void Arrange()
    {
        Placed.Clear();
        StandingSpans.Clear();
        RectTransform? layer = null;
        float height = 0;
        foreach (List<RectTransform> row in Rows)
        {
            // Every piece of a row takes the column's steps aside, the hidden ones after the shown one too: a piece left
            // behind while another of its row stood aside would later come in beside the column, or past the screen's edge.
            float rowTop = height;
            RectTransform? shownPiece = null;
            foreach (RectTransform piece in row)
            {
                if (!piece.Node.IsAlive())
                {
                    continue;
                }

                Placed.Add((piece, rowTop));
                if (shownPiece is null && piece.Node.ActiveInHierarchy)
                {
                    shownPiece = piece;
                }
            }

            if (shownPiece is not null)
            {
                if (StandingSpans.Count == 0)
                {
                    layer = shownPiece.Parent;
                }

                StandingSpans.Add(PieceSpan(shownPiece, rowTop));
                height += (shownPiece.Size.Y * shownPiece.Node.LocalScale.Y) + Gap;
            }
        }

        Candidate place = StandingSpans.Count > 0 && layer is not null ? ChooseTop(layer, StandingSpans, height - Gap) : Whole(Top);
        float aside = layer is null ? 0
            : place.ControlsCovered + place.GravesCovered > 0 ? StepAside(layer, place, StandingSpans)
            : place.BodiesCovered + place.NamesCovered + place.LinesAboveCovered > 0 && !Shows(Revive) ? StepOffTheHeroes(layer, place, StandingSpans)
            : 0;
        float underTheWait = layer is not null && Shows(Revive) ? StepUnderTheWaitOffTheHeroes(layer, place, aside) : aside;

        // Pieces move only by the change of the step aside, so a piece that slides in along the line keeps its way.
        float shift = aside - _aside;
        float shiftUnderTheWait = underTheWait - _underTheWaitAside;
        _aside = aside;
        _underTheWaitAside = underTheWait;
        foreach ((RectTransform piece, float offset) in Placed)
        {
            float moved = Rows[Revive].Contains(piece) ? shift : shiftUnderTheWait;
            if (moved != 0)
            {
                MoveAcross(piece, moved);
            }

            piece.AnchoredPosition = piece.AnchoredPosition with { Y = -place.TopOf(offset) };
        }
    }

    /// <summary>
    /// Where the rows under the wait for the own revival stand aside, while the own hero has fallen: with the column, unless
    /// they lie there on a hero, its name or the badge over it, when they step off on their own to the nearest place within the
    /// widest of them that is free. The wait stays over the fallen spot, where it belongs; the banners under it are about others.
    /// </summary>
    private static float StepUnderTheWaitOffTheHeroes(RectTransform layer, Candidate place, float aside)
    {
        UnderTheWaitSpans.Clear();
        for (int k = 1; k < StandingSpans.Count; k++)
        {
            UnderTheWaitSpans.Add(StandingSpans[k]);
        }

        if (UnderTheWaitSpans.Count == 0 || !CoversAHeroSideways(UnderTheWaitSpans, place, aside))
        {
            return aside;
        }

        float off = StepOffTheHeroes(layer, place, UnderTheWaitSpans, fromTheSpot: true);
        return off == 0 ? aside : off;
    }

    /// <summary>
    /// Steps a piece aside with the column. A piece that slides in along the line, as the flying tip does, is moved through
    /// the clip that slides it, so that its slide ends where the column now stands rather than off it by the way still to go.
    /// </summary>
    private static void MoveAcross(RectTransform piece, float by)
    {
        if (piece.Node.GetComponentInParent<ClipRunner>() is { } sliding)
        {
            sliding.MoveAcross(piece.Node, by);
            return;
        }

        piece.AnchoredPosition = piece.AnchoredPosition with { X = piece.AnchoredPosition.X + by };
    }

    /// <summary>A piece of the column in canvas units: across from the screen's middle, down from the column's top.</summary>
    private static Rect PieceSpan(RectTransform piece, float offset)
    {
        Vector2 size = piece.Size * piece.Node.LocalScale.ToVector2();
        return new Rect(-size.X / 2, offset, size.X, size.Y);
    }

    private static Candidate ChooseTop(RectTransform layer, List<Rect> pieces, float height)
    {
        // Once the own hero has fallen, or where it stands off the screen's middle, the column may rise over it, up to the
        // count-down, rather than lie on it.
        FillNamesOnLayer(layer);
        FillSidewaysOnLayer(layer);
        float highest = Shows(Revive) || _ownHero is { } own && own.YMax > Top ? Highest() : Top;
        highest = Math.Max(highest, Ceiling(layer) + Gap);
        float floor = Floor(layer) - Gap;
        float lowest = floor - height;
        if (lowest <= highest)
        {
            // Where the button under the column leaves no room, the column rises to keep above it.
            return Weigh(Whole(Math.Min(Top, lowest)), pieces);
        }

        // Its own place, or else just below or just above the own hero or a name: where it leaves the own hero in sight and
        // covers the fewest graves, then the fewest names, then the fewest badges over them, then the fewest heroes' bodies,
        // nearest to its own place.
        // Of places alike the first tried stays.
        Candidate best = Weigh(Whole(Math.Clamp(Top, highest, lowest)), pieces);
        if (_ownHero is { } hero)
        {
            best = Better(best, hero.YMax + Gap, highest, lowest, pieces);
            best = Better(best, hero.Y - Gap - height, highest, lowest, pieces);
        }

        foreach ((Rect name, Rect lineAbove) in Names)
        {
            best = Better(best, name.YMax + Gap, highest, lowest, pieces);
            best = Better(best, name.Y - Gap - height, highest, lowest, pieces);
            best = Better(best, lineAbove.Y - Gap - height, highest, lowest, pieces);
        }

        foreach (Rect body in Bodies)
        {
            best = Better(best, body.YMax + Gap, highest, lowest, pieces);
        }

        // The thing that a piece names counts among the bodies, and may be stepped under as well, since no name stands over it.
        if (_namedOnLayer is { } named)
        {
            best = Better(best, named.Y - Gap - height, highest, lowest, pieces);
        }

        foreach (Rect grave in Graves)
        {
            best = Better(best, grave.YMax + Gap, highest, lowest, pieces);
            best = Better(best, grave.Y - Gap - height, highest, lowest, pieces);
        }

        // Where the whole column finds room neither above nor below the own hero, as a kill banner and a flying tip together
        // under a hero a little below the middle, the first pieces stand above the hero and the others below it.
        if (best.CoversOwnHero && _ownHero is { } standing)
        {
            best = SplitAround(best, standing, highest, floor, pieces);
        }

        return best;
    }

    /// <summary>
    /// How far the column steps aside along its line where the place it found still lies on a control beside it, as a skill
    /// button in the corner while the own hero leaves no room above it, or on a downed player's grave: to the nearest place
    /// inside the screen that lies on none of them. Where there is none, it keeps to the middle.
    /// </summary>
    private static float StepAside(RectTransform layer, Candidate place, List<Rect> pieces)
    {
        float widest = 0;
        foreach (Rect piece in pieces)
        {
            widest = Math.Max(widest, piece.Width);
        }

        float farthest = (layer.Rect.Width / 2) - (widest / 2) - BottomMargin;
        for (float step = SideStep; step <= farthest; step += SideStep)
        {
            foreach (float aside in (ReadOnlySpan<float>)[step, -step])
            {
                if (!CoversSideways(pieces, place, aside))
                {
                    return aside;
                }
            }
        }

        return 0;
    }

    /// <summary>
    /// How far the column steps aside along its line where the place it found still lies on a hero, its name or the badge over
    /// it, as a banner over an enemy below the own hero where no place above or below was free: to the nearest place within
    /// the widest piece's width that lies on no hero, name, badge, grave or control and leaves the own hero in sight, so that the
    /// column still stands under the own hero. Where there is none, it keeps to the middle. While the own hero has fallen
    /// the column stays in line with its spot, where the wait for its revival belongs.
    /// </summary>
    private static float StepOffTheHeroes(RectTransform layer, Candidate place, List<Rect> pieces, bool fromTheSpot = false)
    {
        float widest = 0;
        foreach (Rect piece in pieces)
        {
            widest = Math.Max(widest, piece.Width);
        }

        float farthest = Math.Min(widest, (layer.Rect.Width / 2) - (widest / 2) - BottomMargin);

        // The side the column already stands on first, so that it does not swing across a hero walking under it.
        float side = (fromTheSpot ? _underTheWaitAside : _aside) < 0 ? -1 : 1;
        for (float step = SideStep; step <= farthest; step += SideStep)
        {
            foreach (float aside in (ReadOnlySpan<float>)[side * step, -side * step])
            {
                if (!CoversSideways(pieces, place, aside) && !CoversAHeroSideways(pieces, place, aside))
                {
                    return aside;
                }
            }
        }

        return 0;
    }

    private static bool CoversAHeroSideways(List<Rect> pieces, Candidate place, float aside)
    {
        foreach (Rect piece in pieces)
        {
            Rect there = new(piece.X + aside, place.TopOf(piece.Y), piece.Width, piece.Height);
            if (_ownHero is { } hero && there.Overlaps(hero))
            {
                return true;
            }

            foreach ((Rect name, Rect lineAbove) in Names)
            {
                if (there.Overlaps(name) || there.Overlaps(lineAbove))
                {
                    return true;
                }
            }

            foreach (Rect body in Bodies)
            {
                if (there.Overlaps(body))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool CoversSideways(List<Rect> pieces, Candidate place, float aside)
    {
        foreach (Rect piece in pieces)
        {
            Rect there = new(piece.X + aside, place.TopOf(piece.Y), piece.Width, piece.Height);
            foreach (Rect control in SidewaysOnLayer)
            {
                if (there.Overlaps(control))
                {
                    return true;
                }
            }

            foreach (Rect grave in Graves)
            {
                if (there.Overlaps(grave))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>How high the column may rise over the own hero: to just under the count-down while it shows, else under the panel.</summary>
    private static float Highest() =>
        UICountDown.HasInstance && UICountDown.Instance.CountdownText is { } figure && figure.Node.ActiveInHierarchy && figure.Value.Length > 0
            ? HighestUnderTheCountDown
            : HighestUnderThePanel;

    private static Candidate SplitAround(Candidate best, Rect hero, float highest, float floor, List<Rect> pieces)
    {
        for (int split = 1; split < pieces.Count; split++)
        {
            float above = pieces[split - 1].YMax;
            float below = pieces[^1].YMax - pieces[split].Y;
            float top = hero.Y - Gap - above;
            float lowerTop = hero.YMax + Gap;
            if (top < highest || lowerTop + below > floor)
            {
                continue;
            }

            Candidate candidate = Weigh(new Candidate(top, pieces[split].Y, lowerTop - pieces[split].Y), pieces);
            if (candidate.IsBetterThan(best))
            {
                best = candidate;
            }
        }

        return best;
    }

    private static Candidate Better(Candidate best, float top, float highest, float lowest, List<Rect> pieces)
    {
        if (top < highest || top > lowest)
        {
            return best;
        }

        Candidate candidate = Weigh(Whole(top), pieces);
        return candidate.IsBetterThan(best) ? candidate : best;
    }

    private static Candidate Whole(float top) => new(top, float.PositiveInfinity, top);

    /// <summary>Counts what the pieces cover where the place puts them.</summary>
    private static Candidate Weigh(Candidate place, List<Rect> pieces)
    {
        int names = 0;
        int linesAbove = 0;
        foreach ((Rect name, Rect lineAbove) in Names)
        {
            names += AnyOverlaps(pieces, place, name) ? 1 : 0;
            linesAbove += AnyOverlaps(pieces, place, lineAbove) ? 1 : 0;
        }

        int controls = 0;
        foreach (Rect control in SidewaysOnLayer)
        {
            controls += AnyOverlaps(pieces, place, control) ? 1 : 0;
        }

        int bodies = 0;
        foreach (Rect body in Bodies)
        {
            bodies += AnyOverlaps(pieces, place, body) ? 1 : 0;
        }

        int graves = 0;
        foreach (Rect grave in Graves)
        {
            graves += AnyOverlaps(pieces, place, grave) ? 1 : 0;
        }

        bool coversOwnHero = _ownHero is { } hero && AnyOverlaps(pieces, place, hero);
        return place with
        {
            CoversOwnHero = coversOwnHero,
            ControlsCovered = controls,
            GravesCovered = graves,
            NamesCovered = names,
            LinesAboveCovered = linesAbove,
            BodiesCovered = bodies,
            Distance = Math.Abs(place.Top - Top),
        };
    }

    private static bool AnyOverlaps(List<Rect> pieces, Candidate place, Rect other)
    {
        foreach (Rect piece in pieces)
        {
            if ((piece with { Y = place.TopOf(piece.Y) }).Overlaps(other))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Shows(int row) => Rows[row].Exists(piece => piece.Node.IsAlive() && piece.Node.ActiveInHierarchy);

    /// <summary>How far down the column may reach, in the layer's units from its top.</summary>
    private static float Floor(RectTransform layer)
    {
        float floorY = layer.Rect.Height - BottomMargin;
        foreach (RectTransform floor in Floors)
        {
            if (ShownOnLayer(layer, floor) is { } shown && shown.Y >= Top)
            {
                floorY = Math.Min(floorY, shown.Y);
            }
        }

        return floorY;
    }

    /// <summary>
    /// The lowest edge of what was named to lie under the column but stands higher than the column's own place, as a tutorial's
    /// tip moved up to a corner: the column keeps below it rather than above it, which would send it over the box or off the screen.
    /// </summary>
    private static float Ceiling(RectTransform layer)
    {
        float ceilingY = float.NegativeInfinity;
        foreach (RectTransform floor in Floors)
        {
            if (ShownOnLayer(layer, floor) is { } shown && shown.Y < Top)
            {
                ceilingY = Math.Max(ceilingY, shown.YMax);
            }
        }

        return ceilingY;
    }

    private static Rect? ShownOnLayer(RectTransform layer, RectTransform piece) =>
        piece.Node.IsAlive() && piece.Node.ActiveInHierarchy ? OnLayer(layer, piece.WorldRect) : null;

    /// <summary>
    /// Fills <see cref="Names"/> with the names over the heroes, with the line above each, and <see cref="Bodies"/> with their
    /// bodies, in the layer's units, across from its middle and down from its top.
    /// </summary>
    private static void FillNamesOnLayer(RectTransform layer)
    {
        Names.Clear();
        Bodies.Clear();
        Graves.Clear();
        _ownHero = null;
        _namedOnLayer = null;
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return;
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        UnitHud.FillNamesOnScreen(camera, Names);
        UnitHud.FillBodiesOnScreen(camera, Bodies);

        // A health bar counts as a hero's body, a tower's and a boss's among them, which show without a name: Siege's fly-over
        // tip lay on a tower's bar.
        UnitHud.FillBarsOnScreen(camera, Bodies);
        DyingPlayerPerformer.FillGravesOnScreen(camera, Graves, withRings: true);
        if (UnitHud.TryGetOwnHeroOnScreen(camera, out Rect hero))
        {
            _ownHero = Place(layer, hero, ui);
        }

        for (int i = 0; i < Names.Count; i++)
        {
            (Rect name, Rect lineAbove) = Names[i];
            Names[i] = (Place(layer, name, ui), Place(layer, lineAbove, ui));
        }

        for (int i = 0; i < Bodies.Count; i++)
        {
            Bodies[i] = Place(layer, Bodies[i], ui);
        }

        // The thing that a piece names counts as a hero's body, which the column keeps off.
        _namedOnLayer = NamedThingOnScreen(camera) is { } thing ? Place(layer, thing, ui) : null;
        if (_namedOnLayer is { } named)
        {
            Bodies.Add(named);
        }

        for (int i = 0; i < Graves.Count; i++)
        {
            Graves[i] = Place(layer, Graves[i], ui);
        }
    }

    /// <summary>Where the thing that a shown piece names is drawn, in pixels, while it lies on the field.</summary>
    private static Rect? NamedThingOnScreen(Camera camera)
    {
        if (_namer is not { } namer || _named is not { } thing || !namer.Node.IsAlive() || !namer.Node.ActiveInHierarchy)
        {
            return null;
        }

        // The thing's drawing may come a frame after the news of it.
        _namedDrawing ??= thing.Performer is EntityPerformerCtrl view && view.RootNode.IsAlive()
            ? view.RootNode.GetComponentInChildren<CarryItemPerformer>()
            : null;
        if (_namedDrawing is not { } drawing || !drawing.IsAlive() || thing.GetComponent<ComCarryItem>() is { State: CarryItemState.Carrying })
        {
            return null;
        }

        return drawing.TryGetPictureOnScreen(camera, out Rect place) ? place : null;
    }

    /// <summary>
    /// Fills <see cref="SidewaysOnLayer"/> with the shown controls beside the column, in the layer's units. A control hidden by
    /// its own group, as a kill feed's line that has had its time, is not there to cover.
    /// </summary>
    private static void FillSidewaysOnLayer(RectTransform layer)
    {
        SidewaysOnLayer.Clear();
        foreach (RectTransform control in Sideways)
        {
            if (!control.Node.IsAlive() || !control.Node.ActiveInHierarchy || control.Node.GetComponent<CanvasGroup>() is { Alpha: 0 })
            {
                continue;
            }

            Text? words = control.Node.GetComponent<Text>();
            if (words is null)
            {
                SidewaysOnLayer.Add(OnLayer(layer, control.WorldRect));
            }
            else if (words.Value.Length > 0)
            {
                SidewaysOnLayer.Add(OnLayer(layer, words.ShownWordsWorldRect));
            }
        }
    }

    private static Rect Place(RectTransform layer, Rect onScreen, Camera? ui) => OnLayer(layer, CanvasScaler.ScreenToWorld(onScreen, ui));

    /// <summary>A rectangle of the UI's world in a layer over the whole screen: across from the layer's middle, down from its top.</summary>
    private static Rect OnLayer(RectTransform layer, Rect world)
    {
        Rect area = layer.WorldRect;
        float perUnit = layer.Rect.Height > 0 ? area.Height / layer.Rect.Height : 1;
        return Rect.FromMinMax(
            new Vector2((world.X - area.Center.X) / perUnit, (area.YMax - world.YMax) / perUnit),
            new Vector2((world.XMax - area.Center.X) / perUnit, (area.YMax - world.Y) / perUnit));
    }

    /// <summary>
    /// A place for the column's top, with what it covers there and how far it lies from its own place. The pieces that lie
    /// <see cref="SplitOffset"/> or more below the top stand that much below <see cref="LowerTop"/> instead, under the own hero.
    /// </summary>
    private readonly record struct Candidate(float Top, float SplitOffset, float LowerTop)
    {
        public bool CoversOwnHero { get; init; }

        public int ControlsCovered { get; init; }

        public int GravesCovered { get; init; }

        public int NamesCovered { get; init; }

        public int LinesAboveCovered { get; init; }

        public int BodiesCovered { get; init; }

        public float Distance { get; init; }

        /// <summary>Where a piece stands that lies the offset below the column's top.</summary>
        public float TopOf(float offset) => (offset < SplitOffset ? Top : LowerTop) + offset;

        public bool IsBetterThan(Candidate other) =>
            CoversOwnHero != other.CoversOwnHero ? !CoversOwnHero
            : ControlsCovered != other.ControlsCovered ? ControlsCovered < other.ControlsCovered
            : GravesCovered != other.GravesCovered ? GravesCovered < other.GravesCovered
            : NamesCovered != other.NamesCovered ? NamesCovered < other.NamesCovered
            : LinesAboveCovered != other.LinesAboveCovered ? LinesAboveCovered < other.LinesAboveCovered
            : BodiesCovered != other.BodiesCovered ? BodiesCovered < other.BodiesCovered
            : Distance < other.Distance;
    }
}

namespace Tussle.Client.World;

/// <summary>A text that is thrown up in the scene, fades, and returns to its pool. It runs on real time, also in a pause.</summary>
[ResourceConfig("AbRes/FloatText/Common")]
public sealed class FloatText : PrefabInstance<FloatText>
{
    /// <summary>The room between texts that begin together over a name, one above the other.</summary>
    private const float StackGap = 0.04f;

    private const float Largest = FloatTextTemplates.PopLargest;

    /// <summary>How much of a number shows while it lies on a hero's name, so that the name reads through it.</summary>
    public const float OnANameOpacity = 0.3f;

    /// <summary>The texts that rose over a unit, clear of its name, and may still stand there; a few stand at once.</summary>
    private static readonly List<FloatText> OverNames = new(capacity: 32);

    /// <summary>The steps of a flight at which texts over a name are looked at to keep them apart all the way.</summary>
    private const float FlightStep = 0.05f;

    /// <summary>How many times a text over a name steps aside off the texts beside it before it looks for room elsewhere.</summary>
    private const int MostStepsAside = 8;

    /// <summary>The numbers tossed up from the heads of the units hit that may still stand; a few stand at once.</summary>
    private static readonly List<FloatText> Tossed = new(capacity: 64);

    /// <summary>
    /// How many cells across and up the scatter round a head is cut into: a tossed number tries a place drawn in each for one
    /// that keeps it apart from those standing, and so finds the corners when the middle is taken.
    /// </summary>
    private const int ScatterCells = 5;

    /// <summary>How far into a corner cell of the scatter, against the cell's size, a number drawn into its corner may begin.</summary>
    private const float CornerShare = 0.2f;

    /// <summary>
    /// The shares of its rise that a tossed number may take: less where rising it would run into another above it, as one
    /// begun under the badge or the bar stands nearly still.
    /// </summary>
    private static readonly float[] RiseShares = [1, 0.5f, 0];

    /// <summary>
    /// The room kept between numbers side by side, against their height: closer than a thin digit's width, two read as one.
    /// </summary>
    private const float ApartShare = 0.3f;

    /// <summary>How long a tossed number has shown, its pop over, before it gives way to a newer one that would lie on it.</summary>
    private const float GiveWayAfter = 0.18f;

    /// <summary>The share of its time after which a text over a name gives way to a blow's number that would lie on it.</summary>
    private const float OverANameGivesWayShare = 0.75f;

    private float _t;

    /// <summary>How long after it began the text goes: its template's time, or less where it gave way to a newer one.</summary>
    private float _endsAt;

    /// <summary>The share of its template's rise that the text rises, less where the mode's bar or a text above would stop it.</summary>
    private float _rise = 1;

    /// <summary>Whether the text stands over a name, where it keeps under the mode's bar whatever its unit does meanwhile.</summary>
    private bool _overName;

    /// <summary>Whether the text shows faintly where it lies on a hero's name.</summary>
    private bool _fadesOnNames;

    /// <summary>Whether the text is a number tossed up from a head, which keeps under the mode's bar as the camera moves.</summary>
    private bool _tossed;

    /// <summary>The unit over whose name the text stands, and how high over its feet the name reached then.</summary>
    private EntityPerformerCtrl? _overNameOf;

    private float _nameReach;

    /// <summary>The child that moves.</summary>
    public Node FloatNode { get; set; } = null!;

    /// <summary>The text of the templates that are drawn with the engine's own text.</summary>
    public TextMesh? Text { get; set; }

    /// <summary>The text of the templates without <see cref="Text"/>.</summary>
    public TextMesh? Tmp { get; set; }

    /// <summary>A picture that goes with the text and fades with it.</summary>
    public Renderer? Ornament { get; set; }

    /// <summary>
    /// How much wider and taller than the text a picture behind it is drawn, stretched to the text that it shows; where none,
    /// the picture keeps its own size.
    /// </summary>
    public Vector2? OrnamentRoom { get; set; }

    public Vector2 Vel { get; set; } = Vector2.UnitY;

    public float Gravity { get; set; } = 1;

    public float FloatTime { get; set; }

    /// <summary>The end of <see cref="FloatTime"/> over which the text fades; none when 0.</summary>
    public float FadeTime { get; set; }

    /// <summary>When the text last began to show, on the real clock.</summary>
    public float ShownAt => _t;

    public static FloatText? Begin(string? resPath, ReadOnlySpan<char> text, Color col, Node? parent, Vector3 pos)
    {
        var instance = Place(resPath, parent, pos);
        instance?.Begin(text, col);
        return instance;
    }

    public static FloatText? Begin(string? resPath, ReadOnlySpan<char> text, Node? parent, Vector3 pos)
    {
        var instance = Place(resPath, parent, pos);
        instance?.Begin(text);
        return instance;
    }

    public static FloatText? Begin(ReadOnlySpan<char> text, Color col, Node? parent, Vector3 pos) =>
        Begin(ResKey, text, col, parent, pos);

    public static FloatText? Begin(ReadOnlySpan<char> text, Node? parent, Vector3 pos) => Begin(ResKey, text, parent, pos);

    public void Begin(ReadOnlySpan<char> text, Color col)
    {
        Begin(text);
        Label?.Color = col;
    }

    /// <summary>Keeps the template's colour.</summary>
    public void Begin(ReadOnlySpan<char> text)
    {
        _t = Clock.RealTime;
        _endsAt = FloatTime;
        _rise = 1;
        _overName = false;
        _fadesOnNames = false;
        _tossed = false;
        _overNameOf = null;
        Label?.SetText(text);
        FitOrnament();
        Show(elapsed: 0);
    }

    /// <summary>Stretches the picture behind the text round the text it now shows, by the room kept round it.</summary>
    private void FitOrnament()
    {
        if (OrnamentRoom is not { } room || Ornament is not SpriteRenderer { Sprite: { } picture } ornament || Label is not { } label)
        {
            return;
        }

        Vector2 size = (2 * new Vector2(HalfWidth(label, 1), HalfHeight(1))) + room;
        Vector2 scale = size / picture.Bounds.Size;
        ornament.Node.LocalScale = new Vector3(scale, 1);
    }

    /// <summary>
    /// Moves the text to rise from just over the unit's name, the badge over it and its bar, so that none of them is covered,
    /// even at the height of the text's pop, and over the texts shown there before it. It rises no higher than the mode's bar
    /// and tags let it: where the texts before it leave no room over them, it stands beside them, and where the name itself
    /// stands too near the bar, under the name and its bar.
    /// </summary>
    public FloatText StandOverName(EntityPerformerCtrl performer)
    {
        Node.Position = performer.AboveName + new Vector3(0, HalfHeight(Largest), 0);
        RiseOverTheCrowdsNames();
        RiseOverTheBubbles();
        Vector3 start = Node.Position;
        StepOverTheOthers();
        if (FitsUnderTheBar())
        {
            KeepOverTheNameOf(performer);
            return this;
        }

        float towardsTheMiddle = TowardsTheScreensMiddle(start);
        if (StandsBesideTheOthers(start, towardsTheMiddle) || StandsBesideTheOthers(start, -towardsTheMiddle))
        {
            KeepOverTheNameOf(performer);
            return this;
        }

        StandUnderName(performer);
        Keep();
        return this;
    }

    /// <summary>
    /// Leaves the text to rise from where it began, over the texts shown there before it, where its whole flight stays under
    /// the unit's name and bar; where it would reach them, as under a name stepped down below its hero's feet, it rises from
    /// over the name instead.
    /// </summary>
    public FloatText RiseClearOfName(EntityPerformerCtrl performer)
    {
        StepOverTheOthers();
        if (Label is { } label && label.Node.Position.Y + HighestRise() + HalfHeight(Largest) >= performer.BelowName)
        {
            return StandOverName(performer);
        }

        Keep();
        return this;
    }

    /// <summary>
    /// Leaves the text where it began, over the unit's head, but shows it faintly while it lies on a hero's name or bar: a
    /// blow's number rises through the name of the hero hit, and in a crowd through the names of the heroes around it, and
    /// blows that follow one another would otherwise keep them covered. While it lies on a badge over a name, it does not show.
    /// </summary>
    public FloatText FadeOnNames()
    {
        _fadesOnNames = true;
        return this;
    }

    /// <summary>
    /// Moves a number tossed up from a head to a place drawn at random round it, between the least and the most of the scatter,
    /// where all its flight keeps apart from the tossed numbers still standing, at the size each is drawn, so that numbers side
    /// by side read one by one rather than as one larger number ("74" and "15" as "7415"). Where no place drawn has room, the
    /// scatter's corners are tried, the furthest that two numbers can stand apart. Those that have shown for a while give way
    /// to it where it would meet them, going at once: fading copies beside a fresh "3" read with it as "331"; of the places
    /// that meet the fresh ones as little, it takes the one that sends fewest away. The flight is kept under the badges, as
    /// <see cref="KeepUnderTheBadges"/> does, and under the mode's bar, as <see cref="KeepFlightUnderTheBar"/> does, and rises
    /// less where rising would lead it onto another.
    /// </summary>
    public FloatText ScatterApart(Vector3 head, Vector2 least, Vector2 most)
    {
        for (int i = Tossed.Count - 1; i >= 0; i--)
        {
            if (Tossed[i] == this || !Tossed[i].IsAlive() || !Tossed[i].Node.ActiveInHierarchy)
            {
                Tossed.RemoveAt(i);
            }
        }

        var best = new ScatterPlace(head);
        Vector2 cell = (most - least) / ScatterCells;
        for (int at = 0; at < ScatterCells * ScatterCells; at++)
        {
            Vector2 corner = least + (cell * new Vector2(at % ScatterCells, at / ScatterCells));
            Vector2 offset = new(SceneRandom.Range(corner.X, corner.X + cell.X), SceneRandom.Range(corner.Y, corner.Y + cell.Y));
            best = TryPlace(head, offset, least, most, best);
        }

        // A number that takes a corner leaves the most room to those that follow it, which drift after it as they rise.
        for (int at = 0; at < 4; at++)
        {
            Vector2 outer = new(at % 2 == 0 ? least.X : most.X, at < 2 ? least.Y : most.Y);
            Vector2 inner = outer + (new Vector2(at % 2 == 0 ? 1 : -1, at < 2 ? 1 : -1) * cell * CornerShare);
            Vector2 offset = new(SceneRandom.Range(outer.X, inner.X), SceneRandom.Range(outer.Y, inner.Y));
            best = TryPlace(head, offset, least, most, best);
        }

        for (int at = 0; at < 4 && best.Met > 0; at++)
        {
            Vector2 corner = new(at % 2 == 0 ? least.X : most.X, at < 2 ? least.Y : most.Y);
            best = TryPlace(head, corner, least, most, best);
        }

        // Two critical blows struck at once are each wider than the scatter with their bursts, and under a badge it has no
        // height for one over the other: side by side in it, "155" and "155" read as "155155". Where even its corners meet
        // another, the number stands just beside that one, or under it, outside the scatter.
        for (int i = 0; i < Tossed.Count && best.Met > 0; i++)
        {
            if (!Tossed[i].GivesWay())
            {
                best = TryBeside(head, Tossed[i], least, most, best);
            }
        }

        for (int i = 0; i < OverNames.Count && best.Met > 0; i++)
        {
            best = TryBeside(head, OverNames[i], least, most, best);
        }

        Node.Position = best.Place;
        _rise = best.Rise;
        foreach (FloatText other in Tossed)
        {
            if (other.GivesWay() && MomentsMet(other) > 0)
            {
                other.EndNow();
            }
        }

        foreach (FloatText other in OverNames)
        {
            if (other != this && other.IsAlive() && other.GivesWay() && MomentsMet(other) > 0)
            {
                other.EndNow();
            }
        }

        _tossed = true;
        Tossed.Add(this);
        return this;
    }

    /// <summary>Tries a place round the head at each share of the rise, and tells the better of it and the best so far.</summary>
    private ScatterPlace TryPlace(Vector3 head, Vector2 offset, Vector2 least, Vector2 most, ScatterPlace best)
    {
        Node.Position = head + new Vector3(offset, 0);
        float underTheBar = StartUnderTheBar();

        // One begun on a badge stays there unseen, as on a badge a number reads with its count: it counts as met all along.
        int onABadge = BeginsOnABadge() ? (int)(FloatTime / FlightStep) + 1 : 0;
        Vector2 middle = (least + most) / 2;
        Vector2 halfRange = (most - least) / 2;
        foreach (float share in RiseShares)
        {
            _rise = share;
            KeepUnderTheBadges();
            KeepFlightUnderTheBar(underTheBar);
            var place = new ScatterPlace(Node.Position)
            {
                Met = onABadge,
                Covered = MomentsCoveredPastHalf(),
                Aside = Aside(offset - middle, halfRange),
                Rise = _rise,
            };
            foreach (FloatText other in Tossed)
            {
                if (other.GivesWay())
                {
                    place.SentAway += MomentsMet(other);
                }
                else
                {
                    place.Met += MomentsMet(other);
                }
            }

            // A heal or a score stands its time out: where it rises from a head that shows no name, in the scatter itself,
            // a blow beside it read with it as one ("1" and "18" as "118").
            foreach (FloatText other in OverNames)
            {
                if (other == this || !other.IsAlive() || !other.Node.ActiveInHierarchy)
                {
                    continue;
                }

                if (other.GivesWay())
                {
                    place.SentAway += MomentsMet(other);
                }
                else
                {
                    place.Met += MomentsMet(other);
                }
            }

            if (place.IsBetterThan(best))
            {
                best = place;
            }
        }

        return best;
    }

    /// <summary>
    /// How far towards a corner of the scatter a place lies, as <see cref="ScatterPlace.Aside"/> tells it: within the scatter a
    /// corner leaves the most room to those that follow, but beyond it the nearest place keeps the number by its own head, where
    /// the furthest stood it over the next hero's.
    /// </summary>
    private static float Aside(Vector2 offset, Vector2 halfRange)
    {
        Vector2 across = offset / halfRange;
        Vector2 beyond = Vector2.Max(Vector2.Abs(across) - Vector2.One, Vector2.Zero);
        return beyond == Vector2.Zero ? across.LengthSquared() : -beyond.LengthSquared();
    }

    /// <summary>
    /// Tries the places just beside a tossed number still standing in the scatter round the head, on each side, and just under
    /// it, as near as keeps the two apart at the largest of their pops, and tells the best of them and the best so far.
    /// </summary>
    private ScatterPlace TryBeside(Vector3 head, FloatText other, Vector2 least, Vector2 most, ScatterPlace best)
    {
        if (other == this || !other.IsAlive() || !other.Node.ActiveInHierarchy || Label is not { } mine || other.Label is not { } theirs)
        {
            return best;
        }

        Vector2 reach = Vector2.Max(
            HalfFigures(mine, Largest) + other.HalfSize(theirs, Largest),
            HalfSize(mine, Largest) + other.HalfFigures(theirs, Largest));
        float aside = reach.X + (ApartShare * Math.Max(mine.FontSize, theirs.FontSize) * Largest) + StackGap;
        float under = reach.Y + (2 * StackGap);
        Vector2 there = new(theirs.Node.Position.X - head.X, theirs.Node.Position.Y - head.Y);

        // Only a number that reaches into the scatter round this head can leave it no room there: beside one over another
        // hero's head, this one stood far from its own and read as a blow on that hero.
        if (there.X < least.X - reach.X || there.X > most.X + reach.X || there.Y < least.Y - reach.Y || there.Y > most.Y + reach.Y)
        {
            return best;
        }

        best = TryPlace(head, there + new Vector2(aside, 0), least, most, best);
        best = TryPlace(head, there - new Vector2(aside, 0), least, most, best);
        return TryPlace(head, there - new Vector2(0, under), least, most, best);
    }

    /// <summary>A place that a tossed number may begin at, and how it stands with the others.</summary>
    private struct ScatterPlace(Vector3 place)
    {
        public Vector3 Place = place;

        /// <summary>At how many steps of its flight it meets the fresh numbers, or a badge; none ever is the best.</summary>
        public int Met = int.MaxValue;

        /// <summary>
        /// At how many steps of its flight, past the half of it, it lies on a name, a bar or a badge, where it shows faintly or
        /// not at all.
        /// </summary>
        public int Covered;

        /// <summary>At how many steps of its flight it meets the numbers that would give way to it.</summary>
        public int SentAway;

        /// <summary>
        /// How far towards a corner of the scatter it lies, 0 in the middle and 2 at a corner; below 0 outside it, the lower
        /// the further.
        /// </summary>
        public float Aside;

        public float Rise;

        // Of the places that meet the others as little, the one furthest towards a corner leaves the rest of the scatter to a
        // blow that follows, and there the one that rises most is the liveliest.
        public readonly bool IsBetterThan(ScatterPlace other) =>
            (Met, Covered, SentAway, -Aside, -Rise).CompareTo((other.Met, other.Covered, other.SentAway, -other.Aside, -other.Rise)) < 0;
    }

    /// <summary>
    /// At how many steps of its flight, from where it now begins, the text lies on a shown name, bar or badge, beyond the half
    /// of its steps: under a badge a number rising from the name or bar stays on them, faint all its flight, while one that
    /// rises clear of them, or stands under the bar, reads in full for most of it.
    /// </summary>
    private int MomentsCoveredPastHalf()
    {
        if (Label is not { } label)
        {
            return 0;
        }

        int steps = 0;
        int covered = 0;
        for (float t = 0; t <= FloatTime; t += FlightStep)
        {
            Vector2 half = HalfSize(label, FloatTextTemplates.PopScaleAt(t));
            Vector3 foot = label.Node.Position + (Flight(t) - Flight(0)) - new Vector3(0, half.Y, 0);
            steps++;
            if (ScoreHud.AnyLiesOn(foot, 2 * half) || UnitHud.LiesOnAName(foot, 2 * half, leftOut: null))
            {
                covered++;
            }
        }

        return Math.Max(0, covered - (steps / 2));
    }

    /// <summary>Whether the text, where it now begins, lies on a badge over a name at its own size.</summary>
    private bool BeginsOnABadge()
    {
        if (Label is not { } label)
        {
            return false;
        }

        Vector2 half = HalfSize(label, 1);
        return ScoreHud.AnyLiesOn(label.Node.Position - new Vector3(0, half.Y, 0), 2 * half);
    }

    /// <summary>Hides the text at once, to go back to its pool at its next update.</summary>
    private void EndNow()
    {
        _endsAt = Math.Min(_endsAt, Clock.RealTime - _t);
        Label?.Color = Label.Color.WithAlpha(0);
        Ornament?.Opacity = 0;
    }

    /// <summary>
    /// Whether the text has shown long enough to give way to a newer one that would lie on it: a blow's number once its pop is
    /// over, a heal or a score over a name only near its end, as it stands for a while to be read.
    /// </summary>
    private bool GivesWay() => Clock.RealTime - _t >= (_overName ? OverANameGivesWayShare * FloatTime : GiveWayAfter);

    /// <summary>
    /// Takes the share of the rise that keeps the text's whole flight under the badges over the names above it: a blow's number
    /// tossed up from a head came to stand on the badge over the name, and read with its count as one. One that begins on a
    /// badge stays where it begins.
    /// </summary>
    private FloatText KeepUnderTheBadges()
    {
        if (Label is not { } label)
        {
            return this;
        }

        Vector3 start = label.Node.Position;
        Vector2 half = HalfSize(label, Largest);
        float drift = Vel.X * FloatTime;
        float left = Math.Min(start.X, start.X + drift) - half.X;
        float right = Math.Max(start.X, start.X + drift) + half.X;
        float badge = ScoreHud.LowestOver(left, right, start.Y - half.Y);
        float rise = HighestRise();
        if (badge < float.PositiveInfinity && rise > 0)
        {
            _rise = Math.Clamp((badge - start.Y - half.Y) / rise, 0, _rise);
        }

        return this;
    }

    /// <summary>
    /// Lowers the text's start where it would begin over the mode's bar and tags, or reach into them at the largest of its pop,
    /// as over the head of a hero standing under them at the screen's top, and tells how high it may reach there: infinity
    /// where nothing stands over it.
    /// </summary>
    private float StartUnderTheBar()
    {
        if (Label is not { } label)
        {
            return float.PositiveInfinity;
        }

        Vector3 start = label.Node.Position;
        Vector2 half = HalfSize(label, Largest);
        float drift = Vel.X * FloatTime;
        float left = Math.Min(start.X, start.X + drift) - half.X;
        float right = Math.Max(start.X, start.X + drift) + half.X;
        float ceiling = FieldTopPiece.CeilingOver(left, right, isName: false);
        float over = start.Y + half.Y - ceiling;
        if (over > 0)
        {
            Node.Position -= new Vector3(0, over, 0);
        }

        return ceiling;
    }

    /// <summary>
    /// Takes the share of the rise that keeps the text's whole flight under a ceiling, the mode's bar's lower edge: a blow's
    /// number rose over the bar and out at the screen's top.
    /// </summary>
    private void KeepFlightUnderTheBar(float ceiling)
    {
        float rise = HighestRise();
        if (ceiling < float.PositiveInfinity && rise > 0 && Label is { } label)
        {
            float room = ceiling - label.Node.Position.Y - HalfSize(label, Largest).Y;
            _rise = Math.Clamp(room / rise, 0, _rise);
        }
    }

    /// <summary>Whether this copy still shows the text that began at that time, rather than a later one or none.</summary>
    public bool IsShowing(float shownAt) => this.IsAlive() && Node.ActiveSelf && _t == shownAt;

    protected override void OnCreate() => _t = Clock.RealTime;

    protected override void OnUpdate()
    {
        var elapsed = Clock.RealTime - _t;
        if (elapsed > _endsAt)
        {
            Destroy(usePool: true);
            return;
        }

        Show(elapsed);
    }

    // The camera has followed the units by now, so the bar's place in the world is the one that is drawn.
    protected override void OnBeforeDraw()
    {
        StandOverAGrownName();
        if (_overName || _tossed)
        {
            KeepUnderTheBar();
        }

        if (_fadesOnNames)
        {
            FadeWhereItLiesOnAName();
        }
    }

    private TextMesh? Label => Text.IsAlive() ? Text : Tmp;

    /// <summary>Keeps the text over the unit's name, rising where the name comes to reach higher over its unit later.</summary>
    private void KeepOverTheNameOf(EntityPerformerCtrl performer)
    {
        _overNameOf = performer;
        _nameReach = performer.AboveName.Y - performer.CurPos.Y;
        Keep();
    }

    /// <summary>
    /// Stands the text over its unit's name again where the name, with what it keeps over it, has come to reach higher over the
    /// unit since the text began: "Crowned!" begins over the name in the frame that the crown is taken, and the crown comes to
    /// ride over the name after it, where the words lay in its room, faint for their whole flight. Where the mode's bar leaves
    /// no room over the crown, the words stand under the name, as any text over it does.
    /// </summary>
    private void StandOverAGrownName()
    {
        if (_overNameOf is not { } performer || !performer.RootNode.IsAlive()
            || performer.AboveName.Y - performer.CurPos.Y <= _nameReach + StackGap)
        {
            return;
        }

        _rise = 1;
        StandOverName(performer);
        _overNameOf = performer;
        _nameReach = performer.AboveName.Y - performer.CurPos.Y;
    }

    private void Keep()
    {
        _overName = true;
        if (!OverNames.Contains(this))
        {
            OverNames.Add(this);
        }
    }

    /// <summary>
    /// Lifts the text over the names of the heroes crowding over its unit: they step up clear of its name, so that a text
    /// rising from just over it would lie on them.
    /// </summary>
    private void RiseOverTheCrowdsNames() => RiseClearOf(static (foot, size) => UnitHud.RiseClearOfNames(foot, size));

    /// <summary>
    /// Lifts the text over the speech bubbles that stand where it would begin, as the own quick phrase over the own name, so
    /// that the phrase's words read under it.
    /// </summary>
    private void RiseOverTheBubbles() => RiseClearOf(UIHud.RiseClearOfBubbles);

    /// <summary>Lifts the text as far as a measure tells, from the middle of its foot and its size at the largest of its pop.</summary>
    private void RiseClearOf(Func<Vector3, Vector2, float> rise)
    {
        if (Label is not { } label)
        {
            return;
        }

        Vector3 foot = label.Node.Position - new Vector3(0, HalfHeight(Largest), 0);
        Vector2 size = new(2 * HalfWidth(label, Largest), 2 * HalfHeight(Largest));
        Node.Position += new Vector3(0, rise(foot, size), 0);
    }

    /// <summary>
    /// Takes the share of the rise that keeps the text's whole flight under the mode's bar and tags and under the texts above it,
    /// and tells whether there is such a share at all.
    /// </summary>
    private bool FitsUnderTheBar()
    {
        if (Label is not { } label)
        {
            return true;
        }

        float half = HalfWidth(label, Largest);
        float x = label.Node.Position.X;
        float room = FieldTopPiece.CeilingOver(x - half, x + half, isName: false) - label.Node.Position.Y - HalfHeight(Largest);
        if (room < 0)
        {
            return false;
        }

        float rise = HighestRise();
        _rise = rise > 0 ? Math.Min(1, room / rise) : 1;
        if (!MeetsAnotherInFlight())
        {
            return true;
        }

        // A text that would catch up with one above it, or be caught up by one below, stands still where it begins, if it
        // meets none there.
        _rise = 0;
        return !MeetsAnotherInFlight();
    }

    /// <summary>
    /// Steps the text sideways from its start over the name, one way, past the texts it would meet in their flights, and tells
    /// whether it found a place there under the mode's bar.
    /// </summary>
    private bool StandsBesideTheOthers(Vector3 start, float direction)
    {
        Node.Position = start;
        for (int step = 0; step < MostStepsAside; step++)
        {
            _rise = 0;
            if (FirstMetInFlight() is not { } other || Label is not { } mine || other.Label is not { } theirs)
            {
                return FitsUnderTheBar();
            }

            float edge = theirs.Node.Position.X + (direction * HalfWidth(theirs, Largest));
            float shift = edge + (direction * (HalfWidth(mine, Largest) + StackGap)) - mine.Node.Position.X;
            Node.Position += new Vector3(shift, 0, 0);
        }

        return false;
    }

    /// <summary>
    /// Stands the text still just under the unit's name and bar, and under the texts it would meet there, where the mode's bar
    /// leaves no room over the name for it to rise.
    /// </summary>
    private void StandUnderName(EntityPerformerCtrl performer)
    {
        _rise = 0;
        Node.Position = performer.AboveName with { Y = performer.BelowName - HalfHeight(Largest) - StackGap };
        for (int step = 0; step <= OverNames.Count + Tossed.Count; step++)
        {
            if (FirstMetInFlight() is not { } other || Label is not { } mine || other.Label is not { } theirs)
            {
                return;
            }

            float theirBottom = other.LowestInFlight(theirs);
            Node.Position += new Vector3(0, theirBottom - HalfHeight(Largest) - StackGap - mine.Node.Position.Y, 0);
        }
    }

    /// <summary>Whether the text, from where it now begins, would lie on a text over a name at some moment of their flights.</summary>
    private bool MeetsAnotherInFlight() => FirstMetInFlight() is not null;

    /// <summary>
    /// The first of the texts over the names that this one would lie on at some moment of their flights, or of the fresh blows'
    /// numbers, which a text over a head that shows no name begins among; none if it meets none.
    /// </summary>
    private FloatText? FirstMetInFlight()
    {
        if (Label is not { } mine)
        {
            return null;
        }

        foreach (FloatText other in Tossed)
        {
            if (other != this && other.IsAlive() && other.Node.ActiveInHierarchy && !other.GivesWay() && MomentsMet(other) > 0)
            {
                return other;
            }
        }

        foreach (FloatText other in OverNames)
        {
            if (other == this || !other.IsAlive() || !other.Node.ActiveInHierarchy || other.Label is not { } theirs)
            {
                continue;
            }

            float theirElapsed = Clock.RealTime - other._t;
            for (float t = 0; t <= FloatTime && theirElapsed + t <= other._endsAt; t += FlightStep)
            {
                Vector3 at = mine.Node.Position + (Flight(t) - Flight(0));
                Vector3 them = theirs.Node.Position + (other.Flight(theirElapsed + t) - other.Flight(theirElapsed));
                if (Math.Abs(at.X - them.X) < HalfWidth(mine, Largest) + HalfWidth(theirs, Largest)
                    && Math.Abs(at.Y - them.Y) < HalfHeight(Largest) + other.HalfHeight(Largest))
                {
                    return other;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// At how many steps of its flight the text, from where it now begins, lies on or stands just beside another tossed number,
    /// while the other still stands, each at the size it is drawn at that moment, its pop's swell included.
    /// </summary>
    private int MomentsMet(FloatText other)
    {
        if (Label is not { } mine || other.Label is not { } theirs)
        {
            return 0;
        }

        int met = 0;
        float theirElapsed = Clock.RealTime - other._t;
        for (float t = 0; t <= FloatTime && theirElapsed + t <= other._endsAt; t += FlightStep)
        {
            Vector3 at = mine.Node.Position + (Flight(t) - Flight(0));
            Vector3 them = theirs.Node.Position + (other.Flight(theirElapsed + t) - other.Flight(theirElapsed));
            float myScale = FloatTextTemplates.PopScaleAt(t);
            float theirScale = FloatTextTemplates.PopScaleAt(theirElapsed + t);
            float apart = ApartShare * Math.Max(mine.FontSize * myScale, theirs.FontSize * theirScale);

            // The bursts behind critical blows' figures are drawn under every number's figures, so two of them may lie on each
            // other where the figures stand apart; but figures on another's burst read with its own.
            Vector2 reach = Vector2.Max(
                HalfFigures(mine, myScale) + other.HalfSize(theirs, theirScale),
                HalfSize(mine, myScale) + other.HalfFigures(theirs, theirScale));
            if (Math.Abs(at.X - them.X) < reach.X + apart && Math.Abs(at.Y - them.Y) < reach.Y + StackGap)
            {
                met++;
            }
        }

        return met;
    }

    /// <summary>
    /// Half the size of the text at a scale, its outline included and what goes with it: a critical blow's burst behind its
    /// figures, a miss's word.
    /// </summary>
    private Vector2 HalfSize(TextMesh label, float scale)
    {
        var half = new Vector2(HalfWidth(label, scale), HalfHeight(scale));
        return Ornament switch
        {
            SpriteRenderer { Sprite: { } picture } ornament =>
                Vector2.Max(half, picture.Bounds.Size / 2 * new Vector2(ornament.Node.LocalScale.X, ornament.Node.LocalScale.Y) * scale),
            TextMesh word => Vector2.Max(half, new Vector2(HalfWidth(word, scale), HalfHeight(scale))),
            _ => half,
        };
    }

    /// <summary>Half the size of the text's own figures at a scale, their outline included, without what goes with them.</summary>
    private Vector2 HalfFigures(TextMesh label, float scale) => new(HalfWidth(label, scale), HalfHeight(scale));

    /// <summary>How low the text reaches at the lowest of what is left of its flight, its pop's largest size counted.</summary>
    private float LowestInFlight(TextMesh label)
    {
        float elapsed = Clock.RealTime - _t;
        float lowest = label.Node.Position.Y;
        for (float t = 0; elapsed + t <= _endsAt; t += FlightStep)
        {
            lowest = Math.Min(lowest, label.Node.Position.Y + Flight(elapsed + t).Y - Flight(elapsed).Y);
        }

        return lowest - HalfHeight(Largest);
    }

    /// <summary>Where the moving child stands over the text's start after some time of its flight.</summary>
    private Vector3 Flight(float elapsed) => new Vector3(Vel.X, _rise * (Vel.Y - (Gravity * elapsed / 2)), 0) * elapsed;

    /// <summary>
    /// Lowers the text where its unit, knocked into the air or walking up the field under a camera that stops at the map's edge,
    /// would carry it under the mode's bar.
    /// </summary>
    private void KeepUnderTheBar()
    {
        if (Label is not { } label)
        {
            return;
        }

        // A critical blow's burst reaches over its figures, and is as much in the way of the bar.
        float x = label.Node.Position.X;
        Vector2 half = HalfSize(label, label.Node.WorldScale.Y);
        float top = label.Node.Position.Y + half.Y;
        float over = top - FieldTopPiece.CeilingOver(x - half.X, x + half.X, isName: false);
        if (over > 0)
        {
            FloatNode.LocalPosition -= new Vector3(0, over, 0);
        }
    }

    private void FadeWhereItLiesOnAName()
    {
        if (Label is not { } label)
        {
            return;
        }

        // A critical blow's burst lies wider and taller than its figures, and is as much in the way of the name under it.
        Vector2 half = HalfSize(label, label.Node.WorldScale.Y);
        Vector3 foot = label.Node.Position - new Vector3(0, half.Y, 0);
        Vector2 size = 2 * half;
        // On a badge's count, however faint, a number reads with it as one count, so it does not show there at all; nor does it
        // over a speech bubble's words, which a bubble that came after it would have under it.
        float opacity = ScoreHud.AnyLiesOn(foot, size) || UIHud.LiesOnABubble(foot, size) ? 0
            : UnitHud.LiesOnAName(foot, size, leftOut: null) ? OnANameOpacity : 1;
        if (opacity < 1)
        {
            label.Color = label.Color.WithAlpha(Math.Min(label.Color.A, opacity));
            Ornament?.Opacity = Math.Min(Ornament.Opacity, opacity);
        }
    }

    /// <summary>Which way sideways, seen on the screen, the middle of the screen lies from a point in the world: 1 to the right.</summary>
    private static float TowardsTheScreensMiddle(Vector3 point) =>
        BattleCamera.Instance?.CtrlCamera is { } camera && camera.IsAlive()
            && camera.WorldToScreenPoint(point).X > Screen.Width / 2 ? -1 : 1;

    /// <summary>How far over its start the text rises at the highest of its flight.</summary>
    private float HighestRise()
    {
        float top = Gravity > 0 ? Math.Min(FloatTime, Vel.Y / Gravity) : FloatTime;
        return Math.Max(0, (Vel.Y - (Gravity * top / 2)) * top);
    }

    /// <summary>
    /// Lifts the text, as it begins, over those that rose from the names before it and still stand where it would, so that a
    /// heal, a score and a word shown together read one above another; they rise at one speed and stay apart.
    /// </summary>
    private void StepOverTheOthers()
    {
        for (int i = OverNames.Count - 1; i >= 0; i--)
        {
            if (!OverNames[i].IsAlive() || !OverNames[i].Node.ActiveInHierarchy)
            {
                OverNames.RemoveAt(i);
            }
        }

        // Stepping over one text may lead onto another above it, so the texts are gone through again until none is covered.
        for (int pass = 0; pass <= OverNames.Count + Tossed.Count; pass++)
        {
            bool stepped = false;
            foreach (FloatText other in OverNames)
            {
                if (other != this && other.Label is { } theirs && Label is { } mine && Overlaps(other, theirs, mine))
                {
                    float otherTop = theirs.Node.Position.Y + other.HalfHeight(Largest);
                    Node.Position += new Vector3(0, otherTop + HalfHeight(Largest) - mine.Node.Position.Y + StackGap, 0);
                    stepped = true;
                }
            }

            stepped |= StepOverTheBlows();

            if (!stepped)
            {
                break;
            }
        }
    }

    /// <summary>
    /// Lifts the text over the blows' numbers still standing that it would meet in their flights, over a head that shows no
    /// name, where it begins among them: a green "18" over a yellow "1" read as "118". Those shown a while give way to it, as
    /// to a newer blow. Tells whether it stepped.
    /// </summary>
    private bool StepOverTheBlows()
    {
        bool stepped = false;
        foreach (FloatText other in Tossed)
        {
            if (other == this || !other.IsAlive() || !other.Node.ActiveInHierarchy || other.Label is not { } theirs
                || Label is not { } mine || MomentsMet(other) == 0)
            {
                continue;
            }

            if (other.GivesWay())
            {
                other.EndNow();
                continue;
            }

            float otherTop = other.HighestInFlight(theirs);
            Node.Position += new Vector3(0, otherTop + HalfHeight(Largest) - mine.Node.Position.Y + StackGap, 0);
            stepped = true;
        }

        return stepped;
    }

    /// <summary>How high the text reaches at the highest of what is left of its flight, its pop's largest size and what goes with it counted.</summary>
    private float HighestInFlight(TextMesh label)
    {
        float elapsed = Clock.RealTime - _t;
        float highest = label.Node.Position.Y;
        for (float t = 0; elapsed + t <= _endsAt; t += FlightStep)
        {
            highest = Math.Max(highest, label.Node.Position.Y + Flight(elapsed + t).Y - Flight(elapsed).Y);
        }

        return highest + HalfSize(label, Largest).Y;
    }

    // Each is taken at the largest of its pop, which a text that has just begun has yet to reach.
    private bool Overlaps(FloatText other, TextMesh theirs, TextMesh mine)
    {
        Vector3 at = mine.Node.Position;
        Vector3 them = theirs.Node.Position;
        return Math.Abs(at.X - them.X) < HalfWidth(mine, Largest) + HalfWidth(theirs, Largest)
            && Math.Abs(at.Y - them.Y) < HalfHeight(Largest) + other.HalfHeight(Largest);
    }

    /// <summary>Half the height of the text, its outline included, at a scale.</summary>
    private float HalfHeight(float scale) => Label is { } label ? label.FontSize * scale * (0.5f + label.OutlineWidth) : 0;

    private static float HalfWidth(TextMesh label, float scale) => ((label.TextWidth / 2) + (label.OutlineWidth * label.FontSize)) * scale;

    private static FloatText? Place(string? resPath, Node? parent, Vector3 pos)
    {
        var instance = Create(resPath, parent, pos, Vector3.One, Quaternion.Identity, usePool: true);
        SceneUtility.TakeParentLayer(instance?.Node);
        return instance;
    }

    private void Show(float elapsed)
    {
        FloatNode.LocalPosition = Flight(elapsed);

        // A text that showed faintly on a name in the frame before shows again in full once it has left it.
        if (FadeTime > 0 || _fadesOnNames)
        {
            var alpha = FadeTime > 0 ? Math.Min(1, (_endsAt - elapsed) / FadeTime) : 1;
            if (Label is { } label)
            {
                label.Color = label.Color.WithAlpha(alpha);
            }

            Ornament?.Opacity = alpha;
        }
    }
}

namespace Tussle.Client.Hud;

/// <summary>The name, health bar, ultimate marker and reload gauge over a unit.</summary>
public sealed class UnitHud : PrefabInstance<UnitHud>
{
    /// <summary>The templates, by <see cref="HudType"/>.</summary>
    public static readonly string[] HudRes = ["AbRes/Common/UnitHud", "AbRes/Common/UnitHud_1", "AbRes/Common/UnitHud_2"];

    public Node HpNode = null!;
    public ClipPlayer? HpHurtAnim;
    public FilledSprite SmoothHpRatio = null!;
    public FilledSprite? ShieldRatio;
    public FilledSprite HpRatio = null!;
    public TiledSprite? HpTile;
    public Node? ReloadNode;
    /// <summary>The dark back of the reload gauge, the lowest of the pieces under the name while the hero reloads.</summary>
    public FilledSprite? ReloadBack;
    public FilledSprite? ReloadRatio;
    public SpriteRenderer? WeaponIcon;
    public Node? NameNode;
    public TextMesh? NameText;
    public TextMesh[] NamOutlines = [];

    /// <summary>The line from the name to its hero's head or feet, shown where the name stands nearer another hero; may be absent.</summary>
    public NameTie? NameTie;
    public Node? UltimateSkillNode;
    public bool AutoHideHpBar;
    public float HpPerTile = 50;

    private const float TrailSpeed = 2;
    private const int ShakeShare = 40;

    /// <summary>
    /// The displays whose names show, the own hero's first and the others in the order the names appeared. Heroes pass through
    /// each other, so where they crowd, a name steps up over each earlier one that it would cover, and every name stays
    /// readable; the own hero's name, which the player looks for most, keeps its place over its head.
    /// </summary>
    private static readonly List<UnitHud> NamesShown = [];

    /// <summary>
    /// The displays that show a health bar and no name, as a crate's, a golem's or a summon's: what floats over the field gives
    /// way to such a bar as to a name, so that the unit's health reads through it.
    /// </summary>
    private static readonly List<UnitHud> BarsAlone = [];

    /// <summary>The space a name leaves between itself and what stands over a name it steps over.</summary>
    private const float NameGap = 0.04f;

    /// <summary>The space between names that stand side by side, wider than a space between words, so that they read as two names.</summary>
    private const float NameGapBeside = 0.12f;

    // The most figures that a name passes along the mode's bar to stand clear of them: the two scores and the clock.
    private const int FiguresOnTheBar = 3;

    /// <summary>How far one thing may reach into another, in the battle's world, and still only touch it.</summary>
    private const float Touching = 0.001f;

    /// <summary>
    /// How far from its hero's figure a name's middle may stand, as a share of the screen's height. A name whole beside a
    /// crowd has its middle half its width out from what it stands beside, so the clear places just past a spread crowd lay up
    /// to a seventh further than a tenth of the screen, and the name was shown faint over another's instead.
    /// </summary>
    private const float FarthestShareOfTheScreen = 0.115f;

    /// <summary>How far apart, in cells, the ends of two names' ties lie at the least, where the ties tell the heroes apart.</summary>
    private const float TiesEndsApart = 0.05f;

    // How a hero's figure is drawn under its resting bar, in shares: its head's top stands under the bar's foot by 8 % of the
    // height from the feet to there, and the head takes the upper 45 % of what is left, four fifths as wide as the bar; the
    // trunk and legs under it are half as wide as the bar. A tie ended at the corners of the bar-wide box ended in the grass by the head.
    private const float HeadUnderTheBar = 0.08f;
    private const float HeadHeight = 0.45f;
    private const float HeadWidth = 0.8f;
    private const float TrunkWidth = 0.5f;

    // How far inside the head's round edge a tie ends on it, so that its end lies on the head's drawing.
    private const float RoundEdgeInside = 0.85f;

    /// <summary>How much of a name shows where, kept near its hero in a tight crowd, it lies over another's name or bar.</summary>
    public const float PressedInOpacity = 0.55f;

    /// <summary>The ways a name moves to stand clear of the crowd's other names and bars.</summary>
    private enum Way
    {
        Up,
        Down,
        Aside,
    }

    private ComGameUnit? _unit;
    private bool _dirty;
    private bool _hasFallen;
    private uint _campId;

    // The entity that the player steered when the name and colours were last set: they tell the own hero from the player's other
    // units by it. A hero brought back comes to life a moment before the player steers it again, and was shown as one of them.
    private Entity? _shownHost;
    private bool _playHurtAnim;
    private int _clipIconIdx = -1;
    private Vector3? _nameRest;
    private Vector3? _barRest;
    private Vector3? _reloadRest;
    private MeshRenderer[]? _barPieces;
    private float _nameWidth;

    // Where the name stood off the face of a hero just behind in the frame before, or none: a hero swaying behind passes from one
    // side of the head to the other, and a name that chose afresh each frame jumped from beside the head to under the feet and
    // to the other side, back and forth.
    private Vector2? _offTheFace;

    // The room that a thing the hero carries, such as a crown, keeps over its name and badge, as wide and as high, or none: the
    // names of a crowd step clear of it as of the name, and the name steps under the mode's bar with it, so that the thing stays
    // over its carrier's own name wherever that stands.
    private Vector2 _carried;

    /// <summary>
    /// Whether the thing the hero carries stands over its head rather than over its name: so high under the mode's bar that
    /// the name with the thing's room over it would step down onto its own face, the name stands under the feet instead.
    /// </summary>
    public bool CarriesOverTheHead { get; private set; }

    // The room that the name keeps over it for a carried thing as it stands: none while the thing stands over the head and the
    // name under the feet, though the thing still asks for it, so that the thing pressed onto the head never counts as lying
    // on its own carrier's name there and stepping aside of it.
    private Vector2 KeptRoom => CarriesOverTheHead ? Vector2.Zero : _carried;

    /// <summary>
    /// How high above the health bar the top of a mode's badge over each head stands, or 0 while the mode shows none. A name
    /// that steps up takes its badge along, so it steps over the other's badge as well as the other's name.
    /// </summary>
    public static float BadgeTop { get; set; }

    /// <summary>
    /// How wide the mode's badge over each head reaches, as far on both sides of the name's middle, or 0 while the mode shows
    /// none. A short name's badge is wider than the name, so names standing side by side keep their badges clear of each other.
    /// </summary>
    public static float BadgeWidth { get; set; }

    /// <summary>
    /// How high in the world the name over the unit reaches, with the mode's badge over it, or the bar where the unit shows no
    /// name: what rises over the unit begins there, so that the name stays readable.
    /// </summary>
    public float TopOfName => NameNode is { ActiveInHierarchy: true } name ? name.Position.Y + ReachAbove() : BarTop();

    /// <summary>How low in the world the name over the unit and the bar under it reach, or the bar where it shows no name.</summary>
    public float BottomOfName => NameNode is { ActiveInHierarchy: true } name ? LowestUnder(name.Position) : BarBottom();

    /// <summary>How far the name stands above where it rests, to keep clear of the names it would cover.</summary>
    public float NameLift => NameNode is { ActiveSelf: true } name && _nameRest is { } rest ? name.Position.Y - Node.TransformPoint(rest).Y : 0;

    /// <summary>How far sideways the name stands from where it rests, where it stands beside a crowd's other names.</summary>
    public float NameShift => NameNode is { ActiveSelf: true } name && _nameRest is { } rest ? name.Position.X - Node.TransformPoint(rest).X : 0;

    /// <summary>Where the middle of the top of the name over the unit, with the mode's badge over it, stands; none while it shows no name.</summary>
    public Vector3? OverTheName => DrawnName is { } name ? name.Position + new Vector3(0, ReachAboveTheName(), 0) : null;

    public static Color GetColor(Entity? ent) => GameConfig.Instance.UICampColor.Get(ent);

    public void Initialize(Entity ent)
    {
        _unit = ent.Unit;
        _dirty = true;
        if (_unit is ComPlayerUnit && ent.OwnerPlayer is { } owner && owner == GameStuff.HostPlayer)
        {
            _unit.SufferCallback += OnSuffer;
            _playHurtAnim = true;
        }
    }

    public void Unitialize()
    {
        if (_playHurtAnim)
        {
            _unit?.SufferCallback -= OnSuffer;
            _playHurtAnim = false;
            ResetShake();
        }

        _unit = null;
        _shownHost = null;
        _carried = Vector2.Zero;
        CarriesOverTheHead = false;
        _offTheFace = null;
        NamesShown.Remove(this);
        BarsAlone.Remove(this);
        NameTie?.Untie();
        PutTheBarBack();
    }

    public void UpdatePresentation()
    {
        if (_unit is not { Entity: { } entity } unit)
        {
            return;
        }

        // A hero that falls lies on the field for a moment, and its name would stay standing over it, on another's name; the name
        // goes as the hero falls and comes back with it. One shoved into a hole shrinks into the dark: its name and bar, at their
        // full size, would stand over nothing.
        bool isSinking = IsSinkingIntoAHole(entity);
        bool hasFallen = unit.UnitState >= UnitState.Dying || isSinking;
        if (_dirty || entity.CampId != _campId || hasFallen != _hasFallen || GameStuff.HostEntity != _shownHost)
        {
            _dirty = false;
            _hasFallen = hasFallen;
            RefreshNameAndColors(unit, entity);
        }

        RefreshHealth(unit, isSinking);
        UltimateSkillNode?.SetActive(entity.Skill?.Slots is [.., { Skill.CurStoreCount: > 0 }]);
        // A hero struck down with its clip empty is still reloading, and its gauge, left alone where its name and bar had gone,
        // read as a nameless hero's empty bar: the gauge goes with them.
        RefreshReload(hasFallen ? null : entity.WeaponCtrl?.CurrentWeapon);
    }

    /// <summary>
    /// Sets each shown name clear of the crowd, in the order the names appeared. Run once every hero has moved in the frame: a
    /// name set while a later hero had yet to move would be left on that hero's bar, and one set before an earlier name had
    /// stepped would be left under it.
    /// </summary>
    public static void StepNamesClear()
    {
        foreach (UnitHud hud in NamesShown)
        {
            hud.StepNameClear();
        }

        if (NamesShown is [{ IsOwnHero: true } own, ..])
        {
            own.TieWhereAnotherNameStandsOverTheHead();
        }
    }

    /// <summary>
    /// Makes room over the name for a thing that the hero carries, as wide as it and as high as it reaches over the name and
    /// badge, its middle over the name's; none with zero.
    /// </summary>
    public void CarryOverTheName(Vector2 room) => _carried = room;

    /// <summary>Forgets the room made over every name for carried things, before they make it again in the frame.</summary>
    public static void ForgetCarriedThings()
    {
        foreach (UnitHud hud in NamesShown)
        {
            hud._carried = Vector2.Zero;
        }
    }

    public void OnSuffer(Entity source, Entity? target, AttackType atkType, long delta)
    {
        if (source.Unit is { } unit && delta >= unit.HpAttr.MaxValue / ShakeShare)
        {
            HpHurtAnim?.Restart();
        }
    }

    protected override void OnEnable()
    {
        if (_playHurtAnim)
        {
            ResetShake();
        }
    }

    private void ResetShake()
    {
        HpNode.LocalAngle = 0;
        HpNode.LocalScale = Vector3.One;
    }

    private void RefreshNameAndColors(ComGameUnit unit, Entity entity)
    {
        _campId = entity.CampId;
        _shownHost = GameStuff.HostEntity;
        Entity? owner = entity.GetOwnerEntity();
        Color color = GetColor(owner);
        HpRatio.SetColor(color);

        bool isOwnSummon = entity.OwnerPlayer == GameStuff.HostPlayer && entity != GameStuff.HostEntity;
        if (NameText is null || unit.UnitType != UnitType.Player || owner?.OwnerPlayer is not { } player || isOwnSummon || _hasFallen)
        {
            NameNode?.SetActive(false);
            NameTie?.Untie();
            NamesShown.Remove(this);
            _carried = Vector2.Zero;
            PutTheBarBack();
            ShowsItsBarAlone(!_hasFallen);
            return;
        }

        BarsAlone.Remove(this);

        NameText.Color = color;
        NameTie?.SetColor(color);
        NameText.Text = player.UserName;
        foreach (TextMesh outline in NamOutlines)
        {
            outline.Text = player.UserName;
        }

        NameNode?.SetActive(true);
        // The outline is counted as it is above and below, so that names standing side by side keep a gap between their rims.
        _nameWidth = (NameText.Font.Measure(player.UserName) + (2 * NameText.OutlineWidth)) * NameText.FontSize;
        // Shown after the others, as after a revival, the own hero's name would step clear of them and could be pushed under
        // its feet while another's stood over its head and read as its own.
        if (IsOwnHero)
        {
            NamesShown.Remove(this);
            NamesShown.Insert(0, this);
        }
        else if (!NamesShown.Contains(this))
        {
            NamesShown.Add(this);
        }
    }

    private void StepNameClear()
    {
        if (NameNode is null || NameText is null || !NameNode.ActiveSelf)
        {
            return;
        }

        _nameRest ??= NameNode.LocalPosition;
        _barRest ??= HpNode.LocalPosition;
        _reloadRest ??= ReloadNode?.LocalPosition;
        CarriesOverTheHead = false;
        Vector3 rest = RestingName();
        float rise = RiseOverTheScreensFoot(rest);
        float lift = StepClearOfCrowd(rest, new Vector2(0, rise), Way.Up).Y;
        float shift = 0;

        // A mate just in front of the own hero has its head on the own hero's body: over it, the name would climb past the own
        // hero's bar and name, far from its own, so where beside the body is nearer, the name stands there, by its own bar.
        if (LiesOnTheOwnHero(rest, rise))
        {
            float beside = StepAsideAt(rest, rise);
            if (Math.Abs(beside) < lift - rise && ReadsAsItsOwn(rest, new Vector2(beside, rise)))
            {
                lift = rise;
                shift = beside;
            }
        }

        // Stepped up over the name of a hero just in front, the name stands over that name and reads as its hero's, so where a
        // place beside its own head is clear and nearer its own hero than any other, it stands there instead.
        if (shift == 0 && lift > rise && CoversAnEarlierName(rest, rise) && BesideItsOwnHead(rest, rise) is { } besideTheHead)
        {
            (shift, lift) = (besideTheHead.X, besideTheHead.Y);
        }

        // A hero wholly over the screen's top is out of sight, and its name stays over its head with it: stepped down under the
        // mode's bar, the name would peek in under the top edge, cut in half.
        float top = ScreensTop();
        if (Feet(rest) >= top)
        {
            ShowPressedIn(false);
            PlaceName(shift, lift);
            NameTie?.Untie();
            return;
        }

        // Just under the screen's top, as under a mode's bar, so that a hero in sight is named in sight; beside the mini map in
        // the corner, or under it, whichever is nearer.
        bool isBesideTheCorner = StandsBesideTheCorner(rest, lift, shift, out float cornersLeft);
        // A carried thing over the name keeps under every piece along the top, and the name under it.
        float half = Math.Max(_nameWidth, _carried.X) / 2;
        float ceiling = Math.Min(
            FieldTopPiece.CeilingOver(rest.X - half, rest.X + half, isName: _carried.Y <= 0, isBesideTheCorner, isCarriedOverAName: _carried.Y > 0),
            top - NameGap);
        if (rest.Y + lift + ReachAbove() > ceiling)
        {
            // Where a crowd's names would climb under the mode's bar, this one stands beside them at the highest it may; where
            // the hero itself stands so high that its name would, the name steps down.
            float highest = ceiling - ReachAbove() - rest.Y;
            if (highest < 0 && _carried.Y > 0 && UnderTheFeetLeavingTheHead(rest) is { } clearOfTheFace)
            {
                (shift, lift) = (clearOfTheFace.X, clearOfTheFace.Y);
            }
            else if (highest >= 0)
            {
                // Beside the crowd a name may stand nearer another hero than its own, so it stands where it names its own
                // hero best: just under its feet, beside the names under them, or beside the crowd's heads under the bar.
                float floor = Feet(rest) - ReachAbove() - NameGap - rest.Y;
                Vector2 underTheFeet = new(0, StepClearOfCrowd(rest, new Vector2(0, floor), Way.Down).Y);
                Vector2 besideTheFeet = new(StepAsideAt(rest, floor), floor);
                Vector2 besideTheHeads = new(StepAsideAt(rest, highest), highest);
                Vector2 place = NearestItsOwnHero(rest, besideTheHeads, underTheFeet, besideTheFeet);
                if (place != besideTheHeads && (StandsBesideTheOwnName(rest, place) || StandsJustOverTheOwnName(rest, place)))
                {
                    place = besideTheHeads;
                }

                lift = place.Y;
                shift = place.X;
            }
            else
            {
                // Lower than just under its hero's feet the name would seem to name another, so where the crowd's names
                // would reach below them, this one stands beside the crowd: beside the heads just under the bar, or beside
                // the names under the feet, whichever is nearer.
                float floor = Feet(rest) - ReachAbove() - NameGap - rest.Y;
                lift = StepDownUnder(ceiling, rest);
                if (lift < floor && floor > highest)
                {
                    // Feet behind the bar: under them the name would lie under the bar, and every place under the bar is
                    // below them, so the name stands in the crowd's column under the bar or beside its heads, whichever
                    // is nearer.
                    float besideTheHeads = StepAsideAt(rest, highest);
                    if (Math.Abs(besideTheHeads) < highest - lift)
                    {
                        lift = highest;
                        shift = besideTheHeads;
                    }
                }
                else if (lift < floor)
                {
                    Vector2 besideTheFeet = new(StepAsideAt(rest, floor), floor);
                    Vector2 besideTheHeads = new(StepAsideAt(rest, highest), highest);
                    // Beside the names under the feet of a knot just north of the own hero, the name would stand by the own
                    // hero's name and read as a second name over its head; beside the knot's heads it reads as the knot's.
                    // Beside the body of a hero just under the knot's feet, it would read as that hero's.
                    bool isHeadsNearer = NearestItsOwnHero(rest, besideTheHeads, besideTheFeet) == besideTheHeads
                        || StandsBesideTheOwnName(rest, besideTheFeet);
                    (shift, lift) = isHeadsNearer ? (besideTheHeads.X, highest) : (besideTheFeet.X, floor);
                }
                else if (StandsJustOverTheOwnName(rest, new Vector2(0, lift)) && BesideTheOwnNamesColumn(rest, lift) is { } aside)
                {
                    // Just under the feet of a hero standing over the own one, the name lay just over the own name, and the
                    // two read as one stack between the two heroes: it stands at its feet's height out of the own name's
                    // column instead.
                    shift = aside;
                }
            }
        }

        // In a column under the mode's bar, every place beside the heads or under the feet is as near the hero in front as the
        // one behind: the name of the one behind stands over its head under the bar, which fades there, and the name of the one
        // in front beside its legs, below the other's feet.
        if (rest.Y + rise + ReachAbove() > ceiling && !HowNearItsOwnHero(rest, new Vector2(shift, lift)).IsOwnNearest)
        {
            // A name wider than the room between the bar's figures lies under one of them wherever it stands there, its middle
            // letters hidden: it stands beside its hero's legs where that names its hero, else beside its head clear of the
            // figures, tied to its hero there, and under a figure only where neither place is clear.
            Vector2? through = OverTheHeadThroughTheBar(rest, rise, half, isBesideTheCorner, top, out bool isUnderAFigure);
            if (through is { } overTheHead && !isUnderAFigure)
            {
                (shift, lift) = (overTheHead.X, overTheHead.Y);
                ceiling = Math.Max(ceiling, rest.Y + overTheHead.Y + ReachAbove());
            }
            else if (BesideTheLegs(rest, ceiling) is { } besideTheLegs)
            {
                (shift, lift) = (besideTheLegs.X, besideTheLegs.Y);
            }
            else if (through is { } underAFigure)
            {
                Vector2? besideItsHead = BesideItsOwnHead(rest, OverTheHead(rest, rise, ceiling), isOwnNearest: false);
                Vector2 place = besideItsHead is { } beside && !LiesUnderAFigure(rest, beside, half, out _, out _) ? beside : underAFigure;
                (shift, lift) = (place.X, place.Y);
                ceiling = Math.Max(ceiling, rest.Y + place.Y + ReachAbove());
            }
        }

        float cornersSide = isBesideTheCorner ? cornersLeft : float.PositiveInfinity;
        shift = InsideTheScreensSides(rest, shift, cornersSide);
        bool isPressedIn = false;
        if (!IsNearItsOwnHero(rest, new Vector2(shift, lift)))
        {
            (shift, lift, isPressedIn) = NearItsOwnHero(rest, rise, ceiling, cornersSide);
        }
        // Set aside beside a knot or under its feet, a name may stand nearer another hero's body than its own, where a player
        // reads it as that hero's: where a clear place near its hero is nearer it than any other, the name stands there.
        else if (!NamesItsOwnHero(rest, new Vector2(shift, lift), rise)
            && ClearPlaceNear(rest, rise, ceiling, cornersSide, isOwnNearest: true) is { } nearerItsOwn)
        {
            (shift, lift) = (nearerItsOwn.X, nearerItsOwn.Y);
        }

        Vector2? offTheFace = null;
        if (shift == 0 && lift == rise && LiesOnAFaceBehind(rest, lift))
        {
            (shift, lift) = OffTheFaceBehind(rest, lift, ceiling, cornersSide);
            offTheFace = new Vector2(shift, lift);
        }

        _offTheFace = offTheFace;

        ShowPressedIn(isPressedIn);
        PlaceName(shift, lift);
        TieToItsHero(rest, new Vector2(shift, lift), isPressedIn);
    }

    /// <summary>
    /// Ties the name, set aside beside a knot or under its feet where it stands as near another hero as its own or nearer, to
    /// its own hero's head or feet; unties it where it stands in its own hero's column over its head, or nearer its own hero
    /// than any other, or by heroes on its own hero's spot alone.
    /// </summary>
    private void TieToItsHero(Vector3 rest, Vector2 place, bool isPressedIn)
    {
        if (NameTie is null)
        {
            return;
        }

        Vector3 name = rest + new Vector3(place.X, place.Y, 0);
        Vector3 hero = TiesEnd(name);
        bool isSetAside = place.X != 0 || place.Y < 0;
        if (!isSetAside || isPressedIn || !BarDrawn || !StandsByAnotherApart(name, hero))
        {
            NameTie.Untie();
            return;
        }

        TieFrom(name, hero);
    }

    /// <summary>
    /// Ties the name, its middle at a place, to a point of its hero, clear of the pieces along the top; leaves the tie out
    /// where it would cross another hero's face, as every way to a hero does in a tight pile whose faces lie on its face: the
    /// line hid those faces and read as tying the name to one of them.
    /// </summary>
    private void TieFrom(Vector3 name, Vector3 hero)
    {
        Vector3 edge = TiesStart(name, hero);
        if (UnderTheTopPieces(edge, hero) is not { } end || CrossesAnotherFace(edge.AsVector2(), end.AsVector2()))
        {
            NameTie!.Untie();
            return;
        }

        NameTie!.Tie(edge, end);
    }

    /// <summary>
    /// Ties the own name, set aside off the face of a hero behind or under the feet, to the own hero where a name shown after
    /// it stands in the own hero's column over its head, where the own name rests or just over it: that name read as the own
    /// hero's while the own name stood apart with no tie. Run once every name has stepped clear.
    /// </summary>
    private void TieWhereAnotherNameStandsOverTheHead()
    {
        // A name pressed in near its hero, shown faintly, is never tied; one over its own head needs no tie.
        bool isPressedIn = NameText is not { Opacity: >= 1 };
        if (NameTie is null || NameTie.IsShown || DrawnName is not { } drawn || isPressedIn || !BarDrawn
            || (Math.Abs(NameShift) < Touching && NameLift > -Touching))
        {
            return;
        }

        Vector3 rest = RestingName();
        Vector3 name = drawn.Position;
        float overTheHead = rest.Y + RiseOverTheScreensFoot(rest);
        float justOverIt = overTheHead + PlateBelow() + ReachAbove();
        foreach (UnitHud other in NamesShown)
        {
            if (other != this && other.DrawnName is { } theirs
                && (Covers(other, overTheHead, theirs.Position) || Covers(other, justOverIt, theirs.Position)))
            {
                TieFrom(name, TiesEnd(name));
                return;
            }
        }
    }

    /// <summary>
    /// Where a tie from its name to its hero ends clear of the pieces along the top, as the mode's bar: at their foot in the
    /// hero's column, where the hero's head or all of it stands behind them, so that it never runs on under them; none where
    /// the name's end lies there.
    /// </summary>
    private Vector3? UnderTheTopPieces(Vector3 from, Vector3 to)
    {
        float ceiling = FieldTopPiece.CeilingOver(Math.Min(from.X, to.X), Math.Max(from.X, to.X), isName: false) - NameGap;
        if (to.Y <= ceiling)
        {
            return to;
        }

        return from.Y >= ceiling ? null : to with { Y = ceiling };
    }

    /// <summary>Where a tie from a name whose middle stands at a place to a point of its hero begins: at the edge of the name and
    /// the bar under it nearest that point.</summary>
    private Vector3 TiesStart(Vector3 name, Vector3 end)
    {
        float half = _nameWidth / 2;
        return new Vector3(
            Math.Clamp(end.X, name.X - half, name.X + half),
            Math.Clamp(end.Y, name.Y - PlateBelow(), name.Y + ReachBelow()),
            end.Z);
    }

    /// <summary>
    /// Where a tie from a name whose middle stands at a place ends on the hero as it is drawn, its head or its trunk, rather than
    /// in the grass beside them: at the point of the figure nearest the name, or else at the top of its head, its feet or a side
    /// of its head, the nearest of them that no hero in front covers and to which the tie crosses no other hero's face, else
    /// the nearest that no hero in front covers; where every one of them lies behind a hero in front, at the top of its head,
    /// which shows over the one in front.
    /// </summary>
    private Vector3 TiesEnd(Vector3 name)
    {
        Rect head = DrawnHead();
        Rect trunk = DrawnTrunk();
        Vector2 from = name.AsVector2();
        Vector2 onTheHead = TowardsOnTheHead(head, from);
        Vector2 onTheTrunk = Vector2.Clamp(from, trunk.Min, trunk.Max);
        Vector2 nearest = Vector2.Distance(from, onTheHead) <= Vector2.Distance(from, onTheTrunk) ? onTheHead : onTheTrunk;
        Span<Vector2> ends =
        [
            nearest,
            TowardsOnTheHead(head, head.Center + new Vector2(0, head.Height)),
            new Vector2(trunk.Center.X, trunk.YMin),
            TowardsOnTheHead(head, head.Center - new Vector2(head.Width, 0)),
            TowardsOnTheHead(head, head.Center + new Vector2(head.Width, 0)),
        ];

        float z = BarRest().Z;
        Vector2? inSight = null;
        Vector2? clear = null;
        foreach (Vector2 end in ends)
        {
            Vector3 point = new(end.X, end.Y, z);
            if (IsBehindAHeroInFront(point))
            {
                continue;
            }

            float away = Vector2.Distance(from, end);
            if (inSight is not { } seen || away < Vector2.Distance(from, seen))
            {
                inSight = end;
            }

            bool isNearer = clear is not { } found || away < Vector2.Distance(from, found);
            if (isNearer && !CrossesAnotherFace(TiesStart(name, point).AsVector2(), end))
            {
                clear = end;
            }
        }

        Vector2 chosen = clear ?? inSight ?? ends[1];
        return new Vector3(chosen.X, chosen.Y, z);
    }

    /// <summary>
    /// Where a line from a point to the middle of the head meets the head's round edge, just inside it: the head is drawn round,
    /// and the corners of its box lie in the grass beside it.
    /// </summary>
    private static Vector2 TowardsOnTheHead(Rect head, Vector2 from)
    {
        Vector2 middle = head.Center;
        Vector2 half = head.Size / 2 * RoundEdgeInside;
        Vector2 towards = from - middle;
        float reach = MathF.Sqrt(MathF.Pow(towards.X / half.X, 2) + MathF.Pow(towards.Y / half.Y, 2));
        return reach <= 1 ? from : middle + (towards / reach);
    }

    /// <summary>Whether a line crosses the face of a hero other than this one, whose name shows.</summary>
    private bool CrossesAnotherFace(Vector2 from, Vector2 to)
    {
        foreach (UnitHud other in NamesShown)
        {
            if (other != this && other.BarDrawn && Crosses(other.DrawnHead(), from, to))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a line from one point to another passes through a rectangle, by clipping it to each pair of sides.</summary>
    private static bool Crosses(Rect box, Vector2 from, Vector2 to)
    {
        Vector2 along = to - from;
        float enter = 0;
        float leave = 1;
        ReadOnlySpan<(float Along, float Room)> sides =
        [
            (-along.X, from.X - box.XMin),
            (along.X, box.XMax - from.X),
            (-along.Y, from.Y - box.YMin),
            (along.Y, box.YMax - from.Y),
        ];
        foreach ((float step, float room) in sides)
        {
            if (step == 0)
            {
                if (room < 0)
                {
                    return false;
                }

                continue;
            }

            float share = room / step;
            if (step < 0)
            {
                enter = Math.Max(enter, share);
            }
            else
            {
                leave = Math.Min(leave, share);
            }
        }

        return enter < leave;
    }

    /// <summary>
    /// Where the hero's head is drawn: a little under the foot of the bar where it rests, nearly as wide as the bar, taking the
    /// upper part of the figure.
    /// </summary>
    private Rect DrawnHead()
    {
        Vector3 column = BarRest();
        float feet = Feet(column);
        float top = HeadBottom() - (HeadUnderTheBar * (HeadBottom() - feet));
        float half = BarWidth() * HeadWidth / 2;
        return Rect.FromMinMax(new Vector2(column.X - half, top - (HeadHeight * (top - feet))), new Vector2(column.X + half, top));
    }

    /// <summary>Where the hero's trunk and legs are drawn: from its feet up to its head, half as wide as the bar.</summary>
    private Rect DrawnTrunk()
    {
        Vector3 column = BarRest();
        float half = BarWidth() * TrunkWidth / 2;
        return Rect.FromMinMax(new Vector2(column.X - half, Feet(column)), new Vector2(column.X + half, DrawnHead().YMin));
    }

    /// <summary>Whether a point lies on the hero as it is drawn, its head or its trunk.</summary>
    private bool IsOnTheDrawnFigure(Vector2 point) => DrawnHead().Contains(point) || DrawnTrunk().Contains(point);

    /// <summary>Whether a point of the hero lies behind the figure of a hero standing in front of it, which is drawn over it.</summary>
    private bool IsBehindAHeroInFront(Vector3 point)
    {
        float feet = Feet(point);
        foreach (UnitHud other in NamesShown)
        {
            if (other != this && other.BarDrawn && other.Feet(point) < feet && other.IsOnTheDrawnFigure(point.AsVector2()))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the name, with its middle at a place, stands as near another hero as its own, or nearer, whose head or feet lie
    /// apart from where its tie would end. Heroes on one spot share those ends, and ties to them all would meet at one point
    /// and tell nothing.
    /// </summary>
    private bool StandsByAnotherApart(Vector3 name, Vector3 end)
    {
        Vector2 middle = name.AsVector2();
        float own = AwayFromFigure(middle);
        foreach (UnitHud other in NamesShown)
        {
            if (other != this && other.BarDrawn && other.AwayFromFigure(middle) <= own
                && Vector2.Distance(end.AsVector2(), other.TiesEnd(name).AsVector2()) >= TiesEndsApart)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where the name of a carrier so high that, with the carried thing's room over it, it would step down onto its own face
    /// stands instead: just under the feet, keeping no room, where names under the mode's bar stand, the thing left over the
    /// head, so that name, thing and face read apart. None where that place lies nearer another hero, as in a knot.
    /// </summary>
    private Vector2? UnderTheFeetLeavingTheHead(Vector3 rest)
    {
        Vector2 carried = _carried;
        _carried = Vector2.Zero;
        float floor = Feet(rest) - ReachAbove() - NameGap - rest.Y;
        Vector2 place = new(0, StepClearOfCrowd(rest, new Vector2(0, floor), Way.Down).Y);
        if (HowNearItsOwnHero(rest, place).IsOwnNearest)
        {
            CarriesOverTheHead = true;
            return place;
        }

        _carried = carried;
        return null;
    }

    /// <summary>
    /// Where the name stands over its head under the pieces along the top that give way to names, as the mode's bar does, kept
    /// whole on the screen: over it, or else beside it, as where the hero stands wholly behind the bar with another in front,
    /// and beside the bar's figures where it may; none where no such place is clear of the other names and bars and nearer its
    /// own hero than any other. Tells whether the place found lies under one of the figures, as one too wide for the room
    /// between them does.
    /// </summary>
    private Vector2? OverTheHeadThroughTheBar(Vector3 rest, float rise, float half, bool isBesideTheCorner, float top, out bool isUnderAFigure)
    {
        isUnderAFigure = false;
        float ceiling = Math.Min(
            FieldTopPiece.CeilingOver(rest.X - half, rest.X + half, isName: _carried.Y <= 0, isBesideTheCorner, isThroughWhatGivesWay: true),
            top - NameGap);
        float lift = Math.Min(StepClearOfCrowd(rest, new Vector2(0, rise), Way.Up).Y, ceiling - ReachAbove() - rest.Y);
        Vector2 overTheHead = new(0, lift);
        Span<Vector2> places =
        [
            overTheHead,
            StepClearOfCrowd(rest, overTheHead, Way.Aside, -1),
            StepClearOfCrowd(rest, overTheHead, Way.Aside, 1),
        ];
        Vector2? underAFigure = null;
        foreach (Vector2 place in places)
        {
            Vector2 inside = place with { X = InsideTheScreensSides(rest, place.X, float.PositiveInfinity) };
            if (!StandsThroughTheBar(rest, inside))
            {
                continue;
            }

            if (!LiesUnderAFigure(rest, inside, half, out _, out _))
            {
                return inside;
            }

            underAFigure ??= inside;
        }

        // The bar's figures stay whole over the name, a score or the clock hiding its middle letters: beside them the name reads
        // whole, where that place is clear and still nearer its own hero than any other. Beside one figure it may lie under the
        // next, so it goes on past that one.
        if (underAFigure is { } under)
        {
            Vector2? toTheLeft = BesideTheFigures(rest, under, half, -1);
            Vector2? toTheRight = BesideTheFigures(rest, under, half, 1);
            if (toTheLeft is { } left && (toTheRight is not { } right || Math.Abs(left.X) <= Math.Abs(right.X)))
            {
                return left;
            }

            isUnderAFigure = toTheRight is null;
            return toTheRight ?? under;
        }

        return null;
    }

    /// <summary>
    /// The nearest place on one side of a name under the bar's figures, along its line, where it lies under none of them and may
    /// stand there under the bar; none where that place is off the screen or would not name its own hero.
    /// </summary>
    private Vector2? BesideTheFigures(Vector3 rest, Vector2 under, float half, int side)
    {
        Vector2 place = under;
        for (int passed = 0; passed <= FiguresOnTheBar; passed++)
        {
            if (!LiesUnderAFigure(rest, place, half, out float figuresLeft, out float figuresRight))
            {
                bool isWithinTheScreen = InsideTheScreensSides(rest, place.X, float.PositiveInfinity) == place.X;
                return isWithinTheScreen && StandsThroughTheBar(rest, place) ? place : null;
            }

            float edge = side < 0 ? figuresLeft - half - NameGap : figuresRight + half + NameGap;
            place = place with { X = edge - rest.X };
        }

        return null;
    }

    /// <summary>Whether the name may stand there under the bar: clear of the crowd and nearer its own hero than any other.</summary>
    private bool StandsThroughTheBar(Vector3 rest, Vector2 place) =>
        StepClearOfCrowd(rest, place, Way.Up) == place && IsNearItsOwnHero(rest, place) && HowNearItsOwnHero(rest, place).IsOwnNearest;

    private bool LiesUnderAFigure(Vector3 rest, Vector2 place, float half, out float figuresLeft, out float figuresRight)
    {
        float middle = rest.X + place.X;
        return FieldTopPiece.TryGetFiguresOver(middle - half, middle + half, rest.Y + place.Y + ReachAbove(), out figuresLeft, out figuresRight);
    }

    /// <summary>
    /// Where the name stands beside its hero's legs, clear of the crowd: its letters just over the feet, or else its bar, below
    /// the feet of a hero just behind and so nearer its own; none where neither place is nearer its own hero than any other,
    /// under the pieces along the top and off the own name's row.
    /// </summary>
    private Vector2? BesideTheLegs(Vector3 rest, float ceiling)
    {
        foreach (float overTheFeet in (ReadOnlySpan<float>)[ReachBelow(), PlateBelow()])
        {
            float legs = Feet(rest) + overTheFeet + NameGap - rest.Y;
            Vector2 place = new(StepAsideAt(rest, legs), legs);
            bool isUnderTheTop = rest.Y + legs + ReachAbove() <= ceiling;
            if (isUnderTheTop && IsNearItsOwnHero(rest, place) && HowNearItsOwnHero(rest, place).IsOwnNearest
                && !StandsBesideTheOwnName(rest, place))
            {
                return place;
            }
        }

        return null;
    }

    /// <summary>Whether the name, so far over its rest, would cover the name of a hero shown before it.</summary>
    private bool CoversAnEarlierName(Vector3 rest, float lift)
    {
        foreach (UnitHud other in NamesShown)
        {
            if (other == this)
            {
                return false;
            }

            if (other.DrawnName is { } theirs && Covers(other, rest.Y + lift, theirs.Position))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Of the places beside the name's rest, on either side clear of the crowd, the nearer one that shows whole, near its hero
    /// and, asked for, nearer it than any other hero, and not close beside the own name, where it reads as a second name over
    /// the own hero's head; none where neither side has one.
    /// </summary>
    private Vector2? BesideItsOwnHead(Vector3 rest, float lift, bool isOwnNearest = true)
    {
        Vector2? best = null;
        foreach (float direction in (ReadOnlySpan<float>)[-1, 1])
        {
            Vector2 place = StepClearOfCrowd(rest, new Vector2(0, lift), Way.Aside, direction);
            Vector2 inside = place with { X = InsideTheScreensSides(rest, place.X, float.PositiveInfinity) };
            bool isClear = inside == place || StepClearOfCrowd(rest, inside, Way.Aside, direction) == inside;
            if (isClear && inside.X != 0 && IsAboveTheScreensFoot(rest, inside.Y) && IsNearItsOwnHero(rest, inside)
                && (!isOwnNearest || HowNearItsOwnHero(rest, inside).IsOwnNearest) && !StandsBesideTheOwnName(rest, inside)
                && (best is not { } found || Math.Abs(inside.X) < Math.Abs(found.X)))
            {
                best = inside;
            }
        }

        return best;
    }

    /// <summary>
    /// Sets the name so far beside and over its rest, and the health bar with it, just under it as it rests over the head:
    /// in a crowd on one spot the bars would lie on one another, and a player could not tell whose bar is whose.
    /// </summary>
    private void PlaceName(float shift, float lift)
    {
        NameNode!.LocalPosition = _nameRest!.Value + new Vector3(shift, lift, 0);
        PlaceBarUnderTheName(new Vector2(shift, lift));
    }

    /// <summary>Sets the health bar and the reload gauge under it so far beside and over where they rest over the head.</summary>
    private void PlaceBarUnderTheName(Vector2 offset)
    {
        Vector3 moved = new(offset.X, offset.Y, 0);
        if (_barRest is { } bar)
        {
            HpNode.LocalPosition = bar + moved;
        }

        if (_reloadRest is { } reload && ReloadNode is not null)
        {
            ReloadNode.LocalPosition = reload + moved;
        }
    }

    /// <summary>
    /// Whether the name, so far beside and over its rest, stands near enough its own hero to be read as its name. A crowd of
    /// names stacked and set aside around a knot of heroes could carry one far from its hero, to the screen's top or over
    /// empty ground.
    /// </summary>
    private bool IsNearItsOwnHero(Vector3 rest, Vector2 place) =>
        AwayFromFigure(new Vector2(rest.X + place.X, rest.Y + place.Y)) <= FarthestFromItsHero() + BarUnderTheName();

    /// <summary>
    /// Whether the name, so far beside and over its rest, names its own hero: near it, and either stepped straight up over the
    /// names before it in its own hero's column, or nearer its own hero than any other. A name set aside beside a crowd, or
    /// under its feet, stood nearer another hero's body than its own and read as that hero's name.
    /// </summary>
    private bool NamesItsOwnHero(Vector3 rest, Vector2 place, float rise) =>
        IsNearItsOwnHero(rest, place) && ((place.X == 0 && place.Y >= rise) || HowNearItsOwnHero(rest, place).IsOwnNearest);

    /// <summary>
    /// Whether the name, so far beside and over its rest, reads as its own hero's: in its own hero's column, over its head or
    /// under its feet, near it; or moved aside near its hero and nearer it than any other. Stepped aside past another hero's
    /// body, a name stood beside that hero's legs, as near it as its own head, and read as that hero's or as nobody's.
    /// </summary>
    private bool ReadsAsItsOwn(Vector3 rest, Vector2 place) =>
        IsNearItsOwnHero(rest, place) && (place.X == 0 || HowNearItsOwnHero(rest, place).IsOwnNearest);

    /// <summary>
    /// Where the name stands, beside and over its rest, where clearing the crowd would take it far from its hero: beside its
    /// head, under its feet or beside its body clear of the others where that is near, else over its head, a little over
    /// another's name if need be and shown faintly, rather than far away; tells whether it lies over another's name or bar.
    /// Beside the body comes last, as a name reads best over or under its hero, but a name whole beside it reads where one
    /// lying faint on another's does not.
    /// </summary>
    private (float Shift, float Lift, bool IsPressedIn) NearItsOwnHero(Vector3 rest, float rise, float ceiling, float cornersSide)
    {
        // Nearer its own hero than any other first: whole beside another's body, a name read as that hero's.
        if ((ClearPlaceNear(rest, rise, ceiling, cornersSide, isOwnNearest: true)
            ?? ClearPlaceNear(rest, rise, ceiling, cornersSide, isOwnNearest: false)) is { } clear)
        {
            return (clear.X, clear.Y, false);
        }

        float overIt = InsideTheScreensSides(rest, 0, cornersSide);
        Vector2 here = new(overIt, OverTheHead(rest, rise, ceiling));
        return (overIt, here.Y, StepClearOfCrowd(rest, here, Way.Up) != here);
    }

    /// <summary>
    /// The first of the places beside the head, under the feet, beside them and beside the body that is clear of the crowd,
    /// whole on the screen, near its hero and, asked for, nearer it than any other; none where no such place is.
    /// </summary>
    private Vector2? ClearPlaceNear(Vector3 rest, float rise, float ceiling, float cornersSide, bool isOwnNearest)
    {
        float overTheHead = OverTheHead(rest, rise, ceiling);
        float floor = Feet(rest) - ReachAbove() - NameGap - rest.Y;
        float besideTheBody = ((Feet(rest) + HeadBottom()) / 2) - rest.Y;
        Span<Vector2> clear =
        [
            new(StepAsideAt(rest, overTheHead), overTheHead),
            new(0, StepClearOfCrowd(rest, new Vector2(0, floor), Way.Down).Y),
            new(StepAsideAt(rest, floor), floor),
            new(StepAsideAt(rest, besideTheBody), besideTheBody),
        ];
        foreach (Vector2 place in clear)
        {
            Vector2 inside = place with { X = InsideTheScreensSides(rest, place.X, cornersSide) };
            if (place.Y + rest.Y + ReachAbove() <= ceiling && IsAboveTheScreensFoot(rest, place.Y)
                && IsNearItsOwnHero(rest, inside) && (!isOwnNearest || HowNearItsOwnHero(rest, inside).IsOwnNearest))
            {
                return inside;
            }
        }

        return null;
    }

    /// <summary>How far over its rest the name stands over its hero's head, risen over the screen's foot and under the pieces along the top.</summary>
    private float OverTheHead(Vector3 rest, float rise, float ceiling) => Math.Min(rise, ceiling - ReachAbove() - rest.Y);

    /// <summary>
    /// Whether the name, resting so far over its hero's head, lies over the face of another hero standing just behind: its
    /// letters' middle line across that hero's body, where a player reads it as neither's. A badge over the name that reaches
    /// the feet of a hero further north does not count.
    /// </summary>
    private bool LiesOnAFaceBehind(Vector3 rest, float lift)
    {
        float middle = rest.Y + lift;
        foreach (UnitHud other in NamesShown)
        {
            if (other != this && other.BarDrawn && other.Feet(rest) < middle && middle < other.HeadBottom()
                && Math.Abs(rest.X - other.BarRest().X) < (_nameWidth + other.BarWidth()) / 2)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where the name over its hero's head stands instead of on the face of a hero just behind: beside its head, on the side
    /// where it stands nearer its own hero than any other, else under its feet where they are, else wherever of these it
    /// names its own hero best; only places on no other name, bar or body and near its hero count, and where none is, the
    /// name stays over its head.
    /// </summary>
    private (float Shift, float Lift) OffTheFaceBehind(Vector3 rest, float lift, float ceiling, float cornersSide)
    {
        float floor = Feet(rest) - ReachAbove() - NameGap - rest.Y;
        Vector2 overTheHead = new(0, lift);
        Span<Vector2> clear =
        [
            StepClearOfCrowd(rest, overTheHead, Way.Aside, -1),
            StepClearOfCrowd(rest, overTheHead, Way.Aside, 1),
            new(0, StepClearOfCrowd(rest, new Vector2(0, floor), Way.Down).Y),
        ];
        int found = 0;
        foreach (Vector2 place in clear)
        {
            // Kept within the screen's sides, a place beside the head may come back onto what it stepped past.
            Vector2 inside = place with { X = InsideTheScreensSides(rest, place.X, cornersSide) };
            bool isClear = inside == place || StepClearOfCrowd(rest, inside, Way.Aside, 1) == inside;
            if (isClear && inside.Y + rest.Y + ReachAbove() <= ceiling && IsAboveTheScreensFoot(rest, inside.Y)
                && IsNearItsOwnHero(rest, inside))
            {
                clear[found++] = inside;
            }
        }

        if (found == 0)
        {
            return (0, lift);
        }

        // Where it stood off the face in the frame before is kept while it is still clear and near: the place it moved to
        // reads as its own, where one that jumps as the hero behind sways does not.
        if (KeptOffTheFace(clear[..found]) is { } kept)
        {
            return (kept.X, kept.Y);
        }

        // A name beside its head reads as its own where it is nearer its own hero than the one behind; under the feet, a name
        // reads as the feet's hero's as well, so it goes there only where no place beside the head does.
        Vector2 best = NearestItsOwnHero(rest, clear[0], clear[1..found]);
        foreach (Vector2 place in clear[..found])
        {
            if (place.X != 0 && HowNearItsOwnHero(rest, place) is (true, float away)
                && (best.X == 0 || away < HowNearItsOwnHero(rest, best).Away))
            {
                best = place;
            }
        }

        // Where every clear place beside the head lies nearer another hero, past the body behind, the name stays over its own
        // head: beside that hero's legs it read as that hero's, or as nobody's, a hero's width from its own.
        return ReadsAsItsOwn(rest, best) ? (best.X, best.Y) : (0, lift);
    }

    /// <summary>
    /// Of the clear places off the face of a hero behind, the one beside the head on the side where the name stood in the frame
    /// before; none where that side is no longer clear, or where the name stood elsewhere. Under the feet is not kept, as a
    /// name reads best beside its head once a side of it is clear again.
    /// </summary>
    private Vector2? KeptOffTheFace(ReadOnlySpan<Vector2> clear)
    {
        if (_offTheFace is not { X: not 0 } before)
        {
            return null;
        }

        foreach (Vector2 place in clear)
        {
            if (Math.Sign(place.X) == Math.Sign(before.X))
            {
                return place;
            }
        }

        return null;
    }

    /// <summary>Shows the name faintly while it stands over another's name or bar, so that both read through each other.</summary>
    private void ShowPressedIn(bool isPressedIn)
    {
        float opacity = isPressedIn ? PressedInOpacity : 1;
        NameText!.Opacity = opacity;
        foreach (TextMesh outline in NamOutlines)
        {
            outline.Opacity = opacity;
        }

        ShowBar(opacity);
    }

    /// <summary>Draws the health bar so opaque: faintly with its name where the two lie over another's.</summary>
    private void ShowBar(float opacity)
    {
        _barPieces ??= [.. HpNode.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        Color tint = Color.White with { A = opacity };
        foreach (MeshRenderer piece in _barPieces)
        {
            piece.Color = tint;
        }

        if (UltimateSkillNode?.GetComponent<SpriteRenderer>() is { } ultimate)
        {
            ultimate.Color = tint;
        }
    }

    /// <summary>Sets the health bar back over the head, whole, as where its name is not shown.</summary>
    private void PutTheBarBack()
    {
        PlaceBarUnderTheName(Vector2.Zero);
        ShowBar(1);
    }

    /// <summary>How far from its hero's figure a name's middle may stand, in the battle's world, before the bar under it is
    /// counted: a little more than a tenth of the screen's height, about as far as a name stepped over one other name over its
    /// hero's head, or standing whole just past a crowd beside it.
    /// <see cref="IsNearItsOwnHero"/> allows as much again as the bar under the name reaches below it
    /// (<see cref="BarUnderTheName"/>), since a name steps over the other's bar as well.</summary>
    private static float FarthestFromItsHero()
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return float.PositiveInfinity;
        }

        float foot = camera.ScreenToWorldPoint(new Vector3(0, 0, 0)).Y;
        return FarthestShareOfTheScreen * (ScreensTop() - foot);
    }

    /// <summary>
    /// Whether the name, so far over and beside its rest, would lie on the pieces in the screen's corner, and stands nearer to
    /// beside them than to under them; gives their left side in the battle's world.
    /// </summary>
    private bool StandsBesideTheCorner(Vector3 rest, float lift, float shift, out float left)
    {
        if (!FieldTopPiece.TryGetTheCorner(out left, out float bottom))
        {
            return false;
        }

        float intoTheSide = rest.X + shift + (_nameWidth / 2) + NameGap - left;
        float intoTheFoot = rest.Y + lift + ReachAbove() + NameGap - bottom;
        return intoTheSide > 0 && intoTheFoot > 0 && intoTheSide <= intoTheFoot;
    }

    /// <summary>
    /// How far the name must rise over its rest to show whole where the screen's foot would cut it, or 0. A name that would
    /// lie wholly under the foot stays there, with its hero out of sight. The name of a hero whose bar is under the foot, with
    /// all of its body, steps down out of sight with it (a negative rise), so that no piece of the name peeks in naming nobody.
    /// </summary>
    private float RiseOverTheScreensFoot(Vector3 rest)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return 0;
        }

        float foot = camera.ScreenToWorldPoint(new Vector3(0, 0, 0)).Y;
        float lowest = foot + NameGap;
        float bottom = rest.Y - ReachBelow();
        float top = rest.Y + ReachBelow();
        if (bottom >= lowest || top <= foot)
        {
            return 0;
        }

        return HeadTop() <= foot ? foot - ReachAbove() - rest.Y : lowest - bottom;
    }

    /// <summary>
    /// The sideways step that keeps the name whole within the screen's left and right sides while some of its hero's body is in
    /// sight, so that a hero at a side is named in sight, the name over what shows of it. The name of a hero wholly past a side
    /// steps out of sight with it, so that no piece of the name peeks in at the side. A name beside the pieces in the corner
    /// keeps left of their side, in the battle's world, as well. The name goes with the badge over it and the bar under it,
    /// which reach past a short name's sides: a short name stood whole at the side with its count and bar cut there.
    /// </summary>
    private float InsideTheScreensSides(Vector3 rest, float shift, float cornersLeft)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return shift;
        }

        float left = camera.ScreenToWorldPoint(new Vector3(0, 0, 0)).X;
        float right = camera.ScreenToWorldPoint(new Vector3(Screen.Width, 0, 0)).X;
        float half = BlockWidth / 2;
        float body = BarWidth() / 2;
        if (rest.X + body <= left)
        {
            return Math.Min(shift, left - NameGap - half - rest.X);
        }

        if (rest.X - body >= right)
        {
            return Math.Max(shift, right + NameGap + half - rest.X);
        }

        float leftmost = left + NameGap + half - rest.X;
        float rightmost = Math.Min(right, cornersLeft) - NameGap - half - rest.X;
        return leftmost > rightmost ? shift : Math.Clamp(shift, leftmost, rightmost);
    }

    /// <summary>The height of the screen's top edge in the battle's world; infinity without a battle camera.</summary>
    private static float ScreensTop() =>
        BattleCamera.Instance?.CtrlCamera is { } camera && camera.IsAlive()
            ? camera.ScreenToWorldPoint(new Vector3(0, Screen.Height, 0)).Y
            : float.PositiveInfinity;

    /// <summary>
    /// Of places over and beside the name's rest, the one nearest its own hero among those nearer it than any other hero, or
    /// the nearest where none is; a place cut by the screen's foot is not taken. The first place is taken where nothing beats it.
    /// </summary>
    private Vector2 NearestItsOwnHero(Vector3 rest, Vector2 first, params ReadOnlySpan<Vector2> others)
    {
        Vector2 best = first;
        (bool IsOwnNearest, float Away) bestSoFar = HowNearItsOwnHero(rest, first);
        foreach (Vector2 place in others)
        {
            if (!IsAboveTheScreensFoot(rest, place.Y))
            {
                continue;
            }

            (bool IsOwnNearest, float Away) how = HowNearItsOwnHero(rest, place);
            bool isBetter = how.IsOwnNearest != bestSoFar.IsOwnNearest ? how.IsOwnNearest : how.Away < bestSoFar.Away;
            if (isBetter)
            {
                best = place;
                bestSoFar = how;
            }
        }

        return best;
    }

    /// <summary>The own hero's tag, shown with its name, beside which another hero's name is placed; none on the own tag itself.</summary>
    private UnitHud? OwnTagBesideThis =>
        !IsOwnHero && NamesShown.Count > 0 && NamesShown[0] is { IsOwnHero: true, DrawnName: not null } own ? own : null;

    /// <summary>
    /// Whether the name, so far over and beside its rest, would stand on the own hero's name's row, or its bar's, close beside
    /// it: a knot's name just under its feet, north of the own hero, stood there and read as a second name over the own hero's
    /// head.
    /// </summary>
    private bool StandsBesideTheOwnName(Vector3 rest, Vector2 place)
    {
        if (OwnTagBesideThis is not { DrawnName: { } ownName } own)
        {
            return false;
        }

        // The own bar under the own name counts to its row: a name beside it stands as close by the own hero's head.
        Vector3 theirs = ownName.Position;
        float middle = rest.Y + place.Y;
        bool isOnItsRow = middle - ReachBelow() < theirs.Y + own.ReachBelow() + NameGap
            && middle + ReachBelow() > own.LowestUnder(theirs) - NameGap;
        bool isCloseBeside = Math.Abs(rest.X + place.X - theirs.X) < ((BlockWidth + own.BlockWidth) / 2) + own.BlockWidth;
        return isOnItsRow && isCloseBeside;
    }

    /// <summary>
    /// Whether the name, so far over and beside its rest, would stand just over the own hero's name in its column, less than a
    /// name and bar's height above it: the name of a mate standing over the own hero, moved under its feet, stood there and the
    /// two read as one stack of names between the two heroes.
    /// </summary>
    private bool StandsJustOverTheOwnName(Vector3 rest, Vector2 place)
    {
        if (OwnTagBesideThis is not { DrawnName: { } ownName } own)
        {
            return false;
        }

        Vector3 theirs = ownName.Position;
        Vector3 name = rest + new Vector3(place.X, place.Y, 0);
        float tag = own.ReachAbove() + own.PlateBelow();
        return LowestUnder(name) < theirs.Y + own.ReachAbove() + tag
            && name.Y > theirs.Y
            && Math.Abs(name.X - theirs.X) < (BlockWidth + own.BlockWidth) / 2;
    }

    /// <summary>
    /// How far sideways the name, at a height over its rest, stands out of the own hero's name's column and clear of the other
    /// names: to the side its hero leans to, towards the screen's middle where it stands square over the own hero; none where
    /// there is no own name or the name would leave the screen there.
    /// </summary>
    private float? BesideTheOwnNamesColumn(Vector3 rest, float lift)
    {
        if (OwnTagBesideThis is not { DrawnName: { } ownName } own)
        {
            return null;
        }

        float theirs = ownName.Position.X;
        float direction = Math.Sign(rest.X - theirs);
        if (direction == 0)
        {
            direction = BattleCamera.Instance?.CtrlCamera is { } camera && camera.IsAlive()
                && camera.WorldToScreenPoint(rest).X > Screen.Width / 2 ? -1 : 1;
        }

        float shift = Beside(theirs, own.BlockWidth, direction) - rest.X;
        shift = StepClearOfCrowd(rest, new Vector2(shift, lift), Way.Aside, direction).X;
        bool isWhole = BattleCamera.Instance?.CtrlCamera is not { } shown || !shown.IsAlive() || ShowsWholeAcross(shown, rest, shift);
        return isWhole ? shift : null;
    }

    /// <summary>How far the name's middle, so far over and beside its rest, stands from its own hero's body and bar, and whether
    /// every other hero's stands further.</summary>
    private (bool IsOwnNearest, float Away) HowNearItsOwnHero(Vector3 rest, Vector2 place)
    {
        Vector2 middle = new(rest.X + place.X, rest.Y + place.Y);
        float own = AwayFromFigure(middle);
        foreach (UnitHud other in NamesShown)
        {
            if (other != this && other.BarDrawn && other.AwayFromFigure(middle) <= own)
            {
                return (false, own);
            }
        }

        return (true, own);
    }

    /// <summary>How far a point in the battle's world stands from the hero's figure: from its feet up to its bar, as wide as the bar.</summary>
    private float AwayFromFigure(Vector2 point)
    {
        float half = BarWidth() / 2;
        Vector3 head = BarRest();
        Vector2 lowest = new(head.X - half, Feet(head));
        Vector2 highest = new(head.X + half, HeadTop());
        return Vector2.Distance(point, Vector2.Clamp(point, lowest, highest));
    }

    /// <summary>Whether the name, so far over its rest, shows whole over the screen's foot; true without a battle camera.</summary>
    private bool IsAboveTheScreensFoot(Vector3 rest, float lift) =>
        BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive()
        || rest.Y + lift - ReachBelow() >= camera.ScreenToWorldPoint(new Vector3(0, 0, 0)).Y + NameGap;

    /// <summary>
    /// How far sideways the name, at a height over its rest, stands clear of the names shown before it and of the later heroes'
    /// bars: on the nearer side, so that the names beside a crowd stand on both its sides, each near its hero; towards the
    /// screen's middle where both are as near or the other would leave the screen.
    /// </summary>
    private float StepAsideAt(Vector3 rest, float lift)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return StepClearOfCrowd(rest, new Vector2(0, lift), Way.Aside, 1).X;
        }

        float inwards = camera.WorldToScreenPoint(rest).X > Screen.Width / 2 ? -1 : 1;
        float towardsMiddle = StepClearOfCrowd(rest, new Vector2(0, lift), Way.Aside, inwards).X;
        float towardsEdge = StepClearOfCrowd(rest, new Vector2(0, lift), Way.Aside, -inwards).X;
        bool isNearer = Math.Abs(towardsEdge) < Math.Abs(towardsMiddle);
        return isNearer && ShowsWholeAcross(camera, rest, towardsEdge) ? towardsEdge : towardsMiddle;
    }

    /// <summary>Whether the name, moved sideways so far from its rest, lies between the screen's sides.</summary>
    private bool ShowsWholeAcross(Camera camera, Vector3 rest, float shift)
    {
        float left = camera.WorldToScreenPoint(rest with { X = rest.X + shift - (_nameWidth / 2) }).X;
        float right = camera.WorldToScreenPoint(rest with { X = rest.X + shift + (_nameWidth / 2) }).X;
        return Math.Min(left, right) >= 0 && Math.Max(left, right) <= Screen.Width;
    }

    /// <summary>
    /// How far below its rest the name stands where it would lie under the mode's bar: just under the bar, and lower still past
    /// the names shown before it and the later heroes' bars.
    /// </summary>
    private float StepDownUnder(float ceiling, Vector3 rest) =>
        StepClearOfCrowd(rest, new Vector2(0, ceiling - ReachAbove() - rest.Y), Way.Down).Y;

    /// <summary>
    /// Moves the name, from a place over its rest, one way until it covers none of the names shown before it, none of the
    /// later heroes' bars and none of the bodies it may not lie on, and tells where it then stands over its rest.
    /// </summary>
    /// <remarks>
    /// A name over its hero's head may lie here on the body of a hero standing just behind (where its letters' middle line
    /// crosses that body, the name then steps off it beside the head, <see cref="OffTheFaceBehind"/>); but one that had to
    /// move, stepping up past a crowd or down under the mode's bar, finds a place on no other hero's body, where it would seem
    /// to name that hero. No name lies on the own hero's body, which the player watches most; and a name stepped down under
    /// the mode's bar stands under its own hero's feet or beside it rather than on its legs.
    /// </remarks>
    private Vector2 StepClearOfCrowd(Vector3 rest, Vector2 offset, Way way, float direction = 0)
    {
        Vector2 start = offset;

        // Stepping past one name may lead onto another or onto a body, so they are gone through again until none is covered.
        // Each step moves the name one way only, past one of them, so a few passes for each shown name are enough.
        for (int pass = 0; pass <= 3 * NamesShown.Count; pass++)
        {
            Vector2 before = offset;
            bool isLater = false;
            foreach (UnitHud other in NamesShown)
            {
                if (other == this)
                {
                    if (way != Way.Up && CoversBody(this, rest.Y + offset.Y, offset.X))
                    {
                        offset = PastBody(this, rest, offset, way, direction);
                    }

                    isLater = true;
                    continue;
                }

                bool avoidsBody = other.IsOwnHero || way != Way.Up || offset != start;
                if (avoidsBody && other.BarDrawn && CoversBody(other, rest.Y + offset.Y, offset.X))
                {
                    offset = PastBody(other, rest, offset, way, direction);
                }

                // A name shown later steps clear of this one with the bar under it, so a later hero's name and bar are not
                // stepped past. An earlier hero's bar may reach wider than its name, so it is stepped past on its own too.
                if (isLater)
                {
                    continue;
                }

                if (other.BarDrawn && CoversBar(other, rest.Y + offset.Y, offset.X))
                {
                    offset = PastBar(other, rest, offset, way, direction);
                }

                if (other.DrawnName is { } theirs && Covers(other, rest.Y + offset.Y, theirs.Position, offset.X))
                {
                    offset = PastName(other, theirs.Position, rest, offset, way, direction);
                }
            }

            // A base's or a tower's long bar shows with no name over it, where heroes come to fight: a name under it ran into it.
            foreach (UnitHud building in BarsAlone)
            {
                if (building.IsBuilding && building.BarDrawn && CoversBar(building, rest.Y + offset.Y, offset.X))
                {
                    offset = PastBar(building, rest, offset, way, direction);
                }
            }

            if (offset == before)
            {
                break;
            }
        }

        return offset;
    }

    /// <summary>Where the name stands over its rest just past another hero's health bar, going one way.</summary>
    private Vector2 PastBar(UnitHud other, Vector3 rest, Vector2 offset, Way way, float direction) => way switch
    {
        Way.Up => offset with { Y = other.BarTop() - (rest.Y - PlateBelow()) + NameGap },
        Way.Down => offset with { Y = other.BarBottom() - ReachAbove() - NameGap - rest.Y },
        _ => offset with { X = Beside(other.HpNode.Position.X, other.BarReach(), direction) - rest.X },
    };

    /// <summary>Where the name stands over its rest just past another hero's name, standing at a place, going one way.</summary>
    private Vector2 PastName(UnitHud other, Vector3 theirs, Vector3 rest, Vector2 offset, Way way, float direction) => way switch
    {
        Way.Up => offset with { Y = theirs.Y + other.ReachAbove() - (rest.Y - PlateBelow()) + NameGap },
        Way.Down => offset with { Y = other.LowestUnder(theirs) - ReachAbove() - NameGap - rest.Y },
        _ => offset with { X = Beside(theirs.X, other.BlockWidth, direction) - rest.X },
    };

    /// <summary>Where the name stands over its rest just past a hero's body, from its feet up to its health bar, going one way.</summary>
    private Vector2 PastBody(UnitHud hero, Vector3 rest, Vector2 offset, Way way, float direction) => way switch
    {
        Way.Up => offset with { Y = hero.HeadBottom() - (rest.Y - PlateBelow()) + NameGap },
        Way.Down => offset with { Y = hero.Feet(rest) - ReachAbove() - NameGap - rest.Y },
        _ => offset with { X = Beside(hero.BarRest().X, hero.BarWidth(), direction) - rest.X },
    };

    /// <summary>Where the name's middle stands just beside something as wide, with its middle at a place, on one side of it.</summary>
    private float Beside(float middle, float width, float direction) => middle + (direction * (((BlockWidth + width) / 2) + NameGapBeside));

    /// <summary>
    /// How far a picture over a unit, such as a carried hen, with the middle of its foot at a place and of a size, must rise so
    /// that it lies on no shown name, the badge over it or the health bar under it. Run once the names have stepped clear of
    /// each other in the frame.
    /// </summary>
    public static float RiseClearOfNames(Vector3 foot, Vector2 size, Entity? leftOut = null)
    {
        float rise = 0;

        // Rising over one name may lead onto another higher up, so the names are gone through again until none is under it.
        for (int pass = 0; pass <= NamesShown.Count; pass++)
        {
            float before = rise;
            foreach (UnitHud hud in NamesShown)
            {
                if (leftOut is not null && hud._unit?.Entity == leftOut)
                {
                    continue;
                }

                if (hud.DrawnName is { } name && hud.LiesUnder(name.Position, foot.X, size.X, foot.Y + rise, size.Y))
                {
                    rise = name.Position.Y + hud.ReachAbove() + NameGap - foot.Y;
                }
            }

            if (rise == before)
            {
                break;
            }
        }

        return rise;
    }

    /// <summary>
    /// Whether a picture over a unit, with the middle of its foot at a place and of a size, lies on a shown name, the badge over
    /// it or the health bar under it, or on the bar of a unit that shows no name, other than those of a unit left out.
    /// </summary>
    public static bool LiesOnAName(Vector3 foot, Vector2 size, Entity? leftOut)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (leftOut is not null && hud._unit?.Entity == leftOut)
            {
                continue;
            }

            if (hud.DrawnName is { } name && hud.LiesUnder(name.Position, foot.X, size.X, foot.Y, size.Y))
            {
                return true;
            }
        }

        foreach (UnitHud hud in BarsAlone)
        {
            if (leftOut is not null && hud._unit?.Entity == leftOut)
            {
                continue;
            }

            if (hud.BarDrawn && hud.BarLiesUnder(foot.X, size.X, foot.Y, size.Y))
            {
                return true;
            }
        }

        return false;
    }

    private void ShowsItsBarAlone(bool shows)
    {
        if (!shows)
        {
            BarsAlone.Remove(this);
        }
        else if (!BarsAlone.Contains(this))
        {
            BarsAlone.Add(this);
        }
    }

    /// <summary>
    /// How far a picture over a unit, with the middle of its foot at a place and of a size, must move sideways, one way or the
    /// other by the sign of a direction, so that it lies on no shown name, the badge over it or the health bar under it.
    /// </summary>
    public static float StepAsideOfNames(Vector3 foot, Vector2 size, float direction)
    {
        float shift = 0;

        // Stepping past one name may lead onto another beside it, so the names are gone through again until none is under it.
        for (int pass = 0; pass <= NamesShown.Count; pass++)
        {
            float before = shift;
            foreach (UnitHud hud in NamesShown)
            {
                if (hud.DrawnName is { } name && hud.LiesUnder(name.Position, foot.X + shift, size.X, foot.Y, size.Y))
                {
                    float reach = hud.HalfWidth() + (size.X / 2) + NameGap;
                    shift = name.Position.X + (direction < 0 ? -reach : reach) - foot.X;
                }
            }

            if (shift == before)
            {
                break;
            }
        }

        return shift;
    }

    /// <summary>
    /// Adds where the shown names over the heroes lie, with the health bar under each, as the camera draws them, in pixels from
    /// the screen's lower left; with each the line above it, where a mode's badge over the hero stands. Asked for, a name's
    /// place takes in the whole badge over it too, which may be wider than the name. The own hero's may be left out.
    /// </summary>
    public static void FillNamesOnScreen(Camera camera, List<(Rect Name, Rect LineAbove)> names, bool withBadges = false, bool withOwnHero = true)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (hud.DrawnName is not { } name || hud.NameText is not { } text || (!withOwnHero && hud.IsOwnHero))
            {
                continue;
            }

            Vector3 half = hud.NameHalfSize(name, text);
            Vector3 line = new(0, 2 * half.Y, 0);
            Rect place = withBadges ? hud.NameWithBadgeOnScreen(camera, name, text) : hud.NameOnScreen(camera, name, text);
            names.Add((place, OnScreen(camera, name.Position - half + line, name.Position + half + line)));
        }
    }

    /// <summary>
    /// Whether the camera draws some of the name or of the body under it inside the screen: the body from the feet up to the
    /// bar and as wide as it, as the name counts it when it steps in at a side over what shows of its hero.
    /// </summary>
    public bool IsDrawnOnScreen(Camera camera)
    {
        Rect screen = new(0, 0, Screen.Width, Screen.Height);
        if (DrawnName is { } name && NameText is { } text && NameOnScreen(camera, name, text).Overlaps(screen))
        {
            return true;
        }

        if (Node is not { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer } || Node.Parent is not { } feet)
        {
            return false;
        }

        float half = BarWidth() / 2;
        Vector3 middle = BarRest();
        Vector3 lowest = new(middle.X - half, feet.Position.Y, middle.Z);
        Vector3 highest = new(middle.X + half, HeadTop(), middle.Z);
        return OnScreen(camera, lowest, highest).Overlaps(screen);
    }

    /// <summary>
    /// Adds where the heroes whose names show stand, as the camera draws them: from the feet up to the health bar, and as wide
    /// as the bar. The own hero may be left out.
    /// </summary>
    public static void FillBodiesOnScreen(Camera camera, List<Rect> bodies, bool withOwnHero = true)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (hud.DrawnName is not null && hud.Node.Parent is { } feet && (withOwnHero || !hud.IsOwnHero))
            {
                bodies.Add(hud.BodyOnScreen(camera, feet));
            }
        }
    }

    /// <summary>
    /// Adds where the bosses stand, as the camera draws them: from the feet up to the top of the health bar over the head, and
    /// as wide as the bar. A boss shows its bar without a name, and its head and bar are what a player looks for.
    /// </summary>
    public static void FillBossesOnScreen(Camera camera, List<Rect> bosses)
    {
        foreach (UnitHud hud in BarsAlone)
        {
            if (hud.BarDrawn && hud._unit is IMonsterUnit { MonsterType: MonsterType.Boss } && hud.Node.Parent is { } feet)
            {
                Rect bar = hud.HpRatio.Bounds;
                float scale = hud.HpNode.WorldScale.X;
                Vector3 middle = hud.BarRest();
                Vector3 lowest = new(middle.X + (bar.Min.X * scale), feet.Position.Y, middle.Z);
                Vector3 highest = new(middle.X + (bar.Max.X * scale), hud.HeadTop(), middle.Z);
                bosses.Add(OnScreen(camera, lowest, highest));
            }
        }
    }

    /// <summary>
    /// Adds where the health bars drawn stand, as the camera draws them: those of the heroes whose names show and those shown
    /// alone, as a tower's or a boss's.
    /// </summary>
    public static void FillBarsOnScreen(Camera camera, List<Rect> bars)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (hud.DrawnName is not null && hud.BarDrawn)
            {
                bars.Add(hud.BarOnScreen(camera));
            }
        }

        foreach (UnitHud hud in BarsAlone)
        {
            if (hud.BarDrawn)
            {
                bars.Add(hud.BarOnScreen(camera));
            }
        }
    }

    private Rect BarOnScreen(Camera camera)
    {
        Rect bar = HpRatio.Bounds;
        Vector3 scale = HpNode.WorldScale;
        Vector3 middle = HpNode.Position;
        return OnScreen(camera, middle + new Vector3(bar.Min.X * scale.X, bar.Min.Y * scale.Y, 0), middle + new Vector3(bar.Max.X * scale.X, bar.Max.Y * scale.Y, 0));
    }

    /// <summary>Adds where the own side's living heroes stand, the own hero left out, as <see cref="FillBodiesOnScreen"/>.</summary>
    public static void FillMatesOnScreen(Camera camera, List<Rect> mates)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (hud.DrawnName is not null && hud.Node.Parent is { } feet && hud._unit?.Entity is { } hero && !hud._hasFallen
                && hero.OwnerPlayer is { } mate && mate.RoleEntity == hero && mate != GameStuff.HostPlayer && hero.CampId == GameStuff.HostCamp)
            {
                mates.Add(hud.BodyOnScreen(camera, feet));
            }
        }
    }

    private Rect BodyOnScreen(Camera camera, Node feet)
    {
        Rect bar = HpRatio.Bounds;
        Vector3 scale = HpNode.WorldScale;
        Vector3 middle = BarRest();
        Vector3 lowest = new(middle.X + (bar.Min.X * scale.X), feet.Position.Y, middle.Z);
        Vector3 highest = new(middle.X + (bar.Max.X * scale.X), middle.Y + (bar.Min.Y * scale.Y), middle.Z);
        return OnScreen(camera, lowest, highest);
    }

    /// <summary>
    /// Where the own hero stands as the camera draws it, from the feet up to the top of its name, as wide as the name or the
    /// bar; false while it shows no name, as when it has fallen.
    /// </summary>
    public static bool TryGetOwnHeroOnScreen(Camera camera, out Rect hero)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (hud._unit?.Entity != GameStuff.HostEntity || hud.NameNode is not { ActiveInHierarchy: true } name
                || hud.Node.Parent is not { } feet)
            {
                continue;
            }

            float half = hud.HalfWidth();
            Vector3 lowest = new(name.Position.X - half, feet.Position.Y, name.Position.Z);
            Vector3 highest = new(name.Position.X + half, name.Position.Y + hud.ReachBelow(), name.Position.Z);
            hero = OnScreen(camera, lowest, highest);
            return true;
        }

        hero = default;
        return false;
    }

    /// <summary>
    /// Where the own hero stands as the camera draws it with its name, the badge over the name and the bar, wherever the name
    /// stands: over the head, or under the feet where it stepped off a face behind; false while it shows no name.
    /// </summary>
    public static bool TryGetOwnFigureOnScreen(Camera camera, out Rect figure)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (hud._unit?.Entity != GameStuff.HostEntity || hud.DrawnName is not { } name || hud.NameText is not { } text
                || hud.Node.Parent is not { } feet)
            {
                continue;
            }

            float half = hud.BarWidth() / 2;
            Vector3 middle = hud.BarRest();
            Rect body = OnScreen(camera, new Vector3(middle.X - half, feet.Position.Y, middle.Z), new Vector3(middle.X + half, hud.HeadTop(), middle.Z));
            figure = body.Union(hud.NameWithBadgeOnScreen(camera, name, text));
            return true;
        }

        figure = default;
        return false;
    }

    /// <summary>
    /// The name while the camera draws it: none over a hero hidden from the own camp, as one in a bush or one that has fallen
    /// and waits to come back, so that the battle screen neither fades nor steps aside for a name the player cannot see, which
    /// would tell where the hero is.
    /// </summary>
    private Node? DrawnName => NameNode is { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer } name ? name : null;

    /// <summary>Whether the camera draws the health bar, which it does not over a hero hidden from the own camp.</summary>
    private bool BarDrawn => HpNode is { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer };

    private Vector3 NameHalfSize(Node name, TextMesh text)
    {
        Vector3 scale = name.WorldScale;
        return new Vector3(_nameWidth / 2 * scale.X, text.FontSize * (0.5f + text.OutlineWidth) * scale.Y, 0);
    }

    /// <summary>
    /// Where the name stands as the camera draws it. It reaches down over the health bar under it, which a banner should leave
    /// readable too, and as wide as that bar under a short name.
    /// </summary>
    private Rect NameOnScreen(Camera camera, Node name, TextMesh text)
    {
        Vector3 half = NameHalfSize(name, text);
        Vector3 lowest = name.Position - half;
        Vector3 highest = name.Position + half;
        lowest.Y = Math.Min(lowest.Y, HpNode.Position.Y - (half.Y / 2));
        if (HpNode.ActiveInHierarchy)
        {
            float barHalf = BarWidth() / 2;
            lowest.X = Math.Min(lowest.X, HpNode.Position.X - barHalf);
            highest.X = Math.Max(highest.X, HpNode.Position.X + barHalf);
        }

        return OnScreen(camera, lowest, highest);
    }

    /// <summary>The room that each name shown keeps over it, and its badge, for a thing that its hero carries, on the screen.</summary>
    public static void FillCarriedOnScreen(Camera camera, List<Rect> places)
    {
        foreach (UnitHud hud in NamesShown)
        {
            if (hud.DrawnName is not { } name || hud.KeptRoom.Y <= 0)
            {
                continue;
            }

            Vector3 middle = name.Position;
            float foot = middle.Y + hud.ReachAboveTheName();
            float half = hud.KeptRoom.X / 2;
            places.Add(OnScreen(camera, new Vector3(middle.X - half, foot, middle.Z), new Vector3(middle.X + half, foot + hud.KeptRoom.Y, middle.Z)));
        }
    }

    /// <summary>
    /// Where the name stands as the camera draws it, as <see cref="NameOnScreen"/>, and up and aside over the mode's badge that
    /// stands over it, which tells the hero's count.
    /// </summary>
    private Rect NameWithBadgeOnScreen(Camera camera, Node name, TextMesh text)
    {
        Rect place = NameOnScreen(camera, name, text);
        if (BadgeTop <= 0)
        {
            return place;
        }

        Vector3 middle = name.Position;
        Rect badge = OnScreen(camera, new Vector3(middle.X - (BadgeWidth / 2), middle.Y, middle.Z),
            new Vector3(middle.X + (BadgeWidth / 2), middle.Y + ReachAboveTheName(), middle.Z));
        return Rect.FromMinMax(Vector2.Min(place.Min, badge.Min), Vector2.Max(place.Max, badge.Max));
    }

    private static Rect OnScreen(Camera camera, Vector3 corner, Vector3 opposite)
    {
        Vector2 a = camera.WorldToScreenPoint(corner).ToVector2();
        Vector2 b = camera.WorldToScreenPoint(opposite).ToVector2();
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Whether this name and what stands over it, at a height and moved sideways so far, would lie over the other's, or its
    /// health bar, where they stand now.
    /// </summary>
    private bool Covers(UnitHud other, float height, Vector3 theirs, float shift = 0)
    {
        Vector3 mine = RestingName();
        return Math.Abs(mine.X + shift - theirs.X) < (BlockWidth + other.BlockWidth) / 2
            && height - PlateBelow() < theirs.Y + other.ReachAbove()
            && other.LowestUnder(theirs) < height + ReachAbove();
    }

    /// <summary>Whether this name and what stands over it, at a height and moved sideways so far, would lie over the other's health bar.</summary>
    private bool CoversBar(UnitHud other, float height, float shift = 0)
    {
        Vector3 mine = RestingName();
        Vector3 bar = other.HpNode.Position;
        return Math.Abs(mine.X + shift - bar.X) < (BlockWidth + other.BarReach()) / 2
            && height - PlateBelow() < other.BarTop()
            && other.BarBottom() < height + ReachAbove();
    }

    /// <summary>
    /// Whether this name, what stands over it and the bar under it, at a height and moved sideways so far, would lie over a
    /// hero's body: from its feet up to where its health bar rests, as wide as the bar. Asked for, the name alone is counted.
    /// </summary>
    private bool CoversBody(UnitHud hero, float height, float shift = 0, bool isNameAlone = false)
    {
        Vector3 mine = RestingName();
        // The own bar goes with the name, just under it, and so lies on no body of its own; on another hero's body, it would.
        // A bar resting over the head that another's rests on only touches that hero's body.
        bool isAlone = isNameAlone || hero == this || !HpNode.ActiveInHierarchy;
        float below = isAlone ? ReachBelow() : RestingName().Y - HeadBottom() - Touching;
        return Math.Abs(mine.X + shift - hero.BarRest().X) < (BlockWidth + hero.BarWidth()) / 2
            && height - below < hero.HeadBottom()
            && hero.Feet(mine) < height + ReachAbove();
    }

    /// <summary>Whether the name, raised so far over its rest, would lie on the own hero's body, where it is another's name.</summary>
    private bool LiesOnTheOwnHero(Vector3 rest, float lift)
    {
        foreach (UnitHud other in NamesShown)
        {
            if (other != this && other.IsOwnHero && other.BarDrawn && CoversBody(other, rest.Y + lift, isNameAlone: true))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A hole shrinks a hero that falls into it, and nothing else makes a hero smaller than its kind.</summary>
    private static bool IsSinkingIntoAHole(Entity entity) => entity.Transform2D.RelativeScale < FixedMath.Half;

    /// <summary>Whether the unit is the own hero, whose body no other name covers.</summary>
    private bool IsOwnHero => _unit?.Entity is { } entity && entity == GameStuff.HostEntity;

    private bool IsBuilding => _unit is { UnitType: UnitType.Building };

    /// <summary>How high in the world the unit's feet stand, or a height given where the display stands on no unit.</summary>
    private float Feet(Vector3 otherwise) => Node.Parent?.Position.Y ?? otherwise.Y;

    /// <summary>Whether the name, with its middle at a place, what stands over it and the bar under it reach into a box.</summary>
    private bool LiesUnder(Vector3 name, float middle, float width, float bottom, float height) =>
        Math.Abs(name.X - middle) < (width / 2) + HalfWidth()
        && bottom < name.Y + ReachAbove()
        && LowestUnder(name) < bottom + height;

    /// <summary>Whether the health bar, where it stands now, reaches into a box.</summary>
    private bool BarLiesUnder(float middle, float width, float bottom, float height) =>
        Math.Abs(HpNode.Position.X - middle) < (width + BarWidth()) / 2
        && bottom < BarTop()
        && BarBottom() < bottom + height;

    /// <summary>Half the width of the name, of the bar under it or of a carried thing's room over it, whichever is wider.</summary>
    private float HalfWidth() => Math.Max(HpNode.ActiveInHierarchy ? Math.Max(_nameWidth, BarWidth()) : _nameWidth, KeptRoom.X) / 2;

    /// <summary>
    /// How wide the name stands with the mode's badge and a carried thing's room over it and the bar under it: as the widest of
    /// them.
    /// </summary>
    private float BlockWidth => Math.Max(Math.Max(Math.Max(_nameWidth, BadgeWidth), KeptRoom.X), HpNode.ActiveInHierarchy ? BarReach() : 0);

    private float BarWidth() => HpRatio.Bounds.Size.X * HpNode.WorldScale.X;

    /// <summary>
    /// How wide the health bar reaches, as far on both sides of its middle: the star at its end while the ultimate skill is
    /// ready reaches past it, and names standing beside kept clear of the bar alone touched it, the star reading as the next
    /// name's first letter.
    /// </summary>
    private float BarReach()
    {
        float half = BarWidth() / 2;
        if (UltimateSkillNode is { ActiveInHierarchy: true } star && star.GetComponent<SpriteRenderer>() is { Sprite: { } sprite })
        {
            half = Math.Max(half, Math.Abs(star.Position.X - HpNode.Position.X) + (sprite.Bounds.XMax * star.WorldScale.X));
        }

        return 2 * half;
    }

    private float BarTop() => HpNode.Position.Y + (HpRatio.Bounds.Max.Y * HpNode.WorldScale.Y);

    private float BarBottom() => HpNode.Position.Y + (HpRatio.Bounds.Min.Y * HpNode.WorldScale.Y);

    /// <summary>Where the middle of the health bar rests, over the hero's head, wherever the bar stands with its name.</summary>
    private Vector3 BarRest() => Node.TransformPoint(_barRest ?? HpNode.LocalPosition);

    /// <summary>How high the top of the hero's figure reaches: the top of the bar where it rests over the head.</summary>
    private float HeadTop() => BarRest().Y + (HpRatio.Bounds.Max.Y * HpNode.WorldScale.Y);

    /// <summary>Where the hero's body ends under its head: the foot of the bar where it rests.</summary>
    private float HeadBottom() => BarRest().Y + (HpRatio.Bounds.Min.Y * HpNode.WorldScale.Y);

    /// <summary>How low the hero's name, with its middle at a place, and the health bar under it reach.</summary>
    private float LowestUnder(Vector3 name) => name.Y - PlateBelow();

    /// <summary>How much further the health bar under the name reaches down than the name itself.</summary>
    private float BarUnderTheName() => PlateBelow() - ReachBelow();

    /// <summary>
    /// How far the name and the health bar that stands under it, wherever the name stands, reach below its middle; while the
    /// hero reloads, down to the foot of the reload gauge under the bar. Left out, the gauge of a hero whose name had stepped
    /// under its feet lay on the name of the hero just below.
    /// </summary>
    private float PlateBelow()
    {
        float plate = ReachBelow();
        if (HpNode.ActiveInHierarchy)
        {
            float barUnderTheName = RestingName().Y - BarRest().Y;
            plate = Math.Max(plate, barUnderTheName + (ReachBelow() / 2));
        }

        if (ReloadNode is { ActiveInHierarchy: true } gauge && ReloadBack is { } back)
        {
            float gaugeFoot = Node.TransformPoint(_reloadRest ?? gauge.LocalPosition).Y + (back.Bounds.Min.Y * back.Node.WorldScale.Y);
            plate = Math.Max(plate, RestingName().Y - gaugeFoot);
        }

        return plate;
    }

    /// <summary>How far the name reaches below its middle.</summary>
    private float ReachBelow() => NameText is null ? 0 : NameText.FontSize * (0.5f + NameText.OutlineWidth);

    /// <summary>How far the name, or the mode's badge over it, or a thing carried over them, reaches above the name's middle.</summary>
    private float ReachAbove() => ReachAboveTheName() + KeptRoom.Y;

    /// <summary>How far the name, or the mode's badge over it, reaches above the name's middle.</summary>
    private float ReachAboveTheName() => Math.Max(ReachBelow(), BadgeTop - (_nameRest?.Y ?? 0));

    private Vector3 RestingName() => Node.TransformPoint(_nameRest ?? NameNode?.LocalPosition ?? Vector3.Zero);

    private void RefreshHealth(ComGameUnit unit, bool isSinking)
    {
        // A ghost or a downed player's grave cannot be hit, so a bar would only say it is unhurt; nor can a hero sinking into a
        // hole, whose health is whole until it is gone.
        BaseAttr hp = unit.HpAttr;
        bool isShown = unit is not ComGhostPlayer && !isSinking && hp.Value > 0 && !(AutoHideHpBar && hp.Value == hp.MaxValue);
        if (!isShown && HpNode.ActiveSelf)
        {
            // Hidden, the shake stops where it stands, and the bar would come back with the hero tilted and swollen.
            ResetShake();
        }

        HpNode.SetActive(isShown);
        if (!isShown)
        {
            return;
        }

        float shield = unit.ShieldVal.FixToFloat();
        float health = hp.Value.FixToFloat();
        float whole = shield + hp.MaxValue.FixToFloat();
        float total = (shield + health) / whole;
        HpRatio.SetRatio(ShieldRatio is null ? total : health / whole);
        ShieldRatio?.SetRatio(total);

        float step = TrailSpeed * Clock.DeltaTime;
        SmoothHpRatio.SetRatio(Math.Clamp(total, SmoothHpRatio.Ratio - step, SmoothHpRatio.Ratio + step));
        HpTile?.SetTileCnt(whole / HpPerTile);
        HpTile?.SetRatio(total);
    }

    private void RefreshReload(Weapon? weapon)
    {
        ReloadNode?.SetActive(weapon is { IsReloading: true });
        if (ReloadNode is null || weapon is not { IsReloading: true })
        {
            return;
        }

        ReloadRatio?.SetRatio(weapon.ReloadProgress.FixToFloat());
        if (_clipIconIdx != weapon.BaseWeaponMeta.ClipIconIdx)
        {
            _clipIconIdx = weapon.BaseWeaponMeta.ClipIconIdx;
            WeaponIcon?.Sprite = IconSpriteManager.Get(IconSpriteType.WeaponClipIconSmall, (uint)_clipIconIdx);
        }
    }
}

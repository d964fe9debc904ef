namespace Tussle.Client.Hud;

/// <summary>
/// Keeps an outcome's sign and its ribbon around the own hero, as the camera draws the hero with its name and badge: the name
/// steps under the feet off the face of a hero just behind, and by the map's edge the camera leaves the hero off the screen's
/// middle, where a sign and ribbon standing in fixed places lay on the hero or its name. Both stay whole on the screen and clear
/// of the mode's bar with its scores and clock and of the button that goes on: by the top the sign stood on the own score and
/// sank under the button, and by a side the ribbon's tail ran off the screen. Where room allows they leave the other heroes'
/// names and bodies free too.
/// </summary>
public sealed class AroundTheOwnHero : Component
{
    // The room left between the hero and the sign or ribbon, so that neither touches the name's outline.
    private const float Gap = 6;

    // The room kept between the screen's edges and the sign or ribbon: a ribbon's tail flush with the edge looked cut off.
    private const float EdgeRoom = 12;

    // What a unit of area laid over the hero, the bar, the button or the screen's edge counts against a place, beside a unit of
    // area laid over another hero: any place that leaves the first free is better than every place that does not.
    private const float MustStayFree = 1000;

    // How long the pair stays where it moved to, unless its place comes to cover much more of a name or body than another, or
    // anything that must stay free. As the end's camera draws back and the heroes settle, two places ran level and the pair
    // leapt between them from frame to frame.
    private const float HoldSeconds = 0.5f;
    private const float BetterToMove = MustStayFree;

    /// <summary>The sign with its light, by its middle.</summary>
    public Node Sign = null!;

    /// <summary>Half the sign's height, and its width, as the sign is square; its light may reach past the screen's edges.</summary>
    public float SignHalfHeight;

    public Node Ribbon = null!;

    public float RibbonHalfHeight;

    /// <summary>
    /// What the outcome tells under its ribbon, as the place reached and the winner in Survival and the players' scores in
    /// Last Stand; it follows the ribbon, kept as free as the ribbon: standing in the screen's middle, it lay on the own grave
    /// and the mates by it.
    /// </summary>
    public Node? Below;

    /// <summary>The button that takes the player on, shown once the banner has come in; its place is kept free before.</summary>
    public Node? Continue;

    // What each unit that the pair stands aside from the hero's middle counts against a place, a little against a unit of
    // area over another hero, so that the pair steps aside for a name but not for nothing.
    private const float Aside = 0.05f;

    private static readonly Arrangement[] Arrangements = Enum.GetValues<Arrangement>();

    /// <summary>How far the pair may stand aside of the hero's middle, in halves of the ribbon's width, the nearest first.</summary>
    private static readonly float[] Asides = [0, -0.5f, 0.5f, -1, 1];

    private readonly List<Rect> _mustStayFree = [];
    private readonly List<Rect> _othersHeroes = [];
    private readonly List<(Rect Name, Rect LineAbove)> _names = [];
    private readonly List<Rect> _bodies = [];

    /// <summary>The bars of the mode's window, found once: they stand still while the banner shows.</summary>
    private List<RectTransform>? _bars;

    /// <summary>The screen's middle in the world, and the world's size of one of the layer's units, in this frame.</summary>
    private Vector2 _middle;
    private float _perUnit = 1;

    private bool _placed;

    /// <summary>The arrangement and the step aside that the pair took in the last frame, and how long it has stood there.</summary>
    private (Arrangement Arrangement, float Aside) _taken;
    private float _heldSeconds;

    private enum Arrangement
    {
        SignOverRibbonUnder,
        BothUnder,
        BothOver,
        BothLeft,
        BothRight,

        // Where the hero, the sign, the ribbon with what stands under it and the button are too tall for the screen together,
        // the sign stands beside the ribbon under the hero: over the hero, Last Stand's shield covered the own score.
        SignLeftOfTheRibbonUnder,
        SignRightOfTheRibbonUnder,
    }

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } layer)
        {
            return;
        }

        Rect area = layer.RectTransform.WorldRect;
        _perUnit = layer.RectTransform.Rect.Height > 0 ? area.Height / layer.RectTransform.Rect.Height : 1;
        _middle = area.Center;
        Vector2 half = area.Size / _perUnit / 2;
        Rect screen = new Rect(-half, half * 2).Inflate(-EdgeRoom);
        // A hero out of sight leaves the pair where it stood, or, before it was ever seen, round the screen's middle.
        Rect hero = new(Vector2.Zero, Vector2.Zero);
        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        Camera? camera = BattleCamera.Instance?.CtrlCamera is { } battle && battle.IsAlive() ? battle : null;
        if (camera is not null && UnitHud.TryGetOwnFigureOnScreen(camera, out Rect onScreen))
        {
            // A hero that the camera has left for the end's view, past the screen's edge, leaves the pair round the middle:
            // kept inside by the edge nearest the hero, the sign and ribbon stood one over the other in a corner.
            Rect seen = ToLayer(CanvasScaler.ScreenToWorld(onScreen, ui));
            hero = seen.Overlaps(screen) ? seen : hero;
        }
        else if (_placed)
        {
            return;
        }

        _mustStayFree.Clear();
        _mustStayFree.Add(hero);
        _bars ??= [.. SceneGraph.FindComponents<RectTransform>().Where(rect => rect.Node.Name is "TopBar")];
        foreach (RectTransform bar in _bars)
        {
            if (bar.IsAlive() && bar.Node.ActiveInHierarchy)
            {
                _mustStayFree.Add(ToLayer(bar.WorldRect));
            }
        }

        if (Continue is not null)
        {
            _mustStayFree.Add(ToLayer(Continue.RectTransform.WorldRect));
        }

        _othersHeroes.Clear();
        if (camera is not null)
        {
            _names.Clear();
            _bodies.Clear();
            UnitHud.FillNamesOnScreen(camera, _names, withBadges: true, withOwnHero: false);
            UnitHud.FillBodiesOnScreen(camera, _bodies, withOwnHero: false);
            foreach ((Rect name, _) in _names)
            {
                _othersHeroes.Add(ToLayer(CanvasScaler.ScreenToWorld(name, ui)));
            }

            foreach (Rect body in _bodies)
            {
                _othersHeroes.Add(ToLayer(CanvasScaler.ScreenToWorld(body, ui)));
            }
        }

        Vector2 signHalf = new(SignHalfHeight, SignHalfHeight);
        Vector2 ribbonHalf = new(Ribbon.RectTransform.Rect.Width / 2, RibbonHalfHeight);
        Vector2 belowHalf = Below is { ActiveInHierarchy: true } below ? below.RectTransform.Rect.Size / 2 : Vector2.Zero;
        float belowGap = belowHalf.Y > 0 ? Gap : 0;
        // The ribbon and what stands under it are placed as one block.
        Vector2 blockHalf = new(Math.Max(ribbonHalf.X, belowHalf.X), ribbonHalf.Y + (belowGap / 2) + belowHalf.Y);
        (Vector2 Sign, Vector2 Ribbon) best = default;
        (Arrangement Arrangement, float Aside) bestTaken = default;
        float bestCost = float.MaxValue;
        (Vector2 Sign, Vector2 Ribbon) kept = default;
        float keptCost = float.MaxValue;
        foreach (Arrangement arrangement in Arrangements)
        {
            (Vector2 sign, Vector2 ribbon) = Place(arrangement, hero, signHalf, blockHalf, ribbonHalf);
            float signAside = sign.X - ribbon.X;
            foreach (float aside in Asides)
            {
                // The sign keeps its place by the ribbon's middle, the pair kept inside the screen by the wider of the two.
                Vector2 shift = new(aside * ribbonHalf.X, 0);
                Vector2 pairHalf = Vector2.Max(signHalf, blockHalf);
                float x = Inside(ribbon + shift, pairHalf, screen).X;
                Vector2 signThere = Inside(new Vector2(x + signAside, sign.Y), signHalf, screen);
                Vector2 ribbonThere = Inside(new Vector2(x, ribbon.Y), blockHalf, screen);
                float topThere = ribbonThere.Y + blockHalf.Y;
                Rect ribbonRect = new(new Vector2(ribbonThere.X - ribbonHalf.X, topThere - (2 * ribbonHalf.Y)), ribbonHalf * 2);
                Rect belowRect = new(new Vector2(ribbonThere.X - belowHalf.X, topThere - (2 * blockHalf.Y)), belowHalf * 2);
                float cost = Cost(new Rect(signThere - signHalf, signHalf * 2), ribbonRect, belowRect, screen)
                    + (Math.Abs(shift.X) * Aside);
                // Between places equally free the earlier arrangement is taken, the sign over the hero and the ribbon under it first.
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = (signThere, ribbonThere);
                    bestTaken = (arrangement, aside);
                }

                if (_placed && _taken == (arrangement, aside))
                {
                    keptCost = cost;
                    kept = (signThere, ribbonThere);
                }
            }
        }

        _heldSeconds += Clock.UnscaledDeltaTime;
        if (!_placed || (bestTaken != _taken && (_heldSeconds >= HoldSeconds || keptCost > bestCost + BetterToMove)))
        {
            kept = best;
            _taken = bestTaken;
            _heldSeconds = 0;
        }

        Sign.RectTransform.AnchoredPosition = kept.Sign;
        float blockTop = kept.Ribbon.Y + blockHalf.Y;
        Ribbon.RectTransform.AnchoredPosition = new Vector2(kept.Ribbon.X, blockTop - ribbonHalf.Y);
        Below?.RectTransform.AnchoredPosition = new Vector2(kept.Ribbon.X, blockTop - (2 * ribbonHalf.Y) - belowGap - belowHalf.Y);
        _placed = true;
    }

    /// <summary>A place in the world as the layer places its pieces, from the screen's middle.</summary>
    private Rect ToLayer(Rect world) => new((world.Min - _middle) / _perUnit, world.Size / _perUnit);

    /// <summary>The middles of the sign and of the ribbon with what stands under it in one arrangement around the hero, before they are kept inside the screen.</summary>
    /// <param name="blockHalf">Half the ribbon with what stands under it.</param>
    /// <param name="ribbonHalf">Half the ribbon alone.</param>
    private static (Vector2 Sign, Vector2 Ribbon) Place(Arrangement arrangement, Rect hero, Vector2 signHalf, Vector2 blockHalf, Vector2 ribbonHalf)
    {
        float x = hero.Center.X;
        float pairHeight = (2 * signHalf.Y) + Gap + (2 * blockHalf.Y);
        float pairTop = hero.Center.Y + (pairHeight / 2);
        float besideHalfWidth = Math.Max(signHalf.X, blockHalf.X);
        switch (arrangement)
        {
            case Arrangement.SignOverRibbonUnder:
                return (new Vector2(x, hero.YMax + Gap + signHalf.Y), new Vector2(x, hero.YMin - Gap - blockHalf.Y));
            case Arrangement.BothUnder:
                float under = hero.YMin - Gap - blockHalf.Y;
                return (new Vector2(x, under - blockHalf.Y - Gap - signHalf.Y), new Vector2(x, under));
            case Arrangement.BothOver:
                float over = hero.YMax + Gap + blockHalf.Y;
                return (new Vector2(x, over + blockHalf.Y + Gap + signHalf.Y), new Vector2(x, over));
            case Arrangement.SignLeftOfTheRibbonUnder or Arrangement.SignRightOfTheRibbonUnder:
                // The sign's foot level with the ribbon's, so that it rises beside the hero rather than by what stands under.
                float ribbonFoot = hero.YMin - Gap - (2 * ribbonHalf.Y);
                float toTheSign = ribbonHalf.X + Gap + signHalf.X;
                float signX = arrangement == Arrangement.SignLeftOfTheRibbonUnder ? x - toTheSign : x + toTheSign;
                return (new Vector2(signX, ribbonFoot + signHalf.Y), new Vector2(x, hero.YMin - Gap - blockHalf.Y));
            default:
                float side = arrangement == Arrangement.BothLeft
                    ? hero.XMin - Gap - besideHalfWidth
                    : hero.XMax + Gap + besideHalfWidth;
                return (new Vector2(side, pairTop - signHalf.Y), new Vector2(side, pairTop - pairHeight + blockHalf.Y));
        }
    }

    /// <summary>The middle moved no farther than keeps the whole piece inside the screen.</summary>
    private static Vector2 Inside(Vector2 middle, Vector2 pieceHalf, Rect screen) =>
        new(Within(middle.X, screen.XMin + pieceHalf.X, screen.XMax - pieceHalf.X),
            Within(middle.Y, screen.YMin + pieceHalf.Y, screen.YMax - pieceHalf.Y));

    /// <summary>Clamped to the bounds, or their middle where the piece is wider than they leave room for.</summary>
    private static float Within(float value, float lowest, float highest) =>
        lowest <= highest ? Math.Clamp(value, lowest, highest) : (lowest + highest) / 2;

    /// <summary>How much of what should stay free the sign, the ribbon and what stands under it cover where they stand.</summary>
    private float Cost(Rect sign, Rect ribbon, Rect below, Rect screen)
    {
        float covered = Covered(sign, ribbon) + Covered(sign, below) + Outside(sign, screen) + Outside(ribbon, screen) + Outside(below, screen);
        float ofOthers = 0;
        foreach (Rect free in _mustStayFree)
        {
            covered += Covered(sign, free) + Covered(ribbon, free) + Covered(below, free);
        }

        foreach (Rect other in _othersHeroes)
        {
            ofOthers += Covered(sign, other) + Covered(ribbon, other) + Covered(below, other);
        }

        return (covered * MustStayFree) + ofOthers;
    }

    private static float Covered(Rect piece, Rect other)
    {
        if (!piece.Overlaps(other))
        {
            return 0;
        }

        Rect shared = piece.Intersect(other);
        return shared.Width * shared.Height;
    }

    private static float Outside(Rect piece, Rect screen) => (piece.Width * piece.Height) - Covered(piece, screen);
}

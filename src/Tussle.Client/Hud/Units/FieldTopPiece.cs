namespace Tussle.Client.Hud;

/// <summary>
/// A piece of the battle screen along the field's top, such as a mode's bar or a tag under it, below which the names and the
/// carried things over the heroes keep, so that they are seen whole.
/// </summary>
public sealed class FieldTopPiece : Component
{
    // The few pieces a mode's panel shows at once, so that a lookup in mid-battle walks a short list and allocates nothing.
    private const int Room = 16;

    private static readonly List<FieldTopPiece> Shown = new(Room);

    /// <summary>A piece that gives way to the names under it: only the carried things keep below it.</summary>
    public bool LetsNamesThrough;

    /// <summary>
    /// A piece that lets a name through with the thing carried over it, as the crown, fading over both: without it the name
    /// kept under the piece with the thing's room over it, and near the top it stepped under its hero's feet.
    /// </summary>
    public bool LetsCarriedThingsThrough;

    /// <summary>
    /// A piece that fades where a name lies under it, such as the mode's bar: the names keep below it, but one that finds no
    /// place there nearer its own hero than another's may stand over its hero's head under it.
    /// </summary>
    public bool GivesWayToNames;

    /// <summary>
    /// Words or figures on a piece that gives way to names, such as a score or the clock on the mode's bar, which stay whole over
    /// a name: a name standing under the bar keeps clear of them where it may. They are no ceiling of their own.
    /// </summary>
    public bool IsAFigure;

    private Text? _words;

    /// <summary>
    /// A piece in the screen's upper right corner, such as the mini map: a name that would lie on it steps down under it, as under
    /// the mode's bar, or aside of it, as at the screen's side, whichever is nearer.
    /// </summary>
    public bool IsInTheCorner;

    /// <summary>
    /// The highest that something over the field, between two sides in the battle's world, may reach without lying under a
    /// shown piece, in the battle's world; infinity where no piece stands over it.
    /// </summary>
    /// <remarks>A name that stands aside of the pieces in the corner has only the other pieces over it; asked for, a name passes
    /// under the pieces that give way to names. A name with a carried thing over it passes the pieces that let both through.</remarks>
    public static float CeilingOver(
        float left, float right, bool isName, bool isBesideTheCorner = false, bool isThroughWhatGivesWay = false, bool isCarriedOverAName = false)
    {
        float ceiling = float.PositiveInfinity;
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return ceiling;
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        foreach (FieldTopPiece piece in Shown)
        {
            if (piece.IsAFigure)
            {
                continue;
            }

            bool isPassed = (isName && (piece.LetsNamesThrough || (isBesideTheCorner && piece.IsInTheCorner)
                || (isThroughWhatGivesWay && piece.GivesWayToNames))) || (isCarriedOverAName && piece.LetsCarriedThingsThrough);
            if (isPassed || !IsSeen(piece.Node))
            {
                continue;
            }

            (Vector3 lowest, Vector3 highest) = InTheWorld(piece, camera, ui);
            if (right > lowest.X && left < highest.X)
            {
                ceiling = Math.Min(ceiling, lowest.Y);
            }
        }

        return ceiling;
    }

    /// <summary>
    /// Where the shown pieces in the screen's corner stand together in the battle's world: their leftmost side and their lowest
    /// edge. False while none shows.
    /// </summary>
    public static bool TryGetTheCorner(out float left, out float bottom)
    {
        left = float.PositiveInfinity;
        bottom = float.PositiveInfinity;
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        foreach (FieldTopPiece piece in Shown)
        {
            if (piece.IsInTheCorner && IsSeen(piece.Node))
            {
                (Vector3 lowest, _) = InTheWorld(piece, camera, ui);
                left = Math.Min(left, lowest.X);
                bottom = Math.Min(bottom, lowest.Y);
            }
        }

        return left < float.PositiveInfinity;
    }

    /// <summary>
    /// The leftmost and rightmost sides, in the battle's world, of the shown figures that a name between two sides, its letters
    /// reaching up to a height in the battle's world, would lie under; false where it lies under none.
    /// </summary>
    public static bool TryGetFiguresOver(float left, float right, float top, out float figuresLeft, out float figuresRight)
    {
        figuresLeft = float.PositiveInfinity;
        figuresRight = float.NegativeInfinity;
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        foreach (FieldTopPiece piece in Shown)
        {
            if (!piece.IsAFigure || !IsSeen(piece.Node) || piece._words is { Enabled: false })
            {
                continue;
            }

            // As wide as the figures themselves, where the label may be as wide as the slot it stands in the middle of.
            Rect place = piece._words is { } words ? words.ShownWordsWorldRect : piece.Node.RectTransform.WorldRect;
            (Vector3 lowest, Vector3 highest) = InTheWorld(place, camera, ui);
            if (right > lowest.X && left < highest.X && top > lowest.Y)
            {
                figuresLeft = Math.Min(figuresLeft, lowest.X);
                figuresRight = Math.Max(figuresRight, highest.X);
            }
        }

        return figuresLeft < float.PositiveInfinity;
    }

    /// <summary>
    /// The lowest foot, on the screen's canvas, of the shown pieces between two sides there that reach below a height, as a
    /// mode's tag under its bar or the count of the last seconds; none where none does. The pieces in the corner stand aside.
    /// </summary>
    public static float? LowestFootOnTheCanvas(float left, float right, float below)
    {
        float? lowest = null;
        foreach (FieldTopPiece piece in Shown)
        {
            if (piece.IsAFigure || piece.IsInTheCorner || !IsSeen(piece.Node))
            {
                continue;
            }

            Rect place = piece.Node.RectTransform.WorldRect;
            if (right > place.XMin && left < place.XMax && place.YMin < below && (lowest is not { } low || place.YMin < low))
            {
                lowest = place.YMin;
            }
        }

        return lowest;
    }

    protected override void OnEnable()
    {
        _words = IsAFigure ? Node.GetComponent<Text>() : null;
        if (!Shown.Contains(this))
        {
            Shown.Add(this);
        }
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);

    /// <summary>The lower left and upper right corners of where a piece is drawn, in the battle's world.</summary>
    private static (Vector3 Lowest, Vector3 Highest) InTheWorld(FieldTopPiece piece, Camera camera, Camera? ui) =>
        InTheWorld(piece.Node.RectTransform.WorldRect, camera, ui);

    /// <summary>The lower left and upper right corners of a place on the screen's canvas, in the battle's world.</summary>
    private static (Vector3 Lowest, Vector3 Highest) InTheWorld(Rect place, Camera camera, Camera? ui)
    {
        Vector3 lowest = camera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(place.Min, 0), ui));
        Vector3 highest = camera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(place.Max, 0), ui));
        return (lowest, highest);
    }

    private static bool IsSeen(Node piece) =>
        piece.IsAlive() && piece.ActiveInHierarchy && piece.GetComponent<CanvasGroup>() is not { Alpha: 0 };
}

namespace Tussle.Client.Hud;

/// <summary>
/// A piece of the battle screen along the field's top, such as a mode's bar or a tag under it, below which the names and the
/// carried things over the heroes keep, so that they are seen whole.
/// </summary>
public sealed class FieldTopPiece : Component
{
    // The few pieces a mode's panel shows at once, so that a lookup in mid-battle walks a short list and allocates nothing.
    private const int Room = 8;

    private static readonly List<FieldTopPiece> Shown = new(Room);

    /// <summary>A piece that gives way to the names under it: only the carried things keep below it.</summary>
    public bool LetsNamesThrough;

    /// <summary>
    /// The highest that something over the field, between two sides in the battle's world, may reach without lying under a
    /// shown piece, in the battle's world; infinity where no piece stands over it.
    /// </summary>
    public static float CeilingOver(float left, float right, bool isName)
    {
        float ceiling = float.PositiveInfinity;
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return ceiling;
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        foreach (FieldTopPiece piece in Shown)
        {
            if ((isName && piece.LetsNamesThrough) || !IsSeen(piece.Node))
            {
                continue;
            }

            Rect place = piece.Node.RectTransform.WorldRect;
            Vector3 lowest = camera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(place.Min, 0), ui));
            Vector3 highest = camera.ScreenToWorldPoint(CanvasScaler.WorldToScreen(new Vector3(place.Max, 0), ui));
            if (right > lowest.X && left < highest.X)
            {
                ceiling = Math.Min(ceiling, lowest.Y);
            }
        }

        return ceiling;
    }

    protected override void OnEnable()
    {
        if (!Shown.Contains(this))
        {
            Shown.Add(this);
        }
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnDestroy() => Shown.Remove(this);

    private static bool IsSeen(Node piece) =>
        piece.IsAlive() && piece.ActiveInHierarchy && piece.GetComponent<CanvasGroup>() is not { Alpha: 0 };
}

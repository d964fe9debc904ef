namespace Tussle.Client.World;

/// <summary>A downed player who waits to be rescued: a grave, and a bar while somebody is at it.</summary>
public sealed class DyingPlayerPerformer : EntityPerformer
{
    /// <summary>The graves of the downed players shown in the battle: what lies on the ground is drawn behind them.</summary>
    private static readonly List<SpriteRenderer> Graves = [];

    /// <summary>The rings round the shown graves, each at its grave's place in <see cref="Graves"/>, or none.</summary>
    private static readonly List<SpriteRenderer?> Rings = [];

    private ComDyingPlayer? _com;
    private Node? _grave;
    private SpriteRenderer? _stone;

    public Node? GraveNode { get; set; }

    /// <summary>The camp's ring on the ground round the grave, which a team mate walks into to bring the player back.</summary>
    public SpriteRenderer? Ring { get; set; }

    public string? GravePath { get; set; }

    public Node? ProgressNode { get; set; }

    public FilledQuad? Ratio { get; set; }

    /// <summary>
    /// The depth of the farthest back of the downed players' graves that one of the drawings lies on, or none: a pick-up drawn
    /// behind it lies behind them all.
    /// </summary>
    public static float? DepthOfGraveUnder(SpriteRenderer[] drawings)
    {
        float? deepest = null;
        foreach (SpriteRenderer grave in Graves)
        {
            if (!grave.Node.ActiveInHierarchy || !LiesOn(drawings, grave.Drawn()))
            {
                continue;
            }

            float depth = grave.Node.Position.Z;
            deepest = deepest is { } other ? Math.Max(other, depth) : depth;
        }

        return deepest;
    }

    /// <summary>
    /// Adds where the graves of the downed players lie as the camera draws them, in pixels from the screen's lower left: none
    /// that the camera does not draw, as a grave hidden from the own camp. Asked for, each takes in the ring round it too.
    /// </summary>
    public static void FillGravesOnScreen(Camera camera, List<Rect> graves, bool withRings = false)
    {
        for (int i = 0; i < Graves.Count; i++)
        {
            SpriteRenderer grave = Graves[i];
            if (!grave.Node.ActiveInHierarchy || grave.Node.Layer == SceneUtility.HideLayer)
            {
                continue;
            }

            Rect drawn = grave.Drawn();
            if (withRings && Rings[i] is { Sprite: not null } ring && ring.Node.ActiveInHierarchy)
            {
                Rect round = ring.Drawn();
                drawn = Rect.FromMinMax(Vector2.Min(drawn.Min, round.Min), Vector2.Max(drawn.Max, round.Max));
            }

            Vector2 corner = camera.WorldToScreenPoint(new Vector3(drawn.Min, 0)).ToVector2();
            Vector2 opposite = camera.WorldToScreenPoint(new Vector3(drawn.Max, 0)).ToVector2();
            graves.Add(Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite)));
        }
    }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (Ratio is null || _com is null)
        {
            return;
        }

        var progress = _com.Progress;
        ProgressNode?.SetActive(progress > 0);
        if (progress > 0)
        {
            Ratio.FillAmount = progress.FixToFloat();
        }
    }

    protected override void OnInitialize()
    {
        _com = Entity.GetComponent<ComDyingPlayer>();
        _grave = SkinUtility.AllocPrefab(GravePath, Entity.SkinId, GraveNode);
        SceneUtility.TakeParentLayer(_grave);
        _stone = _grave?.GetComponentInChildren<SpriteRenderer>();
        if (_stone is not null)
        {
            Graves.Add(_stone);
            Rings.Add(Ring);
        }
    }

    protected override void OnUninitialize()
    {
        if (_stone is not null)
        {
            int at = Graves.IndexOf(_stone);
            Graves.RemoveAt(at);
            Rings.RemoveAt(at);
            _stone = null;
        }

        _com = null;
        GameObjectPoolMgr.Recycle(ref _grave);
    }

    private static bool LiesOn(SpriteRenderer[] drawings, Rect grave)
    {
        foreach (SpriteRenderer drawing in drawings)
        {
            if (drawing.Sprite is not null && drawing.Node.ActiveInHierarchy && drawing.Drawn().Overlaps(grave))
            {
                return true;
            }
        }

        return false;
    }
}

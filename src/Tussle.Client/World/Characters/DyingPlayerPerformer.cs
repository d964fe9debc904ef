namespace Tussle.Client.World;

/// <summary>A downed player who waits to be rescued: a grave, and a bar while somebody is at it.</summary>
public sealed class DyingPlayerPerformer : EntityPerformer
{
    /// <summary>The graves of the downed players shown in the battle: what lies on the ground is drawn behind them.</summary>
    private static readonly List<SpriteRenderer> Graves = [];

    /// <summary>The rings round the shown graves, each at its grave's place in <see cref="Graves"/>, or none.</summary>
    private static readonly List<SpriteRenderer?> Rings = [];

    /// <summary>The room left between two graves that stand side by side.</summary>
    private const float GraveGap = 0.1f;

    private ComDyingPlayer? _com;
    private Node? _grave;
    private SpriteRenderer? _stone;

    /// <summary>How far sideways the stone and the name stand from the grave's place, where they step aside of another's.</summary>
    private float _aside;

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
        StandBesideTheGravesOnItsSpot();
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
        if (_aside != 0 && GraveNode is not null)
        {
            GraveNode.LocalPosition = GraveNode.LocalPosition with { X = 0 };
            (Entity.Performer as EntityPerformerCtrl)?.SetHudAside(0);
        }

        _aside = 0;
        GameObjectPoolMgr.Recycle(ref _grave);
    }

    /// <summary>
    /// Players downed on one spot have their graves there together, the stones on one another and the names stacked over one:
    /// the graves on a spot stand side by side across it, each with its name over it, in the order they were shown, and the
    /// rings stay on the spot, where a team mate brings them back, so that every stone still stands within its ring.
    /// </summary>
    private void StandBesideTheGravesOnItsSpot()
    {
        if (GraveNode is null || _stone is null || !_stone.Node.ActiveInHierarchy)
        {
            return;
        }

        float width = _stone.Drawn().Width;
        int at = Graves.IndexOf(_stone);
        float spot = SpotOf(at);
        int before = 0;
        int together = 0;
        for (int i = 0; i < Graves.Count; i++)
        {
            if (!Graves[i].Node.ActiveInHierarchy || Math.Abs(SpotOf(i) - spot) >= width || !OnOneRow(Graves[i], _stone))
            {
                continue;
            }

            together++;
            if (i < at)
            {
                before++;
            }
        }

        float aside = (before - ((together - 1) / 2f)) * (width + GraveGap);
        if (aside == _aside)
        {
            return;
        }

        _aside = aside;
        EntityPerformerCtrl? ctrl = Entity.Performer as EntityPerformerCtrl;
        float scale = ctrl?.FrameScale is > 0 and var frame ? frame : 1;
        GraveNode.LocalPosition = GraveNode.LocalPosition with { X = aside / scale };
        ctrl?.SetHudAside(aside);
    }

    /// <summary>Where across the battle's world the grave at a place of <see cref="Graves"/> lies, whichever side its stone stands.</summary>
    private static float SpotOf(int at) => Rings[at] is { } ring ? ring.Node.Position.X : Graves[at].Drawn().Center.X;

    private static bool OnOneRow(SpriteRenderer one, SpriteRenderer other)
    {
        Rect a = one.Drawn();
        Rect b = other.Drawn();
        return a.YMin < b.YMax && b.YMin < a.YMax;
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

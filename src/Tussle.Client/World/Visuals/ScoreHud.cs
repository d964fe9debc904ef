namespace Tussle.Client.World;

/// <summary>A score over a unit, outlined in the colour of its side.</summary>
[ResourceConfig("AbRes/Common/ScoreHud")]
public sealed class ScoreHud : PrefabInstance<ScoreHud>
{
    private const int LongestText = 16;

    // Room for a badge over every hero of the largest battle, so that showing one in mid-battle adds to it without garbage.
    private const int ShownRoom = 32;

    /// <summary>The badges shown over the heroes, which the numbers tossed up from a head keep off.</summary>
    private static readonly List<ScoreHud> Shown = new(ShownRoom);

    private int _score = -1;
    private uint _camp;
    private SpriteRenderer? _icon;

    public TextMesh ScoreText { get; set; } = null!;

    public CampColorizer? Colorizer { get; set; }

    public int Score
    {
        get => _score;
        set
        {
            if (_score == value)
            {
                return;
            }

            _score = value;
            Span<char> text = stackalloc char[LongestText];
            text.TryWrite($"x {value}", out var length);
            ScoreText.SetText(text[..length]);
        }
    }

    /// <summary>
    /// Whether a box in the battle's world, from the middle of its foot and of a size, lies on a shown badge's icon or count:
    /// a number there reads with the count as one, "x 1" and "99" as "x 199".
    /// </summary>
    public static bool AnyLiesOn(Vector3 foot, Vector2 size)
    {
        Rect box = new(foot.X - (size.X / 2), foot.Y, size.X, size.Y);
        foreach (ScoreHud badge in Shown)
        {
            if (badge.Node.ActiveInHierarchy && badge.Figure().Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// How low the lowest shown badge reaches, between two sides in the battle's world, of those reaching above a height; infinity
    /// where none does.
    /// </summary>
    public static float LowestOver(float left, float right, float above)
    {
        float lowest = float.PositiveInfinity;
        foreach (ScoreHud badge in Shown)
        {
            if (!badge.Node.ActiveInHierarchy)
            {
                continue;
            }

            Rect figure = badge.Figure();
            if (figure.YMax > above && right > figure.XMin && left < figure.XMax)
            {
                lowest = Math.Min(lowest, figure.YMin);
            }
        }

        return lowest;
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

    /// <summary>Where the badge's icon and count are drawn in the battle's world, their outlines included.</summary>
    private Rect Figure()
    {
        Vector3 count = ScoreText.Node.Position;
        float scale = ScoreText.Node.WorldScale.Y;
        float halfHeight = ScoreText.FontSize * (0.5f + ScoreText.OutlineWidth) * scale;
        // The width is measured on the label's own letters: asked for its text, the label would make a string of them, in each
        // of the many looks that a tossed number takes at the badges as it begins.
        float right = count.X + ((ScoreText.TextWidth + (ScoreText.OutlineWidth * ScoreText.FontSize)) * scale);
        Rect figure = Rect.FromMinMax(new Vector2(count.X, count.Y - halfHeight), new Vector2(right, count.Y + halfHeight));
        _icon ??= Node.GetComponentInChildren<SpriteRenderer>();
        if (_icon is { Sprite: { } sprite } icon)
        {
            Vector3 at = icon.Node.Position;
            Vector3 size = icon.Node.WorldScale;
            Rect drawn = sprite.Bounds;
            Vector2 lowest = new(at.X + (drawn.XMin * size.X), at.Y + (drawn.YMin * size.Y));
            Vector2 highest = new(at.X + (drawn.XMax * size.X), at.Y + (drawn.YMax * size.Y));
            figure = Rect.FromMinMax(Vector2.Min(figure.Min, lowest), Vector2.Max(figure.Max, highest));
        }

        return figure;
    }

    /// <summary>How much of the badge shows: faintly with a name shown faintly over another's, as the name's bar does.</summary>
    public float Opacity
    {
        get => ScoreText.Opacity;
        set
        {
            ScoreText.Opacity = value;
            _icon ??= Node.GetComponentInChildren<SpriteRenderer>();
            _icon?.Opacity = value;
        }
    }

    public uint Camp
    {
        get => _camp;
        set
        {
            if (_camp == value)
            {
                return;
            }

            _camp = value;
            ScoreText.OutlineColor = GameConfig.Instance.CampColor.Get(value);
            Colorizer?.CampId = value;
        }
    }
}

namespace Tussle.Client.World;

/// <summary>A text that is thrown up in the scene, fades, and returns to its pool. It runs on real time, also in a pause.</summary>
[ResourceConfig("AbRes/FloatText/Common")]
public sealed class FloatText : PrefabInstance<FloatText>
{
    /// <summary>The room between texts that begin together over a name, one above the other.</summary>
    private const float StackGap = 0.04f;

    private const float Largest = FloatTextTemplates.PopLargest;

    /// <summary>The texts that rose over a unit, clear of its name, and may still stand there; a few stand at once.</summary>
    private static readonly List<FloatText> OverNames = new(capacity: 32);

    private float _t;

    /// <summary>The child that moves.</summary>
    public Node FloatNode { get; set; } = null!;

    /// <summary>The text of the templates that are drawn with the engine's own text.</summary>
    public TextMesh? Text { get; set; }

    /// <summary>The text of the templates without <see cref="Text"/>.</summary>
    public TextMesh? Tmp { get; set; }

    /// <summary>A picture that goes with the text and fades with it.</summary>
    public Renderer? Ornament { get; set; }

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
        Label?.SetText(text);
        Show(elapsed: 0);
    }

    /// <summary>
    /// Moves the text to rise from just over the unit's name, the badge over it and its bar, so that none of them is covered,
    /// even at the height of the text's pop, and over the texts shown there before it.
    /// </summary>
    public FloatText StandOverName(EntityPerformerCtrl performer)
    {
        Node.Position = performer.AboveName + new Vector3(0, HalfHeight(Largest), 0);
        StepOverTheOthers();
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

    /// <summary>Whether this copy still shows the text that began at that time, rather than a later one or none.</summary>
    public bool IsShowing(float shownAt) => this.IsAlive() && Node.ActiveSelf && _t == shownAt;

    protected override void OnCreate() => _t = Clock.RealTime;

    protected override void OnUpdate()
    {
        var elapsed = Clock.RealTime - _t;
        if (elapsed > FloatTime)
        {
            Destroy(usePool: true);
            return;
        }

        Show(elapsed);
    }

    private TextMesh? Label => Text.IsAlive() ? Text : Tmp;

    private void Keep()
    {
        if (!OverNames.Contains(this))
        {
            OverNames.Add(this);
        }
    }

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
        for (int pass = 0; pass <= OverNames.Count; pass++)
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

            if (!stepped)
            {
                break;
            }
        }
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
        FloatNode.LocalPosition = new Vector3(Vel.X, Vel.Y - (Gravity * elapsed / 2), 0) * elapsed;
        if (FadeTime > 0)
        {
            var alpha = Math.Min(1, (FloatTime - elapsed) / FadeTime);
            if (Label is { } label)
            {
                label.Color = label.Color.WithAlpha(alpha);
            }

            Ornament?.Opacity = alpha;
        }
    }
}

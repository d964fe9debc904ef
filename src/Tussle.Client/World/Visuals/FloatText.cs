namespace Tussle.Client.World;

/// <summary>A text that is thrown up in the scene, fades, and returns to its pool. It runs on real time, also in a pause.</summary>
[ResourceConfig("AbRes/FloatText/Common")]
public sealed class FloatText : PrefabInstance<FloatText>
{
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

using System.Runtime.InteropServices;
using System.Text;

namespace Tussle.Engine.Rendering;

/// <summary>
/// Plain outlined text in the world: names, damage numbers, scores. It knows line breaks, but no tags and no wrapping.
/// </summary>
public sealed class TextMesh : Renderer
{
    private const int VerticesPerQuad = 4;
    private const int IndicesPerQuad = 6;

    private readonly List<char> _characters = [];

    [NotCloned]
    private readonly Mesh _mesh = new();

    [NotCloned]
    private Look? _builtLook;

    private int _longestText;

    public string Text
    {
        get => new(Characters);
        set => SetText(value);
    }

    /// <summary>How wide the text is written, in local units, without its outline.</summary>
    public float TextWidth => Font.Measure(Characters) * FontSize;

    public Font Font { get; set; } = Font.Bold;

    /// <summary>The type size in local units.</summary>
    public float FontSize { get; set; } = 0.3f;

    /// <summary>The colour of the letters. Its alpha fades the outline too.</summary>
    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.FromRgb(0x221A38);

    /// <summary>As a share of the type size, up to <see cref="Glyph.MaxOutline"/>; 0 for none.</summary>
    public float OutlineWidth { get; set; } = 0.12f;

    /// <summary>
    /// The point of the text that lies on the node, from (0, 0) at its lower left to (1, 1). Its x also aligns the lines.
    /// </summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>
    /// How many characters the longest text that this label will show has, where that is known. The label and each copy of
    /// it make room for them when they are made, so that showing a longer text than the last one allocates nothing.
    /// </summary>
    public int LongestText
    {
        get => _longestText;
        set
        {
            _longestText = value;
            MakeRoomForLongestText();
        }
    }

    private ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>Sets the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(Characters))
        {
            _characters.Clear();
            _characters.AddRange(text);
            _builtLook = null;
        }
    }

    // The mesh is the copy's own, so it is made anew and empty.
    protected internal override void OnCloned()
    {
        base.OnCloned();
        MakeRoomForLongestText();
    }

    protected override void Submit(DrawList list)
    {
        Look look = new(Font, FontSize, Color.WithAlpha(1), OutlineColor, OutlineWidth, Pivot);
        if (_builtLook != look)
        {
            _builtLook = look;
            Rebuild();
        }

        Draw(list, _mesh, Node.WorldMatrix, null, Color.White.WithAlpha(Color.A));
    }

    private void MakeRoomForLongestText()
    {
        _characters.EnsureCapacity(_longestText);

        // A quad for each character, and as many again for its outline.
        int quads = _longestText * 2;
        _mesh.Reserve(quads * VerticesPerQuad, quads * IndicesPerQuad);
    }

    private void Rebuild()
    {
        _mesh.Clear();
        if (OutlineWidth > 0)
        {
            AddGlyphs(OutlineColor);
            foreach (ref Vertex vertex in _mesh.Vertices)
            {
                vertex.Outline = OutlineWidth * FontSize;
            }
        }

        AddGlyphs(Color.WithAlpha(1));
    }

    private void AddGlyphs(Color color)
    {
        ReadOnlySpan<char> text = Characters;
        float height = (text.Count('\n') + 1) * Font.LineHeight;
        float baseline = height * (1 - Pivot.Y) - Font.Ascent;
        foreach (Range line in text.Split('\n'))
        {
            float x = -Font.Measure(text[line]) * Pivot.X;
            foreach (Rune rune in text[line].EnumerateRunes())
            {
                Glyph glyph = Font.GetGlyph(rune.Value);
                glyph.AddTo(_mesh, new Vector2(x, baseline) * FontSize, FontSize, color);
                x += glyph.Advance;
            }

            baseline -= Font.LineHeight;
        }
    }

    /// <summary>Everything but the text that the mesh is built from.</summary>
    private readonly record struct Look(Font Font, float Size, Color Color, Color OutlineColor, float OutlineWidth, Vector2 Pivot);
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>What becomes of a text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn beyond the rectangle.</summary>
    Overflow,

    /// <summary>The lines below the rectangle are left out.</summary>
    Truncate,

    /// <summary>It is cut short and ends with "…".</summary>
    Ellipsis,
}

/// <summary>A label. It is no hit target unless made one.</summary>
public sealed partial class Text : Graphic, ILayoutContent
{
    // A text given as characters is kept in a room of the label's own, and made a string only when Value is read.
    private readonly List<char> _characters = [];
    private string? _value = "";

    public Text() => RaycastTarget = false;

    [AllowNull]
    public string Value
    {
        get => _value ??= new string(CollectionsMarshal.AsSpan(_characters));
        set
        {
            value ??= "";
            bool changes = !Characters.SequenceEqual(value);
            _value = value;
            _characters.Clear();
            if (changes)
            {
                OnTextChanged();
            }
        }
    }

    /// <summary>What the label shows, without making a string of it.</summary>
    public ReadOnlySpan<char> Characters => _value is { } value ? value : CollectionsMarshal.AsSpan(_characters);

    public int FontSize { get; set => SetTextProperty(ref field, Math.Max(1, value)); } = 18;

    public bool Bold { get; set => SetTextProperty(ref field, value); } = true;

    public Alignment Alignment { get; set => SetMeshProperty(ref field, value); } = Alignment.MiddleCenter;

    /// <summary>Whether tags work; see <see cref="TextMarkup"/>. Switch it off for what other players wrote.</summary>
    public bool RichText { get; set => SetTextProperty(ref field, value); } = true;

    public bool Wrap { get; set => SetTextProperty(ref field, value); } = true;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => SetTextProperty(ref field, value); } = 1;

    /// <summary>
    /// Shrinks the type, down to <see cref="MinFontSize"/>, until the text fits. <see cref="Overflow"/> applies after it.
    /// </summary>
    public bool BestFit { get; set => SetTextProperty(ref field, value); }

    public int MinFontSize { get; set => SetTextProperty(ref field, Math.Max(1, value)); } = 12;

    public TextOverflow Overflow { get; set => SetTextProperty(ref field, value); }

    public Font Font => Bold ? Font.Bold : Font.Regular;

    /// <summary>
    /// Shows characters written elsewhere, a figure say, without making a string: they are copied into room that the label
    /// keeps, so that a count that changes in every round of a battle allocates nothing once that room is made.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
        {
            return;
        }

        _characters.Clear();
        _characters.AddRange(text);
        _value = null;
        OnTextChanged();
    }

    /// <summary>Shifts the text within its rectangle, so that a text field can keep its caret in view.</summary>
    internal Vector2 ScrollOffset { get; set => SetMeshProperty(ref field, value); }

    public LayoutSize Measure(int axis)
    {
        bool canGiveWay = BestFit || Overflow != TextOverflow.Overflow;
        if (axis == Axis.X)
        {
            return new LayoutSize(Wrap || canGiveWay ? 0 : PreferredWidth, PreferredWidth);
        }

        return new LayoutSize(canGiveWay ? Math.Min(PreferredHeight, FontSize * Font.LineHeight) : PreferredHeight, PreferredHeight);
    }

    protected override void PopulateMesh(Mesh mesh)
    {
        TextLayout layout = CurrentLayout();
        foreach (TextLine line in layout.Lines)
        {
            Vector2 origin = TopLeftOf(line) - new Vector2(0, line.Size * Font.Ascent * _scale);
            foreach (ref Letter letter in layout.Letters[line.Start..line.End])
            {
                if (letter.CodePoint != '\n')
                {
                    Color color = letter.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
                    letter.Glyph.AddTo(mesh, origin + new Vector2(letter.X * _scale, 0), letter.Size * _scale, color);
                }
            }
        }
    }

    protected internal override void OnRectChanged()
    {
        _isLaidOut = false;
        base.OnRectChanged();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LayoutRebuilder.MarkDirty(Node);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LayoutRebuilder.MarkDirty(Node);
    }

    private void SetTextProperty<T>(ref T target, T value)
    {
        if (Changes(ref target, value))
        {
            OnTextChanged();
        }
    }

    private void OnTextChanged()
    {
        _isLaidOut = false;
        _preferredWidth = null;
        _preferredHeight = null;
        SetVerticesDirty();
        LayoutRebuilder.MarkDirty(Node);
    }
}

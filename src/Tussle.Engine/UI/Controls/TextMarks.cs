using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// Draws a text field's caret, and its selection or the underline of what is being composed. Lies exactly over the label.
/// </summary>
internal sealed class TextMarks : Graphic
{
    private const float StrokeWidth = 2;

    [field: NotCloned]
    public State? Shown { get; set => SetMeshProperty(ref field, value); }

    protected override void PopulateMesh(Mesh mesh)
    {
        if (Shown is not { } state)
        {
            return;
        }

        for (int i = state.Start; i < Math.Min(state.End, state.Label.Value.Length); i++)
        {
            Rect cell = state.Label.GetCharacterRect(i);
            if (!char.IsLowSurrogate(state.Label.Value[i]))
            {
                Rect mark = state.Underline ? cell with { Height = StrokeWidth } : cell;
                mesh.AddQuad(mark, default, state.Underline ? state.Label.Color : Color);
            }
        }

        if (state.Caret is { } caret)
        {
            mesh.AddQuad(caret with { X = caret.X - (StrokeWidth / 2), Width = StrokeWidth }, default, state.Label.Color);
        }
    }

    /// <summary>Everything that the marks depend on, so that they are rebuilt only when it changes.</summary>
    public readonly record struct State(Text Label, int Start, int End, bool Underline, Rect? Caret, Vector2 ScrollOffset);
}

namespace Tussle.Client.Widgets;

/// <summary>
/// The pieces that windows are built from; see docs/windows.md. A piece is a dormant node or the component on one that
/// behaviour talks to, and either can be the child of another piece. This part has the containers.
/// </summary>
public static partial class Kit
{
    private const float StrokeThickness = 2;
    private const float StrokeOverhang = 1;

    /// <summary>From left to right, centred.</summary>
    public static Node Row(params IEnumerable<EngineObject?> children) => Row(Space.Small, children);

    public static Node Row(float gap, params IEnumerable<EngineObject?> children) =>
        Group("Row", new HorizontalLayoutGroup { Spacing = gap, ChildAlignment = Alignment.MiddleCenter }, children);

    /// <summary>From the top down, centred.</summary>
    public static Node Column(params IEnumerable<EngineObject?> children) => Column(Space.Small, children);

    public static Node Column(float gap, params IEnumerable<EngineObject?> children) =>
        Group("Column", new VerticalLayoutGroup { Spacing = gap, ChildAlignment = Alignment.MiddleCenter }, children);

    /// <summary>Cells of one size, row by row. With 0 columns it has as many as fit.</summary>
    public static Node Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<EngineObject?> children) =>
        Group(
            "Grid",
            new GridLayoutGroup
            {
                Columns = columns,
                CellSize = new Vector2(cellWidth, cellHeight),
                Spacing = new Vector2(Space.Small),
                ChildAlignment = Alignment.UpperCenter,
            },
            children);

    /// <summary>Pieces on top of each other, centred or placed with <c>At</c>. Without a size it takes spare room.</summary>
    public static Node Stack(params IEnumerable<EngineObject?> children) => Group("Stack", children).Expand();

    /// <summary>A named node that covers its parent, so that several placed pieces can be shown and hidden together.</summary>
    public static Node Layer(string name, params IEnumerable<EngineObject?> children) => Group(name, children).Fill();

    /// <summary>A named node without a size: a place where code puts a character or an effect, or that it moves.</summary>
    public static Node Anchor(string name, params IEnumerable<EngineObject?> children) => Group(name, children).Size(0);

    /// <summary>Takes the spare room of a row, and so pushes its neighbours apart.</summary>
    public static Node Spacer() => Group("Spacer", []).Size(0).Grow();

    /// <summary>Takes the spare room of a column.</summary>
    public static Node SpacerDown() => Group("Spacer", []).Size(0).GrowDown();

    /// <summary>A column on a panel, with its children at the top.</summary>
    public static Node Panel(params IEnumerable<EngineObject?> children) =>
        Column(children).Named("Panel").On(Surface.Panel).Pad(Space.Medium).Align(Alignment.UpperCenter);

    /// <summary>A column on a card: a tile of a grid.</summary>
    public static Node Card(params IEnumerable<EngineObject?> children) =>
        Column(Space.Tiny, children).Named("Card").On(Surface.Card).Pad(new Padding(8, 8, 8, 12));

    /// <summary>A row on a card, as wide as there is room: a line of a list.</summary>
    public static Node CardRow(params IEnumerable<EngineObject?> children) =>
        Row(children).Named("Card").On(Surface.Card).Pad(new Padding(12, 12, 6, 10)).Align(Alignment.MiddleLeft).Grow();

    /// <summary>A column in a dark hollow, as wide as there is room.</summary>
    public static Node Well(params IEnumerable<EngineObject?> children) =>
        Column(children).Named("Well").On(Surface.Well).Pad(12).Grow();

    /// <summary>A line across a column.</summary>
    public static Image Divider() => Plate("Divider", Surface.Rounded).Colored(Palette.Ink.WithAlpha(0.35f)).Height(2).Grow();

    /// <summary>A price that no longer holds: a stroke through its middle, which shows and hides with it.</summary>
    public static Text StruckOut(Text text)
    {
        Image stroke = Plate("Stroke", Surface.Rounded).Colored(text.Color).Fill();
        RectTransform rect = stroke.RectTransform;
        rect.SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        rect.SetOffsets(new Vector2(-StrokeOverhang, -StrokeThickness / 2), new Vector2(StrokeOverhang, StrokeThickness / 2));
        text.Node.AddChild(stroke.Node);
        return text;
    }

    /// <summary>A component that builds its own layout, such as a list's row.</summary>
    public static T Part<T>()
        where T : Component, ITemplateRoot, new() => Templates.Build<T>().Named(typeof(T).Name);

    private static Node Group(string name, LayoutGroup layout, IEnumerable<EngineObject?> children)
    {
        Node node = Group(name, children);
        node.AddComponent(layout);
        return node;
    }

    private static Node Group(string name, IEnumerable<EngineObject?> children) =>
        new Node(name) { Layer = Layers.UI }.AddComponent<RectTransform>().Node.With(children);

    private static T Leaf<T>(string name, T component)
        where T : Component => Group(name, []).AddComponent(component);
}

namespace Tussle.Client.Widgets;

public static partial class Kit
{
    private const float ViewportInset = 3;

    /// <summary>A scrolling column in a well, which takes all spare room. Rows go under its <c>Content</c>.</summary>
    public static ScrollRect ScrollList(string name, params IEnumerable<EngineObject?> rows)
    {
        Node column = Column(6, rows).Align(Alignment.UpperCenter);
        column.GetComponent<VerticalLayoutGroup>()!.StretchChildren = true;
        return ScrollView(name, column.Pad(new Padding(7, 6)), sideways: false);
    }

    /// <summary>A scrolling column in a well whose <c>Content</c> has no layout: code places the rows and sets its height.</summary>
    public static ScrollRect ScrollArea(string name) => ScrollView(name, Group("Content", []), sideways: false);

    /// <summary>A row that scrolls sideways, by drag or by wheel.</summary>
    public static ScrollRect ScrollRow(string name, params IEnumerable<EngineObject?> items) =>
        ScrollView(name, Row(items).Align(Alignment.MiddleLeft).Pad(Space.Small), sideways: true);

    /// <summary>A scrolling grid with as many columns as fit.</summary>
    public static ScrollRect ScrollGrid(string name, float cellWidth, float cellHeight, params IEnumerable<EngineObject?> cells) =>
        ScrollView(name, Grid(0, cellWidth, cellHeight, cells).Align(Alignment.UpperLeft).Pad(Space.Small), sideways: false);

    /// <summary>Centres a scrolling grid's columns, so that a short shelf stands in the middle of a wide page.</summary>
    public static ScrollRect Centred(this ScrollRect grid)
    {
        grid.Content!.Node.Align(Alignment.UpperCenter);
        return grid;
    }

    /// <summary>
    /// A list that has cells only for the rows in view. <paramref name="cell"/> is the sample to clone, with an
    /// <see cref="IScrollViewFillItem"/> on its root; code sets <c>ItemsParams</c> and calls <c>RefreshItems</c>.
    /// </summary>
    public static ScrollViewFiller RecycledList(string name, float cellSize, EngineObject cell, bool sideways = false)
    {
        ScrollRect view = ScrollView(name, Group("Content", []), sideways);
        view.Viewport.Fill(sideways ? new Padding(ViewportInset, 10) : new Padding(10, ViewportInset));
        view.Viewport.GetComponent<RectMask>()!.Margin = sideways ? new Vector2(0, 7) : new Vector2(7, 0);

        Node sample = cell.Hidden().Unfit().ToNode();
        return view.With(sample).Attach(
            new ScrollViewFiller { ScrollView = view, Template = sample, CellSize = cellSize, CellSpace = 6, BorderSpace = 6 });
    }

    /// <summary>Has a list say the text of a key whenever it has no rows.</summary>
    public static T WhenEmpty<T>(this T list, string key, string icon = "Empty")
        where T : EngineObject
    {
        Node note = EmptyNote(key, icon).Fill().Hidden();
        list.With(note).Attach(new EmptyListNote { Note = note, Rows = list.ToNode().GetComponent<ScrollRect>()!.Content!.Node });
        return list;
    }

    /// <summary>Takes a list's well away, so that its rows lie on what is behind it.</summary>
    public static T Bare<T>(this T list)
        where T : EngineObject => list.Faded(0);

    private static ScrollRect ScrollView(string name, Node content, bool sideways)
    {
        RectTransform rect = content.Named("Content").Unfit().RectTransform;
        rect.Place(sideways ? Alignment.MiddleLeft : Alignment.UpperCenter, Vector2.Zero);
        rect.SetAnchors(sideways ? Vector2.Zero : Vector2.UnitY, sideways ? Vector2.UnitY : Vector2.One);
        if (content.GetComponent<LayoutGroup>() is not null)
        {
            ContentSizeFitter fitter = content.GetOrAddComponent<ContentSizeFitter>();
            (fitter.FitWidth, fitter.FitHeight) = (sideways, !sideways);
        }

        Node viewport = Group("Viewport", []).Fill(ViewportInset);
        viewport.AddComponent<RectMask>();
        viewport.AddChild(content);

        Image thumb = Plate("Thumb", Surface.Rounded).Colored(Palette.PanelLight).Size(0);
        ScrollRect view = Plate(name, Surface.Well).With(viewport, thumb).Solid().Expand().Attach(
            new ScrollRect { Content = rect, Viewport = viewport.RectTransform, Horizontal = sideways, Vertical = !sideways });
        view.Attach(new ScrollThumb { View = view, Thumb = thumb });
        return view;
    }
}

namespace Tussle.Client.Widgets;

/// <summary>
/// Finds the controls that a press at their middle would reach, so that something shown over a window for a while can stand
/// where it hides none of them. It keeps its lists, since a toast looks again over a battle whose frames make no garbage.
/// </summary>
public sealed class ReachableControls
{
    private readonly List<Selectable> _selectables = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly List<Rect> _controls = [];
    private readonly List<Rect> _greyed = [];
    private readonly List<Text> _texts = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<Rect> _words = [];
    private readonly List<Rect> _labels = [];
    private readonly List<Image> _images = [];
    private readonly List<Rect> _panels = [];
    private readonly List<Rect> _headers = [];
    private readonly List<ScrollRect> _scrolls = [];
    private readonly List<Rect> _lists = [];
    private Sprite[]? _panelArts;
    private readonly PointerEventData _probe = new();

    /// <summary>
    /// The controls in view that the last <see cref="FindOutside"/> found no press would reach now, but that still show: a
    /// greyed one, such as the map's rating thumbs once the player has rated it, or one that the tutorial holds while it
    /// shows the way elsewhere.
    /// </summary>
    public List<Rect> Greyed => _greyed;

    /// <summary>The world rectangles of the enabled controls outside a node that a press at their middle would reach.</summary>
    public List<Rect> FindOutside(Node owner)
    {
        _controls.Clear();
        _greyed.Clear();
        SceneGraph.FindComponents(_selectables);
        foreach (Selectable control in _selectables)
        {
            if (!control.Node.ActiveInHierarchy || control.Node.IsChildOf(owner))
            {
                continue;
            }

            // A card that a list shows only in part, such as the next row of the mall's roles under the first, is pressed
            // where it shows: its own middle may lie past the list's edge, where a press reaches nothing.
            Rect shown = ShownPart(control.Node, control.RectTransform.WorldRect);
            if (shown.IsEmpty)
            {
                continue;
            }

            Vector2 middle = CanvasScaler.WorldToScreen(shown.Center.ToVector3(), control.Node.GetComponentInParent<Canvas>()?.EventCamera);
            if (control.Interactable && IsFirstHit(control, middle))
            {
                _controls.Add(shown);
            }
            else if (IsInView(control, middle))
            {
                _greyed.Add(shown);
            }
        }

        _selectables.Clear();
        _hits.Clear();
        return _controls;
    }

    private bool IsFirstHit(Selectable control, Vector2 onScreen)
    {
        _probe.Position = onScreen;
        EventSystem.RaycastAll(_probe, _hits);
        return _hits.Count > 0 && _hits[0].Node?.IsChildOf(control.Node) == true;
    }

    /// <summary>Whether the control would be the first hit, were the tutorial not holding the presses it does not ask for.</summary>
    private bool IsInView(Selectable control, Vector2 onScreen)
    {
        Func<RaycastResult, bool>? confinement = FilterGraphicRaycaster.GlobalFilter;
        FilterGraphicRaycaster.GlobalFilter = null;
        try
        {
            return IsFirstHit(control, onScreen);
        }
        finally
        {
            FilterGraphicRaycaster.GlobalFilter = confinement;
        }
    }

    /// <summary>
    /// The world rectangles of what is shown in front of the windows: the texts of the front popup, such as what an award
    /// popup says was gained, and the tutorial's texts and pictures, such as Pip with the bubble of what to do.
    /// </summary>
    public List<Rect> FindWordsInFront()
    {
        _words.Clear();
        if (UIPopupManager.Instance.PopupList is [.., Component { Node.ActiveInHierarchy: true } front])
        {
            AddTexts(front.Node);
        }

        SceneGraph.FindComponents(_canvases);
        foreach (Canvas canvas in _canvases)
        {
            if (canvas.SortingOrder is >= WindowOrder.Guide and < WindowOrder.Lock && canvas.Node.ActiveInHierarchy)
            {
                AddGraphics(canvas.Node);
            }
        }

        _canvases.Clear();
        return _words;
    }

    /// <summary>
    /// The world rectangles of the words shown outside a node that are no control's own, such as a seat's name or its Ready
    /// badge: what a player reads in the windows under something shown over them. Each is as wide as its words, not as its
    /// label, since a note such as an empty list's may stand in the middle of a label as large as the list. A bar that shows
    /// progress is read as words are, with its count, such as a rune's pieces under its title, and is as wide as its track.
    /// </summary>
    public List<Rect> FindLabelsOutside(Node owner)
    {
        _labels.Clear();
        int dimmedBelow = DimmedBelow();
        SceneGraph.FindComponents(_texts);
        foreach (Text text in _texts)
        {
            if (!string.IsNullOrEmpty(text.Value) && text.IsActiveAndEnabled && !text.Node.IsChildOf(owner)
                && text.Node.GetComponentInParent<Selectable>() is null && !IsDimmed(text.Node, dimmedBelow))
            {
                AddShownPart(_labels, text.Node, text.ShownWordsWorldRect);
            }
        }

        SceneGraph.FindComponents(_selectables);
        foreach (Selectable control in _selectables)
        {
            if (control is Slider { Interactable: false } bar && bar.Node.ActiveInHierarchy && !bar.Node.IsChildOf(owner)
                && !IsDimmed(bar.Node, dimmedBelow))
            {
                AddShownPart(_labels, bar.Node, bar.RectTransform.WorldRect);
            }
        }

        _selectables.Clear();

        _texts.Clear();
        return _labels;
    }

    /// <summary>
    /// The world rectangles of the panels, cards and wells shown outside a node: the parts that a page is made of, such as the
    /// Runes page's chosen rune beside its list.
    /// </summary>
    public List<Rect> FindPanelsOutside(Node owner)
    {
        _panels.Clear();
        _panelArts ??= [Kit.Art(Surface.Panel), Kit.Art(Surface.Card), Kit.Art(Surface.Well)];
        int dimmedBelow = DimmedBelow();
        SceneGraph.FindComponents(_images);
        foreach (Image image in _images)
        {
            if (image.Sprite is { } art && Array.IndexOf(_panelArts, art) >= 0 && image.IsActiveAndEnabled && !image.Node.IsChildOf(owner)
                && !IsDimmed(image.Node, dimmedBelow))
            {
                AddShownPart(_panels, image.Node, image.RectTransform.WorldRect);
            }
        }

        _images.Clear();
        return _panels;
    }

    /// <summary>
    /// The world rectangles of the popups' title bars shown outside a node: something that stands on one reads as part of the
    /// window's frame, and hides its title.
    /// </summary>
    public List<Rect> FindHeadersOutside(Node owner)
    {
        _headers.Clear();
        Sprite header = Kit.HeaderArt;
        int dimmedBelow = DimmedBelow();
        SceneGraph.FindComponents(_images);
        foreach (Image image in _images)
        {
            if (image.Sprite == header && image.IsActiveAndEnabled && !image.Node.IsChildOf(owner) && !IsDimmed(image.Node, dimmedBelow))
            {
                AddShownPart(_headers, image.Node, image.RectTransform.WorldRect);
            }
        }

        _images.Clear();
        return _headers;
    }

    /// <summary>
    /// The world rectangles of the scroll lists shown outside a node that hold rows, such as a guild board's posts: something
    /// that stands in one, even in a gap between its rows, reads as one of its lines.
    /// </summary>
    public List<Rect> FindListsOutside(Node owner)
    {
        _lists.Clear();
        int dimmedBelow = DimmedBelow();
        SceneGraph.FindComponents(_scrolls);
        foreach (ScrollRect list in _scrolls)
        {
            if (list.IsActiveAndEnabled && list.Content is { } rows && rows.Node.Children.Any(row => row.ActiveSelf)
                && !list.Node.IsChildOf(owner) && !IsDimmed(list.Node, dimmedBelow))
            {
                AddShownPart(_lists, list.Viewport.Node, list.Viewport.WorldRect);
            }
        }

        _scrolls.Clear();
        return _lists;
    }

    /// <summary>
    /// Adds the part of a rectangle that the masks above its node leave in view: a list's rows scrolled past its top, such as
    /// a guild board's older posts, show nothing and stand in the way of nothing.
    /// </summary>
    private static void AddShownPart(List<Rect> found, Node node, Rect rect)
    {
        Rect shown = ShownPart(node, rect);
        if (!shown.IsEmpty)
        {
            found.Add(shown);
        }
    }

    /// <summary>
    /// The draw order below which the popup in front dims the windows, such as a lobby page under the chat: their words and
    /// panels are not what the player reads now, and a toast may stand over them. None while no popup dims the screen.
    /// </summary>
    private static int DimmedBelow()
    {
        if (UIPopupManager.Instance.PopupList is not [.., { } front]
            || front is not Component { Node.ActiveInHierarchy: true } shown || shown.Node.Find("Dim") is not { ActiveInHierarchy: true })
        {
            return int.MinValue;
        }

        // The popup's first canvas is its root's, which holds the dimming; the windows under the popup are drawn before it.
        return front.CanvasList is [{ } root, ..] ? root.SortingOrder : int.MinValue;
    }

    private static bool IsDimmed(Node node, int dimmedBelow) =>
        node.GetComponentInParent<Canvas>() is { } canvas && canvas.SortingOrder < dimmedBelow;

    private static Rect ShownPart(Node node, Rect rect) => RectMask.FindClip(node) is { } clip ? rect.Intersect(clip) : rect;

    private void AddTexts(Node window)
    {
        window.GetComponentsInChildren(_texts);
        foreach (Text text in _texts)
        {
            if (!string.IsNullOrEmpty(text.Value))
            {
                _words.Add(text.RectTransform.WorldRect);
            }
        }

        _texts.Clear();
    }

    private void AddGraphics(Node window)
    {
        window.GetComponentsInChildren(_graphics);
        foreach (Graphic graphic in _graphics)
        {
            bool shown = graphic is Text text ? !string.IsNullOrEmpty(text.Value) : graphic.Color.A > 0;
            if (shown && graphic.IsActiveAndEnabled)
            {
                _words.Add(graphic.RectTransform.WorldRect);
            }
        }

        _graphics.Clear();
    }

    public static int CountOverlapping(List<Rect> controls, Rect place)
    {
        int covered = 0;
        foreach (Rect control in controls)
        {
            if (control.Overlaps(place))
            {
                covered++;
            }
        }

        return covered;
    }
}

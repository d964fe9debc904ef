using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Widgets;

public abstract partial class UIMenu<T>
{
    private const float PageHeaderHeight = 64;
    private const float PopupHeaderHeight = 52;

    /// <summary>The title, buttons and body of a page or popup, from the moment that its frame is built.</summary>
    public WindowFrame Frame { get; } = new();

    /// <summary>A whole screen: backdrop, back button, title, and below them the children in a row.</summary>
    protected Node Page(string? titleKey, Action onBack, params IEnumerable<EngineObject?> children)
    {
        Frame.Title = Text("Title", TextSize.Title).Keyed(titleKey);
        Frame.CloseButton = IconButton("Back", "Back", onBack, ButtonKind.Secondary).Width(64).Sounding(UISound.Back);
        Frame.Header = Row(12, Frame.CloseButton, Frame.Title, Spacer()).Named("Header").Height(PageHeaderHeight);
        Frame.Body = Row(12, children).Named("Body").Expand();
        Frame.Panel = Column(Space.Tiny, Frame.Header, Frame.Body).Named("Page").Fill(new Padding(16, 16, 4, 16)).FadingIn();
        return Overlay(WindowOrder.Page, Backdrop(), Frame.Panel);
    }

    /// <summary>A page whose header also holds something on its right, usually currencies.</summary>
    protected Node Page(string? titleKey, Action onBack, EngineObject[] header, params IEnumerable<EngineObject?> children)
    {
        Node root = Page(titleKey, onBack, children);
        Frame.Header.With(header);
        return root;
    }

    /// <summary>A panel over a dimmed screen, with a title and a cross, as high as its column of children needs.</summary>
    protected Node Popup(string? titleKey, float width, params IEnumerable<EngineObject?> children)
    {
        Frame.Title = Text("Title", TextSize.Heading).Keyed(titleKey).Grow();
        Frame.CloseButton = IconButton("Close", "Close", Dismiss, ButtonKind.Danger, size: 40).Sounding(UISound.Back);
        Frame.Header = Row(Frame.Title, Frame.CloseButton.At(Alignment.MiddleRight, -7)).Named("Header")
            .On(HeaderArt).Pad(new Padding(52, 52, 0, 2)).Height(PopupHeaderHeight);
        Frame.Body = Column(Space.Medium, children).Named("Body").Pad(new Padding(20, 20, 16, 24)).Grow();
        Frame.Panel = Column(Space.None, Frame.Header, Frame.Body).Named("Panel").On(Surface.Panel).Width(width).PoppingIn();

        OpenAudio = UISound.Open;
        return BarePopup(Dim().FadingIn(), Frame.Panel);
    }

    /// <summary>A popup of a fixed height, at most 500, for children that take spare room, such as lists.</summary>
    protected Node Popup(string? titleKey, float width, float height, params IEnumerable<EngineObject?> children)
    {
        Node root = Popup(titleKey, width, children);
        Frame.Panel.Height(height);
        Frame.Body.GrowDown();
        return root;
    }

    /// <summary>A popup without a frame, such as a celebration. Its children usually start with <c>Dim()</c>.</summary>
    protected Node BarePopup(params IEnumerable<EngineObject?> children)
    {
        _isPopup = true;
        return Overlay(WindowOrder.Popup, children);
    }

    /// <summary>The bare screen at a place in the draw order, with the children placed on it.</summary>
    protected Node Overlay(int order, params IEnumerable<EngineObject?> children)
    {
        var root = new Node(typeof(T).Name) { Layer = Layers.UI };
        _canvasList = [root.AddComponent<Canvas>(), .. _canvasList];
        root.AddComponent<FilterGraphicRaycaster>();
        for (int i = 0; i < _canvasList.Length; i++)
        {
            _canvasList[i]?.SortingOrder = order + i;
        }

        return root.With(children);
    }

    /// <summary>
    /// Draws one of a frame's children above the frame, and above those raised before it. The orders between stay free, for
    /// characters and effects.
    /// </summary>
    protected TPiece Raised<TPiece>(TPiece piece, int freeOrders = 1)
        where TPiece : EngineObject
    {
        Canvas canvas = piece.Attach(new Canvas { OverrideSorting = true });
        canvas.Attach(new FilterGraphicRaycaster());
        _canvasList = [.. _canvasList, .. new Canvas?[freeOrders], canvas];
        return piece;
    }

    /// <summary>What a popup's close button does.</summary>
    protected virtual void Dismiss() => Close();

    /// <summary>Leaves a fading picture of a framed popup behind. Call it just before the window goes.</summary>
    protected void EaseOut()
    {
        if (IsPopup && Node.ActiveInHierarchy && Frame.Panel is not null)
        {
            Afterimage.Leave(Node, Frame.Panel);
        }
    }
}

namespace Tussle.Client.Guide;

/// <summary>
/// Outlines interface elements, and can make one of them the only thing that takes pointer presses. Each element has an
/// image of its own, cloned from <see cref="HightlightImg"/> and kept for reuse.
/// </summary>
[ResourceConfig("UI/Guide/UIHighlightArea")]
public sealed partial class UIHighlightArea : PrefabSingleton<UIHighlightArea>, ITemplateRoot
{
    private const float PulseSpeed = 4;
    private const float PulseAlpha = 0.2f;

    /// <summary>The words for a press elsewhere while only the outlined element takes presses.</summary>
    public const string PressHereFirstKey = "Guide_PressHereFirst";

    // A sentence of a dozen words: a toast's usual two seconds were gone before a newcomer had read it.
    public const float PressHereFirstSeconds = 4.5f;

    /// <summary>The kit's names of the counts and dots that sit on a control's corner.</summary>
    private static readonly string[] CornerMarkNames = ["Count", "RedPoint"];

    public Image HightlightImg = null!;

    private readonly List<RectTransform> _refTrans = [];
    private readonly List<Image> _imgs = [];
    private readonly List<Image> _flashList = [];
    private readonly List<Canvas> _liftedMarks = [];
    private RectTransform? _inputArea;
    private bool _steppedAside;

    // Presses are aimed as a frame begins, so those of the frame in which the limit comes, or comes back, went where they hit.
    private int _limitsFromFrame;

    public IReadOnlyList<Image> Images => _imgs;

    public int AreaCount => _refTrans.Count;

    /// <summary>The element that alone takes presses, if any.</summary>
    public RectTransform? InputArea => _inputArea.IsAlive() ? _inputArea : null;

    /// <summary>Shows the highlight without elements or input limit.</summary>
    public static UIHighlightArea Show()
    {
        CreateInstance(UIGuideRoot.Instance.Node);
        UIGuideRoot.TakeOpenPopups();
        UIHighlightArea highlight = Instance;
        highlight.SetInputLimit(null);
        highlight.ClearAreas();
        highlight.Refresh();
        return highlight;
    }

    public void SetInputLimit(RectTransform? rect)
    {
        _inputArea = rect;
        _limitsFromFrame = Clock.FrameCount + 1;
    }

    public Image AddArea(RectTransform rect, bool flash)
    {
        Image image = NextImage();
        image.Sprite = null;
        _refTrans.Add(rect);
        PlaceOn(image, rect);
        image.Color = Color.Clear;
        image.Node.SetActive(true);
        if (!_steppedAside)
        {
            LiftCornerMarks(rect);
        }

        if (flash)
        {
            _flashList.Add(image);
        }

        return image;
    }

    /// <summary>The highlight takes the shape of the element's own picture.</summary>
    public void AddArea(Image element, bool flash)
    {
        Image image = AddArea(element.RectTransform, flash);
        image.Sprite = element.Sprite;
        image.Type = element.Type;
    }

    public void ClearAreas()
    {
        for (int i = 0; i < _refTrans.Count; i++)
        {
            _imgs[i].Node.SetActive(false);
        }

        _refTrans.Clear();
        _flashList.Clear();
        LowerCornerMarks();
    }

    /// <summary>Whether a press may reach a node while the highlight is up.</summary>
    public bool Accepts(RaycastResult result) =>
        !Enabled || _steppedAside || !_inputArea.IsAlive() || (result.Node is { } hit && hit.IsChildOf(_inputArea.Node!));

    /// <summary>
    /// While a popup that is none of the step's is open, every press reaches it, and the marks lifted above the guide's layer
    /// go back under that popup with their elements.
    /// </summary>
    public void StepAside(bool aside)
    {
        if (aside == _steppedAside)
        {
            return;
        }

        _steppedAside = aside;
        if (aside)
        {
            LowerCornerMarks();
            return;
        }

        _limitsFromFrame = Clock.FrameCount + 1;

        foreach (RectTransform element in _refTrans)
        {
            if (element.IsAlive())
            {
                LiftCornerMarks(element);
            }
        }
    }

    protected override void Initialize()
    {
        Node.RectTransform.StretchOver();
        HightlightImg.Node.SetActive(false);
        FilterGraphicRaycaster.GlobalFilter += Accepts;
    }

    protected override void Uninitialize()
    {
        FilterGraphicRaycaster.GlobalFilter -= Accepts;
        LowerCornerMarks();
    }

    /// <summary>
    /// Draws the counts and dots on the element's corners and on its neighbours' corners that its frame reaches above the
    /// frame, which would otherwise run through them and hide their numbers.
    /// </summary>
    private void LiftCornerMarks(RectTransform element)
    {
        if (element.Node?.Parent is not { } row || Node.GetComponentInParent<Canvas>() is not { } overlay)
        {
            return;
        }

        Rect framed = element.WorldRect.Inflate(FrameMargin * Node.WorldScale.X);
        foreach (RectTransform mark in row.GetComponentsInChildren<RectTransform>())
        {
            if (Array.IndexOf(CornerMarkNames, mark.Node.Name) < 0 || mark.Node.GetComponent<Canvas>() is not null
                || !mark.WorldRect.Overlaps(framed))
            {
                continue;
            }

            Canvas lifted = mark.Node.AddComponent(new Canvas { OverrideSorting = true });
            lifted.SortingLayer = overlay.SortingLayer;
            lifted.SortingOrder = overlay.SortingOrder + 1;
            _liftedMarks.Add(lifted);
        }
    }

    private void LowerCornerMarks()
    {
        foreach (Canvas lifted in _liftedMarks)
        {
            if (lifted.IsAlive())
            {
                lifted.DestroyNow();
            }
        }

        _liftedMarks.Clear();
    }

    protected override void OnLateUpdate()
    {
        TellOfPressesElsewhere();
        Refresh();
    }

    /// <summary>
    /// A press that the input limit drops reaches nothing, on a screen that looks as live as ever, so the player is told
    /// that the outlined element comes first. The back key, which the game ignores while the guide stands, is told the same.
    /// </summary>
    private void TellOfPressesElsewhere()
    {
        if (_steppedAside || !_inputArea.IsAlive() || Clock.FrameCount < _limitsFromFrame)
        {
            return;
        }

        if (Keyboard.WasPressed(KeyCode.Escape) || WasPressedElsewhere(_inputArea))
        {
            // Pointing at the glowing button that it speaks of, clear of its light: in the toasts' places, or wherever it hid no
            // button, it stood far from the button, over the hero.
            UIPopupTips.ShowNear(_inputArea.Node!, Localization.GetText(PressHereFirstKey), PressHereFirstSeconds, HaloMargin);
        }
        else if (WasPressedOn(_inputArea))
        {
            // The tip is answered: left standing, it would fade over the screen that the button opens.
            HideTipOfPressesElsewhere();
        }
    }

    private static void HideTipOfPressesElsewhere()
    {
        if (UIPopupTips.HasInstance && UIPopupTips.Instance.ObjGen.ActiveSelf
            && UIPopupTips.Instance.Msg.Value == Localization.GetText(PressHereFirstKey))
        {
            UIPopupTips.Hide();
        }
    }

    private static bool WasPressedOn(RectTransform inputArea) => WasPressed(inputArea, inside: true);

    private static bool WasPressedElsewhere(RectTransform inputArea) => WasPressed(inputArea, inside: false);

    /// <summary>Whether a pointer went down this frame inside the area, or outside it.</summary>
    private static bool WasPressed(RectTransform inputArea, bool inside)
    {
        Camera? camera = inputArea.Node!.GetComponentInParent<Canvas>()?.EventCamera;
        return InputSystem.PointerInputs.Any(pointer =>
            pointer.Action == PointerAction.Down && inputArea.ContainsScreenPoint(pointer.Position, camera) == inside);
    }

    private void Refresh()
    {
        // An element hidden inside a window that stays open, as a list behind the page that one of its rows opened, has no
        // frame: it would stand over whatever that page shows there.
        for (int i = 0; i < _refTrans.Count; i++)
        {
            bool shown = _refTrans[i].IsAlive() && _refTrans[i].Node!.ActiveInHierarchy;
            _imgs[i].Node.SetActive(shown);
            if (shown)
            {
                PlaceOn(_imgs[i], _refTrans[i]);
            }
        }

        if (_flashList.Count == 0)
        {
            return;
        }

        float r = Clock.RealTime * PulseSpeed % 2;
        Color pulse = new Color(1, 1, 1, (1 - Math.Abs(1 - r)) * PulseAlpha);
        foreach (Image image in _flashList)
        {
            image.Color = pulse;
        }
    }

    private Image NextImage()
    {
        if (_refTrans.Count == _imgs.Count)
        {
            Node clone = HightlightImg.Node.Clone(HightlightImg.Node.Parent);
            _imgs.Add(clone.GetComponent<Image>()!);
        }

        return _imgs[_refTrans.Count];
    }

    private static void PlaceOn(Image image, RectTransform element)
    {
        RectTransform rect = image.RectTransform;
        Node node = image.Node;
        node.Position = element.Node!.Position;
        node.LocalPosition = node.LocalPosition with { Z = 0 };
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = element.Pivot;
        Vector3 elementScale = element.Node.WorldScale;
        Vector3 imageScale = node.WorldScale;
        rect.SizeDelta = element.Size * new Vector2(elementScale.X / imageScale.X, elementScale.Y / imageScale.Y);
    }
}

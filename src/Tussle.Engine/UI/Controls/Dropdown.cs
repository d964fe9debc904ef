namespace Tussle.Engine.UI;

/// <summary>
/// One choice out of a list that opens on a click. The open list is a clone of <see cref="Template"/>, named "List" and the last
/// child of this node; its rows "Item0", "Item1" and so on follow the hidden pattern row.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private const int ListSortingOrder = 30000;
    private const float BlockerSide = 20000;

    // A double click on the box opens the list with its first click; its second comes a moment later at the same spot, on the
    // blocker, and would shut the list before it was seen. A desktop's double click is at most half a second apart.
    private const float DoubleClickSeconds = 0.5f;
    private const float DoubleClickPixels = 8;

    // What the caption shows while nothing is chosen.
    private static readonly DropdownOption NoOption = new("");

    private readonly List<DropdownOption> _options = [];
    private int _value;

    [NotCloned]
    private Node? _blocker;

    // Where the chosen row stood, for the rest of a double click on it: its second click would otherwise fall on whatever lies
    // under the closed list.
    [NotCloned]
    private Node? _catcher;

    private float _chosenAt = float.NegativeInfinity;

    // When and where the click that opened the list came.
    private float _openedAt = float.NegativeInfinity;
    private Vector2 _openedWhere;

    /// <summary>
    /// An inactive child that hangs below the control at the list's greatest height. It holds one <see cref="DropdownItem"/>,
    /// whose parent lays the rows out and is usually the content of a scroll view.
    /// </summary>
    public RectTransform? Template { get; set; }

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>The label of the template's row.</summary>
    public Text? ItemText => Template?.GetComponentInChildren<DropdownItem>(includeInactive: true)?.Label;

    public IReadOnlyList<DropdownOption> Options => _options;

    /// <summary>The chosen option, or -1 for none. Changing it raises <see cref="OnValueChanged"/>, from code too.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int previous = _value;
            SetValueWithoutNotify(value);
            if (_value != previous)
            {
                OnValueChanged.Invoke(_value);
            }
        }
    }

    /// <summary>The open list; null while it is closed.</summary>
    [field: NotCloned]
    public Node? List { get; private set; }

    public UIEvent<int> OnValueChanged { get; } = new();

    public void SetOptions(params IEnumerable<DropdownOption> options)
    {
        Hide();
        _options.Clear();
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Math.Max(-1, _options.Count > 0 ? Math.Min(value, _options.Count - 1) : value);
        RefreshShownValue();
    }

    public void RefreshShownValue() =>
        (_options.ElementAtOrDefault(_value) ?? NoOption).ShowIn(CaptionText, CaptionImage);

    public void Show()
    {
        if (List is not null || Template is null || _options.Count == 0 || GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        _blocker = Node.CreateChild("Blocker");
        _blocker.AddComponent<HitArea>().RectTransform.Size = new Vector2(BlockerSide);
        _blocker.AddComponent(new DropdownBlocker { Owner = this });
        Raise(_blocker, canvas, ListSortingOrder - 1);

        List = Template.Node.Clone(Node);
        List.Name = nameof(List);
        Raise(List, canvas, ListSortingOrder);
        List.SetActive(true);
        FillList(List.RectTransform, canvas);
    }

    public void Hide()
    {
        _blocker?.DestroyNow();
        List?.DestroyNow();
        _blocker = null;
        List = null;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
        {
            Show();
            (_openedAt, _openedWhere) = (Clock.RealTime, eventData.Position);
        }
    }

    /// <summary>A press beside the open list shuts it, unless it is the second click of the double click that opened it.</summary>
    internal void OnBlockerClick(PointerEventData eventData)
    {
        bool secondOfTheOpeningDoubleClick = Clock.RealTime - _openedAt < DoubleClickSeconds
            && Vector2.Distance(eventData.Position, _openedWhere) <= DoubleClickPixels;

        // A double click has one second click: a third at once means to shut the list again.
        _openedAt = float.NegativeInfinity;
        if (!secondOfTheOpeningDoubleClick)
        {
            Hide();
        }
    }

    internal void Choose(int index, RectTransform? row = null)
    {
        if (row is not null)
        {
            CatchTheSecondClickOn(row);
        }

        Hide();
        Value = index;
    }

    /// <summary>The second click of a double click on a chosen row falls on the row's place and goes no further.</summary>
    internal void OnCatcherClick() => ReleaseCatcher();

    protected override void OnUpdate()
    {
        if (_catcher is not null && Clock.RealTime - _chosenAt >= DoubleClickSeconds)
        {
            ReleaseCatcher();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_options.Count > 0)
        {
            RefreshShownValue();
        }
    }

    protected override void OnDisable()
    {
        Hide();
        ReleaseCatcher();
        base.OnDisable();
    }

    private void CatchTheSecondClickOn(RectTransform row)
    {
        ReleaseCatcher();
        if (GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        _catcher = Node.CreateChild("Catcher");
        RectTransform place = _catcher.AddComponent<HitArea>().RectTransform;
        place.Pivot = row.Pivot;
        place.Size = row.Size;
        _catcher.Position = row.Node.Position;
        _catcher.AddComponent(new DropdownBlocker { Owner = this, Catches = true });
        Raise(_catcher, canvas, ListSortingOrder);
        _chosenAt = Clock.RealTime;
    }

    private void ReleaseCatcher()
    {
        _catcher?.DestroyNow();
        _catcher = null;
    }

    private static void Raise(Node node, Canvas above, int order)
    {
        node.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        node.AddComponent(new Canvas
        {
            OverrideSorting = true,
            IgnoreParentMasks = true,
            SortingLayer = above.SortingLayer,
            SortingOrder = order,
        });
        node.AddComponent<FilterGraphicRaycaster>();
    }

    private void FillList(RectTransform list, Canvas canvas)
    {
        DropdownItem pattern = list.GetComponentInChildren<DropdownItem>(includeInactive: true)
            ?? throw new InvalidOperationException($"The list of {Node.Path} has no {nameof(DropdownItem)}.");
        Node content = pattern.Node.Parent!;
        pattern.Node.SetActive(false);

        for (int i = 0; i < _options.Count; i++)
        {
            Node row = pattern.Node.Clone(content);
            row.GetComponent<DropdownItem>()!.Fill(this, i);
            row.SetActive(true);
        }

        LayoutRebuilder.RebuildNow();
        float spare = (content.RectTransform.Parent?.Size.Y ?? 0) - content.RectTransform.Size.Y;
        if (content != list.Node && spare > 0)
        {
            list.OffsetMin += new Vector2(0, spare);
        }

        OpenUpwardsIfCutOff(list, canvas.RootCanvas.RectTransform.WorldRect);
        if (content.Find($"Item{_value}") is { } chosen)
        {
            list.GetComponentInChildren<ScrollRect>()?.ScrollIntoView(chosen.RectTransform);
        }
    }

    private void OpenUpwardsIfCutOff(RectTransform list, Rect screen)
    {
        Rect below = list.WorldRect;
        float middle = RectTransform.WorldRect.Center.Y;
        if (below.YMin < screen.YMin && middle < screen.Center.Y)
        {
            list.Node.Position += new Vector3(0, 2 * (middle - below.Center.Y), 0);
        }
    }
}

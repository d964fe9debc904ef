namespace Tussle.Client.Widgets;

/// <summary>The side of a widget on which its tip opens.</summary>
public enum eTipsPos
{
    /// <summary>Towards the middle of the screen.</summary>
    Auto = -1,
    Above,
    Below,
    Left,
    Right,
}

/// <summary>The kind of a toast. All kinds look the same.</summary>
public enum eTipsType
{
    Nothing,
    DownSide,
    RightSide,
}

/// <summary>Shows a toast, or a tip beside a widget. Whichever is asked for last replaces the other.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UIPopupTips")]
public sealed partial class UIPopupTips : FadingMenu<UIPopupTips>
{
    /// <summary>How long a toast stays when the caller gives no time.</summary>
    public float HideTime = 2;
    public HorizontalLayoutGroup TxtLayout = null!;
    public Image Bg = null!;
    public Text Msg = null!;

    /// <summary>The point of a toast beside a widget, towards the widget; hidden on every other toast.</summary>
    public Image ToastTail = null!;

    /// <summary>The toast.</summary>
    public Node ObjGen = null!;

    /// <summary>The item tip.</summary>
    public Node ObjItem = null!;

    /// <summary>The item tip's frames, by <see cref="eTipsPos"/>.</summary>
    public Node[] TraItems = [];
    public Text[] TxtItemTitles = [];
    public Text[] TxtItemContents = [];
    public string AudioTips = UISound.Tip;

    private static readonly Color DefaultTitleColor = Color.FromBytes(77, 121, 210);

    /// <summary>The middle of each edge as a share of the widget's rectangle, by <see cref="eTipsPos"/>.</summary>
    private static readonly Vector2[] EdgeMiddles = [new(0.5f, 1), new(0.5f, 0), new(0, 0.5f), new(1, 0.5f)];

    /// <summary>How far apart the places are that a toast tries when it steps aside off a window's words.</summary>
    private const float SideStep = 8;

    /// <summary>How far apart the places are that a toast tries when it moves off the edge of a panel.</summary>
    private const float EdgeSearchStep = 2 * SideStep;

    /// <summary>
    /// How far a window's words may be drawn beyond their own rectangle along the toast's line: a badge's pill, such as a
    /// seat's Ready, pads its word by this much on each side.
    /// </summary>
    private const float LabelMargin = Space.Small;

    /// <summary>How often a shown toast looks again for the controls that it covers.</summary>
    private const float ReplaceSeconds = 0.2f;

    /// <summary>
    /// How long the note of a press stands in its bubble before it fades, unless the next press puts it away first: long
    /// enough for a player who looks at the button after pressing it, not so long that it stands on over what comes next.
    /// </summary>
    public const float NoteSeconds = 6;

    [NotCloned]
    private readonly ReachableControls _reachable = new();

    private Coroutine? _placing;

    /// <summary>
    /// The frame in which the item tip opened. A click quicker than a frame still counts as held in that frame, and it is the
    /// click that opened the tip, not the next touch that closes it.
    /// </summary>
    private int _itemShownFrame = -1;
    private Node? _itemOwner;
    private int _tmpIdx;
    private Vector3 _tmpPos;

    /// <summary>The widget that the toast shown now stands over; none for a toast in the toasts' places.</summary>
    private Node? _by;

    /// <summary>The widget that the toast shown now stands beside, clear of it; none for a toast in the toasts' places.</summary>
    private Node? _near;

    /// <summary>How far round <see cref="_near"/> the toast keeps clear, as a light drawn round the widget reaches beyond it.</summary>
    private float _nearClearance;

    public static void Show(string? tips, float hideTime = 0, eTipsType tt = eTipsType.Nothing) => Instance.Init(tips, hideTime, tt);

    public static void ShowLocalized(string? tipsKey, float hideTime = 0, eTipsType tt = eTipsType.Nothing) =>
        Show(Localization.GetText(tipsKey), hideTime, tt);

    /// <summary>
    /// A toast that stands just over a widget and as wide as it, rather than in the toasts' places: the note of a chat field
    /// whose line was cut at its limit, where the player is typing. It stands under the widget where the screen's top leaves
    /// no room over it.
    /// </summary>
    public static void ShowBy(Node widget, string? tips, float hideTime = 0)
    {
        Instance.Init(tips, hideTime, eTipsType.Nothing);
        Instance._by = widget;
        Instance.ObjGen.Width(Math.Max(widget.RectTransform.WorldRect.Width, NarrowestToast));
    }

    /// <summary>
    /// A toast beside the widget that alone takes presses, such as the button that the tutorial glows round, pointing at it:
    /// where the player's eye is led to the widget, on the screen whole, over neither the widget with the room round it nor
    /// anything shown in front, such as Pip with his words. It may stand on other controls, as they do nothing meanwhile.
    /// </summary>
    public static void ShowNear(Node widget, string? tips, float hideTime = 0, float clearance = 0)
    {
        Instance.Init(tips, hideTime, eTipsType.Nothing);
        Instance._near = widget;
        Instance._nearClearance = clearance;
        Instance.ObjGen.Width(NearToastWidth);
    }

    public static void ShowItem(Node? obj, string? title, string? content, eTipsPos tp = eTipsPos.Auto) =>
        ShowItem(obj, title, content, DefaultTitleColor, Color.Clear, tp);

    public static void ShowItem(
        Node? obj, string? title, string? content, Color titleColor, Color titleOL, eTipsPos tp = eTipsPos.Auto) =>
        ShowItem(obj, title, content, titleColor, titleOL, tp, BubbleWidth);

    /// <summary>A tip with a title in a bubble of this width, narrower than most where it must keep off its neighbours.</summary>
    public static void ShowItem(Node? obj, string? title, string? content, eTipsPos tp, float width) =>
        ShowItem(obj, title, content, DefaultTitleColor, Color.Clear, tp, width);

    /// <summary>
    /// The note of what a press did, or why it did nothing, beside the widget pressed, in a bubble of this width, narrower than
    /// most where it must fit between other things. The bubble may lie over the widget's neighbours, so the next press puts
    /// the note away and still reaches whatever lies under the bubble; else it fades after <see cref="NoteSeconds"/>.
    /// </summary>
    /// <remarks>With <paramref name="within"/>, the bubble also keeps within that part's width.</remarks>
    public static void ShowItem(Node? obj, string? content, eTipsPos tp, float width, Node? within = null) =>
        ShowItem(obj, null, content, DefaultTitleColor, Color.Clear, tp, width, passesPresses: true, within);

    /// <summary>
    /// The width of a note's bubble that keeps within this room as far as it can: as wide as its words on one line where
    /// they fit, up to the widest; else the narrowest bubble that holds them on two lines, even if wider than the room.
    /// </summary>
    public static float NoteWidthWithin(string words, float room, float widest)
    {
        Text content = Instance.TxtItemContents[0];
        float oneLine = MathF.Ceiling(content.MeasureText(words).X) + BubblePadding.Horizontal;
        if (oneLine <= room)
        {
            return Math.Min(oneLine, widest);
        }

        float twoLines = 2 * content.MeasureText(words).Y;
        float width = MathF.Ceiling(oneLine / 2);
        while (width < oneLine && content.MeasureText(words, width - BubblePadding.Horizontal).Y > twoLines)
        {
            width += SideStep / 2;
        }

        return Math.Min(width, widest);
    }

    private static void ShowItem(
        Node? obj, string? title, string? content, Color titleColor, Color titleOL, eTipsPos tp, float width,
        bool passesPresses = false, Node? within = null)
    {
        if (obj.IsAlive())
        {
            Instance.InitItem(obj, title, content, titleColor, titleOL, tp, width);
            Node bubble = Instance.TraItems[Instance._tmpIdx].Find("Bubble")!;
            bubble.GetComponent<Graphic>()!.RaycastTarget = !passesPresses;
            bubble.GetComponent<KeepOnScreen>()!.Within = within?.RectTransform;
            if (passesPresses)
            {
                Instance.CallLater(Instance.FadeOut, NoteSeconds);
            }
        }
        else
        {
            Hide();
        }
    }

    public void Init(string? tips, float hideTime, eTipsType tt)
    {
        _by = null;
        _near = null;
        ToastTail.Node.SetActive(false);
        ObjGen.Width(ToastWidth);
        Msg.Value = tips;
        Node.SetActive(true);
        ObjGen.SetActive(false);
        ObjGen.SetActive(true);
        ObjItem.SetActive(false);

        CancelToastTimers();
        FadeIn();
        CallLater(FadeOut, hideTime > 0 ? hideTime : HideTime);
        StopCoroutine(_placing);
        _placing = StartCoroutine(PlaceToastWhileShown());
    }

    public void InitItem(Node obj, string? title, string? content, Color tc, Color tol, eTipsPos tp, float width = BubbleWidth)
    {
        AudioManager.Instance.PlaySound(AudioTips);
        CancelToastTimers();
        SetAlpha(1);
        ObjGen.SetActive(false);
        ObjItem.SetActive(true);
        _itemShownFrame = Clock.FrameCount;
        _itemOwner = obj;
        TraItems.SetActive(false);

        ChooseEdge(obj.RectTransform, tp);
        TraItems[_tmpIdx].Position = _tmpPos;
        TraItems[_tmpIdx].Find("Bubble")!.Width(width);
        TxtItemTitles[_tmpIdx].Value = title;
        TxtItemTitles[_tmpIdx].Node.SetActive(!string.IsNullOrEmpty(title));
        TxtItemTitles[_tmpIdx].Color = tc;
        UIUtility.SetOutlineColor(TxtItemTitles[_tmpIdx], tol);
        TxtItemContents[_tmpIdx].Value = content;
        StartCoroutine(ShowFrameOnceLaidOut());
    }

    public void OnClickHide() => Close();

    /// <summary>
    /// Puts away the item tip as a popup opens: the tips lie above every window, so a tip beside a control of the window
    /// now covered would stand over the popup, as if it spoke of it.
    /// </summary>
    public static void HideItemUnderPopup()
    {
        if (HasInstance && Instance.ObjItem.ActiveSelf)
        {
            Instance.Close();
        }
    }

    /// <summary>Whether the item tip shown now stands over this widget.</summary>
    public static bool IsItemOver(Node widget) =>
        HasInstance && Instance.ObjItem.ActiveSelf && Instance._itemOwner == widget;

    protected override void OnUpdate()
    {
        if (ObjItem.ActiveSelf && Clock.FrameCount > _itemShownFrame && InputSystem.AnyKeyOrTouch)
        {
            Close();
        }
    }

    private static Vector3 EdgeMiddle(RectTransform widget, eTipsPos side)
    {
        Vector2 fromPivot = (EdgeMiddles[(int)side] - widget.Pivot) * widget.Node.LocalScale.ToVector2() * widget.Size;
        return new Vector3(widget.Node.Position.ToVector2() + fromPivot, 0);
    }

    private static IEnumerable<eTipsPos> SidesFacingTheMiddle(Vector3 position)
    {
        if (position.X != 0)
        {
            yield return position.X > 0 ? eTipsPos.Left : eTipsPos.Right;
        }

        if (position.Y != 0 || position.X == 0)
        {
            yield return position.Y > 0 ? eTipsPos.Below : eTipsPos.Above;
        }
    }

    private void CancelToastTimers()
    {
        CancelCall(Close);
        CancelCall(FadeOut);
    }

    private void ChooseEdge(RectTransform widget, eTipsPos side)
    {
        if (side == eTipsPos.Auto)
        {
            side = SidesFacingTheMiddle(widget.Node.Position).MinBy(candidate => EdgeMiddle(widget, candidate).LengthSquared());
        }

        if (Enum.IsDefined(side))
        {
            _tmpIdx = (int)side;
            _tmpPos = EdgeMiddle(widget, side);
        }
    }

    /// <summary>
    /// Places the toast once it is laid out, and again while it shows: a window that covered a control as the toast came
    /// may close under it, and the control must not stay hidden behind the toast.
    /// </summary>
    private IEnumerator PlaceToastWhileShown()
    {
        yield return null;

        while (ObjGen.ActiveSelf && Node.ActiveSelf)
        {
            PlaceToast();
            float next = Clock.Time + ReplaceSeconds;
            while (Clock.Time < next)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Moves the toast to the first of its places that covers no control the player can reach, or the one that covers fewest;
    /// among those, to the one that hides fewest words in front, such as the gold that a purchase brought or Pip's words, and
    /// then fewest greyed controls. Where each of them covers a control, greyed or not, it looks for a place elsewhere.
    /// </summary>
    public void PlaceToast()
    {
        // A toast shown between frames has not been laid out yet: its size would still be the one it was made with.
        LayoutRebuilder.RebuildNow();
        List<Rect> controls = _reachable.FindOutside(Node);
        List<Rect> words = _reachable.FindWordsInFront();
        RectTransform toast = ObjGen.RectTransform;

        // The toast is still popping in: its middle is where it will be, its size not yet.
        Vector2 middle = Bg.RectTransform.WorldRect.Center - toast.AnchoredPosition;
        Vector2 size = Bg.RectTransform.Rect.Size;
        if (_by is { ActiveInHierarchy: true } widget)
        {
            toast.AnchoredPosition = OverTheWidget(widget.RectTransform.WorldRect, size) - middle;
            return;
        }

        if (_near is { ActiveInHierarchy: true } near)
        {
            Rect kept = near.RectTransform.WorldRect.Inflate(_nearClearance);
            if (PointingAt(kept, size, words) is { } pointing)
            {
                toast.AnchoredPosition = pointing.Middle - middle;
                PointTheTail(pointing.Middle, pointing.Tip, pointing.Side);
            }
            else
            {
                toast.AnchoredPosition = OverTheWidget(kept, size) - middle;
                ToastTail.Node.SetActive(false);
            }

            return;
        }

        float bestHeight = ToastHeights[0];
        (int Controls, int Words, int Greyed) fewestCovered = (int.MaxValue, int.MaxValue, int.MaxValue);
        foreach (float height in ToastHeights)
        {
            var there = new Rect(middle + new Vector2(0, height) - (size / 2), size);
            (int Controls, int Words, int Greyed) covered = (
                ReachableControls.CountOverlapping(controls, there),
                ReachableControls.CountOverlapping(words, there),
                ReachableControls.CountOverlapping(_reachable.Greyed, there));
            if (covered.CompareTo(fewestCovered) < 0)
            {
                (bestHeight, fewestCovered) = (height, covered);
            }
        }

        Vector2 chosen;
        if (StepOffPanelEdges(middle, size, bestHeight, fewestCovered, controls, words) is { } offEdges)
        {
            chosen = offEdges;
        }
        else
        {
            Vector2 place = middle + new Vector2(0, bestHeight);
            float aside = StepOffLabels(place, size, controls, words);
            if (aside == 0)
            {
                aside = StepIntoPanel(place, size, controls, words);
            }

            chosen = new Vector2(aside, bestHeight);
        }

        toast.AnchoredPosition = LeaveTheControls(middle, size, chosen, controls, words);
    }

    /// <summary>The middle of a toast just over a widget, or under it where the screen's top is too near; within the screen.</summary>
    private Vector2 OverTheWidget(Rect widget, Vector2 size)
    {
        Rect screen = Node.RectTransform.WorldRect;
        float halfWidth = Math.Min(size.X / 2, screen.Width / 2);
        float x = Math.Clamp(widget.Center.X, screen.XMin + halfWidth, screen.XMax - halfWidth);
        float over = widget.YMax + Space.Small + (size.Y / 2);
        float under = widget.YMin - Space.Small - (size.Y / 2);
        return new Vector2(x, over + (size.Y / 2) <= screen.YMax ? over : under);
    }

    /// <summary>
    /// Where a toast stands that points at a widget from one of its sides, and where its point touches the widget: above the
    /// widget, else on the side towards the screen's middle, else on the other side, else below it; on that side, at the place
    /// nearest the widget's middle that lies whole on the screen and over neither the widget nor anything shown in front, such
    /// as Pip with his words. The point touches the widget's edge at the spot nearest the toast's middle, away from the
    /// toast's round corners. None where no side has room.
    /// </summary>
    private (Vector2 Middle, Vector2 Tip, eTipsPos Side)? PointingAt(Rect widget, Vector2 size, List<Rect> words)
    {
        Rect screen = Node.RectTransform.WorldRect;
        Rect within = Rect.FromMinMax(screen.Min + new Vector2(Space.Small), screen.Max - new Vector2(Space.Small));
        foreach (eTipsPos side in SidesToPointFrom(widget, screen))
        {
            bool alongX = side is eTipsPos.Above or eTipsPos.Below;
            Vector2 away = AwayFrom(side);

            // The spots of the widget's edge that the point may touch, and how far the toast's middle may lie from its point.
            float edgeFrom = (alongX ? widget.XMin : widget.YMin) + TailInset;
            float edgeTo = (alongX ? widget.XMax : widget.YMax) - TailInset;
            float widgetMiddle = alongX ? widget.Center.X : widget.Center.Y;
            (edgeFrom, edgeTo) = edgeFrom <= edgeTo ? (edgeFrom, edgeTo) : (widgetMiddle, widgetMiddle);
            float offTheTip = ((alongX ? size.X : size.Y) / 2) - TailInset;
            float farthest = ((edgeTo - edgeFrom) / 2) + Math.Max(0, offTheTip);
            float depth = TailLength + ((alongX ? size.Y : size.X) / 2);

            for (float slide = 0; slide <= farthest; slide += SideStep)
            {
                foreach (float sign in (ReadOnlySpan<float>)[1, -1])
                {
                    float at = widgetMiddle + (sign * slide);
                    float touching = Math.Clamp(at, edgeFrom, edgeTo);
                    if (Math.Abs(at - touching) > Math.Max(0, offTheTip))
                    {
                        continue;
                    }

                    Vector2 tip = side switch
                    {
                        eTipsPos.Above => new Vector2(touching, widget.YMax),
                        eTipsPos.Below => new Vector2(touching, widget.YMin),
                        eTipsPos.Left => new Vector2(widget.XMin, touching),
                        _ => new Vector2(widget.XMax, touching),
                    };
                    Vector2 there = alongX ? new Vector2(at, tip.Y + (away.Y * depth)) : new Vector2(tip.X + (away.X * depth), at);
                    Rect place = Around(there, size);
                    if (within.Contains(place.Min) && within.Contains(place.Max) && !place.Overlaps(widget)
                        && ReachableControls.CountOverlapping(words, place.Inflate(Space.Small)) == 0)
                    {
                        return (there, tip, side);
                    }
                }
            }
        }

        return null;
    }

    private static IEnumerable<eTipsPos> SidesToPointFrom(Rect widget, Rect screen)
    {
        bool rightOfMiddle = widget.Center.X > screen.Center.X;
        yield return eTipsPos.Above;
        yield return rightOfMiddle ? eTipsPos.Left : eTipsPos.Right;
        yield return rightOfMiddle ? eTipsPos.Right : eTipsPos.Left;
        yield return eTipsPos.Below;
    }

    /// <summary>The way from a widget's middle out through the middle of this edge.</summary>
    private static Vector2 AwayFrom(eTipsPos side) => (EdgeMiddles[(int)side] * 2) - Vector2.One;

    /// <summary>Shows the toast's point on its edge that faces the widget, its end at the spot that it touches.</summary>
    private void PointTheTail(Vector2 middle, Vector2 tip, eTipsPos side)
    {
        RectTransform tail = ToastTail.RectTransform;
        tail.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        tail.AnchoredPosition = tip + (AwayFrom(side) * TailLength) - middle;
        tail.Node.LocalAngle = side switch
        {
            eTipsPos.Above => 0,
            eTipsPos.Below => 180,
            eTipsPos.Left => 90,
            _ => -90,
        };
        tail.Node.SetActive(true);
    }

    /// <summary>
    /// Where the toast goes when the place chosen for it still lies on a control, greyed or not, such as the bag's chosen tab
    /// above a grid of cells, or on a popup's title bar, such as the chat's on a wide screen, where the other places lie on its
    /// lists: the nearest place on the screen that lies on no control, no words, no title bar, no list of rows, where it would
    /// read as one of them, and no panel's edge. Where every such place lies on words, it goes to the one that hides fewest of
    /// them, and then the nearest; it stays where it was chosen only when every place lies on a control, a title bar, a list
    /// or an edge.
    /// </summary>
    private Vector2 LeaveTheControls(Vector2 middle, Vector2 size, Vector2 chosen, List<Rect> controls, List<Rect> words)
    {
        Vector2 start = middle + chosen;
        List<Rect> headers = _reachable.FindHeadersOutside(Node);
        if (!LiesOn(controls, start, size) && !LiesOn(_reachable.Greyed, start, size) && !LiesOn(headers, start, size))
        {
            return chosen;
        }

        List<Rect> labels = _reachable.FindLabelsOutside(Node);
        List<Rect> panels = _reachable.FindPanelsOutside(Node);
        List<Rect> lists = _reachable.FindListsOutside(Node);
        // Away from where it was chosen, the toast keeps a little room from what it stands beside.
        Vector2 clear = size + new Vector2(2 * Space.Small);
        Vector2 besideLabels = clear + new Vector2(2 * LabelMargin, 0);
        Rect screen = Node.RectTransform.WorldRect;
        Vector2 margin = (size / 2) + new Vector2(Space.Medium, Space.Small);
        Rect middles = Rect.FromMinMax(screen.Min + margin, screen.Max - margin);
        float nearest = float.MaxValue;
        Vector2 best = chosen;

        // A popup full of words may have no place clear of them: a note then hides a line rather than the grey buttons just
        // pressed.
        (int Words, float Distance) fewest = (int.MaxValue, float.MaxValue);
        Vector2 fallback = chosen;

        bool OffTheRest(Vector2 there) => !LiesOn(controls, there, clear) && !LiesOn(_reachable.Greyed, there, clear)
            && !LiesOn(headers, there, clear) && !LiesOn(lists, there, clear) && !StraddlesAnEdge(panels, Around(there, clear));
        int WordsHidden(Vector2 there) => ReachableControls.CountOverlapping(words, Around(there, clear))
            + ReachableControls.CountOverlapping(labels, Around(there, besideLabels));

        // The places tried lie on a grid through the chosen one, so that one along its line keeps its height.
        (int down, int up) = (StepsWithin(start.Y - middles.YMin), StepsWithin(middles.YMax - start.Y));
        (int left, int right) = (StepsWithin(start.X - middles.XMin), StepsWithin(middles.XMax - start.X));
        for (int row = -down; row <= up; row++)
        {
            for (int column = -left; column <= right; column++)
            {
                Vector2 step = new Vector2(column, row) * EdgeSearchStep;
                Vector2 there = start + step;
                if (!OffTheRest(there))
                {
                    continue;
                }

                int wordsHidden = WordsHidden(there);
                if (step.Length() < nearest && wordsHidden == 0)
                {
                    (nearest, best) = (step.Length(), chosen + step);
                }

                if ((wordsHidden, step.Length()).CompareTo(fewest) < 0)
                {
                    (fewest, fallback) = ((wordsHidden, step.Length()), chosen + step);
                }
            }
        }

        if (nearest < float.MaxValue || fewest.Words == int.MaxValue)
        {
            return best;
        }

        // A line that the note hides nearly whole is hidden whole, where half a step aside allows, rather than leave its end
        // showing beside the note.
        Vector2 hiding = middle + fallback;
        foreach (float aside in (ReadOnlySpan<float>)[SideStep, -SideStep])
        {
            Vector2 there = hiding + new Vector2(aside, 0);
            if (CountCut(labels, Around(there, size)) < CountCut(labels, Around(hiding, size)) && OffTheRest(there)
                && WordsHidden(there) <= fewest.Words)
            {
                return fallback + new Vector2(aside, 0);
            }
        }

        return fallback;
    }

    /// <summary>How many of the words lie partly under a place, partly beside it.</summary>
    private static int CountCut(List<Rect> labels, Rect place)
    {
        int cut = 0;
        foreach (Rect label in labels)
        {
            if (label.Overlaps(place) && !(place.Contains(label.Min) && place.Contains(label.Max)))
            {
                cut++;
            }
        }

        return cut;
    }

    private static int StepsWithin(float distance) => distance > 0 ? (int)MathF.Floor(distance / EdgeSearchStep) : 0;

    /// <summary>
    /// Where the toast stands when its place straddles the edge of a panel, such as the foot of a popup as tall as the screen
    /// allows, where it reads as part of the window's frame: the nearest place on the screen that keeps clear of every edge
    /// and of every list of rows, covers no more controls, greyed or not, than its place, and as few of the windows' words,
    /// their titles among them, and then of the words in front as can be, but no more than its place. None where there is
    /// no such place.
    /// </summary>
    private Vector2? StepOffPanelEdges(
        Vector2 middle, Vector2 size, float height, (int Controls, int Words, int Greyed) covered, List<Rect> controls, List<Rect> words)
    {
        List<Rect> panels = _reachable.FindPanelsOutside(Node);
        Vector2 start = middle + new Vector2(0, height);
        if (!StraddlesAnEdge(panels, Around(start, size)))
        {
            return null;
        }

        List<Rect> labels = _reachable.FindLabelsOutside(Node);
        List<Rect> lists = _reachable.FindListsOutside(Node);
        int labelsCovered = ReachableControls.CountOverlapping(labels, Around(start, size));
        (int Labels, int Words, float Distance) best = (int.MaxValue, int.MaxValue, float.MaxValue);
        Vector2? chosen = null;
        Rect screen = Node.RectTransform.WorldRect;
        Vector2 margin = (size / 2) + new Vector2(Space.Medium, Space.Small);

        // The place it moves to keeps some room from every edge, so that it does not read as part of another frame.
        Vector2 clear = size + new Vector2(2 * Space.Medium);
        for (float y = screen.YMin + margin.Y; y <= screen.YMax - margin.Y; y += EdgeSearchStep)
        {
            for (float x = screen.XMin + margin.X; x <= screen.XMax - margin.X; x += EdgeSearchStep)
            {
                Rect place = Around(new Vector2(x, y), size);
                (int Labels, int Words, float Distance) there = (
                    ReachableControls.CountOverlapping(labels, place), ReachableControls.CountOverlapping(words, place),
                    Vector2.Distance(place.Center, start));
                if (there.Labels <= labelsCovered && there.Words <= covered.Words && there.CompareTo(best) < 0
                    && !StraddlesAnEdge(panels, Around(place.Center, clear)) && !LiesOn(lists, place.Center, size)
                    && ReachableControls.CountOverlapping(controls, place) <= covered.Controls
                    && ReachableControls.CountOverlapping(_reachable.Greyed, place) <= covered.Greyed)
                {
                    (best, chosen) = (there, place.Center - middle);
                }
            }
        }

        return chosen;
    }

    /// <summary>Whether a place lies partly on a panel and partly off it, across one of its edges.</summary>
    private static bool StraddlesAnEdge(List<Rect> panels, Rect place)
    {
        foreach (Rect panel in panels)
        {
            bool across = panel.Overlaps(place) && !(panel.Contains(place.Min) && panel.Contains(place.Max))
                && !(place.Contains(panel.Min) && place.Contains(panel.Max));
            if (across)
            {
                return true;
            }
        }

        return false;
    }

    private static Rect Around(Vector2 middle, Vector2 size) => new(middle - (size / 2), size);

    /// <summary>
    /// How far the toast steps aside along its line where its place lies on a window's words, such as a seat's Ready badge
    /// just above the start button: to the nearest place on the screen that lies on no words and no control, greyed or not.
    /// Where there is none, it keeps to the middle.
    /// </summary>
    private float StepOffLabels(Vector2 middle, Vector2 size, List<Rect> controls, List<Rect> words)
    {
        List<Rect> labels = _reachable.FindLabelsOutside(Node);
        if (!LiesOn(labels, middle, size))
        {
            return 0;
        }

        // A place clear of the panels' edges keeps clear of them as it steps aside.
        List<Rect> panels = _reachable.FindPanelsOutside(Node);
        bool offEdges = !StraddlesAnEdge(panels, Around(middle, size));
        Vector2 besideLabels = size + new Vector2(2 * LabelMargin, 0);
        Rect screen = Node.RectTransform.WorldRect;
        float leftmost = screen.XMin + (size.X / 2) + Space.Medium - middle.X;
        float rightmost = screen.XMax - (size.X / 2) - Space.Medium - middle.X;
        for (float step = SideStep; step <= Math.Max(-leftmost, rightmost); step += SideStep)
        {
            foreach (float aside in (ReadOnlySpan<float>)[step, -step])
            {
                Vector2 there = middle + new Vector2(aside, 0);
                if (aside >= leftmost && aside <= rightmost && !LiesOn(labels, there, besideLabels) && !LiesOn(controls, there, size)
                    && !LiesOn(words, there, size) && !LiesOn(_reachable.Greyed, there, size)
                    && (!offEdges || !StraddlesAnEdge(panels, Around(there, size))))
                {
                    return aside;
                }
            }
        }

        return 0;
    }

    /// <summary>
    /// How far the toast steps along its line to lie within the narrowest panel under its middle that it fits, where it
    /// straddles the edge between two: on a wide screen a page's panels need not stand around the screen's middle. It stays
    /// where it is when it fits no panel there, or when the place within it lies on words or a control.
    /// </summary>
    private float StepIntoPanel(Vector2 middle, Vector2 size, List<Rect> controls, List<Rect> words)
    {
        Rect? under = null;
        foreach (Rect panel in _reachable.FindPanelsOutside(Node))
        {
            bool holds = panel.Contains(middle) && size.X <= panel.Width - (2 * Space.Medium);
            if (holds && (under is null || panel.Width < under.Value.Width))
            {
                under = panel;
            }
        }

        if (under is not { } inside)
        {
            return 0;
        }

        float leftmost = inside.X + Space.Medium + (size.X / 2) - middle.X;
        float rightmost = inside.XMax - Space.Medium - (size.X / 2) - middle.X;
        float aside = Math.Clamp(0, leftmost, rightmost);
        Vector2 there = middle + new Vector2(aside, 0);
        bool clear = !LiesOn(_reachable.FindLabelsOutside(Node), there, size) && !LiesOn(controls, there, size)
            && !LiesOn(words, there, size) && !LiesOn(_reachable.Greyed, there, size);
        return clear ? aside : 0;
    }

    private static bool LiesOn(List<Rect> parts, Vector2 middle, Vector2 size) =>
        ReachableControls.CountOverlapping(parts, new Rect(middle - (size / 2), size)) > 0;

    private IEnumerator ShowFrameOnceLaidOut()
    {
        yield return null;

        if (ObjItem.ActiveSelf)
        {
            Node frame = TraItems[_tmpIdx];
            frame.Position = _tmpPos;
            frame.LocalPosition = frame.LocalPosition with { Z = 0 };
            frame.SetActive(true);
        }
    }
}

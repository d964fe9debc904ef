namespace Tussle.Client.Widgets;

/// <summary>An on-screen stick. Hide it by deactivating its node: with its own flag off it ignores the end of a press.</summary>
public sealed class Joystick : Component
{
    public CanvasGroup? CanvasGroup;

    /// <summary>The alpha while nobody holds the stick.</summary>
    public float DefaultAlpha;

    /// <summary>What takes the presses, and bounds the moving base. The base's own graphic unless set.</summary>
    public Graphic? TriggerArea;

    /// <summary>Whether the area is a hit target only while the stick is enabled.</summary>
    public bool CtrlTriggerArea;

    /// <summary>The base, in the trigger area's coordinates.</summary>
    public Node? DisplayObject;

    /// <summary>The knob. Offsets count from its parent.</summary>
    public RectTransform? ForeGround;

    /// <summary>Shown only while the stick is held.</summary>
    public Node? ForeGroundObj;

    /// <summary>The offset of full deflection, in canvas units.</summary>
    public long Radius = 100;

    /// <summary>
    /// How far the knob moves at full deflection, in canvas units; <see cref="Radius"/> unless set. A knob nearly as wide as
    /// its ring keeps within it by moving less than the drag that aims it.
    /// </summary>
    public long? KnobReach;

    /// <summary>The dead zone of <see cref="ValidAxis"/>, in canvas units.</summary>
    public long ValidRadius;

    /// <summary>In screen pixels.</summary>
    public float StartDragDistance = 10;
    public float StartDragTime = 0.2f;
    public bool HideWhenInactive;

    /// <summary>Whether the base jumps to where a press begins.</summary>
    public bool DynmicPos;

    /// <summary>Whether a finger beyond the radius drags the base along.</summary>
    public bool DragMove;

    /// <summary>Kept free between the base and the area's edges.</summary>
    public float EdgeWidth;
    public Action<Vector2>? AxisChangeDelg;

    /// <summary>Whether a press that begins on the stick is meant for what lies under it: the stick then leaves that press alone.</summary>
    public Func<PointerEventData, bool>? LetsPressThrough;
    public Action<bool>? ActiveChangeDelg;

    private const float LeastSquaredChange = 1e-10f;

    // Made once, so that showing and hiding the stick makes no garbage.
    private readonly Action<PointerEventData> _onPointerDown;
    private readonly Action<PointerEventData> _onPointerUp;
    private readonly Action<PointerEventData> _onDrag;

    private Vector2 _currentAxis;
    private bool _active;
    private float _dragDistance;
    private float _pressTime;
    private Vector3 _defaultPos;
    private Vector2 _defaultOffset;
    private int? _pointerLetThrough;

    public Joystick()
    {
        _onPointerDown = OnPointerDown;
        _onPointerUp = OnPointerUp;
        _onDrag = OnDrag;
    }

    /// <summary>At most 1 long. It outlasts the press, so ask <see cref="Active"/> first.</summary>
    public Vector2 CurrentAxis
    {
        get => _currentAxis;
        set
        {
            Vector2 axis = value.Length() > 1 ? Vector2.Normalize(value) : value;
            if (Vector2.DistanceSquared(axis, _currentAxis) >= LeastSquaredChange)
            {
                _currentAxis = axis;
                RefreshDisplay();
                AxisChangeDelg?.Invoke(axis);
            }
        }
    }

    public Vector2 ValidAxis => _currentAxis.Length() * Radius >= ValidRadius ? _currentAxis : Vector2.Zero;

    public bool Active
    {
        get => _active;
        set
        {
            if (Enabled && _active != value)
            {
                _active = value;
                RefreshDisplay();
                ActiveChangeDelg?.Invoke(value);
            }
        }
    }

    public bool DragStarted => _dragDistance > StartDragDistance;

    /// <summary>The real time at which the last press began.</summary>
    public float PressTime => _pressTime;

    /// <summary>Pushes the stick without a pointer, as a key or the cursor does. It counts as a drag that has started.</summary>
    public void Hold(Vector2 axis)
    {
        if (!_active)
        {
            _pressTime = Clock.RealTime;
        }

        _dragDistance = float.MaxValue;
        Active = true;
        CurrentAxis = axis;
    }

    public void RefreshDisplay()
    {
        RefreshForegroundPos();
        if (HideWhenInactive)
        {
            DisplayObject?.SetActive(_active);
        }
        else if (!_active)
        {
            ReturnBase();
        }

        CanvasGroup?.Alpha = _active ? 1 : DefaultAlpha;
        ForeGroundObj?.SetActive(_active);
    }

    public void RefreshForegroundPos() =>
        ForeGround?.Node.LocalPosition = _active ? new Vector3(_currentAxis * (KnobReach ?? Radius), 0) : Vector3.Zero;

    public void CalculateJoystickAxis(PointerEventData eventData)
    {
        if (ForeGround?.Node.Parent is not { } origin)
        {
            return;
        }

        Vector3 offset = origin.InverseTransformPoint(ForeGround.ScreenToWorldPoint(eventData.Position, eventData.PressEventCamera));
        if (DragMove && DisplayObject is not null && offset.Length() > Radius)
        {
            Vector3 before = DisplayObject.LocalPosition;
            DisplayObject.LocalPosition = ClampBase(before + (Vector3.Normalize(offset) * (offset.Length() - Radius)));
            offset -= DisplayObject.LocalPosition - before;
        }

        CurrentAxis = offset.ToVector2() / Radius;
    }

    // A pointer's every press decides afresh: one let through may have ended unseen by the stick, while it was hidden.
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointerLetThrough == eventData.PointerId)
        {
            _pointerLetThrough = null;
        }

        if (LetsPressThrough?.Invoke(eventData) == true)
        {
            _pointerLetThrough = eventData.PointerId;
            return;
        }

        if (DynmicPos && TriggerArea is not null)
        {
            Vector2 point = TriggerArea.RectTransform.ScreenToLocalPoint(eventData.Position, eventData.PressEventCamera);
            DisplayObject?.LocalPosition = ClampBase(new Vector3(point, 0));
        }

        Active = true;
        _dragDistance = 0;
        _pressTime = Clock.RealTime;
        CalculateJoystickAxis(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_pointerLetThrough == eventData.PointerId)
        {
            return;
        }

        _dragDistance += eventData.Delta.Length();
        CalculateJoystickAxis(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_pointerLetThrough == eventData.PointerId)
        {
            _pointerLetThrough = null;
            return;
        }

        CalculateJoystickAxis(eventData);
        Active = false;
    }

    protected override void OnCreate()
    {
        _defaultPos = DisplayObject?.LocalPosition ?? Vector3.Zero;
        _defaultOffset = (DisplayObject?.Layout as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
        TriggerArea ??= DisplayObject?.GetComponent<Graphic>();
        RefreshDisplay();
    }

    protected override void OnEnable()
    {
        TriggerArea.AddEventTriggerHandler(EventTriggerType.PointerDown, _onPointerDown);
        TriggerArea.AddEventTriggerHandler(EventTriggerType.PointerUp, _onPointerUp);
        TriggerArea.AddEventTriggerHandler(EventTriggerType.Drag, _onDrag);
        SetAreaSolid(true);
    }

    protected override void OnDisable()
    {
        Active = false;
        TriggerArea.RemoveEventTriggerHandler(EventTriggerType.PointerDown, _onPointerDown);
        TriggerArea.RemoveEventTriggerHandler(EventTriggerType.PointerUp, _onPointerUp);
        TriggerArea.RemoveEventTriggerHandler(EventTriggerType.Drag, _onDrag);
        SetAreaSolid(false);
    }

    // The bounds cross in an area narrower than the base; the lower one is then tested first.
    private static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    private void SetAreaSolid(bool isSolid)
    {
        if (CtrlTriggerArea)
        {
            TriggerArea?.RaycastTarget = isSolid;
        }
    }

    // Through the anchors where there are any, so that the base keeps its corner when the window is resized.
    private void ReturnBase()
    {
        DisplayObject?.LocalPosition = _defaultPos;
        (DisplayObject?.Layout as RectTransform)?.AnchoredPosition = _defaultOffset;
    }

    private Vector3 ClampBase(Vector3 position)
    {
        if (TriggerArea is null || DisplayObject is null)
        {
            return position;
        }

        Rect area = TriggerArea.RectTransform.Rect;
        float margin = (DisplayObject.RectTransform.Rect.Width / 2) + EdgeWidth;
        return position with
        {
            X = Clamp(position.X, area.XMin + margin, area.XMax - margin),
            Y = Clamp(position.Y, area.YMin + margin, area.YMax - margin),
        };
    }
}

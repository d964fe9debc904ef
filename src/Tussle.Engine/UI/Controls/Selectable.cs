namespace Tussle.Engine.UI;

/// <summary>How a control looks to the player.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>The tint of a control's graphic in each state.</summary>
public readonly record struct ControlTints(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public static ControlTints Default => new(Color.White, Grey(0.9f), Grey(0.76f), Grey(0.55f));

    public Color For(ControlState state) => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };

    private static Color Grey(float level) => new(level, level, level);
}

/// <summary>
/// The base of the controls: follows hover and press and shows them. One that is not interactable still swallows presses.
/// </summary>
public abstract class Selectable : UIComponent,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler
{
    [NotCloned]
    private int _pointersOver;

    [NotCloned]
    private int _pointersDown;

    public bool Interactable { get; set => SetLookProperty(ref field, value); } = true;

    /// <summary>The graphic that is tinted by <see cref="Tints"/>; none for a control that is styled otherwise.</summary>
    public Graphic? TargetGraphic { get; set => SetLookProperty(ref field, value); }

    public ControlTints Tints { get; set => SetLookProperty(ref field, value); } = ControlTints.Default;

    public ControlState State { get; private set; }

    /// <summary>For looks that go beyond a tint.</summary>
    public UIEvent<ControlState> OnStateChanged { get; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Count(ref _pointersOver, 1);

    public void OnPointerExit(PointerEventData eventData) => Count(ref _pointersOver, -1);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        // A control that was hidden and shown again under a resting mouse has heard no enter.
        _pointersOver = Math.Max(1, _pointersOver);
        Count(ref _pointersDown, 1);
    }

    public void OnPointerUp(PointerEventData eventData) => Count(ref _pointersDown, -1);

    public virtual void OnSelect(PointerEventData eventData)
    {
        if (!Interactable)
        {
            EventSystem.Selected = null;
        }
    }

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        _pointersOver = 0;
        _pointersDown = 0;
        RefreshState();

        if (EventSystem.IsSelected(Node))
        {
            EventSystem.Selected = null;
        }
    }

    private void SetLookProperty<T>(ref T target, T value)
    {
        target = value;
        RefreshState();
    }

    private void Count(ref int pointers, int step) => SetLookProperty(ref pointers, Math.Max(0, pointers + step));

    private void RefreshState()
    {
        ControlState previous = State;
        State = (Interactable, _pointersOver > 0, _pointersDown > 0) switch
        {
            (false, _, _) => ControlState.Disabled,
            (_, true, true) => ControlState.Pressed,
            (_, true, false) => ControlState.Hovered,
            _ => ControlState.Normal,
        };

        TargetGraphic?.Tint = Tints.For(State);
        if (State != previous)
        {
            OnStateChanged.Invoke(State);
        }
    }
}

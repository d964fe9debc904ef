namespace Tussle.Engine.UI;

/// <summary>A control that is on or off: a check box, or in a <see cref="ToggleGroup"/> one of several choices.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Writing it raises <see cref="OnValueChanged"/> only if it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active while the toggle is on.</summary>
    public Node? Checkmark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(_isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            value?.Add(this);
        }
    }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        bool mustStayOn = _isOn && Group is { AllowSwitchOff: false };
        if (Interactable && !mustStayOn)
        {
            IsOn = !_isOn;
        }
    }

    internal void Set(bool isOn, bool notify)
    {
        if (!Changes(ref _isOn, isOn))
        {
            return;
        }

        Checkmark?.SetActive(isOn);
        if (isOn)
        {
            Group?.SwitchOffAllBut(this, notify);
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    protected internal override void OnCloned() => Group?.Add(this);
}

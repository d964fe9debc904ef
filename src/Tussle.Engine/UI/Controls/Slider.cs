namespace Tussle.Engine.UI;

/// <summary>
/// A value within a range, shown by a fill and a handle that each move across their parent. Also serves as a progress bar.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float _value;

    /// <summary>Stretched from the left of its parent up to the value; a filled image on it is filled instead.</summary>
    public RectTransform? FillRect { get; set => SetRangeProperty(ref field, value); }

    public RectTransform? HandleRect { get; set => SetRangeProperty(ref field, value); }

    public float MinValue { get; set => SetRangeProperty(ref field, value); }

    public float MaxValue { get; set => SetRangeProperty(ref field, value); } = 1;

    public bool WholeNumbers { get; set => SetRangeProperty(ref field, value); }

    /// <summary>Writing it raises <see cref="OnValueChanged"/> only if it changes.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float previous = _value;
            SetValueWithoutNotify(value);
            if (_value != previous)
            {
                OnValueChanged.Invoke(_value);
            }
        }
    }

    /// <summary>From 0 at the minimum to 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => FloatMath.InverseLerp(MinValue, MaxValue, _value);
        set => Value = FloatMath.Lerp(MinValue, MaxValue, value);
    }

    public UIEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float value)
    {
        float inRange = float.MaxNumber(MinValue, Math.Min(MaxValue, value));
        _value = WholeNumbers ? MathF.Round(inRange) : inRange;
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (Interactable)
        {
            RectTransform track = (HandleRect ?? FillRect)?.Parent ?? RectTransform;
            float x = track.ScreenToLocalPoint(eventData.Position, eventData.PressEventCamera).X;
            NormalizedValue = FloatMath.InverseLerp(track.Rect.XMin, track.Rect.XMax, x);
        }
    }

    private void SetRangeProperty<T>(ref T target, T value)
    {
        target = value;
        Value = _value;
    }

    private void ShowValue()
    {
        float share = NormalizedValue;
        if (FillRect?.GetComponent<Image>() is { Type: ImageType.Filled } image)
        {
            image.FillAmount = share;
        }
        else
        {
            FillRect?.SetAnchors(FillRect.AnchorMin with { X = 0 }, FillRect.AnchorMax with { X = share });
        }

        HandleRect?.SetAnchors(HandleRect.AnchorMin with { X = share }, HandleRect.AnchorMax with { X = share });
    }
}

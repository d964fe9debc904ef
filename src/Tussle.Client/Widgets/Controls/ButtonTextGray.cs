namespace Tussle.Client.Widgets;

/// <summary>Greys the text on its node while a button cannot be pressed.</summary>
public sealed class ButtonTextGray : Component
{
    /// <summary>The button on this node or its parent, unless set.</summary>
    public Button? Btn;
    public Color DisableCol = new(0.75f, 0.75f, 0.75f);
    public Color OutDisCol = new(0.5f, 0.5f, 0.5f);

    /// <summary>Turns black with it.</summary>
    public Image? Img;

    private bool _enable;
    private Text? _txt;
    private Shadow? _out;
    private Color _txtCol;
    private Color _effectCol;

    protected override void OnCreate()
    {
        Btn ??= GetComponent<Button>() ?? Node.Parent?.GetComponent<Button>();
        _enable = Btn?.Interactable ?? true;
        _txt = GetComponent<Text>();
        _out = GetComponent<Shadow>();
        _txtCol = _txt?.Color ?? default;
        _effectCol = _out?.EffectColor ?? default;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (Btn is not null && Btn.Interactable != _enable)
        {
            _enable = Btn.Interactable;
            Apply();
        }
    }

    private void Apply()
    {
        _txt?.Color = _enable ? _txtCol : DisableCol;
        _out?.EffectColor = _enable ? _effectCol : OutDisCol;
        Img?.Color = _enable ? Color.White : Color.Black;
    }
}

namespace Tussle.Client.Widgets;

/// <summary>An image's sprite for each state of a toggle.</summary>
public sealed record SpriteChangeInfo(Image? Img, Sprite? On, Sprite? Off);

/// <summary>A graphic's colour for each state of a toggle.</summary>
public sealed record ColorChangeInfo(Graphic? Graphic)
{
    public Color On { get; init; } = Color.White;

    public Color Off { get; init; } = Color.Clear;
}

/// <summary>Swaps sprites, colours and nodes with a toggle's state.</summary>
public sealed class ToggleModifier : Component
{
    /// <summary>The one on this node unless set.</summary>
    public Toggle? Toggle;
    public SpriteChangeInfo[] Sprites = [];
    public ColorChangeInfo[] Colors = [];
    public Node?[] OnNodes = [];
    public Node?[] OffNodes = [];

    public void Refresh()
    {
        if (Toggle is not { IsOn: var isOn })
        {
            return;
        }

        foreach (SpriteChangeInfo change in Sprites)
        {
            change.Img?.Sprite = isOn ? change.On : change.Off;
        }

        foreach (ColorChangeInfo change in Colors)
        {
            change.Graphic?.Color = isOn ? change.On : change.Off;
        }

        OnNodes.SetActive(isOn);
        OffNodes.SetActive(!isOn);
    }

    protected override void OnCreate()
    {
        Toggle ??= GetComponent<Toggle>();
        Toggle?.OnValueChanged.AddListener(OnToggled);
        Refresh();
    }

    protected override void OnDestroy() => Toggle?.OnValueChanged.RemoveListener(OnToggled);

    private void OnToggled(bool isOn) => Refresh();
}

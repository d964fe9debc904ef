namespace Tussle.Client.Widgets;

/// <summary>Makes a control swell and brighten under the mouse, sink under a press, and turn grey when it is off.</summary>
public sealed class ControlLook : Component
{
    public static readonly ControlTints Tints = new(Color.White, Color.White, Color.White, Color.White);

    /// <summary>Drains a picture of its colour.</summary>
    public static readonly Material Grey = Toned(brightness: 0.8f, saturation: 0);

    public Selectable Control = null!;

    private const float EaseSeconds = 0.08f;
    private const float HoverGrowth = 4;
    private const float PressGrowth = -5;
    private const float LeastSide = 40;

    private static readonly Material Bright = Toned(brightness: 1.1f, saturation: 1);
    private static readonly Material Dark = Toned(brightness: 0.88f, saturation: 1);

    /// <summary>The pictures of the control being greyed or coloured again, in a list that keeps its room.</summary>
    private static readonly List<Image> FoundImages = [];

    private float _scale = 1;
    private bool _isGrey;

    // Made with each copy: a control first shown in mid-battle, or one that comes and goes, as a skill's button does, would
    // otherwise make a delegate.
    [NotCloned]
    private readonly Action<ControlState> _show;

    public ControlLook() => _show = Show;

    protected override void OnEnable()
    {
        Control.OnStateChanged.AddListener(_show);
        Show(Control.State);
    }

    protected override void OnDisable()
    {
        Control.OnStateChanged.RemoveListener(_show);
        this.KillTweens();
        SetScale(1);
    }

    private static Material Toned(float brightness, float saturation)
    {
        var material = new Material(Material.DefaultUI);
        material.SetFloat(ShaderProperty.Brightness, brightness);
        material.SetFloat(ShaderProperty.Saturation, saturation);
        return material;
    }

    private void Show(ControlState state)
    {
        SetGrey(state == ControlState.Disabled);
        GetComponent<Graphic>()?.Material = state switch
        {
            ControlState.Hovered => Bright,
            ControlState.Pressed => Dark,
            ControlState.Disabled => Grey,
            _ => null,
        };

        // By so many units, not by a share, or a list's wide row would burst out of the list.
        float growth = state switch { ControlState.Hovered => HoverGrowth, ControlState.Pressed => PressGrowth, _ => 0 };
        Vector2 size = Control.RectTransform.Size;
        float scale = 1 + (growth / Math.Max(LeastSide, Math.Max(size.X, size.Y)));
        this.KillTweens();
        if (scale != _scale)
        {
            this.TweenValue(_scale, scale, EaseSeconds, SetScale);
        }
    }

    private void SetGrey(bool isGrey)
    {
        if (isGrey == _isGrey)
        {
            return;
        }

        _isGrey = isGrey;
        Node.GetComponentsInChildren(FoundImages, includeInactive: true);
        foreach (var image in FoundImages)
        {
            image.Material = isGrey ? Grey : null;
        }

        FoundImages.Clear();
    }

    // As a factor on top of whatever scale the window has given the control.
    private void SetScale(float scale)
    {
        Node.LocalScale *= scale / _scale;
        _scale = scale;
    }
}

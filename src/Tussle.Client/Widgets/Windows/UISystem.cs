namespace Tussle.Client.Widgets;

/// <summary>The root of the UI: its camera, and the settings that all windows share.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Common/UISystem")]
public sealed class UISystem : PrefabSingleton<UISystem>, ITemplateRoot
{
    public Camera Camera = null!;

    /// <summary>Darkens the screen's corners during a battle.</summary>
    public Image ScreenMask = null!;

    /// <summary>The looks of a button that claims an award: 0 while there is nothing to claim, 1 when there is.</summary>
    public Sprite[] GetFunBtnSprites = [];
    public Color[] GetFunTxtColors = [];
    public Color[] GetFunTxtOutColors = [];
    public Color GetFunTxtGray = new(0.75f, 0.75f, 0.75f);
    public Color GetFunTxtOutGray = new(0.5f, 0.5f, 0.5f);

    private const float ScreenHeightPerStep = 640;
    private const int DragPixelsPerStep = 10;

    private int _dragThresh;
    private Vector2 _screenSize;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public int DragThresh => _dragThresh;

    public Node BuildLayout()
    {
        Camera = UICamera.Create();
        ScreenMask = Kit.Picture("UI/Kit/Vignette").Named(nameof(ScreenMask)).Fill().Hidden();
        ScreenMask.Material = Material.DefaultUI;
        GetFunBtnSprites = [Kit.Art(ButtonKind.Secondary), Kit.Art(ButtonKind.Confirm)];
        GetFunTxtColors = [Palette.White, Palette.White];
        GetFunTxtOutColors = [Palette.Ink, Palette.Ink];
        GetFunTxtOutGray = Palette.Ink;

        Canvas maskCanvas = new Node("MaskCanvas").With(ScreenMask).Attach(new Canvas { SortingOrder = WindowOrder.ScreenMask });
        return new Node(nameof(UISystem)).With(Camera, maskCanvas);
    }

    protected override void Initialize()
    {
        ScreenMask.Material = new Material(ScreenMask.Material!);
        FitToScreen();
    }

    protected override void OnUpdate()
    {
        if (Screen.Size != _screenSize)
        {
            FitToScreen();
        }
    }

    private void FitToScreen()
    {
        _screenSize = Screen.Size;
        ScreenMask.Material!.SetFloat(ShaderProperty.RadiusX, 1);
        ScreenMask.Material.SetFloat(ShaderProperty.RadiusY, Screen.Aspect);

        int steps = (int)MathF.Round(Screen.Height / ScreenHeightPerStep, MidpointRounding.ToEven);
        _dragThresh = Math.Max(1, steps) * DragPixelsPerStep;
        EventSystem.DragThreshold = _dragThresh;
    }
}

using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>A panel that slides in from the right edge over a dimmed page.</summary>
public sealed class SlidingDrawer : Component
{
    private const float Seconds = 0.25f;
    private const float DimAlpha = 100 / 255f;
    private const float EdgeGap = 16;

    public Image ImgBg = null!;
    public Node Root = null!;

    /// <summary>The drawer's backing, drawn only while it slides or stands open.</summary>
    public Image[] ImgRootBg = [];
    public Image ImgBtnArrow = null!;
    public Vector2 PosOpen;
    public Vector2 PosClose;

    public event Action? Closed;

    /// <summary>Raised at the end of each movement, with whether the drawer is now open.</summary>
    public event Action<bool>? Arrived;

    private bool _bOpen;
    private bool _bMoving;

    public bool IsOpen => _bOpen;

    /// <summary>Tabs and handles are ignored while the drawer slides.</summary>
    public bool IsMoving => _bMoving;

    /// <summary>Its handle and the dimmed page both call <paramref name="onClickHandle"/>.</summary>
    public static SlidingDrawer Build(string name, float width, float height, Node content, Action onClickHandle)
    {
        Button handle = IconButton("Handle", "Back", onClickHandle, ButtonKind.Secondary, size: 44);
        SlidingDrawer drawer = new()
        {
            ImgBg = Dim().Colored(Palette.Ink.WithAlpha(0)).Hidden(),
            ImgBtnArrow = handle.Node.Find("Icon")!.GetComponent<Image>()!,
            PosOpen = new Vector2(-EdgeGap, 0),
            PosClose = new Vector2(width + 64, 0),
        };
        drawer.ImgBg.Solid().Attach(new Button()).OnClick.AddListener(onClickHandle);
        drawer.Root = Stack(content.Solid().Fill(), handle.At(Alignment.MiddleLeft, -40)).Named("Drawer").Size(width, height)
            .At(Alignment.MiddleRight, drawer.PosClose.X).Hidden();
        drawer.ImgRootBg = content.GetComponent<Image>() is { } backing ? [backing] : [];
        drawer.SetRootBgImage(false);
        return Layer(name, drawer.ImgBg, drawer.Root).Attach(drawer);
    }

    public void SetRootBgImage(bool enabled)
    {
        foreach (Image image in ImgRootBg)
        {
            image.Enabled = enabled;
        }
    }

    /// <summary>Opens or closes the drawer. During a movement it starts that movement anew.</summary>
    public void Slide()
    {
        _bMoving = true;
        ImgBg.Node.SetActive(true);
        SetRootBgImage(true);
        Root.SetActive(true);
        ImgBg.KillTweens();
        Root.KillTweens();

        Ease ease = IsOpen ? Ease.InBack : Ease.OutBack;
        ImgBg.TweenAlpha(IsOpen ? 0 : DimAlpha, Seconds).WithEase(ease);
        Root.TweenAnchoredPosition(IsOpen ? PosClose : PosOpen, Seconds).WithEase(ease).OnComplete(Arrive);
    }

    private void Arrive()
    {
        _bOpen = !_bOpen;
        _bMoving = false;
        ImgBtnArrow.Node.LocalScale = new Vector3(IsOpen ? -1 : 1, 1, 1);
        ImgBg.Node.SetActive(IsOpen);
        SetRootBgImage(IsOpen);
        Root.SetActive(IsOpen);
        Arrived?.Invoke(IsOpen);
        if (!IsOpen)
        {
            Closed?.Invoke();
        }
    }
}

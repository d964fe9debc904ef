namespace Tussle.Client.Widgets;

/// <summary>A button that shrinks while it is pressed, and clicks once it has bounced back.</summary>
public class ButtonClickScale : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>What scales; the component's own node if empty.</summary>
    public Node? Root;
    public float TargrtScale = 0.9f;

    /// <summary>Lets presses pass through the image's transparent pixels.</summary>
    public bool AlphaHit;

    /// <summary>Draws it above its siblings while it is pressed.</summary>
    public bool AsLastSibling;

    private const float AlphaThreshold = 0.1f;

    private readonly UIEvent m_onClick = new();
    private readonly float _dur = 0.15f;
    private Vector3 _selfScale = Vector3.One;
    private Vector3 _downScale;
    private int _idx;
    private Node? _tmpTra;
    private bool _isDown;

    public UIEvent onClick => m_onClick;

    public virtual void OnPointerClick(PointerEventData eventData) => Release(click: true);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (_tmpTra is null)
        {
            return;
        }

        _isDown = true;
        _tmpTra.KillTweens();
        _tmpTra.LocalScale = _selfScale;
        _tmpTra.TweenScale(_downScale, _dur).WithEase(Ease.OutCubic);
        if (AsLastSibling)
        {
            _tmpTra.SetAsLastSibling();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
    }

    // A mouse also leaves buttons that it never pressed, and a finger leaves right after its click.
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (_isDown)
        {
            Release(click: false);
        }
    }

    protected override void OnStart()
    {
        _tmpTra = Root ?? Node;
        _selfScale = _tmpTra.LocalScale;
        _downScale = _selfScale * TargrtScale;
        _idx = _tmpTra.SiblingIndex;
        if (AlphaHit)
        {
            GetComponent<Image>()?.AlphaHitTestMinimumThreshold = AlphaThreshold;
        }
    }

    private void Release(bool click)
    {
        _isDown = false;
        _tmpTra?.TweenScale(_selfScale, _dur).WithEase(Ease.OutBack).OnComplete(() => OnBouncedBack(click));
    }

    private void OnBouncedBack(bool click)
    {
        if (AsLastSibling)
        {
            _tmpTra!.SiblingIndex = _idx;
        }

        if (click)
        {
            m_onClick.Invoke();
        }
    }
}

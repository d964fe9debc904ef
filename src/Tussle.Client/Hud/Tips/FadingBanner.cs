namespace Tussle.Client.Hud;

/// <summary>A window that fades in, stays a while and fades out.</summary>
public abstract class FadingBanner<T> : UIMenu<T>
    where T : FadingBanner<T>
{
    public float HideTime = 2;
    public CanvasGroup CanvasGroup = null!;

    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.5f;

    // A banner comes and goes many times a battle, so its fades are stepped here rather than started as new tweens, and its
    // call to fade out is made once.
    private readonly Action _fadeOut;
    private float _fadeFrom;
    private float _fadeTo;
    private float _fadeSeconds;
    private float _fadeElapsed;

    protected FadingBanner()
    {
        _fadeOut = FadeOut;
    }

    protected static void HideWindow()
    {
        if (HasInstance)
        {
            IsVisable = false;
        }
    }

    protected void FadeIn(float hideTime)
    {
        IsVisable = true;
        CancelAllCalls();
        CanvasGroup.Alpha = 0;
        StartFade(1, FadeInSeconds);
        CallLater(_fadeOut, hideTime > 0 ? hideTime : HideTime);
    }

    protected override void OnUpdate()
    {
        if (_fadeElapsed >= _fadeSeconds)
        {
            return;
        }

        _fadeElapsed = Math.Min(_fadeElapsed + Clock.DeltaTime, _fadeSeconds);
        CanvasGroup.Alpha = float.Lerp(_fadeFrom, _fadeTo, Ease.OutQuad.Evaluate(_fadeElapsed / _fadeSeconds));
    }

    /// <summary>Starts the fade-out now, unless the banner is gone or going already.</summary>
    protected void FadeOutNow()
    {
        if (!IsVisable || _fadeTo == 0)
        {
            return;
        }

        CancelAllCalls();
        FadeOut();
    }

    private void FadeOut()
    {
        StartFade(0, FadeOutSeconds);
        CallLater(HideWindow, FadeOutSeconds);
    }

    private void StartFade(float to, float seconds)
    {
        _fadeFrom = CanvasGroup.Alpha;
        _fadeTo = to;
        _fadeSeconds = seconds;
        _fadeElapsed = 0;
    }
}

namespace Tussle.Client.Hud;

/// <summary>A window that fades in, stays a while and fades out.</summary>
public abstract class FadingBanner<T> : UIMenu<T>
    where T : FadingBanner<T>
{
    public float HideTime = 2;
    public CanvasGroup CanvasGroup = null!;

    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.5f;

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
        CanvasGroup.KillTweens();
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, FadeInSeconds);
        CallLater(FadeOut, hideTime > 0 ? hideTime : HideTime);
    }

    private void FadeOut()
    {
        CanvasGroup.TweenAlpha(0, FadeOutSeconds);
        CallLater(HideWindow, FadeOutSeconds);
    }
}

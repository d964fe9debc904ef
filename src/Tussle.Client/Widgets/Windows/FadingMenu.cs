namespace Tussle.Client.Widgets;

/// <summary>A passing window that fades in and out as a whole.</summary>
public abstract class FadingMenu<T> : UIMenu<T>
    where T : FadingMenu<T>
{
    public CanvasGroup Group = null!;

    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.5f;

    public static void Hide() => DestroyInstance();

    public void FadeIn()
    {
        SetAlpha(0);
        Fade(1, FadeInSeconds);
    }

    /// <summary>Closes the window once it has faded.</summary>
    public void FadeOut()
    {
        Fade(0, FadeOutSeconds);
        CallLater(Close, FadeOutSeconds);
    }

    public void Fade(float destVal, float time)
    {
        Group.KillTweens();
        Group.TweenAlpha(destVal, time);
    }

    /// <summary>Also ends a running fade.</summary>
    public void SetAlpha(float alpha)
    {
        Group.KillTweens();
        Group.Alpha = alpha;
    }

    protected Node FadingOverlay(int order, params IEnumerable<EngineObject?> children)
    {
        Group = Overlay(order, children).AddComponent<CanvasGroup>();
        return Group.Node;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Node.Position = Vector3.Zero;
    }
}

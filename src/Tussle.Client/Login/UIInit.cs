/*
 * Fades one picture in and out over a filled background. ShowSplash sets up both images and
 * restarts the run, and OnLateUpdate then derives the picture's alpha from _ratio, the share of
 * the show time that has passed. HideSplash jumps to the end of that run.
 */
namespace Tussle.Client.Login;

/// <summary>The splash screen: a picture that fades in and out, on the colour of its own edge.</summary>
[ResourceConfig("UI/Hall/UIInit")]
public sealed class UIInit : UIMenu<UIInit>
{
    public Image Background = null!;
    public RawImage Splash = null!;

    private float _ratio;
    private float _showTime = 1;

    public override Node BuildLayout() =>
        Overlay(WindowOrder.Page,
            Background = new Node("Background").Attach(new Image()).Colored(Color.Black).Fill(),
            Splash = new Node("Splash").Attach(new RawImage { HideWhenEmpty = true }));

    public void ShowSplash(PixelTexture? tex, float showTime)
    {
        Splash.Texture = tex;
        SetAlpha(0);
        Splash.SetNativeSize();

        Background.Color = tex is null ? Color.Black : EdgeColorOf(tex);
        if (tex is not null)
        {
            // A tall picture shrinks to the background's height, and a small one is not enlarged:
            // 1440 on 1080 gives 0.75.
            Splash.Node.LocalScale = new Vector3(MathF.Min(1, Background.RectTransform.Size.Y / tex.Height));
        }

        _ratio = 0;
        _showTime = showTime;
    }

    public void HideSplash()
    {
        // At 1 the next OnLateUpdate works out alpha 0 again; a smaller ratio would bring the
        // picture back.
        _ratio = 1;
        SetAlpha(0);
    }

    /// <summary>In for a third of the time, there for a third, out for a third.</summary>
    protected override void OnLateUpdate()
    {
        _ratio = MathF.Min(1, _ratio + (Clock.DeltaTime / _showTime));
        // Ratio 0 gives 0, 1/6 gives 0.5, 1/3 to 2/3 is capped at 1, and 1 gives 0 again.
        SetAlpha(MathF.Min(1, 1.5f - MathF.Abs((3 * _ratio) - 1.5f)));
    }

    private static Color EdgeColorOf(PixelTexture picture)
    {
        int right = picture.Width - 1;
        int top = picture.Height - 1;
        Color[] corners = [picture.GetPixel(0, 0), picture.GetPixel(right, 0), picture.GetPixel(0, top), picture.GetPixel(right, top)];
        // Weighting by opacity lays the average over black: white corners, two opaque and two
        // clear, give mid grey.
        float opacity = corners.Average(corner => corner.A);
        return new Color(
            corners.Average(corner => corner.R) * opacity,
            corners.Average(corner => corner.G) * opacity,
            corners.Average(corner => corner.B) * opacity,
            1);
    }

    private void SetAlpha(float alpha) => Splash.Color = new Color(1, 1, 1, alpha);
}

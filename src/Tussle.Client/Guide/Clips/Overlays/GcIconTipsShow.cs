/*
 * Puts up the speech bubble at a pivot and offset and stops in the same call, so the next clip
 * need not wait for it.
 */
namespace Tussle.Client.Guide;

public sealed class GcIconTipsShowMeta
{
    public Pivot Pivot = Pivot.Center;
    public Vector2 Offset;
    [TextKey] public string Content = "";
    public bool Left;
}

/// <summary>Shows the mentor's speech bubble, which stays until it is hidden.</summary>
[ResMeta(typeof(GcIconTipsShowMeta))]
public sealed class GcIconTipsShow : GuideClip<GcIconTipsShowMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        // Content holds a text key, so it is turned into the shown text here.
        UIGuideIconTips.Show(settings.Pivot, settings.Offset.X, settings.Offset.Y, Localization.GetText(settings.Content), settings.Left);
        Stop();
    }

    protected override void Warmup(GcIconTipsShowMeta settings) => UIGuideIconTips.PreLoadRes(async: false);
}

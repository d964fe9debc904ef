/*
 * Destroys the speech bubble's instance and finishes within its own start.
 */
namespace Tussle.Client.Guide;

public sealed class GcIconTipsHide : GuideClip
{
    public override void OnStart()
    {
        UIGuideIconTips.DestroyInstance();
        Stop();
    }
}

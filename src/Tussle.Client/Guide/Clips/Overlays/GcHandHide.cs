/*
 * Destroys the pointing hand's instance and finishes within its own start.
 */
namespace Tussle.Client.Guide;

public sealed class GcHandHide : GuideClip
{
    public override void OnStart()
    {
        UIGuideHand.DestroyInstance();
        Stop();
    }
}

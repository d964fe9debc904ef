namespace Tussle.Client.Guide;

/// <summary>Takes the tip and the dialog box away.</summary>
public sealed class GcTipsHide : GuideClip
{
    public override void OnStart()
    {
        UIPortraitDialog.DestroyInstance();
        UIGuideTips.DestroyInstance();
        Stop();
    }
}

namespace Tussle.Client.Guide;

public sealed class GcHandleRedPointMeta
{
    public string RedPointName = "";
}

/// <summary>Marks a red point as seen in the account's profile.</summary>
[ResMeta(typeof(GcHandleRedPointMeta))]
public sealed class GcHandleRedPoint : GuideClip<GcHandleRedPointMeta>
{
    public override void OnStart()
    {
        AccountProfile.HandleRedPoint(Settings.RedPointName);
        Stop();
    }
}

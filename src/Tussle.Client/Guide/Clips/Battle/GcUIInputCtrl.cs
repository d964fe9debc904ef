namespace Tussle.Client.Guide;

public sealed class GcUIInputCtrlMeta
{
    public bool Enable;
}

/// <summary>Blocks pointer input to the whole interface, or lifts the block.</summary>
[ResMeta(typeof(GcUIInputCtrlMeta))]
public sealed class GcUIInputCtrl : GuideClip<GcUIInputCtrlMeta>
{
    public override void OnStart()
    {
        Guide.SetForbidInput(!Settings.Enable);
        Stop();
    }
}

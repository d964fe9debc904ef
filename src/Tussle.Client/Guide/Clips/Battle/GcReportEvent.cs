namespace Tussle.Client.Guide;

public sealed class GcReportEventMeta
{
    public uint EventId;
}

/// <summary>Tells the statistics service how far a player has come in the tutorial.</summary>
[ResMeta(typeof(GcReportEventMeta))]
public sealed class GcReportEvent : GuideClip<GcReportEventMeta>
{
    public const string EventName = "GuideEvent";

    public override void OnStart()
    {
        OtherSDK.Instance.SetOther(EventName, "Id", Settings.EventId);
        Stop();
    }
}

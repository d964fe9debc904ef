namespace Tussle.Client.Guide;

public sealed class GcAsyncSeqMeta
{
    public uint Id;
    public GuideClipRes[] Clips = [];
}

/// <summary>Starts its children as a sequence in the background of the guide, under an id, and goes on at once.</summary>
[ResMeta(typeof(GcAsyncSeqMeta))]
public sealed class GcAsyncSeq : GuideClip<GcAsyncSeqMeta>
{
    private readonly GuideClipRes _seqRes = new();
    private uint _id;

    public override void OnInitialize()
    {
        _id = Settings.Id;
        _seqRes.SetType(typeof(GcSeq));
        ((GcSeqMeta)_seqRes.Meta!).Clips = Settings.Clips;
    }

    public override void OnStart()
    {
        Guide.StartAsyncClip(_id, _seqRes);
        Stop();
    }

    protected override void Warmup(GcAsyncSeqMeta settings) => GuideClipGroup.WarmupAll(settings.Clips);
}

namespace Tussle.Client.Guide;

public sealed class GcUIBlinkMeta
{
    public uint NodeId;
    public string GoPath = "";
    public float Itvl = 0.2f;
    public float Duration = 1;
}

/// <summary>Makes an interface node blink for a while, or for ever with a duration of 0.</summary>
[ResMeta(typeof(GcUIBlinkMeta))]
public sealed class GcUIBlink : GuideClip<GcUIBlinkMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        Node? node = settings.NodeId != 0 ? GuideNodes.Find(Guide, settings.NodeId, null) : SceneGraph.Find(settings.GoPath);
        if (node is not null)
        {
            UIBlinker.AddBlink(node, settings.Itvl, settings.Duration);
        }

        Stop();
    }
}

namespace Tussle.Client.Guide;

public sealed class GcEntityBlinkMeta
{
    public uint EntId;
    public float Itvl = 0.2f;
    public float Duration = 1;
}

/// <summary>Makes the models of the entities of an id blink for a while, or for ever with a duration of 0.</summary>
[ResMeta(typeof(GcEntityBlinkMeta))]
public sealed class GcEntityBlink : GuideClip<GcEntityBlinkMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        foreach (Entity entity in GetMapListEntities(settings.EntId))
        {
            if (entity.Performer is EntityPerformerCtrl { ModelObj: { } model })
            {
                ObjectBlinker.AddBlink(model, settings.Itvl, settings.Duration);
            }
        }

        Stop();
    }
}

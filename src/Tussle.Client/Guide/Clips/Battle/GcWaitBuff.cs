namespace Tussle.Client.Guide;

public sealed class GcWaitBuffMeta
{
    public uint EntId;
    [ResId(typeof(BuffRes))] public uint BuffId;
    public bool Active = true;
}

/// <summary>Waits until some watched entity has a buff, or with <c>Active</c> false until none has it.</summary>
[ResMeta(typeof(GcWaitBuffMeta))]
public sealed class GcWaitBuff : GuideClip<GcWaitBuffMeta>
{
    public override void OnUpdate()
    {
        var settings = Settings;
        bool found = GetMapEntities(settings.EntId).Any(entity => entity.Buff.HasBuff(settings.BuffId));
        if (found == settings.Active)
        {
            Stop();
        }
    }
}
